/*
 * Checks which folders, blocks and tiles come out of a layout combined with a catalogue, and then
 * whether the packed layout and pictures are complete. The first three tests build a small list
 * through ListFixture, step the run once and read the tiles or nodes that were made. The last two
 * read the packed content instead, so adding an exercise or a picture can make them fail without
 * any change in code.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using Zanthorel.Game.Tests.Fixture;
using static Zanthorel.Game.Tests.ExerciseList.ListFixture;

namespace Zanthorel.Game.Tests.ExerciseList;

/// <summary>How the layout file and the catalogue make the list's folders, blocks and tiles.</summary>
public sealed class ListLayoutTests
{
    /// <summary>
    /// 1_1 is offered in Persian only, which the visibility test uses to see it drop out in
    /// English.
    /// </summary>
    private static readonly global::Game[] Catalogue = [Exercise("4_25"), Exercise("1_1", languages: "fa"), Exercise("2_2")];

    /// <summary>
    /// The two halves of a pair are not treated alike. A lower "None" removes the whole pair, while
    /// an upper "None" still lets the lower tile through. With empty names it is the reverse: an
    /// empty lower keeps the upper tile, and an empty upper leaves nothing. A grid simply skips
    /// names it cannot resolve and keeps repeats.
    /// </summary>
    public static TheoryData<string, MinigameIconStructure.ContentBlockItem, string[]> Blocks() => new()
    {
        { "a pair with a lower None", Horizontal("4_25", "None"), [] },
        { "a pair with an upper None", Horizontal("None", "4_25"), ["4_25"] },
        { "a pair with an empty lower name", Horizontal("4_25", ""), ["4_25"] },
        { "a pair with an empty upper name", Horizontal("", "4_25"), [] },
        { "an upper None over an empty lower name", Horizontal("None", ""), [] },
        { "a full pair, upper first", Horizontal("2_2", "4_25"), ["2_2", "4_25"] },
        { "a tall None", Vertical("None"), [] },
        { "a tall tile", Vertical("4_25"), ["4_25"] },
        { "a grid skipping the unknown, twice the same", Grid("4_25", "None", "", "9_9", "4_25"), ["4_25", "4_25"] },
        { "a shape that is none of the three", new MinigameIconStructure.ContentBlockItem { blockType = (MinigameIconStructure.ContentBlockType)7, upperGameName = "4_25" }, [] },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_block_makes_the_tiles_its_shape_names(string what, MinigameIconStructure.ContentBlockItem block, string[] tiles)
    {
        using var run = new GameRun();
        var list = List(Catalogue, [block]);
        run.Step();

        // The comparison covers order as well as content, and the case's description is passed as
        // the message so that a failure tells which row broke.
        Assert.True(tiles.SequenceEqual(Tiles(list)), what);
    }

    [Fact]
    public void Only_the_exercises_and_minigames_the_child_may_see_get_tiles()
    {
        // The settings file is written while the run is being set up, so that it is in place
        // before the list reads which minigames are offered.
        using var run = new GameRun(platform => File.WriteAllText(Path.Combine(platform.DataFolder, "settings.json"), """{ "minigameSetting": ["DishWash"] }"""));
        Terms.SetLanguage(Language.English);
        var off = Exercise("3_1");
        // The parent's switch and the isEnable flag are separate reasons to hide an exercise, so
        // each gets an exercise of its own.
        Utils.ChangeCTEStateByParent(off, false);
        var disabled = Exercise("3_2");
        disabled.isEnable = false;
        var games = Catalogue.Concat([off, disabled, Exercise("3_3")]);
        var list = List(games, [Grid("4_25", "1_1", "3_1", "3_2", "DishWash", "CareForAnimals")], [Planet(MinigameName.DishWash), Planet(MinigameName.CareForAnimals)]);
        run.Step();

        // 1_1 is Persian only, 3_1 is off for the parent, 3_2 disabled, CareForAnimals not offered, 3_3 named nowhere.
        Assert.Equal(["4_25", "DishWash"], Tiles(list));
    }

    [Fact]
    public void A_folder_whose_names_all_fail_is_not_made_and_the_others_carry_their_captions()
    {
        using var run = new GameRun();
        run.Engine.Localization.AddSource(TermSource.Parse("list test", """{ "List.Test.Maths": { "fa": "ریاضی", "en": "Maths" } }""")!);
        // The first folder has blocks but no name that resolves, and the second has no blocks at
        // all; neither may leave an empty folder behind.
        var folders = new List<MinigameIconStructure.ContentBlock>
        {
            new() { blockName = "Nothing", contentBlockItems = [Vertical("9_9"), Horizontal("None", "")] },
            new() { blockName = "Empty" },
            new() { blockName = "List.Test.Maths", blockColorHex = "#2EC4B6", contentBlockItems = [Vertical("4_25")] },
        };
        var list = List(Catalogue, folders);
        run.Step();

        var made = list.content.Node.Children;
        Assert.Single(made);
        // No language is set in this test, and the caption is expected in Persian, so the block
        // name has been looked up as a term and not shown as it stands.
        Assert.Equal("ریاضی", made[0].GetComponentInChildren<TextLabel>()!.Text);
        Assert.Equal(Color.Hex("#2EC4B6"), made[0].Find("Caption")!.GetComponent<UiImage>()!.Color);
    }

    [Fact]
    public void The_packed_layout_names_every_exercise_and_minigame_once_and_reads_back()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", MinigameIconStructure.ContentPath));
        var layout = MinigameIconStructure.Parse(text)!;
        var names = layout.structureList.SelectMany(folder => folder.Names()).ToList();
        var exercises = Directory.GetDirectories(Path.Combine(AppContext.BaseDirectory, "content", ExerciseEntries.Folder)).Select(Path.GetFileName);

        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.DoesNotContain(names, MinigameIconStructure.IsNoTile);
        // Except leaves the exercise folders that the layout does not mention. 1_79 is the one
        // exercise allowed to be missing; a new exercise has to be added to the layout.
        Assert.Empty(exercises.Where(id => id != "1_79").Except(names));
        Assert.Contains("DishWash", names);
        Assert.Contains("CareForAnimals", names);
        // An unknown block shape makes the whole layout unreadable: Parse returns null rather than
        // skipping the block.
        Assert.Null(MinigameIconStructure.Parse("{ \"structureList\": [ { \"contentBlockItems\": [ { \"blockType\": \"Round\" } ] } ] }"));
    }

    [Fact]
    public void Every_tile_has_its_own_picture_from_the_package()
    {
        using var run = new Zanthorel.Playtesting.Hosting.HeadlessRun();
        run.Engine.MakeCurrent();
        // Each exercise and minigame is paired with its art, so that a failure can name the entry
        // whose picture is missing.
        var arts = ExerciseEntries.ReadAll().Select(game => (Id: game.GetGameNumericName("_"), Art: TileArt.ForExercise(game.GetGameNumericName("_"))))
            .Concat(Korvex.Zanthorel.MinigameData.All().Select(minigame => (Id: minigame.MinigameName, Art: TileArt.ForMinigame(minigame, MinigameIconStructure.ContentBlockType.Grid))))
            .ToList();

        // The total is fixed at 65 exercises and 2 minigames, so it must be raised when either is
        // added. It also keeps the checks below from passing on an empty list.
        Assert.Equal(65 + 2, arts.Count);
        Assert.All(arts, entry => Assert.True(entry.Art.Picture is not null && entry.Art.Detail is not null, $"{entry.Id} names a picture the package lacks"));
        // A tile is told apart by picture and detail together: two tiles may share one of them as
        // long as the other differs.
        Assert.Equal(arts.Count, arts.Select(entry => (entry.Art.Picture!.Name, entry.Art.Detail!.Name)).Distinct().Count());
        Assert.DoesNotContain(run.Log.Lines, line => line.Contains("tile.json", StringComparison.Ordinal));
    }
}
