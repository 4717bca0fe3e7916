/*
 * Covers the watering exercise: how a round is drawn, how far the water runs, which bed a dropped
 * can counts for, and the counting of flowers by tapping. The first two tests call static helpers
 * without starting the exercise. The others get a running game from Started and wait for canPlay
 * themselves before they touch anything. The counting tests rely on each bed's counter starting at
 * 1 and rising by one with every counted flower.
 */
using System.Numerics;
using Game_4_21;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class WateringTests
{
    [Fact]
    public void EachCanGetsADifferentBedAndADifferentNumberOfOneToNine()
    {
        using var run = new GameRun(seed: 2);
        var numbers = new HashSet<int>();
        for (var draw = 0; draw < 300; draw++)
        {
            // 300 rounds of three cans give 900 numbers, enough to expect each of 1 to 9 at least
            // once.
            var round = WaterThePlantsGameManager.DrawRound(cans: 3, soilCount: 3);
            // Sorted, the beds must be exactly 0, 1 and 2, so no two cans share one.
            Assert.Equal([0, 1, 2], round.Select(r => r.Soil).Order());
            Assert.Equal(3, round.Select(r => r.Number).Distinct().Count());
            numbers.UnionWith(round.Select(r => r.Number));
        }

        Assert.Equal(Enumerable.Range(1, 9), numbers.Order());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(9, 4)]
    public void TheWaterRunsToTheLastGrownFlowerButNoFurtherThanTheFifth(int grown, int last)
    {
        using var run = new GameRun();
        var soil = new Node("soil");
        for (var i = 0; i < 9; i++)
        {
            // A flower's height scale marks it as grown. With three grown, flowers 0 to 2 stand at
            // 1 and the last index is 2; with all nine grown the result stops at 4, and with none
            // it is 0.
            _ = new Node($"flower {i}", soil) { LocalScale = new Vector3(1, i < grown ? 1 : 0, 1) };
        }

        Assert.Equal(last, Sprinkler.GetLastActiveFlower(soil));
    }

    [Fact]
    public void ADropCountsForItsOwnBedWithinReachForAnotherBedOnlyWhenNotAndOtherwiseForNone()
    {
        using var stage = Started(out var game);
        stage.Until(() => game.canPlay, "the cans");
        var can = game.sprinklers[0];
        var own = can.target.Position;
        var other = game.soils.First(s => s != can.target).Position;
        var toOther = Vector3.Normalize(other - own);

        (Vector3 At, int Result)[] drops =
        [
            (own + (toOther * 2.9f), WaterThePlantsGameManager.OnOwnSoil),
            (other + (Vector3.Normalize(other - own) * 0.5f), WaterThePlantsGameManager.OnOtherSoil),
            (new Vector3(0, 4.5f, 0), WaterThePlantsGameManager.OnNoSoil),
        ];
        foreach (var (at, result) in drops)
        {
            can.Node.Position = at;
            Assert.Equal(result, game.CheckAnswer(can, out var callback));
            // A callback comes with a drop on either kind of bed, and is null when the drop hits
            // none.
            Assert.Equal(result != WaterThePlantsGameManager.OnNoSoil, callback is not null);
        }
    }

    [Fact]
    public void AFlowerTouchedWhileTheBedsClearCountsNothingAndTheNextRoundCountsEveryBedFromOne()
    {
        using var stage = Started(out var game);
        stage.Until(() => game.canPlay, "the cans");
        stage.Run.StepSeconds(0.5);
        var counted = game.sprinklers[0].target.GetChild(0);
        stage.Tap(counted);
        // The counted flower's collider is switched off, which keeps it from being counted twice,
        // and its bed's counter goes from 1 to 2.
        Assert.False(counted.GetComponent<Collider>()!.Enabled);
        Assert.Equal(2, game.counterList[game.soils.IndexOf(counted.Parent!)]);

        // Every can goes to its own bed, which completes the round and starts the clearing.
        foreach (var can in game.sprinklers)
        {
            stage.Drag(can.Node.Position, can.target.Position + new Vector3(0, 0.8f, 0));
            stage.Run.StepSeconds(0.3);
        }

        var late = game.sprinklers[1].target.GetChild(0);
        // Catches the moment when counting is already closed but the flower is still shrinking, so
        // there is something left to tap.
        stage.Until(() => !game.canCount && late.LocalScale.Y < 0.8f, "the beds to clear");
        stage.TapAt(Zanthorel.Engine.Drawing.Camera.Main!.WorldToScreen(late.Position + new Vector3(0, 0.2f, 0)));
        Assert.True(late.GetComponent<Collider>()!.Enabled);
        Assert.All(game.counterList, c => Assert.Equal(1, c));

        // The collider switched off by the first tap must be on again too, or that flower could
        // not be counted in the new round.
        stage.Until(() => game.RoundNumber == 1 && game.canPlay, "the next round");
        Assert.All(game.counterList, c => Assert.Equal(1, c));
        Assert.All(game.soils.SelectMany(s => s.Children), f => Assert.True(f.GetComponent<Collider>()!.Enabled));
    }

    [Fact]
    public void AFlowerCountsEvenWhereSomethingOfTheListUnderTheExerciseStands()
    {
        using var stage = Started(out var game);
        stage.Until(() => game.canPlay, "the cans");
        stage.Run.StepSeconds(0.5);
        var flower = game.sprinklers[0].target.GetChild(0);
        // Something of the list is placed at the flower before the tap; the counter reaching 2
        // shows that the tap still got to the flower.
        stage.ListThingOver(flower.Position);

        stage.Tap(flower);

        Assert.Equal(2, game.counterList[game.soils.IndexOf(flower.Parent!)]);
    }

    private static ExerciseStage Started(out WaterThePlantsGameManager game)
    {
        var stage = new ExerciseStage("4_21", seed: 6);
        stage.Until(() => WaterThePlantsGameManager.Instance is not null, "the terraces");
        stage.PressStart();
        game = WaterThePlantsGameManager.Instance!;
        return stage;
    }
}
