/*
 * Plays the reward flow with a test menu in the scene, whose sticker switch and chance slider are
 * set by each test. Both tests build a RewardStage, add the menu and step once before the reward
 * rows are replaced. One follows a single star to the counter and the prize after it; the other
 * asks the list again and again whether a sticker is due.
 */
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.UI;

namespace Zanthorel.Game.Tests.Rewards;

public sealed class TestersRewardTests
{
    private static ZanthorelTestMenuManager TestMenu(bool stickerSwitch, float stickerChance)
    {
        var node = new Node(nameof(ZanthorelTestMenuManager));
        var slider = new Node("slider", node).Add(new UiSlider { MinValue = 0, MaxValue = 100 });
        slider.Value = stickerChance;
        return node.Add(new ZanthorelTestMenuManager
        {
            stickerRewardToggle = SwitchToggleTemplate.Create(node, isOn: stickerSwitch),
            stickerRewardSlider = slider,
        });
    }

    [Fact]
    public void ATestersStarFliesInUnderTheSpotlightAndIntoTheCounterBeforeThePointIsAdded()
    {
        using var stage = new RewardStage();
        TestMenu(stickerSwitch: false, stickerChance: 0);
        stage.Run.Step();
        stage.GiveEveryKind(balloons: false);
        // Balloons are already left out, so clearing these two lists leaves the sticker as the
        // only prize to wait for.
        stage.List.rewardSystemData!.SpaceshipRewardPossibility.Clear();
        stage.List.rewardSystemData.MainCharacterCustomRewardPossibility.Clear();
        stage.FinishExercise();
        var star = World.FindNode("Flying Fuel Star");
        Assert.NotNull(star);
        Assert.NotNull(World.Find<FuelShowOffPanel>());
        stage.Seconds(2.2);
        Assert.Equal(0, stage.Stars);
        stage.Until(() => stage.Stars == 1, "the star in the counter", 5);
        Assert.False(star!.IsAlive());
        stage.TapPrize();
        stage.Until(() => !stage.List.IsGivingReward, "the list to come back", 5);
    }

    [Theory]
    [InlineData(true, 0f, false)]
    [InlineData(true, 100f, true)]
    [InlineData(false, 0f, true)]
    public void ATestersChanceStandsInForTheRowsWhileItsSwitchIsOn(bool stickerSwitch, float chance, bool given)
    {
        using var stage = new RewardStage();
        TestMenu(stickerSwitch, chance);
        stage.Run.Step();
        stage.GiveEveryKind(balloons: false);
        // The query is lazy: the fifty draws happen inside Assert.All. Chances of 0 and 100 leave
        // nothing to luck, so one differing draw is a failure.
        var outcomes = Enumerable.Range(0, 50).Select(_ => stage.List.CanGiveStickerToUser());
        Assert.All(outcomes, outcome => Assert.Equal(given, outcome));
    }
}
