/*
 * Handles one press cycle at a time. OnStart launches the Hint routine; a pointer press locks the
 * button through isPressed, ends the hint and lets Press squash the node before OnButtonPressed
 * fires. Further presses are ignored until ResetButton, which either unlocks the button and
 * restarts the hint or, with pressLimit used up, disables the collider.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

/// <summary>The examination's big button: it pulses until pressed, sinks under the press and then starts the scanner.</summary>
public sealed class ExamineButton : Component
{
    public Action? OnButtonPressed;
    public float pressScale = 0.5f;
    public int pressLimit = 1;
    public Sprite? pressedButton;
    public Sprite? unpressedButton;
    public AudioClip? buttonPress;
    /// <summary>
    /// Id given to the pulse tween in Hint; Pause and Kill look the tween up by this same string.
    /// </summary>
    public string hintAnimation = "buttonHintAnimation";
    public bool isPressed;
    public bool showHint = true;
    public float defaultScale;

    /// <summary>The picture that changes between pressed and not.</summary>
    public SpriteRenderer? face;

    protected override void OnStart()
    {
        defaultScale = Node.LocalScale.Y;
        StartRoutine(Hint());
    }

    protected override void OnPointerPress(PointerInfo pointer)
    {
        if (isPressed)
        {
            return;
        }

        SoundManager.instance?.PlaySound(buttonPress, Node.Position);
        Tweening.Pause(hintAnimation);
        // Set before the half-second tween begins, so a second press while the button sinks is
        // ignored.
        isPressed = true;
        showHint = false;
        Press();
    }

    /// <summary>Makes the button pressable again while presses are left; otherwise it takes no more.</summary>
    public void ResetButton()
    {
        if (pressLimit <= 0)
        {
            if (GetComponent<Collider>() is { } collider)
            {
                collider.Enabled = false;
            }
        }
        else
        {
            isPressed = false;
            showHint = true;
            StartRoutine(Hint());
        }

        Node.ScaleYTo(pressScale * 2, 0.5f).OnComplete(() =>
        {
            SetFace(unpressedButton);
            Node.LocalScale = Node.LocalScale with { Y = defaultScale };
        });
    }

    public void StopHintAnimation()
    {
        Tweening.Pause(hintAnimation);
        showHint = false;
    }

    private void Press()
    {
        // Counted at the press, so with the default of 1 it is already 0 when ResetButton checks
        // it.
        pressLimit--;
        Tweening.Kill(hintAnimation);
        defaultScale = Node.LocalScale.Y;
        Node.ScaleYTo(pressScale, 0.5f).OnComplete(() =>
        {
            SetFace(pressedButton);
            Node.LocalScale = Node.LocalScale with { Y = defaultScale };
            // Raised only once the sink has finished and the pressed picture is set, so listeners
            // start half a second after the touch.
            OnButtonPressed?.Invoke();
        });
    }

    private void SetFace(Sprite? sprite)
    {
        if (face is not null && sprite is not null)
        {
            face.Sprite = sprite;
        }
    }

    // Three pulses, again and again while the button waits for its press.
    private IEnumerator Hint()
    {
        yield return Wait.Seconds(3);
        while (showHint)
        {
            // A quarter of the current scale, 0.2 for a scale of 0.8; Z is zeroed to keep the
            // pulse in the plane.
            var punch = Node.LocalScale * 0.25f;
            var pulses = Node.PunchScale(punch with { Z = 0 }, 0.5f, 1, 0).Loops(3).Id(hintAnimation);
            yield return pulses;
        }
    }
}
