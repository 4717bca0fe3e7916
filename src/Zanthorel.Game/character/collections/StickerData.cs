using Zanthorel.Engine;
using Zanthorel.Spaceship.Sticker;

/// <summary>The sticker catalogue, read once a run from the packed content and never changed.</summary>
public sealed class StickerData
{
    public const string ContentPath = "collections/stickers.json";

    private static readonly RunLocal<StickerData?> Packed = new();

    public List<StickerModel> stickerList = [];

    /// <summary>The packed catalogue; an unreadable file is logged and gives an empty one.</summary>
    public static StickerData Load() => Packed.Value ??= CatalogueFile.Read<StickerData>(ContentPath) ?? new StickerData();
}
