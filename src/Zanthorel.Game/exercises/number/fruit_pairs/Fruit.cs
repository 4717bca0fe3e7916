using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace Minigame._4_3;

/// <summary>
/// A fruit with a number. It stands at its place, held still by tweens, and follows the pointer while
/// the child drags it; over the bowl it lets go and falls in under gravity. Pressed in the bowl it goes
/// back to its place.
/// </summary>
public sealed class Fruit : Component
{
    /// <summary>The name of the trigger over the bowl.</summary>
    public const string BowlName = "Bowl";

    /// <summary>Kinematic while the fruit stands or is dragged, dynamic while it lies in the bowl.</summary>
    public Rigidbody rigidbody = null!;

    public SpriteRenderer spriteRenderer = null!;

    /// <summary>The fruit pictures; one is chosen when the fruit is made.</summary>
    public Sprite[] sprites = [];

    /// <summary>Off while the fruit travels back to its place.</summary>
    public Collider collider = null!;

    public TextLabel text = null!;

    public Vector3 defualtScale;

    public int m_Weight;

    public bool canDrag;

    /// <summary>Raised by 2 while the fruit is held, so it passes in front of the others.</summary>
    public SortingGroup sortingGroup = null!;

    public int defaultSortingGroupValue;

    /// <summary>The fruit's number.</summary>
    public int weight
    {
        get => m_Weight;
        set
        {
            m_Weight = value;
            text.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private string ResetId => $"fruit reset {Node.Id}";

    /// <summary>Sends the fruit back to its place: a wrong pair flies straight back, otherwise it sinks and rises there.</summary>
    public void OnReset(bool isWrongAnswer, Action? onCompleted = null)
    {
        FreezeMovment(resetRotation: false);
        sortingGroup.SortingOrder = defaultSortingGroupValue;
        collider.Enabled = false;
        Node.LocalScale = defualtScale;
        Tweening.Kill(ResetId);
        var back = Tween.Sequence().Id(ResetId);
        if (isWrongAnswer)
        {
            Show();
        }
        else
        {
            back.Append(Node.LocalMoveTo(new Vector3(0, -10, 0), 0.5f)).AppendCallback(Show);
        }

        back.Append(Node.LocalRotateTo(0f, 1f)).Join(Node.LocalMoveTo(Vector3.Zero, 1f))
            .AppendCallback(() =>
            {
                collider.Enabled = true;
                Node.PunchScale(new Vector3(-0.1f, 0.05f, 0), 0.5f, vibrato: 5, elasticity: 1).OnComplete(() => onCompleted?.Invoke());
            });
    }

    /// <summary>Holds the body still, as a kinematic body; with <paramref name="resetRotation"/> also upright.</summary>
    public void FreezeMovment(bool resetRotation)
    {
        rigidbody.Kind = BodyKind.Kinematic;
        rigidbody.Velocity = Vector2.Zero;
        rigidbody.AngularVelocity = 0;
        if (resetRotation)
        {
            Node.Angle = 0;
        }
    }

    /// <summary>Hides the fruit, which has gone into the basket.</summary>
    public void ResetOption()
    {
        spriteRenderer.Enabled = false;
        text.Node.SetActive(false);
        sortingGroup.SortingOrder = defaultSortingGroupValue;
    }

    public void ShowHint() => spriteRenderer.FadeTo(0.3f, 0.3f).Loops(4, LoopKind.Yoyo);

    public void PlayAnimation() => Node.PunchScale(new Vector3(-0.3f, 0.2f, 0), 1f, vibrato: 10, elasticity: 1);

    protected override void OnCreate()
    {
        spriteRenderer.Sprite = sprites[Dice.Range(0, sprites.Length)];
        defualtScale = Node.LocalScale;
        defaultSortingGroupValue = sortingGroup.SortingOrder;
    }

    protected override void OnPointerPress(PointerInfo pointer)
    {
        if (LevelManager.instance is not { canPlaying: true } game)
        {
            return;
        }

        sortingGroup.SortingOrder = defaultSortingGroupValue + 2;
        if (rigidbody.Kind == BodyKind.Kinematic)
        {
            canDrag = true;
            return;
        }

        OnReset(isWrongAnswer: false);
        game.UnSelectOption(this);
    }

    protected override void OnPointerDrag(PointerInfo pointer)
    {
        if (canDrag)
        {
            Node.Position = pointer.WorldPosition with { Z = Node.Position.Z };
        }
    }

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        if (canDrag)
        {
            sortingGroup.SortingOrder = defaultSortingGroupValue;
            OnReset(isWrongAnswer: true);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name != BowlName || rigidbody.Kind == BodyKind.Dynamic || LevelManager.instance is not { } game || !game.SelectOption(this))
        {
            return;
        }

        sortingGroup.SortingOrder = defaultSortingGroupValue;
        canDrag = false;
        Tweening.Kill(ResetId);
        rigidbody.Kind = BodyKind.Dynamic;
    }

    private void Show()
    {
        Node.LocalScale = defualtScale;
        spriteRenderer.Enabled = true;
        spriteRenderer.Color = Color.White;
        text.Node.SetActive(true);
    }
}
