using System.Collections;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Remembers the letters on the board, then taps every seat whose word holds all of them; making
/// mistakes, it first taps a seat without them, which must grey, keep the round open and ignore a
/// second tap. After the last right seat it taps that seat again, which must count nothing.
/// </summary>
[Plays("2_14", Kind = TargetKind.Game)]
public sealed class GuideLettersPlayer : ExercisePlayer<Game_2_13.GameManager>
{
    protected override IEnumerator PlayRounds(Game_2_13.GameManager game)
    {
        yield return WaitUntil(() => game.guideRef.Text.Length > 0, "the guide letters");
        Expect(game.options.Count == 0 && !game.playable, "seats stand while the guide letters show");
        Moment("guide letters");
        yield return EachRound(game, () => game.playable, "the seats", () => PlayRound(game));
    }

    private IEnumerator PlayRound(Game_2_13.GameManager game)
    {
        yield return Wait(0.4);
        var guide = game.guide;
        Expect(game.guideRef.Text.Length == 0, "the guide letters still show on the board with the seats");
        Expect(game.options.All(o => o.isAnswer == guide.All(o.text.Contains)), "a seat is right without all the guide letters, or wrong with them");
        if (ErrsNow(0.5) && game.options.FirstOrDefault(o => !o.isAnswer && o.active) is { } wrong)
        {
            yield return TapWorld(wrong.seatObject);
            yield return Wait(0.2);
            Expect(!wrong.active && game.playable, "a wrong seat did not grey, or it ended the round");
            yield return TapWorld(wrong.seatObject);
            Expect(game.playable, "a second tap on a grey seat ended the round");
        }

        Game_2_13.GameManager.Option? last = null;
        foreach (var right in game.options.Where(o => o.isAnswer).ToList())
        {
            yield return TapWorld(right.seatObject);
            yield return Wait(0.3);
            last = right;
        }

        Expect(!game.playable, "the last right seat left the round open");
        Expect(last?.seatObject.GetComponent<SpriteRenderer>()?.Color.R < 0.6f, "a tapped seat did not grey");
        if (last is not null)
        {
            yield return TapWorld(last.seatObject);
        }
    }
}
