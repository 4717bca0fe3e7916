/*
 * Solves each round from what the screen shows and uses the game's own state only to confirm the
 * outcome. EachRound calls PlayRound once the game can be played; Read splits the equation into
 * numbers, and Makes tries them with each offered operator. The single fitting operator is tapped
 * last, after an optional wrong one, because it ends play for the round.
 */
using System.Collections;
using System.Globalization;
using Minigame._4_1;
using Zanthorel.Engine.Text;
using static Minigame._4_1.FrogsFoodGameManager;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Reads the equation on the plate, works out which of the operators offered makes it true and taps
/// it; the safe must open. Making mistakes, it first taps an operator that does not fit, which must
/// grey out and leave the round open. It checks the level's number of operators and digits.
/// </summary>
[Plays("4_1", Kind = TargetKind.Game)]
public sealed class FrogsSafePlayer : ExercisePlayer<FrogsFoodGameManager>
{
    protected override IEnumerator PlayRounds(FrogsFoodGameManager game) =>
        EachRound(game, () => game.canPlay, "the safe's equation", () => PlayRound(game));

    private IEnumerator PlayRound(FrogsFoodGameManager game)
    {
        yield return Wait(0.3);
        if (game.RoundNumber == 0)
        {
            Moment("looking");
        }

        var (first, second, result) = Read(game.equationTxt.Text);
        // The operator's numeric value is its button's index; a hidden button means the operator
        // is not offered.
        var offered = Enum.GetValues<OperatorType>().Where(op => game.Buttons[(int)op].Node.ActiveInHierarchy).ToList();
        var (operators, digits) = Difficulty(game.GetLevel());
        Expect(offered.Count == operators && first.ToString(CultureInfo.InvariantCulture).Length == digits && first >= second, $"level {game.GetLevel()} shows {game.equationTxt.Text} with {offered.Count} operators");
        // A division that does not come out whole gives null, which never equals the result.
        var fitting = offered.Where(op => Makes(op, first, second) == result).ToList();
        // Two fitting operators would make the answer ambiguous: 2 ? 2 = 4 fails here if both
        // adding and multiplying are offered.
        Expect(fitting.Count == 1, $"{fitting.Count} of the operators offered make {game.equationTxt.Text}");
        if (ErrsNow(0.5))
        {
            var wrong = offered.First(op => op != fitting[0]);
            yield return TapWorld(game.Buttons[(int)wrong].Node);
            yield return WaitUntil(() => !game.Buttons[(int)wrong].Interactable, "a wrong operator to grey out", 1);
            Expect(game.canPlay, "a wrong operator ended the round");
        }

        var choice = fitting[0];
        var equation = game.equationTxt.Text;
        yield return TapWorld(game.Buttons[(int)choice].Node);
        // Play stops first and the safe's sprite changes later, so the two are awaited separately.
        yield return WaitUntil(() => !game.canPlay, $"the operator {OperatorText(choice)} to open the safe on {equation}", 1);
        yield return WaitUntil(() => game.safe.Sprite == game.openSafeSprite, "the safe to open", 4);
        if (game.RoundNumber == 0)
        {
            Moment("open");
        }
    }

    /// <summary>
    /// Splits at the equals sign, then at the question mark: "12?3=15" gives 12, 3 and 15. Any
    /// other shape throws.
    /// </summary>
    private static (int First, int Second, int Result) Read(string equation)
    {
        var sides = equation.Split('=');
        var numbers = sides[0].Split('?');
        return (int.Parse(numbers[0], CultureInfo.InvariantCulture), int.Parse(numbers[1], CultureInfo.InvariantCulture), int.Parse(sides[1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Operators not named here are treated as division, which needs a non-zero divisor and no
    /// remainder: 8 and 2 give 4, 7 and 2 give null.
    /// </summary>
    private static int? Makes(OperatorType op, int first, int second) => op switch
    {
        OperatorType.ADD => first + second,
        OperatorType.SUBSTRACT => first - second,
        OperatorType.MULTIPLY => first * second,
        _ => second != 0 && first % second == 0 ? first / second : null,
    };
}
