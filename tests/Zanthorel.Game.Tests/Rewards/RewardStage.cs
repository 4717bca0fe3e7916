using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Playtesting.Hosting;
using Possibility = RewardSystemData.Possibility;

namespace Zanthorel.Game.Tests.Rewards;

/// <summary>The exercise list loaded headless with the progress counter and the audio service, and ways to finish exercises and reach their rewards.</summary>
internal sealed class RewardStage : IDisposable
{
    public RewardStage(int seed = 5)
    {
        Run = new HeadlessRun(new RunOptions { Seed = seed });
        Run.Load(CTEPanelScene.Name);
        new Node(nameof(ZanthorelProgressManager)).Add(new ZanthorelProgressManager());
        new Node(nameof(SoundManager)).Add(new SoundManager { CTEPanelSetting = new SceneSoundSetting(0.3f, 0.9f, 1, 1) });
        Run.Step();
    }

    public HeadlessRun Run { get; }

    public CTEListManager List => CTEListManager.instance!;

    public BalloonGenerator Balloons => BalloonGenerator.instance!;

    public int Stars => ZanthorelProgressManager.instance!.GetUserCurrentProgress();

    /// <summary>The prize waiting for a tap, once there is one.</summary>
    public Node? WaitingPrize => World.FindNode("SpaceshipOrSticker Reward") is { } prize && prize.GetComponent<ImageClickDetector>() is { OnClick: not null } ? prize : null;

    /// <summary>Every kind is given at every finished exercise: balloons, a spaceship part, a sticker and clothes.</summary>
    public void GiveEveryKind(bool balloons = true)
    {
        List<Possibility> always() => [new() { CTECountRange = new RewardSystemData.Count { x = 0, y = -1 }, ReceivingPrizePossibility = 100 }];
        List.rewardSystemData = new RewardSystemData
        {
            SpaceshipRewardPossibility = always(),
            StickerRewardPossibility = always(),
            MainCharacterCustomRewardPossibility = always(),
            BalloonRewardPossibility = balloons ? always() : [],
            BalloonRewardDuration = 2,
        };
    }

    /// <summary>Counts one more finished exercise and runs the star action the exercise base would run.</summary>
    public void FinishExercise()
    {
        var star = List.GenerateFuelStar(new System.Numerics.Vector3(0, 7, 0));
        Store.SetInt(CTE_LoadManager.COMPLETED_CTE_COUNT, CTE_LoadManager.CompletedCTE + 1);
        star();
    }

    public void Seconds(double seconds) => Run.StepSeconds(seconds);

    public void Until(Func<bool> done, string what, double seconds = 30) => Run.RunUntil(done, seconds, what);

    /// <summary>Taps the waiting prize, as its click detector hears a click.</summary>
    public Node TapPrize()
    {
        Until(() => WaitingPrize is not null, "a prize to tap");
        var prize = WaitingPrize!;
        prize.GetComponent<ImageClickDetector>()!.OnClick!();
        return prize;
    }

    public void Dispose() => Run.Dispose();
}
