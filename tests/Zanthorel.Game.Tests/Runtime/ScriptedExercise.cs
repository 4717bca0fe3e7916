using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Game.Tests.Runtime;

/// <summary>An exercise whose rounds the test answers itself: each round is ready at once and takes answers until it ends.</summary>
[Scene(GameId)]
public sealed class ScriptedExerciseScene : SceneBlueprint
{
    public const string GameId = "0_7";

    public override void Build(Scene scene)
    {
        new Node("Exercise Camera") { Tag = Camera.MainTag }.Add(new Camera());
        new Node("Game Manager").Add(new ScriptedExercise());
    }

    /// <summary>The exercise's entry: four rounds of <paramref name="options"/> options, with the given count-down and right answers a round.</summary>
    public static global::Game Game(int options = 3, int countDown = 0, int rightAnswers = 1) => new()
    {
        cognitiveAbility = CognitiveAbility.NONE,
        exerciseNumber = 7,
        gameType = new GameType
        {
            levelUpTriggerNumber = 1,
            levelDownTriggerNumber = 3,
            gameHardnessParameters =
            [
                new GameHardnessParameter(HardnessParameterType.OPTIONS_COUNT, options, options + 2, 1, ParameterLogic.EVERY_LEVEL),
                new GameHardnessParameter(HardnessParameterType.GUIDE_SHOW_TIME, countDown, countDown, 0, ParameterLogic.EVERY_LEVEL),
                new GameHardnessParameter(HardnessParameterType.RIGHT_ANS_IN_OPTIONS, rightAnswers, rightAnswers, 0, ParameterLogic.EVERY_LEVEL),
            ],
        },
    };
}

public sealed class ScriptedExercise : MonoBase
{
    /// <summary>True from the end of the count-down until the round ends.</summary>
    public bool TakesAnswers { get; private set; }

    /// <summary>Rounds whose count-down had run out.</summary>
    public int CountDownsFinished { get; private set; }

    public override IEnumerator StartNewRound(float delay)
    {
        TakesAnswers = guideShowTime <= 0;
        yield break;
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        CountDownsFinished++;
        TakesAnswers = true;
        yield break;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        TakesAnswers = false;
        yield break;
    }

    public override void OnShowHint() => TakesAnswers = true;

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => new(type);

    protected override void OnStart()
    {
        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();
}
