using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

/// <summary>
/// The spaceship catalogue, read once a run from the packed content. Its order is the order of every
/// spaceship list and the order in which puzzle parts are awarded.
/// </summary>
public sealed class SpaceshipData
{
    public const string ContentPath = "collections/spaceships.json";

    private static readonly RunLocal<SpaceshipData?> Packed = new();

    public List<SpaceShipManager.SpaceShipItemData> spaceShipList = [];

    /// <summary>The packed catalogue with its pictures and templates; an unreadable file is logged and gives an empty one.</summary>
    public static SpaceshipData Load() => Packed.Value ??= Prepare(CatalogueFile.Read<SpaceshipData>(ContentPath) ?? new SpaceshipData());

    /// <summary>The row whose flying template carries the name, or none.</summary>
    public SpaceShipManager.SpaceShipItemData? Find(string uniqueName) =>
        spaceShipList.Find(row => row.UniqueName.Length > 0 && row.UniqueName == uniqueName);

    private static SpaceshipData Prepare(SpaceshipData data)
    {
        // Every ship's puzzle parts are pictures of their own: read them side by side.
        Engine.Current.Drawing.Sprites.Prepare(data.spaceShipList.SelectMany(row => row.pieces.Select(piece => piece.picture)));
        foreach (var row in data.spaceShipList)
        {
            row.spaceshipPuzzleParts = [.. row.pieces.Select(piece => Sprites.Get(piece.picture)).OfType<Sprite>()];
            SpaceshipTemplates.Attach(row);
        }

        return data;
    }
}
