using System.Numerics;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>What the showcase's lesson waits for.</summary>
public enum LessonPhase
{
    Tap,
    Drag,
    Done,
}

/// <summary>
/// The showcase's little lesson: the hand shows a tap on the right choice, then a drag of the apple
/// into the basket. Each right answer is told to the hand, as an exercise tells it.
/// </summary>
public sealed class HandLesson : Component
{
    public const string TapTerm = "Instruction.TapRightAnswer";
    public const string DragTerm = "Instruction.DragHere";

    public required IReadOnlyList<ChoiceTile> Choices { get; init; }

    public required DraggableFruit Fruit { get; init; }

    /// <summary>The line at the top that says what to do.</summary>
    public required TermLabel Instruction { get; init; }

    public LessonPhase Phase { get; private set; } = LessonPhase.Tap;

    /// <summary>Times the hand said a demonstration was complete.</summary>
    public int Completions { get; private set; }

    protected internal override void OnStart()
    {
        foreach (var choice in Choices)
        {
            choice.Lesson = this;
        }

        Fruit.Lesson = this;
        var hand = Tutorial.instance;
        hand.onCompelete += ShowTheDrag;
        hand.SetAnswer([.. Choices.Where(c => c.IsRight).Select(c => c.Node)]);
        Say(TapTerm);
    }

    /// <summary>A right answer in the current phase moves the hand on.</summary>
    public void Answered(LessonPhase phase)
    {
        if (phase == Phase)
        {
            Tutorial.instance.OnUserClickedRightAnswerInTutotial?.Invoke();
        }
    }

    private void ShowTheDrag()
    {
        Completions++;
        Phase = LessonPhase.Drag;
        var hand = Tutorial.instance;
        hand.onCompelete += Finish;
        hand.SetAnswer([Fruit.Node], [Fruit.Basket!]);
        Say(DragTerm);
    }

    private void Finish()
    {
        Completions++;
        Phase = LessonPhase.Done;
        SoundManager.instance.PlaySound(Clips.Get("audio/effects/applause", optional: true), Node.Position);
    }

    private void Say(string term)
    {
        Instruction.Term = term;
        SoundManager.instance.PlayDialog(LocalizationSoundLoader.LoadAudioClip(term));
    }
}

/// <summary>A choice tile: it squashes under the finger; the right one tells the lesson, a wrong one shakes.</summary>
public sealed class ChoiceTile : Component
{
    public bool IsRight { get; init; }

    public HandLesson? Lesson { get; set; }

    public int Taps { get; private set; }

    protected internal override void OnPointerPress(PointerInfo pointer) => Node.ScaleTo(0.85f, 0.08f).Id($"press{Node.Id}");

    protected internal override void OnPointerRelease(PointerInfo pointer) => Node.ScaleTo(0.95f, 0.25f).Ease(Ease.OutBack).Id($"press{Node.Id}");

    protected internal override void OnPointerTap(PointerInfo pointer)
    {
        Taps++;
        SoundManager.instance.PlaySound(Clips.Get(IsRight ? "audio/effects/right" : "audio/effects/wrong", optional: true), Node.Position);
        if (IsRight)
        {
            Lesson?.Answered(LessonPhase.Tap);
        }
        else
        {
            Node.ShakePosition(new Vector3(0.15f, 0, 0), 0.3f);
        }
    }
}

/// <summary>The apple: it follows the finger, drops into the basket when let go over it, and rolls back home otherwise.</summary>
public sealed class DraggableFruit : Component
{
    private const float CatchDistance = 1.4f;

    private Vector3 home;
    private Vector3 grip;

    public Node? Basket { get; init; }

    public HandLesson? Lesson { get; set; }

    public bool InBasket { get; private set; }

    protected internal override void OnCreate() => home = Node.Position;

    protected internal override void OnPointerPress(PointerInfo pointer)
    {
        if (!InBasket)
        {
            Tweening.KillTarget(Node);
            grip = Node.Position - pointer.WorldPosition;
        }
    }

    protected internal override void OnPointerDrag(PointerInfo pointer)
    {
        if (!InBasket)
        {
            Node.Position = pointer.WorldPosition + grip;
        }
    }

    protected internal override void OnPointerRelease(PointerInfo pointer)
    {
        if (InBasket || Basket is null)
        {
            return;
        }

        // Only the drag the hand shows is answered; before it, the apple goes home.
        if (Lesson?.Phase == LessonPhase.Drag && Vector2.Distance(Flat(Node.Position), Flat(Basket.Position)) <= CatchDistance)
        {
            InBasket = true;
            Node.JumpTo(Basket.Position + new Vector3(0, 0.5f, 0), 0.6f, 1, 0.35f);
            Basket.PunchScale(new Vector3(0.12f), 0.4f);
            SoundManager.instance.PlaySound(Clips.Get("audio/effects/pop", optional: true), Node.Position);
            Lesson?.Answered(LessonPhase.Drag);
        }
        else
        {
            Node.MoveTo(home, 0.4f).Ease(Ease.OutBack);
        }
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
