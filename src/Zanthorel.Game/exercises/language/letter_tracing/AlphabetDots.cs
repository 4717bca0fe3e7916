using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;

namespace Game_1_36;

/// <summary>One dot of a letter: a tap fills it once, with a sound.</summary>
public sealed class AlphabetDots : Component
{
    public AudioClip? dotFilledSound;

    /// <summary>The dot takes a tap; off until tracing starts and after its tap.</summary>
    public bool InputEnabled;

    public event Action? OnCompleted;

    /// <summary>True once the dot has been tapped.</summary>
    public bool IsFilled { get; private set; }

    protected override void OnPointerPress(PointerInfo pointer)
    {
        if (!InputEnabled)
        {
            return;
        }

        SoundManager.instance.PlaySound(dotFilledSound, Node.Position);
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }

        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Enabled = true;
        }

        InputEnabled = false;
        IsFilled = true;
        OnCompleted?.Invoke();
    }
}
