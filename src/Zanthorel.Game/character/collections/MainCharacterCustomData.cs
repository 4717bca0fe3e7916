using Zanthorel.Engine;

/// <summary>The clothing catalogue, read once a run from the packed content and never changed.</summary>
public sealed class MainCharacterCustomData
{
    public const string ContentPath = "collections/outfits.json";

    private static readonly RunLocal<MainCharacterCustomData?> Packed = new();

    public List<MainCharacterCustomDataModel> mainCharacterCustomDataList = [];

    /// <summary>The packed catalogue; an unreadable file is logged and gives an empty one.</summary>
    public static MainCharacterCustomData Load() => Packed.Value ??= CatalogueFile.Read<MainCharacterCustomData>(ContentPath) ?? new MainCharacterCustomData();
}
