/*
 * Checks the rules that decide which gifts a number of finished exercises earns. Finished stores
 * that number, Manager builds a list with the rows of the test, and the CanGive methods weigh both
 * against the level of the last prize. The tests store that level themselves when a gift counts as
 * given, since later answers depend on it.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Game.Tests.Fixture;
using Possibility = RewardSystemData.Possibility;

namespace Zanthorel.Game.Tests.Rewards;

public sealed class RewardRulesTests
{
    /// <summary>
    /// An upper end of -1 leaves the range open, the step is the number of exercises to wait since
    /// the last gift, and the chance is in percent.
    /// </summary>
    private static Possibility Row(int from, int to, int step, float percent) =>
        new() { CTECountRange = new RewardSystemData.Count { x = from, y = to }, CTECountStep = step, ReceivingPrizePossibility = percent };

    private static CTEListManager Manager(RewardSystemData? rules) => new Node("list").Add(new CTEListManager { rewardSystemData = rules });

    private static void Finished(int count) => Store.SetInt(CTE_LoadManager.COMPLETED_CTE_COUNT, count);

    [Fact]
    public void ARowWaitsItsStepFromTheLastGiftAndItsRangeHoldsBothEnds()
    {
        using var run = new GameRun();
        var list = Manager(new RewardSystemData { SpaceshipRewardPossibility = [Row(1, -1, 3, 100)], StickerRewardPossibility = [Row(2, 4, 0, 100)] });
        var spaceship = new List<bool>();
        var sticker = new List<bool>();
        for (var n = 1; n <= 7; n++)
        {
            Finished(n);
            spaceship.Add(list.CanGiveSpaceshipToUser());
            sticker.Add(list.CanGiveStickerToUser());
            if (spaceship[^1])
            {
                // From a last level of 0 the step of 3 is met at 3, and from 3 again at 6. Without
                // this line exercises 4, 5 and 7 would give a spaceship too.
                list.lastSpaceshipPrizeLevel.Value = n;
            }
        }

        Assert.Equal([false, false, true, false, false, true, false], spaceship);
        Assert.Equal([false, true, true, true, false, false, false], sticker);
    }

    [Fact]
    public void TheBalloonRainCountsFromTheLastStickerWhateverBalloonsCameBetween()
    {
        using var run = new GameRun();
        var list = Manager(new RewardSystemData { BalloonRewardPossibility = [Row(0, -1, 2, 100)] });
        // With the last sticker at 3 and a step of 2, exercise 4 is one too early and 5 is due.
        // Exercise 6 gives again, so the balloons of 5 did not restart the wait.
        list.lastStickerPrizeLevel.Value = 3;
        var seen = new List<bool>();
        for (var n = 4; n <= 6; n++)
        {
            Finished(n);
            seen.Add(list.CanGiveBalloonToUser());
        }

        Assert.Equal([false, true, true], seen);
    }

    [Fact]
    public void MissingOrEmptyRowsGiveNothingAndAZeroPercentRowNeverGives()
    {
        using var run = new GameRun();
        Finished(5);
        Assert.False(Manager(new RewardSystemData()).CanGiveRewardToUser());
        var never = Manager(new RewardSystemData { MainCharacterCustomRewardPossibility = [Row(0, -1, 0, 0)] });
        // One draw would prove little about a chance, so 200 are made and none may win.
        Assert.DoesNotContain(true, Enumerable.Range(0, 200).Select(_ => never.CanGiveMainCharacterCustomToUser()));
    }

    [Fact]
    public void TwoApplicableRowsOfHalfAChanceGiveAboutThreeTimesInFour()
    {
        using var run = new GameRun(seed: 3);
        Finished(1);
        // Each row draws for itself, so nothing is given in 0.5 × 0.5 = 0.25 of the cases and
        // something in 0.75. Over 4000 draws the standard deviation is about 0.007, which leaves
        // the bounds ample room.
        var list = Manager(new RewardSystemData { StickerRewardPossibility = [Row(0, -1, 0, 50), Row(0, -1, 0, 50)] });
        var given = Enumerable.Range(0, 4000).Count(_ => list.CanGiveStickerToUser()) / 4000.0;
        Assert.InRange(given, 0.71, 0.79);
    }

    [Fact]
    public void ThePackedRowsShowEveryKindWithinTheFirstSixExercises()
    {
        var packed = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", RewardSystemData.ContentPath));
        // The rows are read from the build's content folder and handed to the run's platform,
        // where Load looks for them.
        using var run = new GameRun(platform => platform.AddContent(RewardSystemData.ContentPath, packed));
        var list = Manager(RewardSystemData.Load());
        var kinds = new HashSet<string>();
        for (var n = 1; n <= 6; n++)
        {
            Finished(n);
            // Exercises 1 to 5 must each give something; the sixth may give nothing.
            Assert.True(list.CanGiveRewardToUser() || n == 6, $"nothing at exercise {n}");
            Keep(kinds, "spaceship", list.canGiveSpaceship, () => list.lastSpaceshipPrizeLevel.Value = n);
            Keep(kinds, "sticker", list.canGiveSticker, () => list.lastStickerPrizeLevel.Value = n);
            // Balloons store no level, because their wait counts from the last sticker.
            Keep(kinds, "balloons", list.canGiveBalloon, () => { });
            Keep(kinds, "clothes", list.canGiveMainCharacterCustom, () => list.lastMainCharacterCustomPrizeLevel.Value = n);
        }

        Assert.Equal(["balloons", "clothes", "spaceship", "sticker"], kinds.Order());
    }

    /// <summary>
    /// The store action runs at once, inside the same turn of the caller's loop, so it writes the
    /// current exercise number.
    /// </summary>
    private static void Keep(HashSet<string> kinds, string kind, bool given, Action store)
    {
        if (given)
        {
            kinds.Add(kind);
            store();
        }
    }
}
