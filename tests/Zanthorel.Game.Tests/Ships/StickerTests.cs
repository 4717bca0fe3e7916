/*
 * Follows a sticker on a ship preview: becoming the area's current one, being placed from the
 * album list, and being dragged by a finger. Preview shows a ship with its sticker area and
 * NewSticker attaches a sticker to it; StickerStoreTests uses both helpers too. The first test
 * sets the position and raises the drag's end by hand, the album test calls the list entry, and
 * the last sends real pointer events through the platform, one step at a time.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Spaceship.Sticker;
using PlacedSticker = Zanthorel.Spaceship.Sticker.StickerObject.StickerData;

namespace Zanthorel.Game.Tests.Ships;

public sealed class StickerTests
{
    private const string Key = "Test_SpaceshipStickers";

    /// <summary>A preview of the first free spaceship, shown at the origin with its sticker area keyed to <paramref name="key"/>.</summary>
    internal static StickerManager Preview(HeadlessRun run, string key = Key)
    {
        var row = SpaceshipData.Load().spaceShipList.First(r => !r.IsLocked);
        var preview = row.spaceshipPreviewPrefab!.Instantiate();
        var area = preview.GetComponentInChildren<StickerManager>(includeInactive: true)!;
        // The key must be set before the preview is activated, because the area then lays out the
        // stickers stored under it.
        area.SpaceshipSaveID = key;
        preview.SetActive(true);
        run.Step(2);
        return area;
    }

    /// <summary>
    /// The index picks the picture from the sticker list and is also handed to the sticker as its
    /// own index, so it must lie within that list. The sticker gets its data before it is attached,
    /// and the attach animation is still running on return.
    /// </summary>
    internal static StickerObject NewSticker(StickerManager area, Vector3 at, int index = 0)
    {
        var sticker = ShipTemplates.Sticker.Instantiate(null, at).GetComponent<StickerObject>()!;
        sticker.SetData(StickerData.Load().stickerList[index], index);
        sticker.Attach(area.StickSurface, at, Vector3.Zero, hasAnimation: true);
        return sticker;
    }

    [Fact]
    public void A_sticker_over_the_area_becomes_its_current_one_and_sticks_where_it_is_let_go()
    {
        using var run = new HeadlessRun();
        new Node("Main Camera") { Tag = Zanthorel.Engine.Drawing.Camera.MainTag }.Add<Zanthorel.Engine.Drawing.Camera>();
        var area = Preview(run);
        var sticker = NewSticker(area, area.Node.Position);
        run.Step(3);
        Assert.Same(sticker, area.currentSticker);
        // A further sixty steps make sure the area does not lose its current sticker while nothing
        // moves.
        run.Step(60);
        Assert.Same(sticker, area.currentSticker);

        // The depth of 90 is deliberately far off: letting go must keep the X and Y offset and
        // bring Z to -1.
        sticker.Node.Position = area.Node.Position + new Vector3(0.5f, 0.2f, 90);
        sticker.OnDragEnded!.Invoke();
        Assert.True(sticker.IsAttached);
        // Zeroing the area's Z before subtracting leaves the sticker's own Z in the result, so -1
        // is its position in the world and not an offset.
        Assert.Equal(new Vector3(0.5f, 0.2f, -1), sticker.Node.Position - (area.Node.Position with { Z = 0 }));
    }

    [Fact]
    public void A_list_tap_punches_a_new_sticker_onto_the_middle_of_the_preview_just_in_front_of_it()
    {
        using var run = HeadlessRun.Boot(Zanthorel.Playtesting.Showcase.Ships.AlbumShowcase.Name);
        run.StepSeconds(1.5);
        var album = SpaceshipCustomizationManager.instance!;
        album.OnEnter(null, null);
        run.StepSeconds(2);
        var area = album.CurrentPreviewSpaceship!.GetComponentInChildren<StickerManager>()!;
        var entry = album.stickerScroller!.Content.Node.GetChild(0).GetComponentInChildren<StickerUIObject>(includeInactive: true)!;

        entry.PlaceNewSticker();
        var sticker = Assert.Single(area.AttachedStickers);
        Assert.Equal(area.Node.Position with { Z = -1 }, sticker.Node.Position);
        run.Step(3);
        // Three steps in, the punch is still changing the scale; 0.4 seconds later it must have
        // settled at exactly 1.1.
        Assert.NotEqual(new Vector3(1.1f), sticker.Node.LocalScale);
        run.StepSeconds(0.4);
        Assert.Equal(new Vector3(1.1f), sticker.Node.LocalScale);
        Assert.Equal(entry.IndexID, sticker.indexID);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(1.5f, true)]
    [InlineData(6f, false)]
    public void A_sticker_barely_moved_stays_one_dragged_over_the_hull_sticks_there_and_one_dragged_off_goes(float distance, bool stays)
    {
        using var run = new HeadlessRun();
        var camera = new Node("Main Camera") { Tag = Zanthorel.Engine.Drawing.Camera.MainTag }.Add<Zanthorel.Engine.Drawing.Camera>();
        var area = Preview(run);
        var sticker = NewSticker(area, area.Node.Position + new Vector3(-0.8f, 0, 0));
        // Lets the attach animation run before the starting position is taken.
        run.StepSeconds(0.5);
        var from = sticker.Node.Position;

        // The finger goes from the sticker towards the right; a dragged sticker rides one unit above it.
        var frame = run.Engine.Drawing.Frame;
        // Pointer events are given in surface coordinates, so a world point goes through the
        // camera to the screen and from there to the surface.
        Vector2 Surface(Vector3 world) => frame.ScreenToSurface(camera.WorldToScreen(world));
        run.Platform.PushPointer(0, Zanthorel.Engine.Platform.PointerPhase.Began, Surface(from));
        run.Step();
        // The finger moves in ten equal parts with a step after each, so a drag of 1.5 units
        // advances 0.15 at a time.
        for (var step = 1; step <= 10; step++)
        {
            run.Platform.PushPointer(0, Zanthorel.Engine.Platform.PointerPhase.Moved, Surface(from + new Vector3(distance * step / 10, 0, 0)));
            run.Step();
        }

        run.Platform.PushPointer(0, Zanthorel.Engine.Platform.PointerPhase.Ended, Surface(from + new Vector3(distance, 0, 0)));
        run.Step(3);

        Assert.Equal(stays, sticker.IsAlive());
        // A drag below the sticker's own threshold must leave it exactly where it was, without the
        // one-unit lift.
        if (distance < sticker.dragThreshold)
        {
            Assert.Equal(from, sticker.Node.Position);
        }
        else if (stays)
        {
            // The one unit in Y is the height at which a dragged sticker rides above the finger,
            // and it is kept on release. Z is levelled out here because the next line checks it
            // alone.
            Assert.True(Vector3.Distance(from + new Vector3(distance, 1, 0), sticker.Node.Position with { Z = from.Z }) < 0.05f);
            Assert.Equal(-1, sticker.Node.Position.Z);
        }
    }
}
