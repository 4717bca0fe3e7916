using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

namespace TrainWord;

/// <summary>
/// A letter box the child drags: it follows the pointer from where it was taken, is judged when let
/// go, and flies back to where it rests: its place on the platform, or its wagon once loaded.
/// </summary>
public sealed class BoxManager : Component
{
    private const float FlightSpeed = 10f;
    private const float Arrived = 0.1f;

    // The order the box held last is drawn at, counted per run.
    private static readonly RunLocal<int> LastHeld = new(static () => 0);

    public TrainWordGameManager? gameManager;

    /// <summary>Only its depth is read: the screen depth at which the pointer becomes a world point.</summary>
    public Vector3 screenPoint;

    public Vector3 offset;

    public bool isAnimatingBack;

    public Node initialPos = null!;

    public int index;

    /// <summary>Draws the box held last in front of the others.</summary>
    public SortingGroup? group;

    public void setInitialTransform(Node place) => initialPos = place;

    public void setIndex(int value) => index = value;

    public int getIndex() => index;

    protected override void OnStart() => gameManager = TrainWordGameManager.instance;

    protected override void OnFrame()
    {
        if (!isAnimatingBack || !initialPos.IsAlive())
        {
            return;
        }

        var target = initialPos.Position with { Z = Node.Position.Z };
        Node.Position = LetterBox.BoxManager.Step(Node.Position, target, FlightSpeed * Time.Delta);
        if (Vector3.Distance(Node.Position, target) < Arrived)
        {
            Node.Position = target;
            isAnimatingBack = false;
        }
    }

    protected override void OnPointerPress(PointerInfo pointer)
    {
        isAnimatingBack = false;
        offset = Node.Position - PointerWorld(pointer);
        if (group is not null)
        {
            group.SortingOrder = ++LastHeld.Value;
        }
    }

    protected override void OnPointerDrag(PointerInfo pointer) => Node.Position = PointerWorld(pointer) + offset;

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        if (gameManager is not null && gameManager.checkAnswer(index))
        {
            Tweening.Complete($"touch{Node.Id}");
            Node.PunchScale(new Vector3(-0.2f, 0.2f, 0), 0.7f, vibrato: 5, elasticity: 1f);
        }

        isAnimatingBack = true;
    }

    private Vector3 PointerWorld(PointerInfo pointer)
    {
        var camera = pointer.Camera ?? Camera.Main!;
        var world = camera.ScreenToWorld(pointer.ScreenPosition);
        return world with { Z = screenPoint.Z };
    }
}
