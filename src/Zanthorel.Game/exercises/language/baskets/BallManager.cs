using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

/// <summary>
/// The ball: pressed, it chases the finger through the physics engine, and let go it flies on with
/// the speed it had, which is the throw. The basket whose mouth it falls into is judged, once a
/// throw. A ball that falls out of the view comes back to its stand in the middle.
/// </summary>
public sealed class BallManager : Component
{
    private const float ChaseRate = 10f;
    private const float LostBelow = -7f;

    public BasketWordGameManager gameManager = null!;

    public Rigidbody body = null!;

    public Camera mainCamera = null!;

    /// <summary>The ball's position minus the finger's world point at the press.</summary>
    public Vector3 offset;

    /// <summary>The current throw has been judged.</summary>
    public bool collided;

    protected override void OnStart() => mainCamera ??= Camera.Main!;

    protected override void OnPointerPress(PointerInfo pointer)
    {
        collided = false;
        offset = Node.Position - Finger(pointer);
    }

    protected override void OnPointerDrag(PointerInfo pointer)
    {
        if (collided)
        {
            return;
        }

        var chase = ChaseRate * (Finger(pointer) + offset - Node.Position);
        body.WakeUp();
        body.Velocity = new Vector2(chase.X, chase.Y);
    }

    protected override void OnPointerRelease(PointerInfo pointer) => collided = false;

    protected override void OnFrame()
    {
        if (Node.Position.Y < LostBelow)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
            Node.Position = Vector3.Zero;
            Node.Euler = Vector3.Zero;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (collided || !gameManager.canPlay)
        {
            return;
        }

        // Only the baskets' mouths judge: the list under the exercise has trigger areas of its own.
        var side = other.Node.Tag switch
        {
            BasketWordGameManager.RightBasketTag => "right",
            BasketWordGameManager.LeftBasketTag => "left",
            _ => null,
        };
        if (side is null)
        {
            return;
        }

        if (gameManager.checkAnswer(side) && other.Node.Parent is { } basket)
        {
            basket.PunchRotation(new Vector3(0, 0, 5), 1f, vibrato: 4, elasticity: 0.5f).Ease(Ease.Linear);
        }

        body.Velocity = Vector2.Zero;
        collided = true;
    }

    private Vector3 Finger(PointerInfo pointer) => mainCamera.ScreenToWorld(pointer.ScreenPosition) with { Z = 0 };
}
