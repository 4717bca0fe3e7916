using SkiaSharp;
using Topten.RichTextKit;

namespace Zanthorel.Engine.Text;

/// <summary>
/// The game's typefaces, read once per process from a content folder. They are read-only once
/// loaded, so every run shares them.
/// </summary>
internal static class Typefaces
{
    private const string Family = "Vazirmatn";

    private static readonly Lock Gate = new();
    private static readonly Dictionary<(string Folder, FontWeight Weight), SKTypeface> Loaded = [];
    private static readonly Dictionary<string, FontMapper> Mappers = [];
    private static readonly Dictionary<string, Task> Warmings = [];

    static Typefaces()
    {
        // Only the packed font draws, so a character it lacks shows the same on every machine and is
        // reported, instead of borrowing whatever font this machine happens to have.
        FontFallback.CharacterMatcher = new PackedFontOnly();
    }

    /// <summary>
    /// Reads the packed typefaces of a content folder on another thread, once a process, and shapes and
    /// paints a line in each, so the first label a scene draws does not wait for the font files and
    /// the shaper's first use. A folder without the font files is left to <see cref="Get"/> to report.
    /// </summary>
    public static Task WarmInBackground(string contentFolder)
    {
        lock (Gate)
        {
            if (!Warmings.TryGetValue(contentFolder, out var warming))
            {
                warming = Task.Run(() => Warm(contentFolder));
                Warmings[contentFolder] = warming;
            }

            return warming;
        }
    }

    /// <summary>True when the typeface of this weight has been read from the folder.</summary>
    public static bool IsLoaded(string contentFolder, FontWeight weight)
    {
        lock (Gate)
        {
            return Loaded.ContainsKey((contentFolder, weight));
        }
    }

    private static void Warm(string contentFolder)
    {
        var weights = Enum.GetValues<FontWeight>();
        if (!weights.All(weight => TryLoad(contentFolder, weight)))
        {
            return;
        }

        var block = new TextBlock { FontMapper = MapperFor(contentFolder) };
        foreach (var weight in weights)
        {
            block.AddText("سلام، ۱۲۳ Hello 123 ", new Style { FontWeight = (int)weight, FontSize = 24 });
        }

        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        block.Paint(surface.Canvas);
    }

    /// <summary>Reads a typeface unless it is read already; false, quietly, when its file is missing or unreadable.</summary>
    private static bool TryLoad(string contentFolder, FontWeight weight)
    {
        lock (Gate)
        {
            return LoadedOrRead(contentFolder, weight) is not null;
        }
    }

    // Under the gate.
    private static SKTypeface? LoadedOrRead(string contentFolder, FontWeight weight)
    {
        if (Loaded.TryGetValue((contentFolder, weight), out var typeface))
        {
            return typeface;
        }

        var path = PathOf(contentFolder, weight);
        if ((File.Exists(path) ? SKTypeface.FromFile(path) : null) is not { } loaded)
        {
            return null;
        }

        Loaded[(contentFolder, weight)] = loaded;
        return loaded;
    }

    private static string PathOf(string contentFolder, FontWeight weight) =>
        Path.Combine(contentFolder, "fonts", $"{Family}_{(int)weight}{weight}.ttf");

    /// <summary>The typeface of a weight from the fonts folder under <paramref name="contentFolder"/>.</summary>
    public static SKTypeface Get(string contentFolder, FontWeight weight)
    {
        lock (Gate)
        {
            if (LoadedOrRead(contentFolder, weight) is { } typeface)
            {
                return typeface;
            }

            Log.Error($"The font file \"{PathOf(contentFolder, weight)}\" is missing or unreadable; text falls back to the system's default font.");
            return SKTypeface.Default;
        }
    }

    /// <summary>A font mapper that gives the packed typeface nearest to a style's weight.</summary>
    public static FontMapper MapperFor(string contentFolder)
    {
        lock (Gate)
        {
            if (!Mappers.TryGetValue(contentFolder, out var mapper))
            {
                mapper = new PackedFontMapper(contentFolder);
                Mappers[contentFolder] = mapper;
            }

            return mapper;
        }
    }

    /// <summary>The packed weight nearest to a numeric weight.</summary>
    public static FontWeight Nearest(int weight) => weight switch
    {
        < 550 => FontWeight.Regular,
        < 750 => FontWeight.Bold,
        _ => FontWeight.ExtraBold,
    };

    private sealed class PackedFontMapper(string contentFolder) : FontMapper
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => Get(contentFolder, Nearest(style.FontWeight));
    }

    private sealed class PackedFontOnly : ICharacterMatcher
    {
        public SKTypeface MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) => null!;
    }
}
