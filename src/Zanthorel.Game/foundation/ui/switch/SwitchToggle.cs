using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Korvex.Zanthorel.Menu;

/// <summary>
/// The sliding on/off switch of the settings screens. A handle, a child of the box, slides between two
/// end points of the box; box and handle take the colours (and the handle the sprite) of the state. A
/// tap on the handle or the base flips it; a dragged handle settles on the nearer end when let go.
/// The handle's drags come through a <see cref="DragEventTrigger"/> on it.
/// </summary>
public sealed class SwitchToggle : Component
{
    public bool interactable = true;
    public bool isOn;

    /// <summary>The sliding handle, a child of <see cref="box"/>: tapped and dragged.</summary>
    public UiButton handle = null!;

    /// <summary>The switch's base: tapped.</summary>
    public UiButton baseImage = null!;

    /// <summary>The track; its rectangle gives the end points.</summary>
    public UiImage box = null!;

    public float animaionDuration = 0.5f;

    /// <summary>Off, on is the right end; on, the left end.</summary>
    public bool reverse;

    /// <summary>The ends' share of the way from the box's middle to its sides.</summary>
    public float handleOffset = 0.7f;

    public Color boxIsOnColor = Color.White;
    public Color boxIsOffColor = new(0.5f, 0.5f, 0.5f);
    public Color handelIsOnColor = Color.White;
    public Color handelIsOffColor = new(0.5f, 0.5f, 0.5f);
    public Sprite? handelIsOnSprite;
    public Sprite? handelIsOffSprite;

    /// <summary>Raised after the state changes by the user or through <see cref="IsOn"/>.</summary>
    public event Action<SwitchToggle>? onValueChanged;

    /// <summary>The state. Set while not interactable, nothing happens at all; otherwise a change raises the event, and the handle slides to its end.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Switch(value);
    }

    /// <summary>Whether the switch takes changes; the handle's button follows it, the base's does not.</summary>
    public bool Interactable
    {
        get => interactable;
        set => SetInteractable(value);
    }

    private UiImage HandleImage => handle.GetComponent<UiImage>()!;

    public void Switch(bool value)
    {
        if (!interactable)
        {
            return;
        }

        if (value != isOn)
        {
            isOn = value;
            onValueChanged?.Invoke(this);
        }

        SwitchAnimation(playAnimation: true);
    }

    public void SetInteractable(bool value)
    {
        interactable = value;
        handle.Interactable = value;
    }

    /// <summary>Flips the state back without the event, interactable or not, as a screen does when a change is refused.</summary>
    public void RevertValueChange()
    {
        isOn = !isOn;
        SwitchAnimation(playAnimation: true);
    }

    public void StopAnimation()
    {
        Tweening.KillTarget(handle.Node);
        Tweening.KillTarget(HandleImage);
        Tweening.KillTarget(box);
    }

    /// <summary>Shows the state: sprite, colours and the handle at its end, animated or at once.</summary>
    public void SwitchAnimation(bool playAnimation)
    {
        StopAnimation();
        var sprite = isOn ? handelIsOnSprite : handelIsOffSprite;
        if (sprite is not null)
        {
            HandleImage.Sprite = sprite;
        }

        var (handleColor, boxColor) = isOn ? (handelIsOnColor, boxIsOnColor) : (handelIsOffColor, boxIsOffColor);
        var (left, right) = EndPoints();
        var end = isOn != reverse ? right : left;
        if (playAnimation)
        {
            HandleImage.ColorTo(handleColor, animaionDuration);
            box.ColorTo(boxColor, animaionDuration);
            handle.Node.LocalMoveTo(new Vector3(end, 0), animaionDuration);
        }
        else
        {
            HandleImage.Color = handleColor;
            box.Color = boxColor;
            handle.Node.LocalPosition = new Vector3(end, 0);
        }
    }

    /// <summary>The handle's two rests in the box's units: the middles of its left and right sides, drawn in by <see cref="handleOffset"/>.</summary>
    public (Vector2 Left, Vector2 Right) EndPoints()
    {
        var rect = box.Rect.Rect;
        var middle = rect.Y + (rect.Height / 2);
        return (new Vector2(rect.X, middle) * handleOffset, new Vector2(rect.XMax, middle) * handleOffset);
    }

    protected override void OnCreate()
    {
        handle.Clicked += Tapped;
        baseImage.Clicked += Tapped;
        var drags = DragEventTrigger.On(handle.Node);
        drags.onBeginDrag += _ => DragStarted();
        drags.onDrag += pointer => Dragged(pointer.WorldPosition);
        drags.onEndDrag += _ => DragEnded();
    }

    // The box is laid out only once the whole switch is on, so its state is shown from the start step.
    protected override void OnStart()
    {
        IsOn = isOn;
        SwitchAnimation(playAnimation: false);
    }

    // A switch that takes no changes does not follow the finger either, or it would rest showing the wrong state.
    private void DragStarted()
    {
        if (interactable)
        {
            StopAnimation();
        }
    }

    private void Dragged(Vector3 pointerWorld)
    {
        if (!interactable)
        {
            return;
        }

        handle.Node.Position = pointerWorld;
        var local = handle.Node.LocalPosition;
        var (left, right) = EndPoints();
        var along = left - right;
        var onLine = along.LengthSquared() < float.Epsilon
            ? Vector2.Zero
            : along * (Vector2.Dot(new Vector2(local.X, local.Y), along) / along.LengthSquared());
        var clamped = Vector2.Clamp(onLine, Vector2.Min(left, right), Vector2.Max(left, right));
        handle.Node.LocalPosition = new Vector3(clamped, 0);
    }

    private void DragEnded()
    {
        if (!interactable)
        {
            return;
        }

        var at = new Vector2(handle.Node.LocalPosition.X, handle.Node.LocalPosition.Y);
        var (left, right) = EndPoints();
        IsOn = Vector2.Distance(at, left) < Vector2.Distance(at, right) ? reverse : !reverse;
    }

    private void Tapped()
    {
        if (!interactable)
        {
            return;
        }

        isOn = !isOn;
        onValueChanged?.Invoke(this);
        SwitchAnimation(playAnimation: true);
    }
}
