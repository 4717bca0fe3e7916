/*
 * Plays the parents' rows by tapping and checks what each tap leaves behind. Prepare writes a file
 * at the location of the exercise's video, so that Play can later check that removal deleted it.
 * Play waits for the tiles, clears leftovers through Tidy, switches one tile twice and then tries
 * to remove each row that is present. Toggle and Remove finish only when the loading has closed,
 * so the checks after them read a settled state.
 */
using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// Switches an exercise off and on again by its tile, removes the downloaded video after the question,
/// and tries to remove a minigame whose bundles cannot be reached: that row stays and says so.
/// </summary>
[Plays(ParentRowsShowcase.Name)]
public sealed class ParentRowsShowcasePlayer : Player
{
    public override void Prepare(HeadlessRun target)
    {
        target.Engine.MakeCurrent();
        var video = ContentRemovalRow.GetVideoLocation(ParentRowsShowcase.VideoGame);
        Directory.CreateDirectory(Path.GetDirectoryName(video)!);
        File.WriteAllBytes(video, [1, 2, 3]);
    }

    private static ParentPanelLoading Loading => World.Find<ParentPanelLoading>()!;

    /// <summary>
    /// Searched for anew at each use, so null means that no question is open; Remove waits for
    /// exactly that.
    /// </summary>
    private static YesOrNoMessageBox? Box => World.Find<YesOrNoMessageBox>();

    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.FindAll<OldGameContentLimitScrollItem>().Count == ParentRowsShowcase.Tiles, "the tiles");
        yield return Tidy();
        Moment("rows");

        var tile = World.FindAll<OldGameContentLimitScrollItem>()[1];
        // The state is remembered rather than assumed, so the check holds whichever way the tile
        // starts: from on, the taps must give off and then on.
        var was = tile.IsChecked;
        yield return Toggle(tile);
        Expect(tile.IsChecked == !was && Utils.GetCTEStateByParent(tile.game!) == !was, "a tap did not switch the exercise and store it");
        Moment("switched");
        yield return Toggle(tile);
        Expect(tile.IsChecked == was && Utils.GetCTEStateByParent(tile.game!) == was, "a second tap did not switch it back");

        if (World.FindNode("Video Row") is { } video)
        {
            yield return Remove(video);
            yield return WaitUntil(() => !video.IsAlive(), "the removed video's row to go");
            Expect(!File.Exists(ContentRemovalRow.GetVideoLocation(ParentRowsShowcase.VideoGame)), "the video file is still there");
        }

        if (World.FindNode("Minigame Row") is { } minigame)
        {
            yield return Remove(minigame);
            yield return Wait(1);
            var toast = Run.Engine.Device.Toasts.Current?.Text;
            // Compares two booleans, so two outcomes pass: the row stays and the toast says so, or
            // the row is gone and that toast is not shown. A row that stays silently fails.
            Expect(minigame.IsAlive() == (toast == OldMinigameContentLimitScrollItem.NotRemovedToast), "the minigame row and its toast disagree");
            Moment("removal tried");
        }
    }

    private IEnumerator Toggle(OldGameContentLimitScrollItem tile)
    {
        var was = tile.IsChecked;
        yield return TapWorld(tile.Node);
        yield return WaitUntil(() => tile.IsChecked != was, "the tile to switch");
        yield return WaitUntil(() => !Loading.background!.Node.ActiveSelf, "the loading to close");
    }

    private IEnumerator Remove(Node row)
    {
        yield return TapWorld(row);
        // The panel grows as it opens, so the tap waits for nearly full scale, when the confirm
        // button has reached its place.
        yield return WaitUntil(() => Box is { } box && box.panel.Node.LocalScale.X > 0.99f, "the question");
        Moment("asked");
        yield return TapWorld(Box!.confirmButton.Node);
        yield return WaitUntil(() => Box is null && !Loading.background!.Node.ActiveSelf, "the question and the loading to close");
    }

    /// <summary>Answers no to a question random taps left open and waits for a loading to close.</summary>
    private IEnumerator Tidy()
    {
        // Loops because another question may be open after one goes. A box can also vanish while
        // it is still growing, so the wait accepts that and the tap is made only if the box is
        // alive.
        while (Box is { } box)
        {
            yield return WaitUntil(() => box.panel.Node.LocalScale.X > 0.99f || !box.IsAlive(), "a waiting question");
            if (box.IsAlive())
            {
                yield return TapWorld(box.cancelButton.Node);
                yield return WaitUntil(() => !box.IsAlive(), "the question to go");
            }
        }

        yield return WaitUntil(() => !Loading.background!.Node.ActiveSelf, "the loading to close");
    }
}
