using Zanthorel.Engine;
using Xunit;

namespace Zanthorel.Game.Tests.Rewards;

public sealed class RewardShowTests
{
    [Fact]
    public void TheFirstFinishedExerciseRainsBalloons()
    {
        using var stage = new RewardStage();
        stage.FinishExercise();
        stage.Seconds(1.2);
        Assert.Equal(1, stage.Stars);
        Assert.True(stage.List.canGiveBalloon);
        Assert.NotNull(stage.List.fuelShowOffPrefab);
        Assert.NotNull(World.Find<FuelShowOffPanel>());
        Assert.NotNull(BalloonGenerator.instance);
        Assert.NotNull(stage.Balloons.background);
        stage.Seconds(1);
        Assert.True(stage.Balloons.spawnBalloon);
    }
}
