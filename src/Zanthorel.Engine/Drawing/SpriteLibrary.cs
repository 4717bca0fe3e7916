namespace Zanthorel.Engine.Drawing;

/// <summary>
/// The run's pictures by name: "art/backdrops/farm" is an SVG or PNG file of the content folder,
/// "icon:cow" a picture of the picture package. Each name is looked up once a run. A missing picture
/// is a warning and draws nothing; under strict runs (the test hosts) it is an error, unless the
/// caller marks it optional.
/// </summary>
public sealed class SpriteLibrary
{
    /// <summary>Names with this prefix are pictures of the picture package.</summary>
    public const string IconPrefix = "icon:";

    private static readonly string[] Extensions = [".svg", ".png"];

    private readonly Engine engine;
    private readonly Dictionary<string, Sprite?> byName = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly List<Task<(string[] Wanted, Sprite?[] Read)>> readings = [];

    internal SpriteLibrary(Engine engine) => this.engine = engine;

    /// <summary>The picture of that name, or none when there is no such picture.</summary>
    public Sprite? Get(string name, bool optional = false)
    {
        if (!byName.TryGetValue(name, out var sprite))
        {
            sprite = Load(name, optional);
            byName[name] = sprite;
        }
        else if (sprite is null && !optional)
        {
            ReportMissing(name);
        }

        return sprite;
    }

    /// <summary>
    /// Reads these pictures side by side on several threads, so a scene with many different pictures
    /// (a list of tiles) opens at once; a later <see cref="Get"/> finds them read. Missing and broken
    /// pictures are left for <see cref="Get"/> to report.
    /// </summary>
    public void Prepare(IEnumerable<string> names)
    {
        Collect();
        var wanted = Wanted(names);
        Keep(wanted, ReadSideBySide(wanted));
    }

    /// <summary>
    /// Like <see cref="Prepare"/>, but returns at once: <paramref name="names"/> is asked on another
    /// thread, in this run, and the pictures are read there side by side while this thread goes on
    /// building. A later preparation keeps what the reading has read once it has ended, and waits for
    /// none still going; a <see cref="Get"/> meanwhile finds its picture through the shared cache,
    /// waiting only for a file that is being read at that moment.
    /// </summary>
    public void PrepareInBackground(Func<IEnumerable<string>> names)
    {
        Collect();
        readings.Add(engine.InBackground(() =>
        {
            var wanted = names().Where(name => !string.IsNullOrEmpty(name)).Distinct(StringComparer.Ordinal).ToArray();
            return (wanted, ReadSideBySide(wanted));
        }));
    }

    private string[] Wanted(IEnumerable<string> names) =>
        names.Where(name => !string.IsNullOrEmpty(name) && !byName.ContainsKey(name)).Distinct(StringComparer.Ordinal).ToArray();

    private Sprite?[] ReadSideBySide(string[] wanted)
    {
        var read = new Sprite?[wanted.Length];
        engine.SideBySide(wanted.Length, i =>
        {
            try
            {
                read[i] = LoadQuietly(wanted[i]);
            }
            catch (Exception)
            {
                // Read again, and reported, by the Get that asks for it.
            }
        });
        return read;
    }

    /// <summary>
    /// Keeps what the readings begun in the background and ended since have read. One still going is
    /// not waited for: a scene that prepares its own pictures must not stand behind a long read ahead.
    /// </summary>
    private void Collect()
    {
        for (var i = readings.Count - 1; i >= 0; i--)
        {
            var task = readings[i];
            if (!task.IsCompleted)
            {
                continue;
            }

            readings.RemoveAt(i);
            try
            {
                var (wanted, read) = task.GetAwaiter().GetResult();
                Keep(wanted, read);
            }
            catch (Exception exception)
            {
                // Only a head start is lost: each picture is still read when it is asked for.
                Log.Warning($"Reading pictures ahead failed: {exception.Message}");
            }
        }
    }

    // A picture put under a name meanwhile stays: it stands before the file of that name.
    private void Keep(string[] wanted, Sprite?[] read)
    {
        for (var i = 0; i < wanted.Length; i++)
        {
            if (read[i] is { } sprite)
            {
                byName.TryAdd(wanted[i], sprite);
            }
        }
    }

    /// <summary>Puts a picture made in code under a name, in place of any file of that name.</summary>
    public void Add(string name, Sprite sprite) => byName[name] = sprite;

    private Sprite? Load(string name, bool optional)
    {
        try
        {
            var sprite = LoadQuietly(name);
            if (sprite is null && !optional)
            {
                ReportMissing(name);
            }

            return sprite;
        }
        catch (Exception exception)
        {
            // A broken file is a fault of the content, not of the caller: it is reported and drawn as nothing.
            Report(name, $"Picture \"{name}\" could not be read: {exception.Message}");
            return null;
        }
    }

    private static Sprite? LoadQuietly(string name) =>
        name.StartsWith(IconPrefix, StringComparison.Ordinal) ? LoadIcon(name[IconPrefix.Length..]) : LoadFile(name);

    private static Sprite? LoadIcon(string iconName)
    {
        var file = ContentFiles.Resolve(IconLibrary.RelativePath);
        return File.Exists(file) && IconLibrary.At(file).Contains(iconName) ? Sprite.Icon(iconName) : null;
    }

    private static Sprite? LoadFile(string name)
    {
        if (Path.HasExtension(name))
        {
            return Open(ContentFiles.Inside(name));
        }

        foreach (var extension in Extensions)
        {
            if (Open(ContentFiles.Inside(name + extension)) is { } sprite)
            {
                return sprite;
            }
        }

        return null;
    }

    private static Sprite? Open(string? full)
    {
        if (full is null || !File.Exists(full))
        {
            return null;
        }

        return string.Equals(Path.GetExtension(full), ".svg", StringComparison.OrdinalIgnoreCase) ? Sprite.FromSvg(full) : Sprite.FromPng(full);
    }

    private void ReportMissing(string name) => Report(name, $"Picture \"{name}\" is missing from the content.");

    // Said once a run for each name, so a missing picture in a loop does not flood the log.
    private void Report(string name, string message)
    {
        if (!reported.Add(name))
        {
            return;
        }

        if (engine.Options.StrictErrors)
        {
            Log.Error(message);
        }
        else
        {
            Log.Warning(message);
        }
    }
}

/// <summary>Shortcuts to the current run's pictures.</summary>
public static class Sprites
{
    /// <summary>The picture of that name ("art/backdrops/farm", "icon:cow"), or none.</summary>
    public static Sprite? Get(string name, bool optional = false) => Engine.Current.Drawing.Sprites.Get(name, optional);
}
