/*
 * Checks the path of a flying star and the payout of pending stars. The first test calls StarPath
 * alone with made-up points. The second stores a count of three, sets up the managers, the counter
 * and the panel, and then lets time pass until the stars have arrived and the panel has closed.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.UI;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Rewards;

public sealed class ChargeStarPanelTests
{
    /// <summary>
    /// The list holds one point more than controlPoints, its last being the target. The counts fit
    /// ten points for each whole three of controlPoints plus the end: 7 / 3 gives 2 and so 21
    /// points, while 2 / 3 gives 0 and leaves the end alone.
    /// </summary>
    [Theory]
    [InlineData(4, 11)]
    [InlineData(5, 11)]
    [InlineData(7, 21)]
    [InlineData(2, 1)]
    public void AStarsPathHasTenPointsACurveAndEndsOnTheCounter(int controlPoints, int pathPoints)
    {
        var points = Enumerable.Range(0, controlPoints + 1).Select(i => new Vector3(i, i % 2, 3)).ToList();
        var path = ChargeStarPanel.StarPath(points);
        Assert.Equal(pathPoints, path.Count);
        // The input lies at a depth of 3, so this also shows that the path is flattened to 0.
        Assert.Equal(points[^1] with { Z = 0 }, path[^1]);
        Assert.Equal(pathPoints > 1 ? points[0] with { Z = 0 } : points[^1] with { Z = 0 }, path[0]);
    }

    [Fact]
    public void ThreePendingStarsGiveThreePointsClearTheCountAndCloseThePanelOnce()
    {
        using var run = new GameRun();
        Store.SetInt(ChargeStarPanel.PLAYER_STAR_COUNT, 3);
        new Node(nameof(ZanthorelProgressManager)).Add(new ZanthorelProgressManager());
        new Node(nameof(ScreenOverlayManager)).Add(new ScreenOverlayManager());
        var counter = new Node("Counter") { Position = new Vector3(7, 4, 0) }.Add(new UserStarCollectedUI());
        var star = new Template("Star", _ => { });
        var node = new Node(nameof(ChargeStarPanel));
        node.Add(new UiRect());
        node.Add(new UiImage()).Enabled = false;
        var closes = 0;
        node.Add(new ChargeStarPanel
        {
            fuelParticle = star,
            UserStarCollectedUI = counter,
            fuelMoveControlPoints = [.. Enumerable.Range(0, 4).Select(i => new Node("point " + i) { Position = new Vector3(-6 + i, -3 + i, 0) })],
            OnStarPanelClosed = () => closes++,
        });
        var start = ZanthorelProgressManager.instance!.GetUserCurrentProgress();

        run.Step((int)(60 * 3.3));
        // One star has landed after 3.3 s and all three after 7.3 s, so the points come star by
        // star and not in one sum.
        Assert.Equal(start + 1, ZanthorelProgressManager.instance!.GetUserCurrentProgress());
        run.Step(60 * 4);
        Assert.Equal(start + 3, ZanthorelProgressManager.instance!.GetUserCurrentProgress());
        // The default of -1 tells a stored zero from a missing key.
        Assert.Equal(0, Store.GetInt(ChargeStarPanel.PLAYER_STAR_COUNT, -1));
        Assert.Equal(1, closes);
        Assert.Null(World.FindNode("Star"));
    }
}
