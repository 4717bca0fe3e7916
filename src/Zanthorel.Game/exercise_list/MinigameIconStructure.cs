using System.Text.Json;
using System.Text.Json.Serialization;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

/// <summary>
/// The layout of the exercise list: its captioned folders in display order, each a row of blocks of
/// one, two or a grid of tiles. Tiles are named by game id ("4_25") or by minigame name ("DishWash");
/// an empty name or "None" stands for no tile. Read from "exercise_list/layout.json" in the content.
/// </summary>
public sealed class MinigameIconStructure
{
    public const string ContentPath = "exercise_list/layout.json";

    /// <summary>The name that stands for no tile, as an empty one does.</summary>
    public const string NoTile = "None";


    public enum ContentBlockType
    {
        Grid = 0,
        Vertical = 1,
        Horizontal = 2,
    }

    public List<ContentBlock> structureList = [];

    /// <summary>The packed layout; an empty one, logged, when the file is missing or unreadable.</summary>
    public static MinigameIconStructure Load()
    {
        var text = Engine.Current.Resources.LoadText(ContentPath, optional: true);
        if (text is null)
        {
            Log.Error($"Exercise list: there is no layout at {ContentPath}; the list stays empty.");
            return new MinigameIconStructure();
        }

        return Parse(text) ?? new MinigameIconStructure();
    }

    /// <summary>The layout written in <paramref name="json"/>; none, logged, when it does not parse.</summary>
    public static MinigameIconStructure? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<MinigameIconStructure>(json, ListDataJson.Options) ?? new MinigameIconStructure();
        }
        catch (JsonException exception)
        {
            Log.Error($"Exercise list: the layout is not readable: {exception.Message}");
            return null;
        }
    }

    /// <summary>True for a name that stands for no tile.</summary>
    public static bool IsNoTile(string? name) => string.IsNullOrEmpty(name) || name == NoTile;

    /// <summary>One folder: its caption's term, the caption's colour and its blocks.</summary>
    public sealed class ContentBlock
    {
        public string blockName = "";

        /// <summary>The caption's colour as "#RRGGBB" in the file.</summary>
        [JsonPropertyName("blockColor")]
        public string blockColorHex = "#000000";

        public List<ContentBlockItem> contentBlockItems = [];

        /// <summary>The caption's colour; opaque black when the file's value is no colour.</summary>
        [JsonIgnore]
        public Color blockColor
        {
            get
            {
                try
                {
                    return Color.Hex(blockColorHex);
                }
                catch (FormatException)
                {
                    return Color.Black;
                }
            }
        }

        /// <summary>Every name of the folder's blocks, in order, the none-names included.</summary>
        public IEnumerable<string> Names() => contentBlockItems.SelectMany(item => item.Names());
    }

    /// <summary>One block of a folder.</summary>
    public sealed class ContentBlockItem
    {
        public ContentBlockType blockType;

        public string upperGameName = "";

        public string lowerGameName = "";

        public List<string> gridGameNames = [];

        /// <summary>The names this block's shape reads, in order.</summary>
        public IEnumerable<string> Names() => blockType switch
        {
            ContentBlockType.Grid => gridGameNames,
            ContentBlockType.Vertical => [upperGameName],
            ContentBlockType.Horizontal => [upperGameName, lowerGameName],
            _ => [],
        };
    }
}
