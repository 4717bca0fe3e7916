using System.Collections;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Reads the letters on the board and says aloud, through the recogniser's side of the game, each
/// word on a chair that holds all of them: every right chair must go. Making mistakes, it first says
/// a wrong chair's word, which must grey it, and a word no chair has, which must grey nothing; after
/// the last right word it says that word again, which must count nothing. The exercise ships switched
/// off, as the game has no recogniser; this run switches it on to play it.
/// </summary>
[Plays("1_79", Kind = TargetKind.Game)]
public sealed class SpokenGuideLettersPlayer : ExercisePlayer<Game_1_79.GameManager>
{
    // Words a child may say that are on none of the chairs; the first not on a chair this round is said.
    private static readonly string[] OtherWords = ["هواپیما", "دوچرخه", "کلاغ", "زنبور"];

    protected override global::Game? Entry => base.Entry is { } entry ? SwitchedOn(entry) : null;

    protected override IEnumerator PlayRounds(Game_1_79.GameManager game) =>
        EachRound(game, () => game.Listening, "the chairs", () => PlayRound(game));

    private IEnumerator PlayRound(Game_1_79.GameManager game)
    {
        yield return Wait(0.6);
        var guide = game.guide;
        Expect(game.options.All(o => o.isAnswer == guide.All(o.text.Contains)), "a chair is right without all the guide letters, or wrong with them");
        if (ErrsNow(0.5))
        {
            if (game.options.FirstOrDefault(o => !o.isAnswer && o.active && !game.options.Any(r => r.isAnswer && r.text == o.text)) is { } wrong)
            {
                game.OnVoiceReceived(wrong.text);
                Expect(!wrong.active && wrong.seatObject.IsAlive(), "a wrong chair's word did not grey it");
            }

            var active = game.options.Count(o => o.active);
            game.OnVoiceReceived(OtherWords.First(word => !game.options.Any(o => Utils.VoiceDetectedCompare(word, o.text, alphabet: false))));
            Expect(game.options.Count(o => o.active) == active && game.Listening, "a word no chair has greyed a chair or ended the round");
            yield return Wait(0.5);
        }

        string? last = null;
        foreach (var right in game.options.Where(o => o.isAnswer).ToList())
        {
            game.OnVoiceReceived(right.text);
            last = right.text;
            yield return Wait(0.6);
            Expect(!right.active && !right.seatObject.IsAlive(), "a right chair did not go when its word was said");
        }

        Expect(!game.Listening, "the last right word left the round open");
        if (last is not null)
        {
            game.OnVoiceReceived(last);
        }
    }

    private static global::Game SwitchedOn(global::Game entry)
    {
        entry.isEnable = true;
        return entry;
    }
}
