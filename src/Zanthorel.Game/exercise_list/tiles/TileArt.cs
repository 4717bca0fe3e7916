using System.Text.Json;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

/// <summary>
/// How a tile's picture is made: a package picture that shows the exercise, a smaller one beside it,
/// and the colours of the little place they stand in (a sky and a hill). An exercise keeps its own in
/// "exercises/ID/tile.json"; a minigame's is made from the pictures of its description.
/// </summary>
public sealed class TileArt
{
    public const string FileName = "tile.json";

    /// <summary>The package picture in the middle.</summary>
    public string picture = "";

    /// <summary>A smaller package picture in the lower corner; empty for none.</summary>
    public string detail = "";

    /// <summary>"#RRGGBB" of the sky behind the picture.</summary>
    public string sky = "#E8E2FF";

    /// <summary>"#RRGGBB" of the hill the picture stands on.</summary>
    public string ground = "#B9A8F5";

    /// <summary>Pictures given as sprites; they stand before the package pictures named above.</summary>
    private Sprite? pictureSprite;
    private Sprite? detailSprite;

    public Sprite? Picture => pictureSprite ?? Package(picture);

    public Sprite? Detail => detailSprite ?? Package(detail);

    /// <summary>The package pictures named above, as the sprite library knows them.</summary>
    public IEnumerable<string> PackageNames =>
        new[] { picture, detail }.Where(name => name.Length > 0).Select(name => SpriteLibrary.IconPrefix + name);

    public Color SkyColor => ColorOr(sky, Color.Hex("#E8E2FF"));

    public Color GroundColor => ColorOr(ground, Color.Hex("#B9A8F5"));

    /// <summary>The art of an exercise's tile; a plain one, logged, when its file is missing or unreadable.</summary>
    public static TileArt ForExercise(string gameId)
    {
        var path = $"{ExerciseEntries.Folder}/{gameId}/{FileName}";
        var text = Engine.Current.Resources.LoadText(path, optional: true);
        if (text is null)
        {
            Log.Warning($"Exercise list: {path} is missing; the tile of {gameId} shows a plain picture.");
            return new TileArt();
        }

        try
        {
            return JsonSerializer.Deserialize<TileArt>(text, ListDataJson.Options) ?? new TileArt();
        }
        catch (JsonException exception)
        {
            Log.Error($"Exercise list: {path} is not readable: {exception.Message}");
            return new TileArt();
        }
    }

    /// <summary>
    /// A minigame's tile: the picture of its description for the tile's shape (the plain one when that
    /// shape has none), a second of its pictures beside it, in a sky and on a hill of the planets' colours.
    /// </summary>
    public static TileArt ForMinigame(MinigameData minigame, MinigameIconStructure.ContentBlockType shape)
    {
        var main = ForShape(shape, minigame.GameIcon, minigame.GameVerticalIcon, minigame.GameHorizontalIcon);
        var other = new[] { minigame.GameIcon, minigame.GameVerticalIcon, minigame.GameHorizontalIcon }.FirstOrDefault(sprite => sprite is not null && sprite != main);
        return new TileArt { pictureSprite = main, detailSprite = other, sky = "#D9F6F1", ground = "#5FD3C4" };
    }

    /// <summary>The picture for a tile's shape: the wide one on a wide tile, the tall one on a tall tile, else (or when that one is unset) the plain one.</summary>
    public static Sprite? ForShape(MinigameIconStructure.ContentBlockType shape, Sprite? plain, Sprite? tall, Sprite? wide) => shape switch
    {
        MinigameIconStructure.ContentBlockType.Horizontal => wide,
        MinigameIconStructure.ContentBlockType.Vertical => tall,
        _ => null,
    } ?? plain;

    /// <summary>This art with another main picture; none keeps its own.</summary>
    public TileArt WithPicture(Sprite? sprite)
    {
        pictureSprite = sprite ?? pictureSprite;
        return this;
    }

    /// <summary>A rounded hill of one colour, with a lighter crest, drawn to fill the lower part of a tile's sky.</summary>
    public static Sprite Hill(Color ground)
    {
        var face = ground.ToHex()[..7];
        var crest = Color.Lerp(ground, Color.White, 0.35f).ToHex()[..7];
        var svg = $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="200" height="90" viewBox="0 0 200 90">
              <path d="M0 34 C50 6 120 4 200 30 L200 72 Q200 90 182 90 L18 90 Q0 90 0 72 Z" fill="{face}"/>
              <path d="M0 34 C50 6 120 4 200 30 L200 38 C120 14 50 16 0 42 Z" fill="{crest}" opacity="0.7"/>
            </svg>
            """;
        return Sprite.FromSvgText("tile hill " + face, svg);
    }

    private static Sprite? Package(string name) =>
        string.IsNullOrEmpty(name) ? null : Sprites.Get(SpriteLibrary.IconPrefix + name, optional: true);

    private static Color ColorOr(string hex, Color fallback)
    {
        try
        {
            return Color.Hex(hex);
        }
        catch (FormatException)
        {
            return fallback;
        }
    }
}
