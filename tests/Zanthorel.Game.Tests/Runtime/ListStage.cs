using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Runtime;

/// <summary>The exercise list loaded headless, strict about errors, with the scripted exercise to open through its host.</summary>
internal sealed class ListStage : IDisposable
{
    public ListStage(int seed = 5)
    {
        Run = new HeadlessRun(new RunOptions { Seed = seed, ExtraSceneAssemblies = [typeof(ListStage).Assembly] });
        Run.Load(CTEPanelScene.Name);
        Host.onFinishedCTE += closedByUser => Finishes.Add(closedByUser);
        MonoBase.OnCTEFinished += score => MappedScores.Add(score);
    }

    public HeadlessRun Run { get; }

    public CTE_LoadManager Host => CTE_LoadManager.instance!;

    public ScriptedExercise Exercise => World.Find<ScriptedExercise>()!;

    /// <summary>What the host's <see cref="CTE_LoadManager.onFinishedCTE"/> said, in order.</summary>
    public List<bool> Finishes { get; } = [];

    public List<float> MappedScores { get; } = [];

    public List<GameAnalyseData> Results => [.. Utils.GetAllGameReports().Where(result => result.gameID == ScriptedExerciseScene.GameId)];

    /// <summary>Marks the exercise as played before, so a run has no tutorial rounds.</summary>
    public static void TutorialPlayed() => Store.SetInt(MonoBase.PlayedTutorialKey(ScriptedExerciseScene.GameId), 1);

    /// <summary>Opens the exercise through the host, as the list's tile does, and waits for its start panel.</summary>
    public ScriptedExercise Open(global::Game? game = null)
    {
        Host.LoadCTE(game ?? ScriptedExerciseScene.Game(), false, 0, 1, 2, false);
        Run.RunUntil(() => World.Find<ScriptedExercise>() is { overly: not null }, 5, "the exercise");
        return Exercise;
    }

    /// <summary>Opens the exercise and presses its start button.</summary>
    public ScriptedExercise Start(global::Game? game = null)
    {
        var exercise = Open(game);
        exercise.overly!.tutorialCanvas.StartGame.InvokeOnClick(doItSilently: true);
        return exercise;
    }

    /// <summary>Answers every round right, <paramref name="secondsEach"/> after it takes answers, until the host has closed the exercise.</summary>
    public void AnswerEveryRound(double secondsEach = 0)
    {
        var exercise = Exercise;
        while (Host.HasActiveCTE && exercise.IsAlive())
        {
            Run.RunUntil(() => exercise.TakesAnswers || !Host.HasActiveCTE, 30, "a round");
            if (!Host.HasActiveCTE)
            {
                break;
            }

            Run.StepSeconds(secondsEach);
            exercise.RightAnswer();
            Run.RunUntil(() => !exercise.TakesAnswers, 5, "the round's end");
        }

        WaitForClose();
    }

    public void WaitForClose() => Run.RunUntil(() => !Host.HasActiveCTE && Host.CTE_Scene is not { IsValid: true } && Finishes.Count > 0, 10, "the host to close the exercise");

    public void Dispose() => Run.Dispose();
}
