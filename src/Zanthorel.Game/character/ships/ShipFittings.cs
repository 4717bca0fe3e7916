using System.Numerics;
using Zanthorel.Engine;

/// <summary>
/// Where a spaceship's cockpit dome, engine flame or sparks, and blinking lights sit on its picture,
/// read once a run from the packed content. A ship with no entry gets a dome on top and sparks below.
/// </summary>
internal sealed class ShipFittings
{
    public const string ContentPath = "art/ships/fittings.json";

    private static readonly RunLocal<Dictionary<string, ShipFittings>?> Packed = new();

    public float[] dome = [0, 0.6f];

    /// <summary>The dome's size; the character sits in it at the same share.</summary>
    public float domeScale = 1;

    /// <summary>x, y and the angle that turns the flame from pointing down; none for a ship that sparks.</summary>
    public float[]? flame;

    public float[] sparks = [0, -0.8f];

    public List<float[]> lights = [];

    public Vector2 Dome => At(dome);

    public Vector2 Sparks => At(sparks);

    public IEnumerable<Vector2> Lights => lights.Where(light => light.Length >= 2).Select(At);

    public static ShipFittings Of(string shipName)
    {
        var all = Packed.Value ??= CatalogueFile.Read<Catalogue>(ContentPath)?.ships ?? [];
        return all.TryGetValue(shipName, out var fittings) ? fittings : new ShipFittings();
    }

    private static Vector2 At(float[] point) => point.Length >= 2 ? new Vector2(point[0], point[1]) : Vector2.Zero;

    internal sealed class Catalogue
    {
        public Dictionary<string, ShipFittings> ships = [];
    }
}
