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

    static Typefaces()
    {
        // Only the packed font draws, so a character it lacks shows the same on every machine and is
        // reported, instead of borrowing whatever font this machine happens to have.
        FontFallback.CharacterMatcher = new PackedFontOnly();
    }

    /// <summary>The typeface of a weight from the fonts folder under <paramref name="contentFolder"/>.</summary>
    public static SKTypeface Get(string contentFolder, FontWeight weight)
    {
        lock (Gate)
        {
            if (Loaded.TryGetValue((contentFolder, weight), out var typeface))
            {
                return typeface;
            }

            var path = Path.Combine(contentFolder, "fonts", $"{Family}_{(int)weight}{weight}.ttf");
            var loaded = File.Exists(path) ? SKTypeface.FromFile(path) : null;
            if (loaded is null)
            {
                Log.Error($"The font file \"{path}\" is missing or unreadable; text falls back to the system's default font.");
                return SKTypeface.Default;
            }

            Loaded[(contentFolder, weight)] = loaded;
            return loaded;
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
