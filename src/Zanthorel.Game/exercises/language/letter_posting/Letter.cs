using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace Minigame._1_15;

/// <summary>
/// A letter on the line: it hangs from its clip and follows it; taken, it follows the finger and
/// leans as it moves; let go over an open envelope it is posted, anywhere else it flies back.
/// </summary>
public sealed class Letter : Component
{
    private const float HangBelowClip = 1.7f;
    private const float PostingReach = 1f;
    private const float BackSeconds = 0.5f;

    public EmailManager gameManager = null!;

    public bool isAnswer;

    public Node clipTransform = null!;

    public TextLabel text = null!;

    public SpriteRenderer paper = null!;

    public Collider collider = null!;

    public SortingGroup sortingGroup = null!;

    public Vector3 startPosition;

    public Vector3 startRotation;

    /// <summary>Set from the press until the letter is back on its clip; a posted letter keeps it.</summary>
    public bool isSelected;

    private string BackId => $"letter back {Node.Id}";

    protected override void OnStart()
    {
        CalculateStartPosition();
        Node.Position = startPosition;
        startRotation = Node.Euler;
    }

    protected override void OnFrame()
    {
        if (!isSelected)
        {
            CalculateStartPosition();
            Node.Position = startPosition;
        }
    }

    /// <summary>Where the letter hangs: a little below its clip, along the clip's up direction.</summary>
    public void CalculateStartPosition() =>
        startPosition = clipTransform.Position - (HangBelowClip * clipTransform.Up);

    /// <summary>Blank, upright on its clip and ready to be taken, with a little wobble as it comes back.</summary>
    public void Reset()
    {
        Tweening.KillTarget(Node);
        isAnswer = false;
        isSelected = false;
        text.Node.SetActive(true);
        text.Text = "";
        text.Color = text.Color with { A = 1 };
        paper.Color = paper.Color with { A = 1 };
        CalculateStartPosition();
        Node.Position = startPosition;
        Node.Euler = startRotation;
        Node.LocalScale = Vector3.One;
        collider.Enabled = true;
        Node.PunchScale(new Vector3(-0.3f, 0.2f, 0), 1f, vibrato: 5, elasticity: 1f);
    }

    protected override void OnPointerPress(PointerInfo pointer)
    {
        Tweening.Kill(BackId);
        isSelected = true;
        collider.Enabled = false;
    }

    protected override void OnPointerDrag(PointerInfo pointer)
    {
        var world = gameManager.mainCamera.ScreenToWorld(pointer.ScreenPosition);
        var old = Node.Position;
        Node.Position = world with { Z = old.Z };
        Node.Euler = new Vector3(0, 0, DraggedPiece.Leaned(Node.Euler.Z, old.X, world.X, Time.Delta));
        isSelected = true;
    }

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        Node.Euler = Vector3.Zero;
        var envelope = gameManager.envelope;
        var gap = new Vector2(Node.Position.X - envelope.Node.Position.X, Node.Position.Y - envelope.Node.Position.Y);
        if (gap.Length() < PostingReach && envelope.IsOpen)
        {
            envelope.SetLetter(this, () => gameManager.SelectLetter(this));
            return;
        }

        collider.Enabled = true;
        Node.MoveTo(startPosition, BackSeconds).Id(BackId).OnComplete(() =>
        {
            isSelected = false;
            Node.Euler = startRotation;
        });
    }
}
