/*
 * Checks what happens when a parent switches off a game or removes a video from the rows of the
 * showcase scene. Rows loads that scene, the tests press the row's button, and the outcome is read
 * from the stored state, the loading cover and the current toast. LeaveOn sets the total of active
 * games and minigames beforehand, because the refusal depends on that total.
 */
using Zanthorel.Engine;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Showcase;

namespace Zanthorel.Game.Tests.ParentArea;

public sealed class ContentRowsTests
{
    /// <summary>
    /// Ten is the minimum, so at 10 the press is refused with a toast at once, while at 11 the tile
    /// goes off behind the loading cover and its success toast comes later. That is why no toast is
    /// expected right after the accepted press.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void AnOnTileSwitchesOffOnlyAboveTheMinimum(int on, bool switchesOff)
    {
        using var run = Rows();
        var tile = World.FindAll<OldGameContentLimitScrollItem>()[0];
        LeaveOn(on, tile.game!);

        tile.button!.InvokeOnClick(true);
        run.Step();

        Assert.Equal(!switchesOff, tile.IsChecked);
        Assert.Equal(!switchesOff, Utils.GetCTEStateByParent(tile.game!));
        Assert.Equal(switchesOff, World.Find<ParentPanelLoading>()!.background!.Node.ActiveSelf);
        var expected = switchesOff ? null : string.Format(System.Globalization.CultureInfo.InvariantCulture, OldGameContentLimitScrollItem.MinimumText, 10);
        Assert.Equal(expected, run.Engine.Device.Toasts.Current?.Text);
        run.StepSeconds(1);
        Assert.Equal(switchesOff ? "بازی با موفقیت غیر فعال شد." : expected, run.Engine.Device.Toasts.Current?.Text);
    }

    [Fact]
    public void AVideoThatCannotBeDeletedKeepsItsRowAndEndsTheLoadingAsAFailure()
    {
        using var run = Rows();
        // A directory placed at the video's path makes deleting it as a file fail.
        Directory.CreateDirectory(ContentRemovalRow.GetVideoLocation(ParentRowsShowcase.VideoGame));
        var row = World.FindNode("Video Row")!;
        bool? outcome = null;

        row.GetComponent<ContentRemovalRow>()!.button!.InvokeOnClick(true);
        run.Step();
        World.Find<YesOrNoMessageBox>()!.OnConfirmSelected();
        var loading = World.Find<ParentPanelLoading>()!;
        var close = loading.loadingEndAction!;
        // Wraps the end action that confirming has set, so the result can be seen while the
        // original still closes the loading. It has to happen after the confirmation and before
        // time is stepped. An outcome left null would also fail the assertion, which proves that
        // the action ran.
        loading.loadingEndAction = result => { outcome = result; close(result); };
        run.StepSeconds(0.7);

        Assert.False(outcome);
        Assert.Equal(Zanthorel.Engine.Localization.Terms.Translate("RemoveMinigameFailedToastMessage"), run.Engine.Device.Toasts.Current?.Text);
        run.StepSeconds(3);
        Assert.True(row.IsAlive());
        Assert.False(loading.background!.Node.ActiveSelf);
    }

    private static void LeaveOn(int on, global::Game kept)
    {
        var catalogue = GameContainer.instance!;
        var others = catalogue.Games.Where(game => game != kept).ToList();
        // The kept game takes one place and the active minigames take theirs. For 11 with 3
        // minigames, 11 - 1 - 3 leaves 7 other games on. The kept game is not switched here, so it
        // must already be on, and the closing assertion catches a total that cannot be reached.
        var needed = on - 1 - Utils.GetParentActiveMinigameCount();
        for (var index = 0; index < others.Count; index++)
        {
            Utils.ChangeCTEStateByParent(others[index], index < needed);
        }

        Assert.Equal(on, catalogue.GetParentActiveCTECount() + Utils.GetParentActiveMinigameCount());
    }

    private static HeadlessRun Rows()
    {
        var run = new HeadlessRun(new RunOptions { Seed = 5 });
        run.Load(ParentRowsShowcase.Name);
        run.Step(2);
        return run;
    }
}
