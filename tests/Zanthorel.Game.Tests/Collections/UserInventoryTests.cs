/*
 * Checks how ship parts, stickers and clothes are earned, stored and read back. Ship builds a
 * catalogue row, and Inventory puts the given rows beside a fixed set of stickers and clothes.
 * Each give call picks the next item that is still locked and not yet owned, and records it in the
 * store as JSON. The static getters read that record back, so the tests compare returned items,
 * stored text and parsed lists. The store belongs to the run, so the run has to start before an
 * inventory is used.
 */
using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Storage;
using Zanthorel.Game.Tests.Fixture;
using Zanthorel.Spaceship.Sticker;

namespace Zanthorel.Game.Tests.Collections;

public sealed class UserInventoryTests
{
    /// <summary>
    /// Builds a row whose part sprites are named "First-1", "First-2" and so on, which lets a test
    /// tell them apart. The prefabs are empty templates, since these tests only need them to be
    /// present or, for the puzzle, absent.
    /// </summary>
    private static SpaceShipManager.SpaceShipItemData Ship(string name, bool locked, int parts, bool puzzle = true)
    {
        var row = new SpaceShipManager.SpaceShipItemData { name = name, IsLocked = locked };
        row.spaceshipPuzzleParts = [.. Enumerable.Range(1, parts).Select(i => Sprite.FromSvgText($"{name}-{i}", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"/>"))];
        row.spaceshipPrefab = new Template(name, _ => { });
        row.puzzlePrefab = puzzle ? new Template(name + " Puzzle", _ => { }) : null;
        return row;
    }

    /// <summary>
    /// The list positions matter: stickers and clothes are stored as indexes into these lists. The
    /// clothes stand out of order on purpose of the checks, with orderInList 5, 1, 2, 0, so that a
    /// position cannot be mistaken for an order number.
    /// </summary>
    private static ZanthorelUserInventory Inventory(params SpaceShipManager.SpaceShipItemData[] ships) =>
        new Node("inventory").Add(new ZanthorelUserInventory
        {
            spaceshipData = new SpaceshipData { spaceShipList = [.. ships] },
            stickerData = new StickerData
            {
                stickerList =
                [
                    new StickerModel { Name = "free", IsLocked = false, StickerType = StickerType.Emoji },
                    new StickerModel { Name = "a", IsLocked = true, StickerType = StickerType.Cartoon },
                    new StickerModel { Name = "b", IsLocked = true, StickerType = StickerType.Doll },
                ],
            },
            customData = new MainCharacterCustomData
            {
                mainCharacterCustomDataList =
                [
                    new MainCharacterCustomDataModel { orderInList = 5, skinName = "five", isLock = true },
                    new MainCharacterCustomDataModel { orderInList = 1, skinName = "", isLock = true },
                    new MainCharacterCustomDataModel { orderInList = 2, skinName = "two", isLock = true },
                    new MainCharacterCustomDataModel { orderInList = 0, skinName = "free", isLock = false },
                ],
            },
        });

    [Fact]
    public void SpaceshipPartsGoInPartOrderOneShipAtATimeUntilNoneIsLeft()
    {
        using var run = new GameRun();
        var free = Ship("Free", locked: false, parts: 2);
        // Both rows ahead of First must be passed over: Free is not locked, and NoPuzzle has no
        // puzzle to put a part into.
        var noPuzzle = Ship("NoPuzzle", locked: true, parts: 2, puzzle: false);
        var first = Ship("First", locked: true, parts: 3);
        var second = Ship("Second", locked: true, parts: 1);
        var inventory = Inventory(free, noPuzzle, first, second);

        // The last unlocked part is a zero-based index, so -1 means that nothing has been earned
        // yet and 0 means one part.
        Assert.Equal(-1, inventory.GetSpaceshipLastUnlockedPart(first));
        var (row, part) = inventory.GiveUserSpaceshipPart();
        Assert.Same(first, row);
        Assert.Equal(first.spaceshipPuzzleParts[0], part);
        Assert.Equal("[{\"uniqueName\":\"First\",\"lastUnlockedPart\":0}]", Store.GetString(ZanthorelUserInventory.userSpaceshipInventoryID));

        Assert.Equal(first.spaceshipPuzzleParts[1], inventory.GiveUserSpaceshipPart().part);
        Assert.Equal(first.spaceshipPuzzleParts[2], inventory.GiveUserSpaceshipPart().part);
        Assert.Equal(2, inventory.GetSpaceshipLastUnlockedPart(first));
        Assert.Equal(100f, ZanthorelUserInventory.GetUserSpaceshipInventory()[0].GetUnlockPercent(first));

        // First now holds index 2 of its three parts, which is 100 percent, so giving moves on to
        // the next locked ship.
        Assert.Same(second, inventory.GiveUserSpaceshipPart().row);
        var stored = Store.GetString(ZanthorelUserInventory.userSpaceshipInventoryID);
        // With both ships complete the result is a pair of nulls, and the stored text must stay
        // exactly as it was.
        Assert.Equal((null, null), inventory.GiveUserSpaceshipPart());
        Assert.Equal(stored, Store.GetString(ZanthorelUserInventory.userSpaceshipInventoryID));
    }

