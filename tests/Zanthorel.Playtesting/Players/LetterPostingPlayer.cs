using System.Collections;
using System.Numerics;
using Minigame._1_15;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Posts as a child does: waits for the envelope to stand open, takes the letter whose sentence is
/// in the right order off its peg, drags it onto the envelope and lets go, then watches the envelope
/// close and jump into the mailbox. Making mistakes, it first posts a shuffled letter, which must
/// leave the round open and bring a fresh envelope. Exactly one letter may be in the right order.
/// </summary>
[Plays("1_15", Kind = TargetKind.Game)]
public sealed class LetterPostingPlayer : ExercisePlayer<EmailManager>
{
    private const int Steps = 20;

    protected override IEnumerator PlayRounds(EmailManager game) =>
        EachRound(game, () => Ready(game), "the envelope to open", () => PlayRound(game));

    private IEnumerator PlayRound(EmailManager game)
    {
        Expect(game.letters.Count(l => l.isAnswer) == 1, "a round without exactly one right letter");
        Expect(game.letters.All(l => l.isAnswer != l.text.Text.EndsWith(' ')), "a shuffled letter looks like the right one");
        var round = game.RoundNumber;
        if (ErrsNow(0.5) && game.letters.FirstOrDefault(l => !l.isAnswer && l.Node.ActiveSelf) is { } wrong)
        {
            var wrongs = Wrongs(game);
            yield return Post(game, wrong);
            yield return WaitUntil(() => Wrongs(game) > wrongs, "the shuffled letter to be counted", 8);
            Expect(game.RoundNumber == round && !wrong.Node.ActiveSelf, "a shuffled letter ended the round or came back");
            yield return WaitUntil(() => Ready(game), "a fresh envelope", 5);
        }

        yield return Post(game, game.letters.Single(l => l.isAnswer));
        yield return WaitUntil(() => game.RoundNumber != round || Finished, "the mailbox to take the right letter", 8);
    }

    private IEnumerator Post(EmailManager game, Letter letter)
    {
        var camera = CameraShowing(letter.Node)!;
        var from = ScreenPointOf(letter.Node);
        var to = camera.WorldToScreen(game.envelope.Node.Position);
        Doing = $"posting \"{letter.text.Text}\"";
        Press(from);
        for (var i = 1; i <= Steps; i++)
        {
            yield return NextFrame();
            Move(Vector2.Lerp(from, to, i / (float)Steps));
        }

        Moment("letter over the envelope");
        Release(to);
        yield return Wait(0.6);
        Moment("letter folding into the envelope");
    }

    private static bool Ready(EmailManager game) =>
        game.envelope.IsOpen && game.letters.All(l => !l.Node.ActiveSelf || !l.isSelected) && game.letters.Any(l => l.isAnswer);

    private static int Wrongs(EmailManager game) => game.gameAnalyseData.roundData!.Sum(r => r.wrongAnswersCount);
}
