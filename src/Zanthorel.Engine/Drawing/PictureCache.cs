using System.Collections.Concurrent;
using SkiaSharp;

namespace Zanthorel.Engine.Drawing;

/// <summary>One rasterised size of a vector picture. The image is never changed or disposed by the cache.</summary>
internal sealed class RasterEntry(SKImage image, long bytes, bool clearEdges, SKRectI shown)
{
    private long lastUse = Environment.TickCount64;

    public SKImage Image { get; } = image;

    public long Bytes { get; } = bytes;

    /// <summary>True when the raster's rim is transparent.</summary>
    public bool ClearEdges { get; } = clearEdges;

    /// <summary>The part of the raster with any pixel that shows, with a clear pixel round it where there is room.</summary>
    public SKRectI Shown { get; } = shown;

    public long LastUse => Volatile.Read(ref lastUse);

    /// <summary>Marks the entry as in use, so trimming keeps it.</summary>
    public void Touch() => Volatile.Write(ref lastUse, Environment.TickCount64);
}

/// <summary>
/// Parsed pictures and their rasters, shared by every run of the process: the entries are immutable,
/// so runs on other threads may draw them at once. Rasters past the budget are dropped, least recently
/// used first; a renderer that still holds one keeps drawing it.
/// </summary>
internal sealed class PictureCache
{
    private readonly ConcurrentDictionary<string, Lazy<PictureSource>> sources = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<RasterKey, Lazy<RasterEntry>> rasters = new();
    private readonly Lock trimGate = new();
    private long rasterBytes;

    public static PictureCache Shared { get; } = new();

    /// <summary>Bytes of rasters kept before the least recently used are dropped.</summary>
    public long RasterBudgetBytes { get; set; } = 512L * 1024 * 1024;

    public long RasterBytes => Interlocked.Read(ref rasterBytes);

    /// <summary>The source stored under <paramref name="key"/>, loaded once. A failed load is not kept, so it is tried again.</summary>
    public PictureSource Source(string key, Func<PictureSource> load)
    {
        var lazy = sources.GetOrAdd(key, static (_, load) => new Lazy<PictureSource>(load), load);
        try
        {
            return lazy.Value;
        }
        catch
        {
            sources.TryRemove(new KeyValuePair<string, Lazy<PictureSource>>(key, lazy));
            throw;
        }
    }

    /// <summary>The raster of a picture at exactly this size, made once however many runs ask for it.</summary>
    public RasterEntry Raster(VectorPicture picture, int width, int height)
    {
        var key = new RasterKey(picture, width, height);
        if (!rasters.TryGetValue(key, out var lazy))
        {
            lazy = rasters.GetOrAdd(key, static (key, cache) => new Lazy<RasterEntry>(() => cache.Make(key)), this);
        }

        var entry = lazy.Value;
        entry.Touch();
        return entry;
    }

    private RasterEntry Make(RasterKey key)
    {
        var entry = key.Picture.Rasterise(key.Width, key.Height);
        if (Interlocked.Add(ref rasterBytes, entry.Bytes) > RasterBudgetBytes)
        {
            Trim();
        }

        return entry;
    }

    private void Trim()
    {
        lock (trimGate)
        {
            var target = RasterBudgetBytes * 3 / 4;
            // The raster being made is not created yet, so it is never among those dropped.
            var made = rasters.Where(static pair => pair.Value.IsValueCreated).ToList();
            made.Sort(static (a, b) => a.Value.Value.LastUse.CompareTo(b.Value.Value.LastUse));
            foreach (var (key, lazy) in made)
            {
                if (Interlocked.Read(ref rasterBytes) <= target)
                {
                    break;
                }

                if (rasters.TryRemove(new KeyValuePair<RasterKey, Lazy<RasterEntry>>(key, lazy)))
                {
                    Interlocked.Add(ref rasterBytes, -lazy.Value.Bytes);
                }
            }
        }
    }

    private readonly record struct RasterKey(VectorPicture Picture, int Width, int Height);
}
