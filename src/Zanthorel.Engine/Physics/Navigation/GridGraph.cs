using System.Numerics;

namespace Zanthorel.Engine.Physics.Navigation;

/// <summary>
/// A grid of square cells over a world rectangle, each walkable or not, and the shortest ways across
/// it. A scan blocks the cells that overlap colliders on <see cref="ObstacleLayers"/> and, when
/// <see cref="GroundLayers"/> is set, also every cell that overlaps none of those (a road of markers
/// is walkable, the rest is not). Cells can be set by hand after a scan. The first search scans when
/// nothing has yet.
/// </summary>
public sealed partial class GridGraph : Component
{
    private bool[] walkable = [];
    private int width;
    private int height;

    /// <summary>The world rectangle the grid covers; cells start at its lower left corner.</summary>
    public Rect Area { get; set; } = new(-10, -5, 20, 10);

    /// <summary>The side of a cell in world units.</summary>
    public float CellSize { get; set; } = 0.5f;

    /// <summary>Layers whose colliders block the cells they overlap.</summary>
    public uint ObstacleLayers { get; set; }

    /// <summary>When not zero, only cells over a collider of these layers are walkable.</summary>
    public uint GroundLayers { get; set; }

    /// <summary>How wide the probe of a cell is, as a share of the cell: 1 tests a circle as wide as the cell.</summary>
    public float ProbeDiameter { get; set; } = 1f;

    /// <summary>Ways may cut across corners between two walkable cells; never past a blocked one.</summary>
    public bool Diagonals { get; set; } = true;

    /// <summary>
    /// Pulls each way tight: a corner is cut wherever the straight line stays on walkable cells, so a
    /// way runs at the angle of the ground it crosses, not only in the grid's eight directions.
    /// </summary>
    public bool Smooth { get; set; }

    /// <summary>When above 0, the straight stretches of a smoothed way get a point at least this often, in world units.</summary>
    public float PointSpacing { get; set; }

    public int Width => width;

    public int Height => height;

    /// <summary>True once the grid has been scanned.</summary>
    public bool IsScanned => walkable.Length > 0;

    /// <summary>Measures every cell against the colliders as they stand now.</summary>
    public void Scan()
    {
        var size = MathF.Max(1e-3f, CellSize);
        width = Math.Max(1, (int)MathF.Ceiling(Area.Width / size));
        height = Math.Max(1, (int)MathF.Ceiling(Area.Height / size));
        walkable = new bool[width * height];
        var radius = size * MathF.Max(0, ProbeDiameter) / 2;
        var physics = Engine.Physics;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var center = CenterOf(x, y);
                var onGround = GroundLayers == 0 || physics.OverlapCircle(center, radius, GroundLayers) is not null;
                var blocked = ObstacleLayers != 0 && physics.OverlapCircle(center, radius, ObstacleLayers) is not null;
                walkable[Index(x, y)] = onGround && !blocked;
            }
        }
    }

    public bool IsWalkable(int x, int y)
    {
        EnsureScanned();
        return Contains(x, y) && walkable[Index(x, y)];
    }

    /// <summary>Opens or blocks one cell by hand.</summary>
    public void SetWalkable(int x, int y, bool open)
    {
        EnsureScanned();
        if (Contains(x, y))
        {
            walkable[Index(x, y)] = open;
        }
    }

    /// <summary>The cell a world point lies in, held to the grid's edge.</summary>
    public (int X, int Y) CellAt(Vector2 point)
    {
        EnsureScanned();
        var size = MathF.Max(1e-3f, CellSize);
        var x = (int)MathF.Floor((point.X - Area.X) / size);
        var y = (int)MathF.Floor((point.Y - Area.Y) / size);
        return (Math.Clamp(x, 0, width - 1), Math.Clamp(y, 0, height - 1));
    }

    public Vector2 CenterOf(int x, int y)
    {
        var size = MathF.Max(1e-3f, CellSize);
        return new Vector2(Area.X + ((x + 0.5f) * size), Area.Y + ((y + 0.5f) * size));
    }

    protected internal override void OnStart() => EnsureScanned();

    private void EnsureScanned()
    {
        if (!IsScanned)
        {
            Scan();
        }
    }

    private bool Contains(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    private int Index(int x, int y) => (y * width) + x;
}
