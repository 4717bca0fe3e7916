/*
 * Opens a video by clicking its tile in the list, ends it through the load manager's CloseCTE, and
 * compares the tiles, the points and the completed count with their values beforehand.
 */
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Exercises.Video;

/// <summary>A video opened from its tile, as a child opens it.</summary>
public sealed class VideoFromListTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_that_ends_or_is_closed_gives_the_tiles_back_without_a_point(bool closedByUser)
    {
        using var run = HeadlessRun.Boot(CTEPanelScene.Name, new RunOptions { Seed = 3 });
        // The list can come up without a progress manager, so one is added then to have points to
        // compare.
        var points = ZanthorelProgressManager.instance ?? new Zanthorel.Engine.Node(nameof(ZanthorelProgressManager)).Add(new ZanthorelProgressManager());
        run.RunUntil(() => CTEListManager.instance is { OnListItemInit: true }, 5, "the list");
        var list = CTEListManager.instance!;
        var host = CTE_LoadManager.instance!;
        var progress = points.GetUserCurrentProgress();
        // The count is static and may already be above zero, so the test checks the difference.
        var completed = CTE_LoadManager.CompletedCTE;

        list.items.First(item => item.data?.Name == "6_1").button.Click();
        run.RunUntil(() => Zanthorel.Engine.World.Find<ZanthorelInteractiveVideoManager>() is not null && host.CTE_Scene is { IsLoaded: true }, 10, "the video");
        Assert.False(list.isAllItemEnable);

        // What the player does at the film's end or on its close button.
        host.CloseCTE(closedByUser);
        // The scene must be gone as well as the exercise.
        run.RunUntil(() => !host.HasActiveCTE && host.CTE_Scene is not { IsValid: true }, 5, "the unload");
        run.StepSeconds(3);

        Assert.True(list.isAllItemEnable);
        Assert.Equal(progress, points.GetUserCurrentProgress());
        // A film that ended counts as completed, one closed by the user does not; neither changes
        // the points.
        Assert.Equal(completed + (closedByUser ? 0 : 1), CTE_LoadManager.CompletedCTE);
    }
}
