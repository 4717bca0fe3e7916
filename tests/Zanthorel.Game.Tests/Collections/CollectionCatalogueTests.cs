/*
 * Checks the packed ships, stickers and clothes against minimum counts and uniqueness rules, then
 * the puzzle and the album badge that present what was earned. The first two tests start from
 * PackedRun, which copies the packed files into the run before any catalogue is loaded. The badge
 * test needs no catalogue: its handlers meet only through one stored value.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.UI;
using Zanthorel.Game.Tests.Fixture;
using Zanthorel.Spaceship.Sticker;

namespace Zanthorel.Game.Tests.Collections;

public sealed class CollectionCatalogueTests
{
    // The catalogues and their pictures as packed beside the tests, in the run's own content folder.
    private static GameRun PackedRun() => new(platform =>
    {
        var packed = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.EnumerateFiles(Path.Combine(packed, "collections"), "*", SearchOption.AllDirectories))
        {
            // Content is keyed by its path relative to the packed folder, so names keep their
            // "collections" prefix, just as they lie on disk.
            platform.AddContent(Path.GetRelativePath(packed, file), File.ReadAllText(file));
        }
    });

    [Fact]
    public void ThePackedCataloguesOfferEnoughToCollect()
    {
        using var run = PackedRun();
        var ships = SpaceshipData.Load().spaceShipList;
        Assert.True(ships.Count >= 5);
        Assert.Equal(3, ships.Select(ship => ship.spaceshipType).Distinct().Count());
        Assert.True(ships.Count(ship => !ship.IsLocked) >= 2);
        Assert.All(ships, ship => Assert.NotNull(ship.spaceshipImage));
        Assert.DoesNotContain(ships, ship => ship.IsTutorial);
        Assert.All(ships.Where(ship => ship.IsLocked), ship =>
        {
            Assert.NotNull(ship.puzzlePrefab);
            // A locked ship is earned part by part, so it needs a puzzle, one part picture for
            // each piece, and more than one part.
            Assert.Equal(ship.pieces.Count, ship.spaceshipPuzzleParts.Count);
            Assert.True(ship.spaceshipPuzzleParts.Count > 1);
        });
        Assert.Equal(ships.Count, ships.Select(ship => ship.UniqueName).Distinct().Count());

        var stickers = StickerData.Load().stickerList;
        Assert.True(stickers.Count >= 30);
        Assert.Equal([StickerType.Cartoon, StickerType.Doll, StickerType.Emoji], stickers.Select(sticker => sticker.StickerType).Distinct().Order());
        using var icons = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "pictures", "icons.json")));
        var iconNames = icons.RootElement.GetProperty("icons");
        // A sticker's picture is a reference such as "icon:star"; cutting the five-character
        // prefix leaves "star", which must be a key in icons.json. The reference doubles as the
        // failure message.
        Assert.All(stickers, sticker => Assert.True(iconNames.TryGetProperty(sticker.picture["icon:".Length..], out _), sticker.picture));

        var clothes = MainCharacterCustomData.Load().mainCharacterCustomDataList;
        Assert.True(clothes.Count >= 10);
        Assert.Contains(clothes, item => item.skinName == "hero");
        Assert.All(clothes, item => Assert.NotNull(item.clothImage));
        // Clothes are handed out by orderInList, so two items with the same number would have no
        // defined order between them.
        Assert.Equal(clothes.Count, clothes.Select(item => item.orderInList).Distinct().Count());
    }

    [Fact]
    public void AnEarnedShipsPuzzleLightsItsPartsAndCompletesOnlyWhenAllAreWhite()
    {
        using var run = PackedRun();
        var ship = SpaceshipData.Load().spaceShipList.First(row => row.IsLocked);
        var puzzle = ship.puzzlePrefab!.Instantiate().GetComponent<SpaceshipPuzzleHandler>()!;
        var slots = puzzle.puzzleParts.Count;

        puzzle.InitializePuzzle(slots + 1);
        Assert.DoesNotContain(puzzle.puzzleParts, SpaceshipPuzzleHandler.IsPlaced);
        // This call leaves just the last part unlit: the puzzle is incomplete here, yet whitening
        // that one part below completes it.
        puzzle.InitializePuzzle(slots - 1);
        Assert.False(puzzle.IsPuzzleCompleted);
        Assert.Same(puzzle.puzzleParts[^1], puzzle.GetPuzzlePartByIndex(ship.spaceshipPuzzleParts[^1]));

        // Completion allows a tiny rounding error in the colour: an alpha short of 1 by 0.00001
        // still counts as unplaced, while one short by 0.000001 counts as white.
        puzzle.puzzleParts[^1].Color = new Color(1, 1, 1, 0.99999f);
        Assert.False(puzzle.IsPuzzleCompleted);
        puzzle.puzzleParts[^1].Color = new Color(1, 1, 1, 0.999999f);
        Assert.True(puzzle.IsPuzzleCompleted);
    }

    [Fact]
    public void TheBadgeKeepsTheLastPrizeKindAndClearingForgetsIt()
    {
        using var run = new GameRun();
        const string key = "Zanthorel_SpaceshipAlbumButton";
        // Each call makes a separate handler on the same key, with its icon fully transparent, so
        // a second badge can show what survives outside the first.
        SpaceshipAlbumButtonIconHandler Badge() => new Node("button").Add(new SpaceshipAlbumButtonIconHandler
        {
            SpaceshipAlbumButtonID = key,
            iconImage = new Node("badge").Add(new UiImage { Color = Color.White.WithAlpha(0) }),
        });

        var badge = Badge();
        Assert.False(badge.DidRecieveNewReward);
        Assert.Equal(SpaceshipAlbumButtonIconHandler.PrizeType.None, badge.RewardType);
        badge.ClearNewPrize();
        Assert.False(Store.HasKey(key));

        badge.RecieveNewPrize(SpaceshipAlbumButtonIconHandler.PrizeType.Spaceship);
        badge.RecieveNewPrize(SpaceshipAlbumButtonIconHandler.PrizeType.Sticker);
        // The later prize replaces the earlier one, and Sticker is stored as 1. The default of -5
        // is no stored value used here, so a missing key could not pass for a result.
        Assert.Equal(1, Store.GetInt(key, -5));

        var another = Badge();
        run.Step(30);
        Assert.True(another.DidRecieveNewReward);
        Assert.Equal(1f, another.iconImage!.Color.A, 3);

        another.ClearNewPrize();
        run.Step(40);
        // Clearing writes -1 and keeps the key, whereas clearing a badge that never had a prize,
        // as above, writes nothing. The first badge then reports no reward too, though the second
        // one was cleared.
        Assert.Equal(-1, Store.GetInt(key, -5));
        Assert.False(badge.DidRecieveNewReward);
        Assert.Equal(0f, another.iconImage.Color.A, 3);
    }
}
