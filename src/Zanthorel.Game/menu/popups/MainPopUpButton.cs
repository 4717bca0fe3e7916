using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

/// <summary>A button of a pop-up group: it springs out when the group opens and shrinks away when it closes.</summary>
public abstract class MainPopUpButton : Component
{
    public MainPopUpManager? parent;

    /// <summary>Shows the button mirrored horizontally.</summary>
    public bool doFlipImage;

    public ZanthorelButton? button;

    /// <summary>True while shown.</summary>
    public bool state;

    public void SetState(bool state)
    {
        if (this.state == state)
        {
            return;
        }

        this.state = state;
        Tweening.KillTarget(Node);
        if (state)
        {
            Node.ScaleTo(doFlipImage ? new Vector3(-1, 1, 1) : Vector3.One, 0.5f).Ease(Ease.OutBack);
        }
        else
        {
            Node.ScaleTo(Vector3.Zero, 0.2f).Ease(Ease.InBack);
        }

        if (button is not null)
        {
            button.Interactable = state;
        }
    }

    /// <summary>What a click on the button does, run as a routine.</summary>
    public abstract IEnumerator OnPopupClicked();

    protected override void OnStart() => button?.AddClickListener(() => StartRoutine(OnPopupClicked()));
}
