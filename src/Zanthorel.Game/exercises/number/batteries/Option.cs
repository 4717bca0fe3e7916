using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Text;

namespace Minigame._4_4;

/// <summary>One battery on the bench, with its expression; a tap on it is judged by the game.</summary>
public sealed class Option : Component
{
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

    protected override void OnPointerTap(PointerInfo pointer) => LevelManager.instance?.SelectOption(this);
}
