using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace Minigame._4_4;

/// <summary>One battery on the bench, with its expression; a tap on it is judged by the game.</summary>
public sealed class Option : Component
{
    /// <summary>The expression's size in a slot: its widest fits the battery's width.</summary>
    private const float SlotLabelScale = 0.75f;

    public TextLabel text = null!;

    /// <summary>The battery's picture: greyed after a wrong tap, faded by the hint.</summary>
    public SpriteRenderer spriteRenderer = null!;

    /// <summary>Switched off once the battery has been tapped.</summary>
    public Collider collider = null!;

    /// <summary>The expression equals the round's target.</summary>
    public bool isAnswer;

    /// <summary>The expression the battery shows, as written.</summary>
    public string Expression
    {
        get => text.Text;
        set => text.Text = value;
    }

    /// <summary>
    /// The battery turns to its slot's angle while its expression turns the other way, so it ends
    /// level, and shrinks to the slot's width. The battery itself takes the slot's size (it lies larger
    /// on the bench), done a little early so the settling punch starts from it.
    /// </summary>
    public void KeepLabelLevel(float slotAngle, float seconds)
    {
        text.Node.LocalRotateTo(-slotAngle, seconds);
        text.Node.ScaleTo(SlotLabelScale, seconds);
        Node.ScaleTo(1f, seconds * 0.9f);
    }

    protected override void OnPointerTap(PointerInfo pointer) => LevelManager.instance?.SelectOption(this);
}
