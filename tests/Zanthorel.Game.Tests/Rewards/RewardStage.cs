using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Rewards;

/// <summary>The exercise list loaded headless with a progress counter, and ways to finish exercises and reach their rewards.</summary>
internal sealed class RewardStage : IDisposable
{
    public RewardStage(int seed = 5)
    {
        Run = new HeadlessRun(new RunOptions { Seed = seed });
        Run.Load(CTEPanelScene.Name);
        new Node(nameof(ZanthorelProgressManager)).Add(new ZanthorelProgressManager());
        Run.Step();
    }

    public HeadlessRun Run { get; }

    public CTEListManager List => CTEListManager.instance!;

    public BalloonGenerator Balloons => BalloonGenerator.instance!;

    public int Stars => ZanthorelProgressManager.instance!.GetUserCurrentProgress();

    /// <summary>Counts one more finished exercise and runs the star action the exercise base would run.</summary>
    public void FinishExercise()
    {
        var star = List.GenerateFuelStar(new System.Numerics.Vector3(0, 7, 0));
        Store.SetInt(CTE_LoadManager.COMPLETED_CTE_COUNT, CTE_LoadManager.CompletedCTE + 1);
        star();
    }

    public void Seconds(double seconds) => Run.StepSeconds(seconds);

    public void Dispose() => Run.Dispose();
}
