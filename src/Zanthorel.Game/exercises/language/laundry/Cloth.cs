using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Text;

namespace Minigame.CleanClothes;

/// <summary>
/// A cloth on the line with a word on it. The child drags it: it swings after the pointer, tilting
/// the way it is pulled. Let go over the basket it is judged; anywhere else it springs back to its peg.
/// </summary>
public sealed class Cloth : Component
{
    /// <summary>The name of the basket the clothes are dropped into.</summary>
    public const string BasketName = "ClotheBasket`";

    private const float Speed = 40f;

    // A held cloth is drawn over the pegs and over the clothes held before it, counted per run.
    private const int OverThePegs = 1000;
    private static readonly RunLocal<int> LastHeld = new(static () => 0);

    private static readonly Color Usable = new(1, 1, 1, 1);
    private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f, 1);

    public SpriteRenderer spriteRenderer = null!;

    public TextLabel text = null!;

    public BoxCollider collider = null!;

    /// <summary>Draws a held cloth in front of everything on the line; a hanging one under its peg.</summary>
    public SortingGroup? group;

    public bool isAnswer;

    /// <summary>Shown, white, usable and back on its peg; no longer the answer until the round says so.</summary>
    public void Reset()
    {
        Node.SetActive(true);
        isAnswer = false;
        BackOnThePeg();
        spriteRenderer.Color = Usable;
        collider.Enabled = true;
    }

    /// <summary>Back on its peg, grey, and no longer taken.</summary>
    public void WrongAnswer()
    {
        BackOnThePeg();
        spriteRenderer.Color = Greyed;
        collider.Enabled = false;
    }

    /// <summary>Gone into the basket.</summary>
    public void RightAnswer() => Node.SetActive(false);

    protected override void OnPointerPress(PointerInfo pointer)
    {
        if (group is not null)
        {
            group.SortingOrder = OverThePegs + ++LastHeld.Value;
        }
    }

    protected override void OnPointerDrag(PointerInfo pointer)
    {
        if (CleanClothesGameManager.instance is not { canPlaying: true } || PointerWorld(pointer) is not { } target)
        {
            return;
        }

        var old = Node.Position;
        var next = DraggedPiece.StepTowards(old with { Z = 0 }, target with { Z = 0 }, Speed * Time.Delta);
        Node.Position = next;
        Node.LocalEuler = Node.LocalEuler with { Z = DraggedPiece.Leaned(Node.LocalEuler.Z, old.X, next.X, Time.Delta) };
    }

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        var manager = CleanClothesGameManager.instance;
        if (manager is not { canPlaying: true } || PointerWorld(pointer) is not { } at)
        {
            return;
        }

        var basket = Colliders.OverlapPointAll(new Vector2(at.X, at.Y)).FirstOrDefault(c => c.Node.Name == BasketName);
        if (basket is null)
        {
            BackOnThePeg();
            return;
        }

        if (manager.SelecteObject(this))
        {
            basket.Node.GetComponent<ClipPlayer>()?.Play();
        }
    }


    private void BackOnThePeg()
    {
        Node.LocalPosition = Vector3.Zero;
        Node.LocalEuler = Vector3.Zero;
        if (group is not null)
        {
            group.SortingOrder = 0;
        }
    }

    private static Vector3? PointerWorld(PointerInfo pointer) =>
        (CleanClothesGameManager.mainCamera is { } camera && camera.IsAlive() ? camera : pointer.Camera)?.ScreenToWorld(pointer.ScreenPosition);
}
