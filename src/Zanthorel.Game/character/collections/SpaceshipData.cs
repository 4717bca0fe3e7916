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

    private static readonly RunLocal<Task<SpaceshipData?>?> Reading = new();

    public List<SpaceShipManager.SpaceShipItemData> spaceShipList = [];

    /// <summary>The packed catalogue with its pictures and templates; an unreadable file is logged and gives an empty one.</summary>
    public static SpaceshipData Load() => Packed.Value ??= Prepare(Read() ?? new SpaceshipData());

    /// <summary>
    /// Begins reading the catalogue on another thread, for a scene whose spaceship is made while it is
    /// built: the run's first <see cref="Load"/> takes what was read instead of reading it itself.
    /// </summary>
    public static void ReadAhead()
    {
        if (Packed.Value is null)
        {
            Reading.Value ??= Engine.Current.InBackground(() => CatalogueFile.Read<SpaceshipData>(ContentPath));
        }
    }

    private static SpaceshipData? Read()
    {
        var reading = Reading.Value;
        Reading.Value = null;
        return reading is null ? CatalogueFile.Read<SpaceshipData>(ContentPath) : reading.GetAwaiter().GetResult();
    }

    /// <summary>The row whose flying template carries the name, or none.</summary>
    public SpaceShipManager.SpaceShipItemData? Find(string uniqueName) =>
        spaceShipList.Find(row => row.UniqueName.Length > 0 && row.UniqueName == uniqueName);

    private static SpaceshipData Prepare(SpaceshipData data)
    {
        // Every ship's puzzle parts are pictures of their own, shown only by prizes and the album:
        // they are read side by side on other threads while the scene that asked goes on.
        var parts = data.spaceShipList.SelectMany(row => row.pieces.Select(piece => piece.picture)).ToList();
        Engine.Current.Drawing.Sprites.PrepareInBackground(() => parts);
        foreach (var row in data.spaceShipList)
        {
            SpaceshipTemplates.Attach(row);
        }

        return data;
    }
}
