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
        area.SpaceshipSaveID = key;
        preview.SetActive(true);
        run.Step(2);
        return area;
    }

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
        run.Step(60);
        Assert.Same(sticker, area.currentSticker);

        sticker.Node.Position = area.Node.Position + new Vector3(0.5f, 0.2f, 90);
        sticker.OnDragEnded!.Invoke();
        Assert.True(sticker.IsAttached);
        Assert.Equal(new Vector3(0.5f, 0.2f, -1), sticker.Node.Position - (area.Node.Position with { Z = 0 }));
    }
}
