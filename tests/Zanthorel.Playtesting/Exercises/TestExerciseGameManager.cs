using System.Collections;
using System.Numerics;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Playtesting.Exercises;

/// <summary>The test exercise's rules: each round the star takes one of the buttons' colours, and that button is the right one.</summary>
public sealed class TestExerciseGameManager : MonoBase
{
    public SpriteRenderer Goal { get; init; } = null!;

    public IReadOnlyList<Node> Buttons { get; init; } = [];

    /// <summary>The right button of the round; none between rounds.</summary>
    public Node? RightButton { get; private set; }

    /// <summary>True while the round takes answers.</summary>
    public bool TakesAnswers { get; private set; }

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        var right = Dice.Range(0, Buttons.Count);
        RightButton = Buttons[right];
        Goal.Color = TestExercise.Choices[right].Colour;
        Goal.Node.PunchScale(new Vector3(0.3f, 0.3f, 0), 0.4f);
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        foreach (var button in Buttons)
        {
            button.SetActive(true);
            button.LocalScale = Vector3.Zero;
            button.ScaleTo(Vector3.One, 0.25f).Ease(Ease.OutBack);
        }

        yield return Wait.Seconds(0.25);
        TakesAnswers = true;
    }

    public override void OnShowTutorial() => Tutorial.instance.SetAnswer([RightButton]);

    public override IEnumerator OnFinishRoundStart()
    {
        TakesAnswers = false;
        foreach (var button in Buttons)
        {
            button.ScaleTo(Vector3.Zero, 0.2f);
        }

        yield return Wait.Seconds(0.2);
        foreach (var button in Buttons)
        {
            button.SetActive(false);
        }

        RightButton = null;
    }

    public override void OnShowHint()
    {
        RightButton?.PunchScale(new Vector3(0.2f, 0.2f, 0), 0.3f);
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => new(type);

    /// <summary>Called by a button's tap.</summary>
    public void Answer(Node button)
    {
        if (!TakesAnswers)
        {
            return;
        }

        if (button == RightButton)
        {
            RightAnswer();
        }
        else
        {
            WrongAnswer();
            button.PunchPosition(new Vector3(0.3f, 0, 0), 0.3f);
        }
    }

    protected internal override void OnStart()
    {
        foreach (var button in Buttons)
        {
            button.Add(new TestExerciseButton { Manager = this });
        }

        // Opened by itself, with no exercise handed over by the host, it plays on test start data.
        if (gameInitData is null)
        {
            SetGameInitData(level: 1, hasDatabase: false, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
        }

        StartSetup();
        StartGameIntro();
    }

    protected internal override void OnFrame() => BaseUpdate();

    /// <summary>Passes a tap on a button to the rules.</summary>
    private sealed class TestExerciseButton : Component
    {
        public TestExerciseGameManager Manager { get; init; } = null!;

        protected internal override void OnPointerTap(PointerInfo pointer) => Manager.Answer(Node);
    }
}
