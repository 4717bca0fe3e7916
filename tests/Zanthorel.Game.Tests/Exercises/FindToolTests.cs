/*
 * Checks the tool exercise 3_8, in which the tools named on a paper list are dragged from the
 * bench into a box. A place's colour carries its state: only pure white can be picked, and grey
 * marks a wrong tool already tried. While a tool is dragged or glides back, its place is hidden
 * and a node named temp stands in. Started returns right after the start tap, so each test waits
 * for the moment it needs.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Game.Tests.Exercises;

using Minigame.FindTheTool;

public sealed class FindToolTests
{
    /// <summary>
    /// The comparison is exact: an alpha of 0.99999 already fails, so a fade must end at exactly 1
    /// before a tool can be taken.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, true)]
    [InlineData(0.5f, 0.5f, 0.5f, 1f, false)]
    [InlineData(1f, 1f, 1f, 0.99999f, false)]
    public void OnlyAWhitePlaceCanBePicked(float r, float g, float b, float a, bool usable) =>
        Assert.Equal(usable, LevelManager.IsUsable(new Color(r, g, b, a)));

    [Fact]
    public void NothingCanBeTakenFromTheBenchBeforeItsToolsAreLaid()
    {
        using var stage = new ExerciseStage("3_8", seed: 4);
        var game = Started(stage);
        // The list is readable at this point while the bench is still empty, which is the gap the
        // test needs.
        stage.Until(() => game.paper.Node.ActiveSelf && game.toolsInPaperListSprite[0].Color.A > 0.99f, "the list", seconds: 20);
        stage.Run.StepSeconds(1);
        Assert.False(game.tableFilled);
        var hidden = game.toolsOnTable[0];
        stage.Drag(hidden.Node.Position, IntoTheBox(game));
        stage.Run.StepSeconds(1);
        Assert.Equal(0, Record(game).wrongAnswersCount);
        Assert.True(LevelManager.IsUsable(hidden.Color), "a hidden place turned grey");
        Assert.Null(World.FindNode("temp"));
    }

    [Fact]
    public void AToolNotOnTheListGreysForGoodOneLetGoOutsideComesBackAndAListedOneStaysInTheBox()
    {
        using var stage = new ExerciseStage("3_8", seed: 9);
        var game = Started(stage);
        stage.Until(() => game.tableFilled, "the tools on the bench", seconds: 30);
        var listed = game.ListedNames.ToList();
        var laid = game.toolsOnTable.Where(place => place.Enabled).ToList();
        // Listed and unlisted tools are told apart by the sprite's name, the same key the list
        // uses.
        var stranger = laid.First(place => !listed.Contains(place.Sprite!.Name));
        var wanted = laid.First(place => listed.Contains(place.Sprite!.Name));

        stage.Drag(stranger.Node.Position, IntoTheBox(game));
        stage.Until(() => stranger.Color == new Color(0.5f, 0.5f, 0.5f, 1), "the wrong tool to turn grey", seconds: 4);
        Assert.Equal(1, Record(game).wrongAnswersCount);
        Assert.True(stranger.Enabled, "the wrong tool did not come back to its place");
        // The grey tool is dragged again, and the count must stay at one because it can no longer
        // be picked.
        stage.Drag(stranger.Node.Position, IntoTheBox(game));
        stage.Run.StepSeconds(1);
        Assert.Equal(1, Record(game).wrongAnswersCount);

        stage.Drag(wanted.Node.Position, new Vector3(2, 3.5f, 0));
        // Both conditions are needed: the place must show its tool again and the gliding node must
        // be gone.
        stage.Until(() => wanted.Enabled && World.FindNode("temp") is null, "the tool to glide back", seconds: 4);
        Assert.True(LevelManager.IsUsable(wanted.Color), "a tool let go outside the box cannot be taken again");

        stage.Drag(wanted.Node.Position, IntoTheBox(game));
        Assert.Equal(1, Record(game).rightAnswersCount);
        // Image and collider must both be off, or the empty place could still be seen or touched.
        // The place keeps its sprite, so the name can be read below.
        Assert.False(wanted.Enabled || wanted.Node.GetComponent<Collider>()!.Enabled, "the tool in the box is still on the bench");
        Assert.Contains(wanted.Sprite!.Name, game.selectedTools);
    }

    [Fact]
    public void TheHintShakesAListedToolStillOnTheBenchAndPutsItBack()
    {
        using var stage = new ExerciseStage("3_8", seed: 2);
        var game = Started(stage);
        stage.Until(() => game.tableFilled, "the tools on the bench", seconds: 30);
        var wanted = game.toolsOnTable.First(place => place.Enabled && game.ListedNames.Contains(place.Sprite!.Name));
        var home = wanted.Node.Position;
        game.OnShowHint();
        var seen = new HashSet<float>();
        // Over sixty frames the tool may move only sideways. More than ten different offsets with
        // a spread above 0.02 rule out a single jump.
        for (var i = 0; i < 60; i++)
        {
            stage.Run.Step();
            Assert.Equal(home.Y, wanted.Node.Position.Y);
            seen.Add(wanted.Node.Position.X - home.X);
        }

        Assert.True(seen.Count > 10 && seen.Max() - seen.Min() > 0.02f, "the tool did not tremble");
        stage.Run.StepSeconds(2.5);
        // Compared exactly, so the hint must restore the stored position and not stop at its last
        // offset.
        Assert.Equal(home, wanted.Node.Position);
    }

    private static LevelManager Started(ExerciseStage stage)
    {
        stage.Until(() => World.Find<LevelManager>() is not null, "the shed");
        stage.PressStart();
        return World.Find<LevelManager>()!;
    }

    /// <summary>
    /// Aims two units above the box's own position.
    /// </summary>
    private static Vector3 IntoTheBox(LevelManager game) => game.toolBoxAnimation.Node.Position + new Vector3(0, 2, 0);

    private static GameAnalyseData.RoundData Record(LevelManager game) => game.gameAnalyseData.roundData![game.RoundNumber];
}
