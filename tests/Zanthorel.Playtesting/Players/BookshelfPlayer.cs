using System.Collections;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Remembers the letters on the board while the guide counts down, then taps the book whose word is
/// made of them; making mistakes, it first taps another book, which must grey and keep the round
/// open. The right book's letters must all have been shown, and no other book may share one.
/// </summary>
[Plays("1_11", Kind = TargetKind.Game)]
public sealed class BookshelfPlayer : ExercisePlayer<BookShelfGameManager>
{
    protected override IEnumerator PlayRounds(BookShelfGameManager game)
    {
        yield return WaitUntil(() => game.refText.Text.Length > 0, "the letters on the board");
        yield return Wait(0.5);
        Moment("letters");
        yield return EachRound(game, () => game.canPlay, "the books", () => PlayRound(game));
    }

    private IEnumerator PlayRound(BookShelfGameManager game)
    {
        yield return Wait(0.5);
        var shown = game.extendedAnswer;
        Expect(game.options.Count == game.optionsCount, "the shelf has not as many books as the round asks");
        var right = game.options.Single(o => o.isAnswer);
        Expect(Word(right).All(shown.Contains), "the right book has a letter that was not shown");
        Expect(game.options.Where(o => !o.isAnswer).All(o => !Word(o).Any(shown.Contains)), "a wrong book shares a letter with the board");
        if (ErrsNow(0.5) && game.options.FirstOrDefault(o => !o.isAnswer && o.active) is { } wrong)
        {
            yield return TapWorld(wrong.bookObject.Children[0]);
            Expect(!wrong.active && game.canPlay, "a wrong book stayed in play, or it ended the round");
        }

        yield return TapWorld(right.bookObject.Children[0]);
    }

    private static string Word(BookShelfGameManager.Option option) =>
        option.bookObject.GetComponentInChildren<Zanthorel.Engine.Text.TextLabel>()!.Text;
}
