using System.Collections;
using System.Globalization;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

using Minigame._4_4;

/// <summary>
/// Works out every battery's expression as a child would, checks that exactly the round's number of
/// them make the target, and taps those; each must move into a slot of the charger. Making mistakes,
/// it first taps a battery that does not make the target, which must grey out and leave the round open.
/// </summary>
[Plays("4_4", Kind = TargetKind.Game)]
public sealed class BatteriesPlayer : ExercisePlayer<LevelManager>
{
    /// <summary>The value of an expression as a battery writes it; none for a division by zero.</summary>
    public static double? ValueOf(string expression)
    {
        foreach (var op in new[] { " + ", " - ", " x ", " / " })
        {
            var at = expression.IndexOf(op, StringComparison.Ordinal);
            if (at < 0)
            {
                continue;
            }

            var left = double.Parse(expression[..at], CultureInfo.InvariantCulture);
            var right = double.Parse(expression[(at + op.Length)..], CultureInfo.InvariantCulture);
            return op switch
            {
                " + " => left + right,
                " - " => left - right,
                " x " => left * right,
                _ => right == 0 ? null : left / right,
            };
        }

        throw new FormatException($"a battery shows \"{expression}\", which is no expression");
    }

    protected override IEnumerator PlayRounds(LevelManager game) =>
        EachRound(game, () => game.canPlaying, "the batteries to be laid out", () => PlayRound(game));

    private IEnumerator PlayRound(LevelManager game)
    {
        yield return Wait(0.3);
        if (game.RoundNumber == 0)
        {
            Moment("looking");
        }

        var target = int.Parse(game.mainText.Text, CultureInfo.InvariantCulture);
        var right = game.batteries.Where(b => ValueOf(b.Expression) == target).ToList();
        Expect(right.Count == game.rightAnsInOptions, $"{right.Count} batteries make {target}, but the round asks for {game.rightAnsInOptions}: {string.Join(", ", game.batteries.Select(b => b.Expression))}");
        if (ErrsNow(0.5) && game.batteries.FirstOrDefault(b => !right.Contains(b)) is { } wrong)
        {
            yield return TapWorld(wrong.Node);
            yield return Wait(0.2);
            Expect(!wrong.collider.Enabled && wrong.spriteRenderer.Color.R < 0.6f && game.canPlaying, "a wrong battery did not grey out, or it ended the round");
        }

        foreach (var battery in right)
        {
            yield return TapWorld(battery.Node);
            Expect(game.batteryHolders.Contains(battery.Node.Parent!), $"the battery {battery.Expression} did not go into a slot");
            yield return Wait(0.25);
        }
    }
}
