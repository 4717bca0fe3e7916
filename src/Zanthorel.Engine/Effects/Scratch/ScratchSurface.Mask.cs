using System.Numerics;
using SkiaSharp;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Effects;

public sealed partial class ScratchSurface
{
    /// <summary>Sprite pixels along each side of one mask cell.</summary>
    public const int CellPixels = 4;

    /// <summary>A cell counts as the picture's own when the picture there is at least this opaque (0 to 255).</summary>
    private const int OwnPixelAlpha = 128;

    private Sprite? gridSprite;
    private int columns;
    private int rows;
    private byte[] mask = [];
    private bool[] own = [];
    private int weightedCells;
    private long weightedSum;
    private int fullCells;
    private int clearCells;
    private byte fillOnBuild = 255;
    private int version;

    /// <summary>True while nothing is erased anywhere on the mask.</summary>
    internal bool IsUntouched => fullCells == mask.Length;

    /// <summary>True while everything is erased.</summary>
    internal bool IsAllErased => mask.Length > 0 && clearCells == mask.Length;

    private void FillAll(byte value)
    {
        fillOnBuild = value;
        if (!EnsureGrid())
        {
            return;
        }

        Array.Fill(mask, value);
        weightedSum = (long)value * weightedCells;
        fullCells = value == 255 ? mask.Length : 0;
        clearCells = value == 0 ? mask.Length : 0;
        version++;
    }

    /// <summary>Makes the grid for the renderer's sprite, when it is new; false while there is no sprite.</summary>
    private bool EnsureGrid()
    {
        var sprite = renderer?.Sprite;
        if (sprite is null)
        {
            return false;
        }

        if (ReferenceEquals(sprite, gridSprite))
        {
            return true;
        }

        gridSprite = sprite;
        columns = Math.Max(1, (int)MathF.Ceiling(sprite.PixelSize.X / CellPixels));
        rows = Math.Max(1, (int)MathF.Ceiling(sprite.PixelSize.Y / CellPixels));
        mask = new byte[columns * rows];
        own = OwnCells(sprite, columns, rows);
        weightedCells = own.Count(static o => o);
        FillAll(fillOnBuild);
        return true;
    }

    /// <summary>Which cells the picture itself covers, read from the picture drawn at the grid's size.</summary>
    private static bool[] OwnCells(Sprite sprite, int columns, int rows)
    {
        var drawn = sprite.ImageAt(1f / CellPixels);
        var info = new SKImageInfo(columns, rows, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"No {columns}×{rows} mask surface could be made.");
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(drawn.Image, new SKRect(0, 0, columns, rows), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var pixels = surface.PeekPixels();
        var cells = new bool[columns * rows];
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                cells[(y * columns) + x] = pixels.GetPixelColor(x, y).Alpha >= OwnPixelAlpha;
            }
        }

        return cells;
    }

    /// <summary>Paints a capsule of the brush's radius from one world point to another; true when any cell changed.</summary>
    private bool Paint(Vector2 fromWorld, Vector2 toWorld)
    {
        if (renderer is null || !EnsureGrid())
        {
            return false;
        }

        var a = ToCell(fromWorld);
        var b = ToCell(toWorld);
        var (radiusX, radiusY) = BrushInCells();
        if (!(radiusX > 0) || !(radiusY > 0) || !float.IsFinite(radiusX) || !float.IsFinite(radiusY))
        {
            return false;
        }

        var left = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, b.X) - radiusX - 1));
        var right = Math.Min(columns - 1, (int)MathF.Ceiling(MathF.Max(a.X, b.X) + radiusX + 1));
        var top = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, b.Y) - radiusY - 1));
        var bottom = Math.Min(rows - 1, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + radiusY + 1));
        var changed = false;
        var stretch = new Vector2(1 / radiusX, 1 / radiusY);
        var start = a * stretch;
        var end = b * stretch;
        var rim = (radiusX + radiusY) / 2;
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                // Distance in brush radii; the last cell of the rim is painted in part, so strokes have soft edges.
                var distance = DistanceToSegment(new Vector2(x + 0.5f, y + 0.5f) * stretch, start, end);
                var cover = Math.Clamp(((1 - distance) * rim) + 0.5f, 0, 1);
                if (cover > 0)
                {
                    changed |= Apply((y * columns) + x, cover);
                }
            }
        }

        if (changed)
        {
            version++;
        }

        return changed;
    }

    /// <summary>Brings one cell towards erased or restored by how much the brush covers it.</summary>
    private bool Apply(int cell, float cover)
    {
        var old = mask[cell];
        var target = (byte)MathF.Round(255 * (Mode == ScratchMode.Erase ? 1 - cover : cover));
        var value = Mode == ScratchMode.Erase ? Math.Min(old, target) : Math.Max(old, target);
        if (value == old)
        {
            return false;
        }

        mask[cell] = value;
        if (own[cell])
        {
            weightedSum += value - old;
        }

        fullCells += (value == 255 ? 1 : 0) - (old == 255 ? 1 : 0);
        clearCells += (value == 0 ? 1 : 0) - (old == 0 ? 1 : 0);
        return true;
    }

    /// <summary>A world point in cells of the grid: x to the right, y down from the picture's top, as the mask is stored.</summary>
    private Vector2 ToCell(Vector2 world)
    {
        var local = Node.WorldToLocal(new Vector3(world, 0));
        var x = renderer!.FlipX ? -local.X : local.X;
        var y = renderer.FlipY ? -local.Y : local.Y;
        var bounds = PictureBounds();
        var u = bounds.Width <= 0 ? 0 : (x - bounds.X) / bounds.Width;
        var v = bounds.Height <= 0 ? 0 : (bounds.YMax - y) / bounds.Height;
        return new Vector2(u * columns, v * rows);
    }

    private (float X, float Y) BrushInCells()
    {
        var bounds = PictureBounds();
        var scale = Node.WorldScale;
        var unitsX = BrushRadius / MathF.Abs(scale.X);
        var unitsY = BrushRadius / MathF.Abs(scale.Y);
        return (unitsX / bounds.Width * columns, unitsY / bounds.Height * rows);
    }

    /// <summary>The picture's rectangle in the node's units before any flip, as the renderer draws it.</summary>
    private Rect PictureBounds()
    {
        var shown = renderer!.LocalBounds;
        var x = renderer.FlipX ? -shown.XMax : shown.X;
        var y = renderer.FlipY ? -shown.YMax : shown.Y;
        return new Rect(x, y, shown.Width, shown.Height);
    }

    private static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var lengthSquared = along.LengthSquared();
        var t = lengthSquared <= 0 ? 0 : Math.Clamp(Vector2.Dot(point - a, along) / lengthSquared, 0, 1);
        return Vector2.Distance(point, a + (along * t));
    }
}
