using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Spaceship.Sticker;

/// <summary>
/// What the child has collected: earned stickers, progress on the spaceship puzzles and earned clothes,
/// each one stored list, and the rules by which a reward grants the next item of each kind. Free items
/// are owned from the start and never stored.
/// </summary>
public sealed partial class ZanthorelUserInventory : Component
{
    public const string userStickerInventoryID = "Zanthorel_UserStickerInventory";
    public const string userSpaceshipInventoryID = "Zanthorel_UserSpaceshipInventory";
    public const string userMainCharacterCustomDataInventoryID = "Zanthorel_UserMainCharacterCustomDataInventory";

    /// <summary>The catalogues; the packed ones unless a scene sets others.</summary>
    public StickerData? stickerData;

    public SpaceshipData? spaceshipData;

    public MainCharacterCustomData? customData;

    private StickerData Stickers => stickerData ??= StickerData.Load();

    private SpaceshipData Spaceships => spaceshipData ??= SpaceshipData.Load();

    private MainCharacterCustomData Clothes => customData ??= MainCharacterCustomData.Load();

    public static List<int> GetUserStickerInventory() => StoredList.Read<int>(userStickerInventoryID);

    public static List<SpaceshipInventoryData> GetUserSpaceshipInventory() => StoredList.Read<SpaceshipInventoryData>(userSpaceshipInventoryID);

    public static List<int> GetUserMainCharacterCustomInventory() => StoredList.Read<int>(userMainCharacterCustomDataInventoryID);

    /// <summary>Unlocks the next part of the first earnable unfinished spaceship; (none, none) when every one is complete.</summary>
    public (SpaceShipManager.SpaceShipItemData? row, Sprite? part) GiveUserSpaceshipPart()
    {
        if (FindEarnableUnfinishedSpaceship() is not { } row)
        {
            return (null, null);
        }

        var entry = FindEntry(row);
        if (entry is null)
        {
            entry = new SpaceshipInventoryData(row.UniqueName);
        }
        else
        {
            entry.lastUnlockedPart = Math.Max(0, entry.lastUnlockedPart + 1);
        }

        AddOrUpdateSpaceship(entry);
        return (row, row.spaceshipPuzzleParts[entry.lastUnlockedPart]);
    }

    /// <summary>The stored index of the row's last unlocked part; -1 when it has none.</summary>
    public int GetSpaceshipLastUnlockedPart(SpaceShipManager.SpaceShipItemData spaceShipData) => FindEntry(spaceShipData)?.lastUnlockedPart ?? -1;

    /// <summary>Grants a random earnable sticker not yet owned, of the given kind unless it is 0; none when none is left.</summary>
    public StickerModel? GiveUserSticker(int stickerTypeFilter)
    {
        var owned = GetUserStickerInventory();
        var list = Stickers.stickerList;
        var candidates = Enumerable.Range(0, list.Count).Where(id => list[id].IsLocked && !owned.Contains(id)).ToList();
        if (stickerTypeFilter != 0)
        {
            candidates = candidates.FindAll(id => (int)list[id].StickerType == stickerTypeFilter);
        }

        if (candidates.Count == 0)
        {
            return null;
        }

        var chosen = candidates[Dice.Range(0, candidates.Count)];
        owned.Add(chosen);
        StoredList.Write(userStickerInventoryID, owned);
        return list[chosen];
    }

    /// <summary>Grants the earnable clothing item not yet owned that comes first in order; none when none is left.</summary>
    public MainCharacterCustomDataModel? GiveUserMainCharacterCustom()
    {
        var owned = GetUserMainCharacterCustomInventory();
        var list = Clothes.mainCharacterCustomDataList;
        var candidates = Enumerable.Range(0, list.Count)
            .Where(id => !string.IsNullOrEmpty(list[id].skinName) && list[id].isLock && !owned.Contains(id))
            .OrderBy(id => list[id].orderInList)
            .ToList();
        if (candidates.Count == 0)
        {
            return null;
        }

        owned.Add(candidates[0]);
        StoredList.Write(userMainCharacterCustomDataInventoryID, owned);
        return list[candidates[0]];
    }

    /// <summary>A shortcut for testers: unlocks every part of the spaceship now being earned.</summary>
    public void CompleteCurrentSpaceshipPuzzle()
    {
        if (FindEarnableUnfinishedSpaceship() is not { } row)
        {
            Log.Error("CompleteCurrentSpaceshipPuzzle: Failed to Complete Current Spaceship Puzzle!!");
            return;
        }

        var entry = FindEntry(row) ?? new SpaceshipInventoryData(row.UniqueName);
        entry.lastUnlockedPart = row.spaceshipPuzzleParts.Count - 1;
        AddOrUpdateSpaceship(entry);
    }

    // Parts go one spaceship at a time, in catalogue order. A row without parts could never be
    // completed, so it is passed over rather than granted a part that does not exist.
    private SpaceShipManager.SpaceShipItemData? FindEarnableUnfinishedSpaceship()
    {
        var stored = GetUserSpaceshipInventory();
        return Spaceships.spaceShipList.Find(row =>
            row.IsLocked
            && row.spaceshipPrefab is not null
            && row.puzzlePrefab is not null
            && row.spaceshipPuzzleParts.Count > 0
            && !stored.Exists(entry => entry.uniqueName == row.UniqueName && entry.GetUnlockPercent(row) >= 100));
    }

    private static SpaceshipInventoryData? FindEntry(SpaceShipManager.SpaceShipItemData row) =>
        GetUserSpaceshipInventory().Find(entry => entry.uniqueName == row.UniqueName);

    // The entry updated last stands last.
    private static void AddOrUpdateSpaceship(SpaceshipInventoryData entry)
    {
        var stored = GetUserSpaceshipInventory();
        stored.RemoveAll(other => other.uniqueName == entry.uniqueName);
        stored.Add(entry);
        StoredList.Write(userSpaceshipInventoryID, stored);
    }
}
