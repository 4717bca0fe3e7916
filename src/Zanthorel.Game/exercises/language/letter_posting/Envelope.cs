using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Minigame._1_15;

/// <summary>
/// The envelope by the mailbox: it takes a letter in, folds it, closes, and jumps into the mailbox's
/// slot. The mailbox nods and shuts its door on the right letter, and shakes off a wrong one, whose
/// envelope flies away. It takes a letter only while it stands open.
/// </summary>
public sealed class Envelope : Component
{
    private const float StartScale = 0.3f;

    // Set when its scene object is made, per run, as runs go side by side.
    private static readonly RunLocal<Envelope?> Running = new(static () => null);

    /// <summary>The envelope of the running exercise; none once it has gone.</summary>
    public static Envelope? instance => Running.Value.IsAlive() ? Running.Value : null;

    public Node mailBox = null!;

    public Node mailBoxMailPosition = null!;

    public Node mailBoxDoorOpen = null!;

    public Node mailBoxDoorClosed = null!;

    public Node envelopeCloseGameObject = null!;

    public Node envelopeOpenGameObject = null!;

    public Collider collider = null!;

    /// <summary>The sounds of a posting: the letter going in, folding, the envelope closing, its jump, and the mailbox's answer.</summary>
    public AudioClip? slideInSound, foldSound, closeSound, jumpSound, doorSound, shakeSound;

    public Vector3 startPosition;

    /// <summary>True while the envelope stands open for a letter.</summary>
    public bool IsOpen => collider.Enabled;

    protected override void OnCreate()
    {
        Running.Value = this;
        collider.Enabled = false;
    }

    protected override void OnStart()
    {
        startPosition = Node.Position;
        Node.LocalScale = new Vector3(StartScale);
    }

    /// <summary>A fresh envelope grows in at its place and opens, with the mailbox door open.</summary>
    public void Show()
    {
        Tweening.KillTarget(Node);
        collider.Enabled = false;
        Node.Position = startPosition;
        Reset();
        ChangeEnvelopeMode(doOpenEnvelope: false);
        Node.ScaleTo(Vector3.One, 1f).Ease(Ease.OutQuart);
        Node.PunchRotation(new Vector3(0, 0, 30), 1f, vibrato: 1, elasticity: 1f).Ease(Ease.InElastic).OnComplete(() =>
        {
            ChangeEnvelopeMode(doOpenEnvelope: true);
            collider.Enabled = true;
        });
    }

    /// <summary>Stands the envelope upright again.</summary>
    public void Reset() => Node.Euler = Vector3.Zero;

    /// <summary>Shows the open or the closed envelope; opening also opens the mailbox door.</summary>
    public void ChangeEnvelopeMode(bool doOpenEnvelope)
    {
        envelopeOpenGameObject.SetActive(doOpenEnvelope);
        envelopeCloseGameObject.SetActive(!doOpenEnvelope);
        if (doOpenEnvelope)
        {
            mailBoxDoorOpen.SetActive(true);
            mailBoxDoorClosed.SetActive(false);
        }
    }

    /// <summary>Posts the letter: in, folded, closed, into the mailbox; then <paramref name="onComplete"/>.</summary>
    public void SetLetter(Letter letter, Action onComplete)
    {
        collider.Enabled = false;
        var order = letter.sortingGroup.SortingOrder;
        letter.sortingGroup.SortingOrder = 1;
        var done = onComplete + (() => letter.sortingGroup.SortingOrder = order);
        var node = letter.Node;
        Play(slideInSound);
        node.MoveTo(Node.Position + Node.Up, 0.5f);
        letter.text.FadeTo(0f, 0.25f);
        node.RotateTo(new Vector3(180, 0, 270), 0.5f).OnComplete(() =>
        {
            Play(foldSound);
            letter.text.Node.SetActive(false);
            node.ScaleXTo(0.5f, 0.5f);
            node.MoveTo(Node.Position - (0.5f * Node.Up), 0.5f).OnComplete(() => Close(letter, done));
        });
    }

    private void Close(Letter letter, Action done)
    {
        letter.Node.SetActive(false);
        ChangeEnvelopeMode(doOpenEnvelope: false);
        Play(closeSound);
        Node.PunchScale(new Vector3(0.2f, -0.2f, 0), 0.4f, vibrato: 3, elasticity: 1f).OnComplete(() =>
        {
            Play(jumpSound);
            Node.ScaleTo(Node.LocalScale / 2f, 1f).Ease(Ease.OutQuart);
            Node.JumpTo(mailBoxMailPosition.Position with { Z = Node.Position.Z }, 1f, 1, 1f).OnComplete(() => Answer(letter.isAnswer, done));
        });
    }

    private void Answer(bool right, Action done)
    {
        var sequence = Tween.Sequence();
        if (right)
        {
            sequence.Append(mailBox.PunchScale(new Vector3(0.1f), 0.2f, vibrato: 1, elasticity: 1f));
            sequence.AppendCallback(() =>
            {
                Play(doorSound);
                mailBoxDoorOpen.SetActive(false);
                mailBoxDoorClosed.SetActive(true);
            });
        }
        else
        {
            Play(shakeSound);
            sequence.Append(mailBox.PunchScale(new Vector3(0.1f, -0.1f, 0), 0.3f, vibrato: 1, elasticity: 1f));
            sequence.Insert(0.1f, Node.MoveTo(new Vector3(-15, 0, Node.Position.Z), 1f));
        }

        sequence.OnComplete(done);
    }

    private void Play(AudioClip? clip) => SoundManager.instance.PlaySound(clip, Node.Position);
}
