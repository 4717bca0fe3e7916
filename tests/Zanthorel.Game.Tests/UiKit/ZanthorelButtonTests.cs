/*
 * Drives a ZanthorelButton with simulated pointer input and simulated time, and checks which
 * events it raises, when, and how it looks. Each test opens its own UiKitStage, puts a button on
 * it, attaches listeners that count or log, and then taps, presses or calls the button while the
 * stage advances. The before-click event comes at once and onClick comes later, so tests read
 * their counters both right after an action and after some simulated time. WorldButton supplies
 * the one variant that sits outside the canvas.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.UI;
using static ZanthorelButton;

namespace Zanthorel.Game.Tests.UiKit;

public sealed class ZanthorelButtonTests
{
    /// <summary>
    /// The length of one simulated frame in seconds. It sets the tolerance of the timing checks and
    /// the gap between press and release inside a tap.
    /// </summary>
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// The expected delay is the 0.2 s click animation, or the clip when it is longer and the
    /// button waits for it: 0.5 s with waiting on, 0.2 s with it off. The hold-and-release
    /// animation with no sound adds no delay.
    /// </summary>
    [Theory]
    [InlineData(AnimationType.CLICK_ANIMATION, 0f, true, 0.2)]
    [InlineData(AnimationType.CLICK_ANIMATION, 0.5f, true, 0.5)]
    [InlineData(AnimationType.CLICK_ANIMATION, 0.5f, false, 0.2)]
    [InlineData(AnimationType.HOLD_AND_RELEASE_ANIMATION, 0f, true, 0)]
    public void OnClickComesAfterThePunchOrTheLongerSoundItWaitsFor(AnimationType animation, float sound, bool waitForSound, double delay)
    {
        using var stage = new UiKitStage();
        var button = stage.Button(setUp: b =>
        {
            b.clickAnimationType = animation;
            b.clickSound = sound > 0 ? UiKitStage.Clip(sound) : null;
            b.waitForSoundEffectBeforeClick = waitForSound;
        });
        var (before, clicks) = (0, 0);
        button.onBeforeClick += () => before++;
        button.AddClickListener(() => clicks++);
        stage.Step();

        // onClick is still at zero right after the call, even in the case whose delay is 0, so
        // callers cannot count on it having run when Click returns.
        button.Click(checkInteractable: true);
        Assert.Equal((1, 0), (before, clicks));
        // One second outlasts the longest delay of 0.5 s, so the first click is finished before
        // the second one is timed.
        stage.Advance(1);
        Assert.Equal(1, clicks);

        stage.Tap();
        Assert.Equal(2, before);
        var waited = stage.Until(() => clicks == 2);
        // Events land on whole frames, so the wait may be off by up to one and a half frames: a
        // delay of 0.2 passes between 0.175 and 0.225 s.
        Assert.InRange(waited, delay - (1.5 * Frame), delay + (1.5 * Frame));
        // A further second would reveal an onClick raised twice for the same tap.
        stage.Advance(1);
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// With a spacing of 1 s, the tap at 0.5 is too close to the making and the tap at 1.2 counts.
    /// The tap at 2.0 is only 0.8 s after that and is refused. The tap at 2.3 counts because it is
    /// 1.1 s after the last accepted one: a refused tap does not restart the wait.
    /// </summary>
    [Theory]
    [InlineData("interface")]
    [InlineData("world")]
    public void PointerClicksWithinTheDelayOfTheLastAcceptedOneOrOfTheMakingAreRefused(string kind)
    {
        using var stage = new UiKitStage();
        var made = stage.Seconds;
        var button = kind == "world" ? WorldButton() : stage.Button();
        button.delayBetweenClick = 1;
        var clicks = 0;
        button.AddBeforeClickListener(() => clicks++);

        // Each tap lands on its release frame, one frame after the press.
        void TapAt(double secondsAfterMaking)
        {
            // Advances by what is left until the target, less the frame the tap itself takes.
            // After a tap that landed at 0.5, a target of 1.2 gives 1.2 - 0.017 - 0.5, about 0.683
            // s.
            stage.Advance(secondsAfterMaking - Frame - (stage.Seconds - made));
            stage.Tap();
        }

        TapAt(0.5);
        Assert.Equal(0, clicks);
        TapAt(1.2);
        Assert.Equal(1, clicks);
        TapAt(2.0);
        Assert.Equal(1, clicks);
        TapAt(2.3);
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// Both taps are made before the half second passes, so the second click must neither replace
    /// nor swallow the first one's pending onClick.
    /// </summary>
    [Fact]
    public void WithoutADelayTwoQuickTapsRaiseOnClickTwice()
    {
        using var stage = new UiKitStage();
        var button = stage.Button();
        var clicks = 0;
        button.AddClickListener(() => clicks++);
        stage.Step();

        stage.Tap();
        stage.Tap();
        stage.Advance(0.5);
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// Interactable changes while an inactive parent hides the button, so the colours must be right
    /// again once the parent is shown, for the button's own picture and for its child icon.
    /// </summary>
    [Fact]
    public void AButtonSwitchedBackOnWhileHiddenComesBackUndimmed()
    {
        using var stage = new UiKitStage();
        var holder = new Node("Bar", stage.Canvas.Node);
        var button = stage.Button();
        button.Node.SetParent(holder, keepWorldPose: false);
        var icon = new Node("Icon", button.Node).Add(new UiImage { RaycastTarget = false });
        var badgeColor = new Color(1, 0, 0, 0);
        // Starts inactive with a fully transparent colour of its own, which makes an unwanted
        // repaint to white show up in the last check.
        var badge = new Node("Badge", button.Node, startActive: false).Add(new UiImage { RaycastTarget = false, Color = badgeColor });
        stage.Step();

        button.Interactable = false;
        holder.SetActive(false);
        button.Interactable = true;
        holder.SetActive(true);
        stage.Step();
        Assert.All(new[] { button.GetComponent<UiImage>()!, icon }, image => Assert.Equal(Color.White, image.Color));

        // A picture the button's own parts keep hidden is left as it is, shown or not.
        Assert.Equal(badgeColor, badge.Color);
    }

    /// <summary>
    /// Covers the button's own switch first, then a group above it, then dimming with the children
    /// left out. The log must stay unchanged whenever input is refused.
    /// </summary>
    [Fact]
    public void NotInteractableOrUnderAGroupThatIsOffItTakesNoPointerAndItShowsTheDisabledColourOnlyForItsOwnSwitch()
    {
        using var stage = new UiKitStage();
        var button = stage.Button();
        var icon = new Node("Icon", button.Node).Add(new UiImage { RaycastTarget = false });
        var heard = new List<string>();
        button.onPress += () => heard.Add("press");
        button.onRelease += () => heard.Add("release");
        button.onBeforeClick += () => heard.Add("click");
        stage.Step();

        button.Interactable = false;
        Assert.All(new[] { button.GetComponent<UiImage>()!, icon }, image => Assert.Equal(button.disableColor, image.Color));
        Assert.Equal(0.392f, icon.Color.A, 3);
        stage.Tap();
        // Click with the check and Press are refused like the tap, so a disabled button cannot be
        // set off by these calls either.
        button.Click(checkInteractable: true);
        button.Press();
        Assert.Empty(heard);
        Assert.False(button.IsMouseHold);

        button.Interactable = true;
        Assert.Equal(Color.White, icon.Color);
        stage.Press(Vector2.Zero);
        Assert.True(button.IsMouseHold);
        stage.Release(Vector2.Zero);
        Assert.Equal(["press", "release", "click"], heard);

        // The group sits on the canvas node, above the button. The button's own Interactable stays
        // true, yet the tap adds nothing to the log.
        var group = stage.Canvas.Node.Add(new UiGroup { Interactable = false });
        stage.Tap();
        Assert.Equal(["press", "release", "click"], heard);
        group.Interactable = true;

        // With this off, only the button's own picture takes the disabled colour and the icon
        // stays white.
        button.changeAllChildrenColor = false;
        button.Interactable = false;
        Assert.Equal(Color.White, icon.Color);
        Assert.Equal(button.disableColor, button.GetComponent<UiImage>()!.Color);
    }

    /// <summary>
    /// A state without a sprite keeps the current one. Here only the disabled state has a sprite,
    /// so Selected changes the colour alone and Disable changes both.
    /// </summary>
    [Fact]
    public void TheStateSetsTheOwnPicturesColourAndItsSpriteWhenOneIsSet()
    {
        using var stage = new UiKitStage();
        var normal = Sprite.FromSvgText("normal", Svg);
        var selected = Sprite.FromSvgText("selected", Svg);
        var button = stage.Button(setUp: b =>
        {
            b.selectedColor = new Color(1, 0.8f, 0.2f);
            b.disableSprite = selected;
        });
        var image = button.GetComponent<UiImage>()!;
        image.Sprite = normal;
        stage.Step();

        button.State = ButtonState.Selected;
        Assert.Equal((button.selectedColor, normal), (image.Color, image.Sprite));
        button.State = ButtonState.Disable;
        Assert.Equal((button.disableColor, selected), (image.Color, image.Sprite));
        // Setting State changes the look only; the button still accepts input.
        Assert.True(button.Interactable);

        // With colour updates off, going back to Normal leaves the colour of the previous state in
        // place.
        button.updateColorWhenButtonStateChange = false;
        button.State = ButtonState.Normal;
        Assert.Equal(button.disableColor, image.Color);
    }

    /// <summary>
    /// The silent call raises onClick at once, with no before-click event and no tween. The other
    /// call raises the before-click event, starts a tween and raises onClick later. Both work on a
    /// disabled button.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InvokeOnClickPressesEvenADisabledButtonAndLeavesTheClickSpacingAlone(bool silently)
    {
        using var stage = new UiKitStage();
        var button = stage.Button(setUp: b => b.delayBetweenClick = 0.1f);
        var (before, clicks) = (0, 0);
        button.onBeforeClick += () => before++;
        button.AddClickListener(() => clicks++);
        stage.Step();
        button.Interactable = false;
        var lastClick = button.lastPointerClickTime;

        button.InvokeOnClick(silently);
        Assert.Equal((silently ? 1 : 0, silently ? 0 : 1), (clicks, before));
        Assert.Equal(!silently, Zanthorel.Engine.Tweens.Tweening.IsTweening(button.Node));
        stage.Advance(0.3);
        Assert.Equal(1, clicks);
        // The time used for click spacing belongs to pointer clicks, so a call from code must not
        // move it.
        Assert.Equal(lastClick, button.lastPointerClickTime);
    }

    /// <summary>
    /// Starting at scale 2 shows that the shrink is relative: the button goes to 2 × 0.9 = 1.8
    /// while held and returns to 2, not to 1.
    /// </summary>
    [Fact]
    public void AHoldAndReleaseButtonShrinksWhileHeldAndReturnsToItsScaleOnRelease()
    {
        using var stage = new UiKitStage();
        var button = stage.Button(setUp: b => b.clickAnimationType = AnimationType.HOLD_AND_RELEASE_ANIMATION, scale: 2);
        stage.Step();

        stage.Press(Vector2.Zero);
        stage.Advance(0.6);
        Assert.Equal(1.8f, button.Node.LocalScale.X, 3);
        stage.Release(Vector2.Zero);
        stage.Advance(0.6);
        Assert.Equal(2f, button.Node.LocalScale.X, 3);
    }

    /// <summary>
    /// Listeners added through AddClickListener are kept apart from those subscribed to onClick
    /// directly, and RemoveAllClickListeners clears only the former.
    /// </summary>
    [Fact]
    public void CodeListenersCanBeRemovedWhileTheScreensStayAndAButtonGoneBeforeItsClickRaisesNothing()
    {
        using var stage = new UiKitStage();
        var button = stage.Button();
        var heard = new List<string>();
        button.onClick += () => heard.Add("screen");
        button.AddClickListener(() => heard.Add("code"));
        stage.Step();

        button.RemoveAllClickListeners();
        button.InvokeOnClick(doItSilently: true);
        Assert.Equal(["screen"], heard);

        button.Click(checkInteractable: true);
        // The onClick of the call above is still pending here, and destroying the node must cancel
        // it.
        World.Destroy(button.Node);
        stage.Advance(0.5);
        Assert.Equal(["screen"], heard);
    }

    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="#FF9F1C"/></svg>""";

    /// <summary>
    /// Builds a button from a sprite and a box collider instead of a canvas image, so the click
    /// spacing is also tested on a button in the world.
    /// </summary>
    private static ZanthorelButton WorldButton()
    {
        var node = new Node("World button");
        node.Add(new SpriteRenderer { Sprite = Sprite.FromSvgText("choice", Svg) with { PixelSize = new Vector2(200, 200) } });
        node.Add(new BoxCollider { Size = new Vector2(2, 2) });
        return node.Add(new ZanthorelButton());
    }
}
