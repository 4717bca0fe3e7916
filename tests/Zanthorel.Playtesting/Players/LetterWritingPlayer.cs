using System.Collections;
using System.Numerics;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Writes the word on the board with the pointer, letter by letter, copying the letter templates at a
/// child's size: each stroke pressed, dragged a few units a frame and let go, each dot tapped. Making
/// mistakes, it first writes a letter that is not the one due, which must count wrong and leave the
/// same letter due.
/// </summary>
[Plays("1_10", Kind = TargetKind.Game)]
public sealed class LetterWritingPlayer : ExercisePlayer<DesertGameManager>
{
    /// <summary>A child's letter is about 2.4 times a template's size in screen units.</summary>
    private const float LetterScale = 2.4f;

    /// <summary>Screen units the pointer moves a frame while it writes.</summary>
    private const float HandSpeed = 12f;

    private const int TriesPerLetter = 3;

    private Dictionary<char, List<List<List<Vector2>>>>? templates;
    private bool shownWriting;

    protected override IEnumerator PlayRounds(DesertGameManager game) =>
        EachRound(game, () => game.canPlay && game.answerWord.Length > 0, "the word on the sign", () => PlayRound(game));

    private IEnumerator PlayRound(DesertGameManager game)
    {
        templates ??= ReadTemplatesByLetter(game);
        var word = game.answerWord;
        Expect(game.textRef.Text == word && !word.Contains(' ') && !word.Contains('\u200C'), $"the sign shows \"{game.textRef.Text}\" for a word that cannot be written: \"{word}\"");
        yield return Wait(0.4);
        var round = game.RoundNumber;
        for (var index = 0; index < word.Length && game.RoundNumber == round; index++)
        {
            if (ErrsNow(0.3))
            {
                yield return WriteWrongLetter(game, index);
            }

            yield return WriteLetter(game, index);
        }
    }

    private IEnumerator WriteLetter(DesertGameManager game, int index)
    {
        var letter = game.answerWord[index];
        for (var attempt = 0; attempt < TriesPerLetter && game.currentIndex == index; attempt++)
        {
            yield return Write(game, letter, variant: attempt);
        }

        Expect(game.currentIndex > index || game.answerWord.Length == 0 || !game.canPlay, $"the letter {letter} of {game.answerWord} was not recognised in {TriesPerLetter} tries");
        if (game.currentIndex > index)
        {
            Expect(game.resultTxt.Text == game.answerWord[..(index + 1)], $"the board shows \"{game.resultTxt.Text}\" written after {index + 1} letters of {game.answerWord}");
        }
    }

    private IEnumerator WriteWrongLetter(DesertGameManager game, int index)
    {
        var due = game.answerWord[index];
        var wrong = due is 'ا' or 'آ' or 'ل' ? 'م' : 'ا';
        var written = game.resultTxt.Text;
        yield return Write(game, wrong, variant: 0);
        Expect(game.currentIndex == index && game.resultTxt.Text == written && game.camelAnimation.LastTrigger == CamelReactions.Incorrect, $"writing {wrong} where {due} was due did not count wrong");
    }

    /// <summary>Writes one letter in the middle of the board and waits until it has been judged.</summary>
    private IEnumerator Write(DesertGameManager game, char letter, int variant)
    {
        Expect(templates!.TryGetValue(letter, out var forms), $"there is no template of the letter {letter}");
        var area = game.drawArea[0];
        var centre = new Vector2(area.X + (area.Width / 2), area.Y + (area.Height / 2));
        var before = Judged(game);
        foreach (var stroke in forms![variant % forms.Count])
        {
            var path = stroke.Select(p => centre + (new Vector2(p.X - 50, 50 - p.Y) * LetterScale)).ToList();
            yield return IsDot(path) ? Tap(Middle(path)) : Trace(path);
        }

        if (!shownWriting)
        {
            shownWriting = true;
            Moment("writing");
        }

        yield return WaitUntil(() => Judged(game) != before || !game.canPlay, $"the letter {letter} to be judged", 5);
        yield return Wait(0.2);
    }

    /// <summary>Presses at the path's start, moves along it a few units a frame and lets go at its end.</summary>
    private IEnumerator Trace(List<Vector2> path)
    {
        Doing = "writing a stroke";
        Press(path[0]);
        var walked = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            walked += Vector2.Distance(path[i - 1], path[i]);
            if (walked >= HandSpeed || i == path.Count - 1)
            {
                walked = 0;
                yield return null;
                Move(path[i]);
            }
        }

        yield return null;
        Release(path[^1]);
        yield return null;
    }

    private static int Judged(DesertGameManager game) => game.gameAnalyseData.roundData is { } rounds && game.roundNumber < rounds.Length
        ? rounds[game.roundNumber].rightAnswersCount + rounds[game.roundNumber].wrongAnswersCount
        : 0;

    private static bool IsDot(List<Vector2> path) => path.Max(p => Vector2.Distance(p, path[0])) < 20;

    private static Vector2 Middle(List<Vector2> path) => path.Aggregate(Vector2.Zero, (a, p) => a + p) / path.Count;

    /// <summary>The templates the game reads, as strokes of points, by letter.</summary>
    private Dictionary<char, List<List<List<Vector2>>>> ReadTemplatesByLetter(DesertGameManager game)
    {
        var byLetter = new Dictionary<char, List<List<List<Vector2>>>>();
        foreach (var file in Run.Engine.Resources.List(game.templateFolder))
        {
            if (Run.Engine.Resources.LoadText($"{game.templateFolder}/{file}") is { } text && GestureXml.ReadPoints(text) is var (name, points) && name.Length > 0)
            {
                var strokes = points.GroupBy(p => p.StrokeID).Select(s => s.Select(p => new Vector2(p.X, p.Y)).ToList()).ToList();
                if (!byLetter.TryGetValue(name[0], out var forms))
                {
                    byLetter[name[0]] = forms = [];
                }

                forms.Add(strokes);
            }
        }

        return byLetter;
    }
}