    [Theory]
    [InlineData(7, 2, 42f)]
    [InlineData(3, 2, 100f)]
    [InlineData(4, 0, 25f)]
    public void UnlockPercentIsWholePercentOfTheRowsParts(int parts, int lastUnlocked, float percent)
    {
        // The index is zero-based, so the percent is (lastUnlocked + 1) / parts, cut down to a
        // whole number: index 2 of 7 parts gives 3 / 7 = 42.86, hence 42. Index 0 of 4 gives 25.
        using var run = new GameRun();
        var ship = Ship("S", locked: true, parts: parts);
        Assert.Equal(percent, new ZanthorelUserInventory.SpaceshipInventoryData("S") { lastUnlockedPart = lastUnlocked }.GetUnlockPercent(ship));
        // An entry counts only for the row whose name it carries; against another ship it yields 0
        // whatever its index.
        Assert.Equal(0f, new ZanthorelUserInventory.SpaceshipInventoryData("Other") { lastUnlockedPart = lastUnlocked }.GetUnlockPercent(ship));
    }

    [Fact]
    public void AnUpdatedEntryMovesToTheEndAndTheShortcutCompletesTheCurrentShip()
    {
        using var run = new GameRun();
        var first = Ship("First", locked: true, parts: 3);
        // Gone has no row in the catalogue. Its entry must neither break the shortcut nor be
        // dropped from the record.
        Store.SetString(ZanthorelUserInventory.userSpaceshipInventoryID, "[{\"uniqueName\":\"First\",\"lastUnlockedPart\":0},{\"uniqueName\":\"Gone\",\"lastUnlockedPart\":4}]");
        var inventory = Inventory(first);

        inventory.CompleteCurrentSpaceshipPuzzle();
        // First jumps from index 0 to 2, the last of its three parts, and its entry is taken out
        // and added again at the end, behind Gone.
        Assert.Equal("[{\"uniqueName\":\"Gone\",\"lastUnlockedPart\":4},{\"uniqueName\":\"First\",\"lastUnlockedPart\":2}]", Store.GetString(ZanthorelUserInventory.userSpaceshipInventoryID));

        // Nothing is left to complete, so the second call logs an error instead of throwing.
        inventory.CompleteCurrentSpaceshipPuzzle();
        Assert.Contains("Error: CompleteCurrentSpaceshipPuzzle: Failed to Complete Current Spaceship Puzzle!!", run.Logged);
        Assert.Equal((null, null), inventory.GiveUserSpaceshipPart());
    }

    [Fact]
    public void StickersAreEarnedAtRandomAmongTheLockedOnesNotOwnedThenNone()
    {
        using var run = new GameRun();
        var inventory = Inventory();
        // The one Emoji sticker is free from the start, so there is nothing of that type to earn.
        Assert.Null(inventory.GiveUserSticker((int)StickerType.Emoji));
        Assert.Equal("b", inventory.GiveUserSticker((int)StickerType.Doll)?.Name);
        Assert.Null(inventory.GiveUserSticker((int)StickerType.Doll));
        // With b owned, a is the only locked sticker left, which makes the outcome certain despite
        // the random pick.
        Assert.Equal("a", inventory.GiveUserSticker(0)?.Name);
        Assert.Null(inventory.GiveUserSticker(0));
        // The record holds list positions in the order of earning: b at 2, then a at 1.
        Assert.Equal([2, 1], ZanthorelUserInventory.GetUserStickerInventory());
    }

    [Fact]
    public void ClothesAreEarnedByOrderSkippingFreeAndSkinlessItems()
    {
        using var run = new GameRun();
        var inventory = Inventory();
        // The skinless item has the lowest order among the locked ones, 1, and is passed over, so
        // the item with order 2 comes first and the one with order 5 follows. Their list positions
        // are 2 and 0, as stored.
        Assert.Equal("two", inventory.GiveUserMainCharacterCustom()?.skinName);
        Assert.Equal("five", inventory.GiveUserMainCharacterCustom()?.skinName);
        Assert.Null(inventory.GiveUserMainCharacterCustom());
        Assert.Equal([2, 0], ZanthorelUserInventory.GetUserMainCharacterCustomInventory());
    }

    [Fact]
    public void StoredListsRoundTripUnderAnyCultureAndDamageIsSetAside()
    {
        using var run = new GameRun();
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("fa-IR");
            var inventory = Inventory(Ship("First", locked: true, parts: 2));
            inventory.GiveUserSticker(0);
            inventory.GiveUserSpaceshipPart();
            // Either locked sticker may have been drawn, so the pattern accepts index 1 or 2, but
            // only in plain ASCII digits.
            Assert.Matches(@"^\[[12]\]$", Store.GetString(ZanthorelUserInventory.userStickerInventoryID));
            Assert.Equal("First", Assert.Single(ZanthorelUserInventory.GetUserSpaceshipInventory()).uniqueName);
        }
        finally
        {
            // The culture belongs to the thread and not to the run, so it is put back even when an
            // assertion fails; otherwise it could leak into later tests.
            CultureInfo.CurrentCulture = culture;
        }

        // The text "null" is valid JSON that parses to no list at all; readers must still get an
        // empty list.
        Store.SetString(ZanthorelUserInventory.userMainCharacterCustomDataInventoryID, "null");
        Assert.Empty(ZanthorelUserInventory.GetUserMainCharacterCustomInventory());

        // Text cut off in the middle reads as empty, but the raw value is kept under a second key
        // and the log names the damaged one. Earning then works again from an empty list.
        Store.SetString(ZanthorelUserInventory.userStickerInventoryID, "[1,");
        Assert.Empty(ZanthorelUserInventory.GetUserStickerInventory());
        Assert.Equal("[1,", Store.GetString(ZanthorelUserInventory.userStickerInventoryID + ".unreadable"));
        Assert.Contains(run.Logged, line => line.StartsWith("Error: Collections: \"Zanthorel_UserStickerInventory\"", StringComparison.Ordinal));
        Assert.NotNull(Inventory().GiveUserSticker(0));
    }
}
