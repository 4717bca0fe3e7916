using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.UI;

/// <summary>
/// The app's button, on an interface image or on a world picture with a collider. An accepted click
/// raises <see cref="onBeforeClick"/> at once, punches the scale, plays the click sound, and raises
/// <see cref="onClick"/> once the punch (or the sound, when longer and waited for) has played. Clicks
/// that come within <see cref="DelayBetweenClick"/> of the last accepted one are refused. It shows three
/// states by colour and sprite, and dims itself and its pictures while not interactable. An interface
/// group above it that turns its controls off keeps the pointer from it too, as from any control.
/// </summary>
public sealed partial class ZanthorelButton : Component, IUiPressHandler, IUiReleaseHandler, IUiClickHandler
{
    public enum AnimationType
    {
        CLICK_ANIMATION = 0,
        HOLD_AND_RELEASE_ANIMATION = 1,
    }

    public enum ButtonState
    {
        Normal = 0,
        Disable = 1,
        Selected = 2,
    }

    private bool isMouseHold;

    // Set up before it is on a node (in an initializer, say), the button has nothing to paint yet; its start step paints.
    [NoClone]
    private bool created;

    public Sprite? selectedSprite;
    public Sprite? normalSprite;
    public Sprite? disableSprite;
    public Color selectedColor = Color.White;
    public Color disableColor = new(1, 1, 1, 0.392f);
    public Color normalColor = Color.White;

    /// <summary>Played on each click through the audio service; none plays nothing.</summary>
    public AudioClip? clickSound;

    public bool hasClickAnimation = true;
    public bool hasClickSound = true;

    /// <summary>Interactability paints every picture of the button and its children, not only its own.</summary>
    public bool changeAllChildrenColor = true;

    public bool changeColorWhenInteractableChange = true;

    /// <summary>Least wall-clock seconds between accepted pointer clicks; 0 sets no limit.</summary>
    public float delayBetweenClick;

    public bool updateColorWhenButtonStateChange = true;
    public AnimationType clickAnimationType = AnimationType.CLICK_ANIMATION;
    public ButtonState state = ButtonState.Normal;
    public bool interactable = true;

    /// <summary><see cref="onClick"/> waits for the click sound when it lasts longer than the punch.</summary>
    public bool waitForSoundEffectBeforeClick = true;

    /// <summary>
    /// When the last pointer click was accepted, on the wall clock. It starts at the button's making,
    /// so clicks within <see cref="delayBetweenClick"/> of it are refused too.
    /// </summary>
    public DateTime lastPointerClickTime = Time.LocalNow;

    /// <summary>The local scale at creation, to which the hold animation returns.</summary>
    public Vector3 defaultScaleSize = Vector3.One;

    public bool IsMouseHold
    {
        get => isMouseHold;
        set => isMouseHold = value;
    }

    /// <summary>Whether pointer input and checked clicks are taken; setting it repaints for it.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            OnInteractableStateChange();
        }
    }

    /// <summary>The state's colour and sprite; setting it repaints the button's own picture.</summary>
    public ButtonState State
    {
        get => state;
        set
        {
            state = value;
            UpdateButtonState();
        }
    }

    public Color DisableColor { get => disableColor; set => disableColor = value; }

    public Color SelectedColor { get => selectedColor; set => selectedColor = value; }

    public Color NormalColor { get => normalColor; set => normalColor = value; }

    public Sprite? SelectedSprite { get => selectedSprite; set => selectedSprite = value; }

    public Sprite? DisableSprite { get => disableSprite; set => disableSprite = value; }

    public Sprite? NormalSprite { get => normalSprite; set => normalSprite = value; }

    public bool WaitForSoundEffectBeforeClick { get => waitForSoundEffectBeforeClick; set => waitForSoundEffectBeforeClick = value; }

    public bool UpdateColorWhenButtonStateChange { get => updateColorWhenButtonStateChange; set => updateColorWhenButtonStateChange = value; }

    public float DelayBetweenClick { get => delayBetweenClick; set => delayBetweenClick = value; }

    /// <summary>True when a pointer click now would come too soon after the last accepted one.</summary>
    public bool IsSpamClicking() =>
        delayBetweenClick != 0 && (Time.LocalNow - lastPointerClickTime).TotalSeconds <= delayBetweenClick;

    protected override void OnCreate()
    {
        created = true;
        defaultScaleSize = Node.LocalScale;
    }

    protected override void OnStart() => OnInteractableStateChange();

    /// <summary>True when the pointer may use the button: it is interactable and no interface group above it turns its controls off.</summary>
    public bool TakesPointer
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.GetComponent<UiGroup>() is { Interactable: false } group && group.IsActiveAndEnabled)
                {
                    return false;
                }
            }

            return interactable;
        }
    }

    // The platform reports only the primary mouse button and touches, so every pointer here is a primary one.
    public void OnUiPress(UiPointerEvent pointer) => PointerDown();

    public void OnUiRelease(UiPointerEvent pointer) => PointerUp();

    public void OnUiClick(UiPointerEvent pointer) => PointerClick();

    protected override void OnPointerPress(PointerInfo pointer) => PointerDown();

    protected override void OnPointerRelease(PointerInfo pointer) => PointerUp();

    protected override void OnPointerTap(PointerInfo pointer) => PointerClick();

    private void PointerClick()
    {
        if (!TakesPointer || IsSpamClicking())
        {
            return;
        }

        lastPointerClickTime = Time.LocalNow;
        Click(checkInteractable: true);
    }

    private void PointerDown()
    {
        if (!TakesPointer)
        {
            return;
        }

        isMouseHold = true;
        Press();
    }

    private void PointerUp()
    {
        if (!TakesPointer)
        {
            return;
        }

        isMouseHold = false;
        Release();
    }
}
