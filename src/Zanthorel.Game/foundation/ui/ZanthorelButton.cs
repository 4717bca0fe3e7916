using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The app's button on an interface image: a click is accepted while it is interactable, punches its scale,
/// plays its click sound and raises <see cref="onClick"/> once the punch has played. Not interactable,
/// it ignores the pointer and dims every picture and text below it.
/// </summary>
public sealed class ZanthorelButton : Component, IUiPressHandler, IUiReleaseHandler, IUiClickHandler
{
    private const float ClickPunchSeconds = 0.2f;

    private bool interactable = true;

    /// <summary>Sound of an accepted click; none plays nothing.</summary>
    public AudioClip? clickSound;

    public Color normalColor = Color.White;

    public Color disableColor = new(1, 1, 1, 0.392f);

    public bool hasClickAnimation = true;

    public bool hasClickSound = true;

    /// <summary>Raised at once when a click is accepted.</summary>
    public event Action? onBeforeClick;

    /// <summary>Raised after the click animation (or the click sound, when longer).</summary>
    public event Action? onClick;

    public event Action? onPress;

    public event Action? onRelease;

    /// <summary>Off, the button ignores the pointer and shows dimmed.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            OnInteractableStateChange();
        }
    }

    public void AddClickListener(Action listener) => onClick += listener;

    public void AddBeforeClickListener(Action listener) => onBeforeClick += listener;

    public void RemoveAllClickListeners() => onClick = null;

    /// <summary>The click sequence: the before-click event, the punch, the sound, then the click event.</summary>
    public void Click(bool checkInteractable)
    {
        if (checkInteractable && !interactable)
        {
            return;
        }

        onBeforeClick?.Invoke();
        var delay = MathF.Max(HandleClickAnimation(), PlayClickSound());
        Invoker.Do(delay, () =>
        {
            if (this.IsAlive())
            {
                onClick?.Invoke();
            }
        });
    }

    /// <summary>Presses the button for the child: silently raises the click event at once, else runs the whole click.</summary>
    public void InvokeOnClick(bool doItSilently)
    {
        if (doItSilently)
        {
            onClick?.Invoke();
            return;
        }

        Click(checkInteractable: false);
    }

    public float HandleClickAnimation()
    {
        if (!hasClickAnimation)
        {
            return 0f;
        }

        Tweening.Rewind($"click{Node.Id}");
        Node.PunchScale(Vector3.One * -0.1f, ClickPunchSeconds, vibrato: 5).Id($"click{Node.Id}");
        return ClickPunchSeconds;
    }

    public float PlayClickSound()
    {
        if (!hasClickSound || clickSound is null)
        {
            return 0f;
        }

        SoundManager.instance.PlaySound(clickSound, Vector3.Zero);
        return clickSound.Length;
    }

    public void OnInteractableStateChange()
    {
        var tint = interactable ? normalColor : disableColor;
        foreach (var node in Node.SelfAndDescendants())
        {
            foreach (var target in node.Components.OfType<IColorTarget>())
            {
                target.Color = target.Color with { A = tint.A };
            }
        }
    }

    protected override void OnStart() => OnInteractableStateChange();

    public void OnUiPress(UiPointerEvent pointer)
    {
        if (interactable)
        {
            onPress?.Invoke();
        }
    }

    public void OnUiRelease(UiPointerEvent pointer)
    {
        if (interactable)
        {
            onRelease?.Invoke();
        }
    }

    public void OnUiClick(UiPointerEvent pointer) => Click(checkInteractable: true);
}
