using System.Collections.Concurrent;
using SkiaSharp;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Engine.Drawing;

/// <summary>One rasterised size of a vector picture. The image is never changed or disposed by the cache.</summary>
internal sealed class RasterEntry(SKImage image, long bytes, bool clearEdges, SKRectI shown)
{
    private readonly HashSet<Scene> askers = [];
    private long lastUse = Environment.TickCount64;
    private bool keptForGood;
    private SKPath? cells;
    private bool cellsFound;

    public SKImage Image { get; } = image;

    public long Bytes { get; } = bytes;

    /// <summary>True when the raster's rim is transparent.</summary>
    public bool ClearEdges { get; } = clearEdges;

    /// <summary>The part of the raster with any pixel that shows, with a clear pixel round it where there is room.</summary>
    public SKRectI Shown { get; } = shown;

    public long LastUse => Volatile.Read(ref lastUse);

    /// <summary>
    /// Where the raster shows, as one outline round its cells that show (<see cref="Drawing.ShownCells"/>),
    /// in raster pixels; found at its first filtered draw, none when it is not worth it. The outline is
    /// never changed, so runs on other threads may clip by it at once.
    /// </summary>
    public SKPath? ShownCells
    {
        get
        {
            if (!Volatile.Read(ref cellsFound))
            {
                // Two threads may both look; they find the same, and one outline is kept.
                var found = Drawing.ShownCells.Outline(Image);
                if (Interlocked.CompareExchange(ref cells, found, null) is not null)
                {
                    found?.Dispose();
                }

                Volatile.Write(ref cellsFound, true);
            }

            return Volatile.Read(ref cells);
        }
    }

    /// <summary>Marks the entry as in use, so trimming keeps it.</summary>
    public void Touch() => Volatile.Write(ref lastUse, Environment.TickCount64);

    /// <summary>Notes the scene whose drawing asked for the raster; an ask outside any scene's drawing keeps it until trimmed.</summary>
    public void AskedBy(Scene? scene)
    {
        lock (askers)
        {
            if (scene is null)
            {
                keptForGood = true;
            }
            else
            {
                askers.Add(scene);
            }
        }
    }

    /// <summary>True when asked for outside any scene's drawing, as a picture made ahead is: kept until trimmed.</summary>
    public bool KeptForGood
    {
        get
        {
            lock (askers)
            {
                return keptForGood;
            }
        }
    }

    /// <summary>Forgets a scene that has gone; true when it was the last one that asked for the raster.</summary>
    public bool Forget(Scene scene)
    {
        lock (askers)
        {
            return askers.Remove(scene) && askers.Count == 0 && !keptForGood;
        }
    }
}

/// <summary>
/// Parsed pictures and their rasters, shared by every run of the process: the entries are immutable,
/// so runs on other threads may draw them at once. A raster is kept while a scene that asked for it
/// is loaded, so what only a scene that has gone drew goes with it, and what the scenes still there
/// drew stays; rasters past the budget are dropped too, least recently used first. A renderer that
/// still holds a dropped raster keeps drawing it.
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

    /// <summary>
    /// The raster of a picture at exactly this size, made once however many runs ask for it, and kept
    /// for <paramref name="asker"/> until it unloads (for good when none).
    /// </summary>
    public RasterEntry Raster(VectorPicture picture, int width, int height, Scene? asker)
    {
        var key = new RasterKey(picture, width, height);
        if (!rasters.TryGetValue(key, out var lazy))
        {
            lazy = rasters.GetOrAdd(key, static (key, cache) => new Lazy<RasterEntry>(() => cache.Make(key)), this);
        }

        var entry = lazy.Value;
        entry.Touch();
        entry.AskedBy(asker);
        return entry;
    }

    /// <summary>
    /// Starts making the raster of a picture at exactly this size on a worker thread, unless it is
    /// made or being made already; <see cref="Raster"/> then finds it made, or waits for the worker.
    /// Nothing keeps it for a scene until a drawer asks for it so.
    /// </summary>
    public void MakeAhead(VectorPicture picture, int width, int height)
    {
        var key = new RasterKey(picture, width, height);
        var lazy = rasters.GetOrAdd(key, static (key, cache) => new Lazy<RasterEntry>(() => cache.Make(key)), this);
        if (!lazy.IsValueCreated)
        {
            ThreadPool.QueueUserWorkItem(static lazy => MakeNow(lazy), lazy, preferLocal: false);
        }
    }

    private static void MakeNow(Lazy<RasterEntry> lazy)
    {
        try
        {
            _ = lazy.Value;
        }
        catch (Exception)
        {
            // The lazy value keeps the failure: the drawer that asks for the raster meets it there, on its
            // own thread, where the engine reports it; thrown here, it would end the process.
        }
    }

    /// <summary>Drops the rasters that no scene but <paramref name="scene"/>, now gone, asked for; true when it dropped any.</summary>
    public bool Forget(Scene scene)
    {
        var dropped = false;
        foreach (var (key, lazy) in rasters)
        {
            if (lazy.IsValueCreated && lazy.Value.Forget(scene) && rasters.TryRemove(new KeyValuePair<RasterKey, Lazy<RasterEntry>>(key, lazy)))
            {
                Interlocked.Add(ref rasterBytes, -lazy.Value.Bytes);
                dropped = true;
            }
        }

        return dropped;
    }

    /// <summary>
    /// Drops the rasters no drawer has shown for <paramref name="idle"/>, but those made ahead: a scene
    /// that stays loaded for long, as the list under the exercises does, would otherwise keep every size
    /// of every picture it ever showed. A drawer that still holds one keeps drawing it; the rest go.
    /// </summary>
    public void ForgetIdle(TimeSpan idle)
    {
        var shownBefore = Environment.TickCount64 - (long)idle.TotalMilliseconds;
        foreach (var (key, lazy) in rasters)
        {
            if (lazy.IsValueCreated && lazy.Value.LastUse < shownBefore && !lazy.Value.KeptForGood && rasters.TryRemove(new KeyValuePair<RasterKey, Lazy<RasterEntry>>(key, lazy)))
            {
                Interlocked.Add(ref rasterBytes, -lazy.Value.Bytes);
            }
        }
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
