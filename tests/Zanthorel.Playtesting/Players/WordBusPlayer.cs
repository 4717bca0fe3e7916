using System.Collections;
using Minigame._1_7;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Reads the passengers' words and taps those spelled right, by their speech bubbles; each must walk
/// towards the bus's door. Making mistakes, it first taps a misspelt one, which must grey and keep
/// the round open. The round must have as many right words as it asks for, and no misspelt word
/// may be a word of the list.
/// </summary>
[Plays("1_7", Kind = TargetKind.Game)]
public sealed class WordBusPlayer : ExercisePlayer<WordBusGameManager>
{
    protected override IEnumerator PlayRounds(WordBusGameManager game) =>
        EachRound(game, () => game.canPlay, "the bus and its passengers", () => PlayRound(game));

    private IEnumerator PlayRound(WordBusGameManager game)
    {
        yield return Wait(0.3);
        var words = new DatabaseBuilder(MonoBase.GetDatabasePrefix(), MonoBase.GetCurrentDatabseIndex()).Rows.ToHashSet();
        var right = game.options.Where(p => p.isAnswer).ToList();
        Expect(game.options.Count == game.optionsCount && right.Count == Math.Min(game.rightAnsInOptions, game.optionsCount), "the stop has not the passengers the round asks for");
        Expect(game.options.Where(p => !p.isAnswer).All(p => !words.Contains(p.text)), "a misspelt word is a word of the list");
        if (ErrsNow(0.5) && game.options.FirstOrDefault(p => !p.isAnswer) is { } wrong)
        {
            yield return TapWorld(wrong.optionTextBackground.Node);
            Expect(!wrong.active && game.canPlay, "a misspelt passenger stayed in play, or it ended the round");
        }

        var first = right[0];
        var start = first.Node.Position.X;
        foreach (var passenger in right)
        {
            yield return TapWorld(passenger.optionTextBackground.Node);
        }

        if (first.IsAlive())
        {
            yield return Wait(0.7);
            var now = first.Node.Position.X;
            Expect(first.IsAlive() && MathF.Abs(now) < MathF.Abs(start) - 0.3f, "a right passenger does not walk to the bus");
            Moment("walking to the bus");
            yield return Wait(1.2);
            Moment("in the bus");
        }
    }
}
