using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The app's button on an interface image: <see cref="onBeforeClick"/> at once when a click is taken,
/// <see cref="onClick"/> after the click's pop, and <see cref="onPress"/> and <see cref="onRelease"/> on
/// pointer down and up. It dims itself while it is not interactable.
/// </summary>
public sealed class ZanthorelButton : Component, IUiPressHandler, IUiReleaseHandler, IUiClickHandler
{
    private const float ClickSeconds = 0.2f;

    private static readonly Color DisabledColor = new(1, 1, 1, 0.392f);

    private bool interactable = true;
    private bool created;

    public event Action? onBeforeClick;

    public event Action? onClick;

    public event Action? onPress;

    public event Action? onRelease;

    /// <summary>Off, the pointer and checked clicks are ignored and the button shows dimmed.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            Paint();
        }
    }

    public void AddClickListener(Action listener) => onClick += listener;

    public void AddBeforeClickListener(Action listener) => onBeforeClick += listener;

    public void AddPressListener(Action listener) => onPress += listener;

    public void AddReleaseListener(Action listener) => onRelease += listener;

    public void RemoveAllClickListeners() => onClick = null;

    /// <summary>Silently raises <see cref="onClick"/> at once; otherwise runs the whole click without asking whether the button is interactable.</summary>
    public void InvokeOnClick(bool doItSilently)
    {
        if (doItSilently)
        {
            onClick?.Invoke();
        }
        else
        {
            Click(checkInteractable: false);
        }
    }

    /// <summary>The pop, then <see cref="onClick"/> from the scheduler, never after the button has gone.</summary>
    public void Click(bool checkInteractable)
    {
        if (checkInteractable && !interactable)
        {
            return;
        }

        onBeforeClick?.Invoke();
        var id = "ZanthorelButtonClick" + Node.Id;
        Tweening.Kill(id, complete: true);
        Node.PunchScale(Vector3.One * -0.1f, ClickSeconds, 5, 1).Id(id);
        Invoker.Do(ClickSeconds, () =>
        {
            if (this.IsAlive())
            {
                onClick?.Invoke();
            }
        });
    }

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

    public void OnUiClick(UiPointerEvent pointer)
    {
        if (interactable)
        {
            Click(checkInteractable: true);
        }
    }

    protected override void OnCreate() => created = true;

    protected override void OnStart() => Paint();

    private void Paint()
    {
        if (!created)
        {
            return;
        }

        foreach (var image in Node.GetComponentsInChildren<UiImage>())
        {
            image.Color = interactable ? Color.White : DisabledColor;
        }
    }
}
