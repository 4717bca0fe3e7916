using Zanthorel.Engine;

namespace Zanthorel.Spaceship.Sticker;

/// <summary>The stickers a child may use: those earned, in the order they came, then every free one in catalogue order.</summary>
public static class StickerListing
{
    public static List<(StickerModel Model, int Index)> Available(StickerData catalogue)
    {
        var list = catalogue.stickerList;
        var usable = new List<(StickerModel, int)>();
        foreach (var owned in ZanthorelUserInventory.GetUserStickerInventory())
        {
            if (owned >= 0 && owned < list.Count)
            {
                usable.Add((list[owned], owned));
            }
        }

        for (var index = 0; index < list.Count; index++)
        {
            if (!list[index].IsLocked)
            {
                usable.Add((list[index], index));
            }
        }

        return usable;
    }

    /// <summary>Fills <paramref name="content"/> with an entry for every usable sticker, after clearing it.</summary>
    public static void Fill(Node content, Template entryTemplate, StickerData catalogue)
    {
        foreach (var child in content.Children.ToList())
        {
            World.DestroyNow(child);
        }

        foreach (var (model, index) in Available(catalogue))
        {
            entryTemplate.Instantiate(content).GetComponentInChildren<StickerUIObject>(includeInactive: true)?.SetData(model, index);
        }
    }

    /// <summary>
    /// How many empty places follow <paramref name="shown"/> stickers on a page of <paramref name="columns"/>:
    /// one for every sticker of the catalogue not shown yet, at least a page of <paramref name="page"/> in all,
    /// and the last row whole.
    /// </summary>
    public static int PlacesToFill(int shown, int catalogued, int columns, int page)
    {
        columns = Math.Max(1, columns);
        var all = Math.Max(shown, Math.Max(catalogued, page));
        return ((all + columns - 1) / columns * columns) - shown;
    }

    /// <summary>Shows again the first entry of <paramref name="content"/> for sticker <paramref name="indexID"/>.</summary>
    public static void Enable(Node content, int indexID)
    {
        foreach (var entry in content.Children)
        {
            if (entry.ChildCount > 0 && entry.GetChild(0).GetComponent<StickerUIObject>() is { } item && item.IndexID == indexID)
            {
                entry.SetActive(true);
                return;
            }
        }
    }
}
