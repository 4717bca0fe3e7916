using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Playtesting.Players;

using Minigame.FindTheTool;

/// <summary>
/// Reads the clipboard while it is shown and, once the bench has its tools, drags every listed tool
/// into the toolbox, in any order; each must stay there, and the last ends the round. Making mistakes,
/// it first tries to take a tool while the table is still empty, which must take nothing; lets a
/// listed tool go beside the box, which must glide back and stay pickable; or drops a tool that is not
/// on the list, which must count wrong once, glide back and turn grey.
/// </summary>
[Plays("3_8", Kind = TargetKind.Game)]
public sealed class FindToolPlayer : ExercisePlayer<LevelManager>
{
    protected override IEnumerator PlayRounds(LevelManager game) =>
        EachRound(game, () => ListIsWritten(game), "the list", () => PlayRound(game));

    /// <summary>The clipboard is in and the round's tools are written on it.</summary>
    private static bool ListIsWritten(LevelManager game) =>
        game.paper.Node.ActiveInHierarchy && game.toolsInPaperListSprite.Take(game.rightAnsInOptions).All(slot => slot.Color.A > 0.99f);

    private IEnumerator PlayRound(LevelManager game)
    {
        var listed = game.ListedNames.ToList();
        Expect(listed.Distinct().Count() == game.rightAnsInOptions, "the list does not hold the round's different tools");
        if (game.RoundNumber == 0)
        {
            yield return Wait(0.6);
            Moment("the list");
        }

        if (ErrsNow(0.4))
        {
            yield return ReachForAnEmptyBench(game);
        }

        yield return WaitUntil(() => game.tableFilled, "the tools on the bench", game.guideShowTime + 5);
        var onBench = game.toolsOnTable.Where(place => place.Node.ActiveSelf && place.Enabled).ToList();
        Expect(onBench.Count == Math.Min(game.optionsCount, game.toolsOnTable.Length), "the bench does not hold the round's tools");
        Expect(listed.All(name => onBench.Exists(place => place.Sprite!.Name == name)), "a listed tool is not on the bench");
        yield return Wait(0.3);
        if (ErrsNow(0.3))
        {
            yield return DropBesideTheBox(game, Listed(game, listed[0]));
        }

        if (ErrsNow(0.4) && onBench.FirstOrDefault(place => !listed.Contains(place.Sprite!.Name)) is { } stranger)
        {
            yield return DropTheStranger(game, stranger);
        }

        var order = Chance.Next(2) == 0 ? listed : Enumerable.Reverse(listed).ToList();
        foreach (var name in order)
        {
            var place = Listed(game, name);
            yield return DragWorld(place.Node, IntoTheBox(game), 0.4);
            Expect(!place.Enabled && game.selectedTools.Contains(name), $"the {name} did not stay in the toolbox");
            if (game.RoundNumber == 0 && game.selectedTools.Count == 1)
            {
                Moment("one in the box");
            }
        }
    }

    private static SpriteRenderer Listed(LevelManager game, string name) =>
        game.toolsOnTable.First(place => place.Node.ActiveSelf && place.Sprite?.Name == name);

    private static Vector3 IntoTheBox(LevelManager game) => game.toolBoxAnimation.Node.Position + new Vector3(0, 2f, 0);

    /// <summary>Drags from where a hidden place lies into the box while the paper is shown: nothing must come of it.</summary>
    private IEnumerator ReachForAnEmptyBench(LevelManager game)
    {
        var place = game.toolsOnTable[0];
        var camera = Run.Engine.Drawing.CamerasByDepth().Last(c => c.Draws(place.Node.Layer));
        var wrongs = game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount;
        yield return Wait(0.8);
        yield return Drag(camera.WorldToScreen(place.Node.Position), camera.WorldToScreen(IntoTheBox(game)), 0.3);
        Expect(game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount == wrongs && LevelManager.IsUsable(place.Color), "a tool was taken from the bench before it was laid");
    }

    private IEnumerator DropBesideTheBox(LevelManager game, SpriteRenderer place)
    {
        yield return DragWorld(place.Node, game.toolBoxAnimation.Node.Position + new Vector3(-4.5f, 5.5f, 0), 0.4);
        yield return WaitUntil(() => place.Enabled, "the tool to glide back", 4);
        Expect(LevelManager.IsUsable(place.Color) && place.Node.GetComponent<Collider>()!.Enabled, "a tool let go beside the box cannot be taken again");
        yield return NextFrame();
    }

    private IEnumerator DropTheStranger(LevelManager game, SpriteRenderer stranger)
    {
        var round = game.RoundNumber;
        var wrongs = game.gameAnalyseData.roundData![round].wrongAnswersCount;
        yield return DragWorld(stranger.Node, IntoTheBox(game), 0.4);
        Expect(game.gameAnalyseData.roundData![round].wrongAnswersCount == wrongs + 1, "a tool not on the list did not count wrong once");
        yield return WaitUntil(() => !LevelManager.IsUsable(stranger.Color) && stranger.Color.R <= 0.5f, "the wrong tool to glide back and turn grey", 4);
        yield return Wait(0.1);
    }
}
