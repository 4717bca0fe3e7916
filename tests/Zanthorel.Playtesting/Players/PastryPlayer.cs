using System.Collections;
using System.Numerics;
using Minigame.Pastry;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Listens to the word, then drags the toothpick over each letter that bears a shadda. Making
/// mistakes, it first lets it go beside the word, which must count nothing, and over a letter without
/// a shadda, which must count wrong and keep the round going; after the last shadda it drops once
/// more, which must count in neither this round nor the next.
/// </summary>
[Plays("1_19", Kind = TargetKind.Game)]
public sealed class PastryPlayer : ExercisePlayer<PastryGameManager>
{
    private const double DragSeconds = 0.45;

    protected override IEnumerator PlayRounds(PastryGameManager game) =>
        EachRound(game, () => game.canPlay, "the toothpick", () => PlayRound(game));

    private IEnumerator PlayRound(PastryGameManager game)
    {
        yield return Wait(0.3);
        var shown = game.mainText.Text;
        Expect(shown.Length > 0 && !shown.Contains(ShaddaWord.Shadda, StringComparison.Ordinal), $"the cake shows \"{shown}\", not the word without its shadda");
        Expect(game.trueCharIndexs.Count == game.Word.Count(c => c == ShaddaWord.Shadda), "a shadda of the word waits for no letter");
        if (ErrsNow(0.5))
        {
            yield return Mistakes(game);
        }

        foreach (var letter in game.trueCharIndexs.ToList())
        {
            yield return DropOn(game, CentreOf(game.LetterBoxes()[letter]));
            Expect(!game.trueCharIndexs.Contains(letter), $"the toothpick over letter {letter} of \"{shown}\" was not taken");
        }

        Expect(!game.canPlay, "every shadda has its toothpick and the round goes on");
        if (ErrsNow(0.5))
        {
            var round = game.RoundNumber;
            var wrong = Wrongs(game);
            yield return DropOn(game, CentreOf(game.LetterBoxes()[0]));
            Expect(Wrongs(game) == (game.RoundNumber == round ? wrong : 0), "a drop after the round's end was judged");
        }
    }

    private IEnumerator Mistakes(PastryGameManager game)
    {
        var boxes = game.LetterBoxes();
        var before = Wrongs(game);
        var beside = new Vector3(boxes.Min(b => b.BottomLeft.X) - 1.2f, boxes[0].BottomLeft.Y, 0);
        yield return DropOn(game, beside);
        Expect(Wrongs(game) == before && game.trueCharIndexs.Count > 0, "a drop beside the word was judged");
        var other = Enumerable.Range(0, boxes.Count).FirstOrDefault(i => !game.trueCharIndexs.Contains(i) && boxes[i].TopRight.X - boxes[i].BottomLeft.X > 0.2f, -1);
        if (other >= 0)
        {
            yield return DropOn(game, CentreOf(boxes[other]));
            Expect(Wrongs(game) == before + 1 && game.canPlay, "a drop on a letter without a shadda was not counted wrong, or it ended the round");
        }
    }

    /// <summary>Takes the toothpick by its flag and lets it go at a world point.</summary>
    private IEnumerator DropOn(PastryGameManager game, Vector3 at)
    {
        var grip = game.toothpick.GetChild(3);
        var camera = CameraShowing(grip)!;
        yield return Drag(camera.WorldToScreen(grip.Position), camera.WorldToScreen(at), DragSeconds);
        yield return Wait(0.15);
    }

    private int Wrongs(PastryGameManager game) => game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount;

    private static Vector3 CentreOf((Vector2 BottomLeft, Vector2 TopRight) box) =>
        new((box.BottomLeft + box.TopRight) / 2, 0);
}
