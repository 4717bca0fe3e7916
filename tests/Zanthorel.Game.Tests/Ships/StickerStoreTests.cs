/*
 * Checks how placed stickers are written to the store as text and read back, what happens to text
 * that cannot be read, and how a sticker area tells whether its stickers differ from the stored
 * list. The format tests call StickerJson directly, while the others build live areas through
 * StickerTests.Preview and NewSticker. An area lays out the list stored under its SpaceshipSaveID
 * when it is shown, so the order of storing and showing decides what is on the hull.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Spaceship.Sticker;
using PlacedSticker = Zanthorel.Spaceship.Sticker.StickerObject.StickerData;

namespace Zanthorel.Game.Tests.Ships;

public sealed class StickerStoreTests
{
    private const string Key = "Test_SpaceshipStickers";

    [Fact]
    public void Stickers_are_written_with_every_float_pointed_and_read_back_exactly()
    {
        using var run = new HeadlessRun();
        // The values are picked to strain the text form: a whole number that must still get its
        // point (-2 becomes -2.0), a very small one, and one that needs nine digits. zPos is left
        // unset and comes out as -1.
        PlacedSticker[] placed =
        [
            new() { xPos = 0.1f, yPos = -2, xScale = 1.1f, yScale = 1.1f, zScale = 1.1f, indexID = 3 },
            new() { xPos = 1e-5f, yPos = 0.333333343f, xScale = 1, yScale = 1, zScale = 1, indexID = 0 },
        ];

        var text = StickerJson.Write(placed);
        Assert.StartsWith("[{\"xPos\":0.1,\"yPos\":-2.0,\"zPos\":-1.0,\"xScale\":1.1,\"yScale\":1.1,\"zScale\":1.1,\"indexID\":3},{", text);
        Assert.Equal("[]", StickerJson.Write([]));

        Store.SetString(Key, text);
        var read = StickerJson.Read(Key);
        Assert.Equal(placed, read);
        Assert.All(read, sticker => Assert.Equal(-1, sticker.zPos));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("[]", false)]
    [InlineData("{\"xPos\":1}", true)]
    [InlineData("[{\"xPos\":", true)]
    [InlineData("not stickers", true)]
    public void A_list_that_is_absent_or_unreadable_reads_as_none_and_an_unreadable_one_is_set_aside(string? stored, bool setAside)
    {
        using var run = new HeadlessRun();
        // Null stands for a key that was never written, as opposed to one holding an empty text.
        if (stored is not null)
        {
            Store.SetString(Key, stored);
        }

        Assert.Empty(StickerJson.Read(Key));
        Assert.Equal(setAside, Store.HasKey(Key + StickerJson.SetAsideSuffix));
        if (setAside)
        {
            // Setting aside moves the text: it is kept unchanged under the suffixed key and the
            // first key is removed. An object where a list belongs counts as unreadable too.
            Assert.Equal(stored, Store.GetString(Key + StickerJson.SetAsideSuffix));
            Assert.False(Store.HasKey(Key));
        }
    }

    /// <summary>The stored list, then what is on the hull, by (x, y, id) → whether closing must save.</summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData("", "0,0,1", true)]
    [InlineData("0,0,1", "0,0,1", false)]
    [InlineData("0,0,1", "0.5,0,1", true)]
    [InlineData("0,0,1", "0,0,2", true)]
    [InlineData("0,0,1;1,1,2", "1,1,2;0,0,1", false)]
    [InlineData("0,0,1;0,0,1", "0,0,1;0,0,1", true)]
    [InlineData("0,0,1;0,0,1", "0,0,1;0.7,0.2,1", true)]
    [InlineData("0,0,1", "0,0,1;0,0,1", true)]
    public void The_change_test_reports_every_move_removal_and_new_sticker(string stored, string attached, bool changed)
    {
        using var run = new HeadlessRun();
        var area = StickerTests.Preview(run, "Test_ChangeStickers");
        // Stored only after the preview is shown, so these stickers are not laid out on it and the
        // hull holds just the ones added below.
        Store.SetString(area.SpaceshipSaveID, StickerJson.Write(Parse(stored)));
        foreach (var sticker in Parse(attached))
        {
            StickerTests.NewSticker(area, area.Node.Position + new Vector3(sticker.xPos, sticker.yPos, 0), sticker.indexID);
        }

        // Order does not count, so a swapped pair is no change. Two equal stickers are expected to
        // report a change even when the hull holds the same two.
        Assert.Equal(changed, area.CheckStickerChanged());
    }

    [Fact]
    public void Stickers_saved_and_laid_out_again_on_a_new_copy_report_no_change()
    {
        using var run = new HeadlessRun();
        var area = StickerTests.Preview(run, Key);
        StickerTests.NewSticker(area, area.Node.Position + new Vector3(0.37f, -0.21f, 0), 2);
        StickerTests.NewSticker(area, area.Node.Position + new Vector3(-0.9f, 0.13f, 0), 5);
        // The stickers are attached with an animation, which gets twenty steps before the save.
        run.Step(20);
        area.SaveStickers();

        // The same key makes the second preview lay out what the first one saved.
        var copy = StickerTests.Preview(run, Key);
        Assert.Equal(2, copy.AttachedStickers.Count);
        Assert.Equal(area.AttachedStickers.Select(s => s.Data), copy.AttachedStickers.Select(s => s.Data));
        Assert.False(copy.CheckStickerChanged());
    }

    /// <summary>
    /// Turns "0.5,0,1" into x 0.5, y 0 and index 1, at scale 1.1. The empty text is handled apart
    /// because splitting it still yields one empty item, which float.Parse would reject.
    /// </summary>
    private static List<PlacedSticker> Parse(string list) =>
        list.Length == 0
            ? []
            : [.. list.Split(';').Select(item => item.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray())
                .Select(v => new PlacedSticker { xPos = v[0], yPos = v[1], xScale = 1.1f, yScale = 1.1f, zScale = 1.1f, indexID = (int)v[2] })];
}
