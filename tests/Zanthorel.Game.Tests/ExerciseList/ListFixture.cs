/*
 * Builds the exercise list that the layout tests examine, from plain templates and hand-made data.
 * Exercise and Planet make catalogue entries, while Vertical, Horizontal and Grid describe blocks
 * that refer to those entries by name. List places the supporting nodes and the list manager in
 * the world and returns the manager, which makes its folders and tiles at the next step. The
 * caller therefore needs a live run first, then List, then a step, and only then Tiles.
 */
using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using Block = MinigameIconStructure.ContentBlockItem;
using BlockType = MinigameIconStructure.ContentBlockType;

namespace Zanthorel.Game.Tests.ExerciseList;

/// <summary>A list with plain templates over a catalogue of the test's own, built when the run steps.</summary>
internal static class ListFixture
{
    /// <summary>
    /// The node names and their nesting matter: tests look up "Caption" for the folder's colour and
    /// take the first label beneath the folder as its title.
    /// </summary>
    private static readonly Template Folder = new("Folder", node =>
    {
        node.Add(new UiRect());
        var caption = new Node("Caption", node);
        caption.Add(new UiRect());
        caption.Add(new UiImage());
        new Node("Text", caption).Add(new TextLabel());
        new Node("Blocks", node).Add(new UiRect());
    });

    private static readonly Template Block = new("Block", node => node.Add(new UiRect()));

    /// <summary>
    /// The GameItemList is added last because it takes references to the picture, veil, name label
    /// and button, which are created here along with it. The veil is a filled image, so it can show
    /// progress as a partial fill.
    /// </summary>
    private static readonly Template Tile = new("Tile", node =>
    {
        node.Add(new UiRect { SizeDelta = new Vector2(100, 100) });
        node.Add(new UiImage());
        var veil = new Node("Veil", node);
        veil.Add(new UiRect());
        node.Add(new GameItemList
        {
            CTEImage = new Node("Picture", node).Add(new UiImage()),
            progress = veil.Add(new UiImage { Kind = UiImageKind.Filled }),
            gameNameText = new Node("Name", node).Add(new TextLabel()),
            button = node.Add(new UiButton()),
        });
    });

    /// <summary>
    /// The id is split at the underscore: "4_25" gives ability 4 and number 25. An id without an
    /// underscore, or with anything but whole numbers, throws. Languages are split at commas
    /// without trimming, so "fa,en" must have no spaces.
    /// </summary>
    public static global::Game Exercise(string id, int requireProgress = 0, string languages = "fa,en", int fuel = 1)
    {
        var parts = id.Split('_');
        return new global::Game
        {
            cognitiveAbility = (CognitiveAbility)int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture),
            exerciseNumber = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture),
            names = new GameNames { fa = "تمرین " + id, en = "Exercise " + id },
            requireProgress = requireProgress,
            availableForLanguagesList = [.. languages.Split(',')],
            fuelRewardCount = fuel,
        };
    }

    /// <summary>
    /// Goes through the real parser instead of setting fields. In this string the doubled braces
    /// insert values and single ones are plain JSON, so the name appears as text and the enum as
    /// its number.
    /// </summary>
    public static MinigameData Planet(MinigameName name) =>
        MinigameData.Parse(name.ToString(), $$"""{ "m_persianMinigameName": "{{name}}", "m_minigameNameEnum": {{(int)name}}, "m_sceneRef": { "AssetName": "minigames/{{name}}" }, "availableForLanguagesList": ["Persian", "English"] }""")!;

    public static Block Vertical(string name) => new() { blockType = BlockType.Vertical, upperGameName = name };

    /// <summary>
    /// The upper name comes first, and the two are not interchangeable: "None" or an empty name has
    /// a different effect in each place.
    /// </summary>
    public static Block Horizontal(string upper, string lower) => new() { blockType = BlockType.Horizontal, upperGameName = upper, lowerGameName = lower };

    public static Block Grid(params string[] names) => new() { blockType = BlockType.Grid, gridGameNames = [.. names] };

    /// <summary>A list whose one folder holds <paramref name="blocks"/>, over <paramref name="games"/>; built at the next step.</summary>
    public static CTEListManager List(IEnumerable<global::Game> games, IEnumerable<Block> blocks, IEnumerable<MinigameData>? minigames = null) =>
        List(games, [new MinigameIconStructure.ContentBlock { blockName = "Folder", blockColorHex = "#FF9F1C", contentBlockItems = [.. blocks] }], minigames);

    /// <summary>
    /// Takes whole folders, for tests that need several or an empty one; the shorter overload wraps
    /// its blocks in a single folder and calls this.
    /// </summary>
    public static CTEListManager List(IEnumerable<global::Game> games, List<MinigameIconStructure.ContentBlock> folders, IEnumerable<MinigameData>? minigames = null)
    {
        // The catalogue and the invoker enter the world before the list, so both are there when
        // the list builds itself.
        new Node(nameof(GameContainer)).Add(new GameContainer { Games = [.. games] });
        new Node(nameof(Invoker)).Add(new Invoker());
        var canvas = new Node("Canvas");
        canvas.Add(new UiCanvas());
        var node = new Node("List", canvas);
        node.Add(new UiRect { SizeDelta = new Vector2(1280, 470) });
        var scroll = node.Add(new UiScrollView { Horizontal = true, Vertical = false });
        // The three shapes share one tile and one block template, so a test sees which tiles are
        // made and in what order, not which prefab was chosen. Without minigames the list gets an
        // empty collection, not null.
        return node.Add(new CTEListManager
        {
            content = scroll.Content,
            GridCTEItemListPrefab = Tile,
            HorizontalCTEItemListPrefab = Tile,
            VerticalCTEItemListPrefab = Tile,
            GridContentBlockPrefab = Block,
            HorizontalContentBlockPrefab = Block,
            VerticalContentBlockPrefab = Block,
            CTEFolderItemListPrefab = Folder,
            minigameIconStructure = new MinigameIconStructure { structureList = folders },
            minigameDatas = [.. minigames ?? []],
        });
    }

    /// <summary>The names of the tiles in making order.</summary>
    public static string[] Tiles(CTEListManager list) => [.. list.items.Select(item => item.data!.Name)];
}
