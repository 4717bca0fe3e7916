using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Tweens;

/// <summary>The share prompt in the overlay queue: yes opens the share sheet with the app's text, no declines.</summary>
public sealed class ZanthorelReferralPanel : Component, IScreenOverlay
{
    private const float Seconds = 0.5f;

    /// <summary>The card that grows in and shrinks away; the panel's root stays on while it waits its turn.</summary>
    public Node? card;

    public Node? shade;

    public ZanthorelButton? yesButton;
    public ZanthorelButton? noButton;
    public int priority;

    /// <summary>Raised with true on yes, false on no.</summary>
    public event Action<bool>? OnPanelResult;

    public List<Type> KillPanel { get; } = [];

    public int Priority => priority;

    public float StartPanel()
    {
        shade?.SetActive(true);
        if (card is not null)
        {
            card.SetActive(true);
            card.LocalScale = Vector3.Zero;
            card.ScaleTo(1f, Seconds).Ease(Ease.OutBack);
        }

        SoundManager.instance?.PlayDialog(LocalizationSoundLoader.LoadAudioClip(ZanthorelReferralPanelLook.QuestionTerm));
        return Seconds;
    }

    public float DestroyPanel()
    {
        if (card is null)
        {
            World.Destroy(Node);
        }
        else
        {
            card.ScaleTo(0f, Seconds).Ease(Ease.InBack).OnComplete(() => World.Destroy(Node));
        }

        return 0.6f;
    }

    /// <summary>Opens the share sheet with the controller's text.</summary>
    public void ShareReferralText()
    {
        if (ZanthorelReferralPanelController.instance is { } controller)
        {
            Device.Share(controller.ShareText);
        }
    }

    public void ClosePanel() => ScreenOverlayManager.instance?.CloseCurrentPanel(Node);

    protected override void OnStart()
    {
        yesButton?.AddClickListener(() =>
        {
            OnPanelResult?.Invoke(true);
            ShareReferralText();
            ClosePanel();
        });
        noButton?.AddClickListener(() =>
        {
            OnPanelResult?.Invoke(false);
            ClosePanel();
        });
    }
}
