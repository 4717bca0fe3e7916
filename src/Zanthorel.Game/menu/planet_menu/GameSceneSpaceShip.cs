using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The child's spaceship under the planet menu: it bobs in place, glides back to its spot once a fling
/// of the planets has slowed, and has a long, shaking flight into a planet.
/// </summary>
public sealed class GameSceneSpaceShip : Component
{
    /// <summary>What a caller waits after the long flight before it moves on.</summary>
    public const float LongFlightWait = 4;

    public UiScrollView? scrollView;

    /// <summary>The spot the spaceship glides back to after a fling.</summary>
    public Node? spaceShipDistination;

    public string IdleAnimationID = "GameSceneSpaceShip_IdleAnimationID";
    public string MoveAnimationID = "GameSceneSpaceShip_MoveAnimationID";
    public bool isFlying;
    public float defaultLocalY;

    /// <summary>Game time of the last fling that was taken.</summary>
    public float prevScrollTime;

    /// <summary>Least seconds between two flings that are taken.</summary>
    public float scrollCooldown = 3;

    /// <summary>The height the spaceship bobs by, in its parent's units.</summary>
    public float bobHeight = 10;

    private Routine? glide;

    /// <summary>For the view's end of a drag: after a fling the spaceship glides back to its spot.</summary>
    public void OnEndDrag()
    {
        var now = (float)Time.Elapsed;
        if (isFlying || now - prevScrollTime < scrollCooldown)
        {
            return;
        }

        prevScrollTime = now;
        StopRoutine(glide);
        glide = StartRoutine(StartMoveAnimation());
    }

    /// <summary>Shakes, then jumps into <paramref name="destination"/> while it shrinks away; the seconds a caller waits.</summary>
    public float FlyToPlanet(Node? destination)
    {
        isFlying = true;
        if (scrollView is not null)
        {
            scrollView.Horizontal = false;
            scrollView.Vertical = false;
        }

        StopIdleAnimation();
        Tweening.Kill(MoveAnimationID);
        StopRoutine(glide);
        if (destination is null)
        {
            Log.Error("GameSceneSpaceShip: Destination is Null!!");
            return LongFlightWait;
        }

        var flight = Tween.Sequence();
        flight.Append(Node.ShakePosition(new Vector3(5), 2, vibrato: 60, randomness: 90, fadeOut: true));
        flight.Append(Node.JumpTo(destination.Position with { Z = Node.Position.Z }, 3, 1, 1));
        flight.Insert(2.3f, Node.ScaleTo(Vector3.Zero, 1));
        return LongFlightWait;
    }

    protected override void OnStart()
    {
        defaultLocalY = Node.LocalPosition.Y;
        StartIdleAnimation();
    }

    private void StartIdleAnimation() =>
        Node.LocalMoveYTo(defaultLocalY + bobHeight, 1).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).Id(IdleAnimationID);

    private void StopIdleAnimation()
    {
        if (Tweening.Kill(IdleAnimationID) > 0)
        {
            Node.LocalMoveYTo(defaultLocalY, 0.1f);
        }
    }

    private IEnumerator StartMoveAnimation()
    {
        yield return Wait.Until(() => scrollView is null || Math.Abs(scrollView.Velocity.X) <= 5);
        StopIdleAnimation();
        if (spaceShipDistination is null)
        {
            yield break;
        }

        Node.MoveXTo(spaceShipDistination.Position.X, 1).Id(MoveAnimationID).OnComplete(StartIdleAnimation);
    }
}
