using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The planet menu's bottom strip: two arrows that scroll the planets while held, the spaceship that
/// leans into the scrolling, and its flight into a chosen planet.
/// </summary>
public sealed class GameSceneBottomPanel : Component
{
    /// <summary>Seconds of the flight into a planet.</summary>
    public const float FlightSeconds = 1.5f;

    public UiScrollView? gameSystemScroller;
    public ZanthorelButton? prevButton;
    public ZanthorelButton? nextButton;
    public Node? mainCharacterSpaceShip;
    public IdleScrollerAnimation? scrollerAnimation;

    /// <summary>Share of the view scrolled in each <see cref="scrollAnimationDuration"/> while an arrow is held.</summary>
    public float scrollStep = 0.05f;

    /// <summary>Seconds of each scroll step and of each lean.</summary>
    public float scrollAnimationDuration = 0.2f;

    /// <summary>The largest lean of the spaceship, in degrees.</summary>
    public float spaceshipRotate = 7;

    /// <summary>The spaceship leans with the view's speed each frame.</summary>
    public bool checkRotate = true;

    /// <summary>An arrow scroll runs, from its first step until the spaceship stands straight again.</summary>
    public bool DoButtonAnimation;

    public string ScrollAnimationID = "";

    /// <summary>Jumps the spaceship into the planet while it shrinks away; the seconds it takes.</summary>
    public float FlyToPlanet(Node planetTransform)
    {
        if (mainCharacterSpaceShip is not { } ship)
        {
            return FlightSeconds;
        }

        Tweening.KillTarget(ship);
        var flight = Tween.Sequence();
        flight.Append(ship.JumpTo(planetTransform.Position with { Z = ship.Position.Z }, 3, 1, FlightSeconds));
        flight.Join(ship.ScaleTo(Vector3.Zero, FlightSeconds));
        return FlightSeconds;
    }

    protected override void OnStart()
    {
        ScrollAnimationID = "ScrollAnimation" + Id;
        prevButton?.AddPressListener(() => ArrowPressed(0));
        nextButton?.AddPressListener(() => ArrowPressed(1));
        prevButton?.AddReleaseListener(ArrowReleased);
        nextButton?.AddReleaseListener(ArrowReleased);
        if (scrollerAnimation is not null)
        {
            scrollerAnimation.OnIdleAnimationStart += OnIdleAnimationStart;
            scrollerAnimation.OnIdleAnimationStop += OnIdleAnimationStop;
        }
    }

    protected override void OnEnd()
    {
        if (scrollerAnimation.IsAlive())
        {
            scrollerAnimation!.OnIdleAnimationStart -= OnIdleAnimationStart;
            scrollerAnimation.OnIdleAnimationStop -= OnIdleAnimationStop;
        }
    }

    protected override void OnFrame()
    {
        if (!checkRotate || DoButtonAnimation || gameSystemScroller is null || mainCharacterSpaceShip is null)
        {
            return;
        }

        var lean = Math.Clamp(0.02f * gameSystemScroller.Velocity.X, -spaceshipRotate, spaceshipRotate);
        mainCharacterSpaceShip.LocalEuler = new Vector3(0, 0, lean);
    }

    private void ArrowPressed(float target)
    {
        scrollerAnimation?.StopCurrentScrollAnimation();
        ScrollAnimation(target);
    }

    private void ArrowReleased() => Tweening.Kill(ScrollAnimationID);

    private void ScrollAnimation(float target)
    {
        if (gameSystemScroller is not { } view || mainCharacterSpaceShip is not { } ship)
        {
            return;
        }

        var from = view.HorizontalNormalizedPosition;
        var lean = from < target ? -spaceshipRotate : spaceshipRotate;
        var straightened = false;
        void Straighten()
        {
            if (straightened || !ship.IsAlive())
            {
                return;
            }

            straightened = true;
            ship.LocalRotateTo(0, scrollAnimationDuration).OnComplete(() => DoButtonAnimation = false);
        }

        var sweep = Tween.Sequence().Id(ScrollAnimationID);
        sweep.Append(ship.LocalRotateTo(lean, scrollAnimationDuration));
        sweep.Join(Tween.To(() => view.HorizontalNormalizedPosition, value => view.HorizontalNormalizedPosition = value, target, scrollAnimationDuration * Math.Abs(target - from) / scrollStep).Ease(Ease.Linear));
        sweep.OnUpdate(() =>
        {
            DoButtonAnimation = true;
            scrollerAnimation?.ResetScrollerDetector();
        });
        sweep.OnComplete(Straighten);
        sweep.OnKill(Straighten);
    }

    private void OnIdleAnimationStart(IdleScrollerAnimation.Direction direction)
    {
        checkRotate = false;
        if (mainCharacterSpaceShip is not { } ship)
        {
            return;
        }

        if (direction is IdleScrollerAnimation.Direction.LEFT or IdleScrollerAnimation.Direction.RIGHT)
        {
            var lean = (direction == IdleScrollerAnimation.Direction.LEFT ? 0.5f : -0.5f) * spaceshipRotate;
            ship.LocalRotateTo(lean, scrollAnimationDuration);
        }
    }

    private void OnIdleAnimationStop() => checkRotate = true;
}
