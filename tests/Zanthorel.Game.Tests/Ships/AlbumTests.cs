/*
 * Tests the spaceship album in a headless run: opening and closing, tabs and prizes, the layout of
 * its lists, and whether choices survive a restart. OpenAlbum boots a scene and hands back the run
 * with the album found there. A test then calls OnEnter, steps long enough for the preview to
 * show, acts on buttons or Close, and steps again before it asserts. Store values that the album
 * reads must be written before OnEnter, and layout checks compare world bounds taken by Bounds.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.UI;
using Zanthorel.Playtesting;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Showcase.Ships;
using Zanthorel.Spaceship.Sticker;

namespace Zanthorel.Game.Tests.Ships;

public sealed class AlbumTests
{
    /// <summary>
    /// The album is a static instance that exists only once the scene is up, so it is read after
    /// 1.5 s of stepping. The caller owns the run and must dispose it. A data folder is passed when
    /// stored state has to carry over from an earlier run.
    /// </summary>
    private static (HeadlessRun Run, SpaceshipCustomizationManager Album) OpenAlbum(string? dataFolder = null, string scene = AlbumShowcase.Name, int width = HeadlessPlatform.DefaultWidth, int height = HeadlessPlatform.DefaultHeight)
    {
        var run = HeadlessRun.Boot(scene, new RunOptions { DataFolder = dataFolder, PixelWidth = width, PixelHeight = height });
        run.StepSeconds(1.5);
        return (run, SpaceshipCustomizationManager.instance!);
    }

    [Fact]
    public void A_close_before_the_preview_shows_or_during_the_exit_changes_nothing()
    {
        var (run, album) = OpenAlbum();
        // A deconstructed tuple cannot be declared with using, so this second variable takes on
        // the disposal of the run.
        using var _ = run;
        var equipped = SpaceShipManager.instance!.spaceshipName;
        var completions = new List<IState>();
        album.OnEnter(null, completions.Add);
        // No frame has passed since OnEnter, so the preview is not showing and this close must be
        // ignored.
        album.Close(saveChanges: true, null);
        Assert.Empty(completions);

        run.StepSeconds(2);
        album.Close(saveChanges: true, null);
        // The call above has begun the exit, so this one falls inside it and must not cause a
        // second completion.
        album.Close(saveChanges: true, null);
        run.StepSeconds(2);
        Assert.Single(completions);
        Assert.Equal(equipped, SpaceShipManager.instance!.spaceshipName);
        Assert.False(album.panel!.Node.ActiveSelf);
    }

    [Fact]
    public void An_album_its_owner_has_left_closes_without_calling_the_owner_back()
    {
        var (run, album) = OpenAlbum();
        using var _ = run;
        var completions = new List<IState>();
        album.OnEnter(null, completions.Add);
        run.StepSeconds(2);

        // Leaving drops the owner's callback. The later close still has to hide the panel, but
        // nothing may reach the list.
        album.OnExit(null);
        album.Close(saveChanges: true, null);
        run.StepSeconds(2);

        Assert.Empty(completions);
        Assert.False(album.panel!.Node.ActiveSelf);
    }

    [Fact]
    public void Reopening_without_a_prize_shows_the_spaceships_again_with_their_tab_chosen()
    {
        var (run, album) = OpenAlbum();
        using var _ = run;
        album.OnEnter(null, null);
        run.StepSeconds(2);
        // Leaves the album on the sticker tab, so that reopening has something to reset.
        album.stickerTabButton!.InvokeOnClick(doItSilently: true);
        run.StepSeconds(0.6);
        album.Close(saveChanges: true, null);
        run.StepSeconds(2);

        album.OnEnter(null, null);
        run.StepSeconds(2);
        Assert.True(album.SpaceshipScroller!.Node.ActiveSelf);
        Assert.False(album.stickerScroller!.Node.ActiveSelf);
        Assert.Equal(ZanthorelButton.ButtonState.Selected, album.SpaceshipTabButton!.State);
        Assert.Equal(ZanthorelButton.ButtonState.Normal, album.stickerTabButton.State);
    }

    [Fact]
    public void A_sticker_prize_opens_the_sticker_tab_and_clears_the_badge()
    {
        var (run, album) = OpenAlbum();
        using var _ = run;
        var badge = album.albumButton!.Node.GetComponent<SpaceshipAlbumButtonIconHandler>()!;
        badge.RecieveNewPrize(SpaceshipAlbumButtonIconHandler.PrizeType.Sticker);
        album.OnEnter(null, null);
        run.StepSeconds(2);
        Assert.True(album.stickerScroller!.Node.ActiveSelf);
        Assert.False(album.SpaceshipScroller!.Node.ActiveSelf);
        Assert.False(badge.DidRecieveNewReward);
        // A cleared badge is stored as -1. The fallback is 0, so a missing key would not pass.
        Assert.Equal(-1, Store.GetInt(SpaceshipAlbumPanel.AlbumBadgeKey, 0));
    }

    [Fact]
    public void The_sticker_page_shows_the_stickers_then_a_place_for_each_still_to_win()
    {
        var (run, album) = OpenAlbum();
        using var _ = run;
        var catalogue = StickerData.Load().stickerList;
        var locked = Enumerable.Range(0, catalogue.Count).Where(index => catalogue[index].IsLocked).Take(2).ToList();
        // The inventory is a JSON array of catalogue indexes. Two locked stickers are won this
        // way, and before OnEnter, so that the list is built with them.
        Store.SetString(ZanthorelUserInventory.userStickerInventoryID, $"[{locked[0]},{locked[1]}]");
        album.OnEnter(null, null);
        run.StepSeconds(2);

        var entries = album.stickerScroller!.Content.Node.Children.ToList();
        // Takes entries up to the first without a sticker. Any sticker after an empty place would
        // be left out here and fail the name check at the end.
        var stickers = entries.TakeWhile(entry => entry.GetComponentInChildren<StickerUIObject>(includeInactive: true) is not null).ToList();
        Assert.Equal(catalogue.Count(model => !model.IsLocked) + 2, stickers.Count);
        // The two stickers just won stand first, in the order of the inventory, ahead of those
        // that were unlocked from the start.
        Assert.Equal(locked, stickers.Take(2).Select(entry => entry.GetComponentInChildren<StickerUIObject>(includeInactive: true)!.IndexID));
        Assert.Equal(catalogue.Count, entries.Count);
        Assert.All(entries.Skip(stickers.Count), entry => Assert.Equal(SpaceshipAlbumPanel.StickerPlace.Name, entry.Name));
    }

    /// <summary>
    /// The target is the largest of shown, catalogued and page, rounded up to whole rows of 4, and
    /// the places are what is missing from it. So 3 shown of 5 with a page of 16 need 13, while 37
    /// shown go up to 40 and need 3.
    /// </summary>
    [Theory]
    [InlineData(6, 36, 0, 30)]
    [InlineData(3, 5, 16, 13)]
    [InlineData(37, 36, 16, 3)]
    [InlineData(16, 16, 16, 0)]
    public void Empty_places_fill_the_page_and_the_last_row(int shown, int catalogued, int page, int places) =>
        Assert.Equal(places, StickerListing.PlacesToFill(shown, catalogued, columns: 4, page));

    [Fact]
    public void The_tick_of_the_spaceship_in_use_lies_wholly_on_its_card()
    {
        // The list clips at its edges, so a tick over a card's corner was cut off in the right column.
        var (run, album) = OpenAlbum();
        using var _ = run;
        album.OnEnter(null, null);
        run.StepSeconds(2);

        // Single also fails the test when no card, or more than one, shows the tick.
        var entry = album.SpaceshipScroller!.Content.Node.GetComponentsInChildren<SpaceShipListItem>().Single(item => item.spaceshipEquippedIcon!.Node.ActiveInHierarchy);
        var (card, tick) = (Bounds(entry.GetComponent<UiRect>()!), Bounds(entry.spaceshipEquippedIcon!.GetComponent<UiRect>()!));
        Assert.True(tick.Min.X >= card.Min.X && tick.Min.Y >= card.Min.Y && tick.Max.X <= card.Max.X && tick.Max.Y <= card.Max.Y, $"tick {tick} outside card {card}");
    }

    /// <summary>
    /// The sizes cover the shapes 4:3, 16:10 and 16:9, as the height of the frame decides how many
    /// rows fit.
    /// </summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void Each_list_shows_whole_rows_inside_its_frame_at_its_top_at_its_end_and_where_a_drag_left_it(int width, int height)
    {
        // A row the frame cut across showed only the tops of its stickers and of its empty places.
        // A list let go between two rows moves on to the nearer one.
        var (run, album) = OpenAlbum(width: width, height: height);
        using var _ = run;
        album.OnEnter(null, null);
        run.StepSeconds(2);
        album.scrollerAnimation?.DisableScrollerDetectorTimer();
        foreach (var (list, tab) in new[] { (album.SpaceshipScroller!, album.SpaceshipTabButton!), (album.stickerScroller!, album.stickerTabButton!) })
        {
            tab.InvokeOnClick(doItSilently: true);
            run.StepSeconds(0.6);
            // 1 is the top, 0 the end, and 0.37 a place somewhere between, where the list has to
            // settle on a row by itself.
            foreach (var end in new[] { 1f, 0f, 0.37f })
            {
                list.VerticalNormalizedPosition = end;
                // The list first has to lie still, then glide to the nearer row; the extra 0.2 s
                // is a margin, so that nothing is measured in motion.
                run.StepSeconds(RowRest.StillSeconds + RowRest.GlideSeconds + 0.2);
                var view = Bounds(list.Viewport);
                var shown = 0;
                foreach (var entry in list.Content.Node.Children.Where(entry => entry.ActiveSelf))
                {
                    var box = Bounds(entry.GetComponent<UiRect>()!);
                    var inside = box.Min.Y >= view.Min.Y - 0.01f && box.Max.Y <= view.Max.Y + 0.01f;
                    // An entry may lie wholly above or below the frame. With a frame of 0 to 100,
                    // a box of 90 to 110 is neither inside nor outside, and so it is cut. The 0.01
                    // absorbs rounding.
                    var outside = box.Min.Y >= view.Max.Y - 0.01f || box.Max.Y <= view.Min.Y + 0.01f;
                    Assert.True(inside || outside, $"{entry.Name} of the {list.Node.Name} at {end} is cut by the frame: {box.Min.Y}..{box.Max.Y} in {view.Min.Y}..{view.Max.Y}");
                    Assert.True(box.Min.X >= view.Min.X - 0.01f && box.Max.X <= view.Max.X + 0.01f, $"{entry.Name} of the {list.Node.Name} leaves the frame at a side");
                    shown += inside ? 1 : 0;
                }

                // Without this count, a list scrolled so far that every entry lies outside would
                // pass.
                Assert.True(shown >= 4, $"the {list.Node.Name} shows only {shown} entries");
            }
        }
    }

    /// <summary>
    /// Corners 0 and 2 are taken as opposite ones. Min and Max sort them on each axis, so the
    /// result does not depend on which of the two is lower.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Bounds(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (Vector3.Min(corners[0], corners[2]), Vector3.Max(corners[0], corners[2]));
    }

    [Fact]
    public void Stickers_and_the_spaceship_chosen_in_the_album_are_there_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("zanthorel-album-").FullName;
        try
        {
            // Plays the album's own player with a fixed seed and lets it save into the folder. The
            // rest of the test reads what that play left behind, so it has to pass first.
            var report = Playthrough.Play(new PlayRequest { Target = Targets.Discover().Find(AlbumPlayer.Name)!, Seed = 5, DataFolder = folder });
            Assert.True(report.Passed, report.Summary);

            // The run starts again where the child left it: in the exercise list.
            var (run, album) = OpenAlbum(folder, CTEPanelScene.Name);
            using var _ = run;
            var ships = SpaceShipManager.instance!;
            var row = ships.SpaceShipDatas.Find(r => r.UniqueName == ships.spaceshipName)!;
            // The stored row is the reference: the flying spaceship and the album's preview are
            // both compared with it.
            var stored = StickerJson.Read(row.spaceshipStickerSaveID);
            Assert.Single(stored);
            var flying = ships.CurrentSpaceship!.Node.GetComponentInChildren<StickerManager>()!;
            Assert.Equal(stored, flying.AttachedStickers.Select(sticker => sticker.Data));

            album.OnEnter(null, null);
            run.StepSeconds(2.5);
            var preview = album.CurrentPreviewSpaceship!.GetComponentInChildren<StickerManager>()!;
            Assert.Equal(stored, preview.AttachedStickers.Select(sticker => sticker.Data));
            // Putting the stored stickers back on the preview must not count as a change made by
            // the child.
            Assert.False(album.CheckForStickerChanges());
        }
        finally
        {
            // The run is declared inside the try, so it is disposed before this deletes the folder
            // it works in.
            Directory.Delete(folder, recursive: true);
        }
    }
}
