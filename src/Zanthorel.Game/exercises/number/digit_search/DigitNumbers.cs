using System.Globalization;
using Zanthorel.Engine;

namespace Minigame.DigitSearch;

/// <summary>
/// The numbers of the two digit-search exercises, the beakers and the birthday gifts: a round's digit
/// of one to nine, and numbers of a given count of digits that hold it or do not.
/// </summary>
public static class DigitNumbers
{
    /// <summary>The digit a round looks for: one to nine.</summary>
    public static int DrawDigit() => Dice.Range(1, 10);

    /// <summary>A number of <paramref name="length"/> digits, never starting with zero, as text.</summary>
    public static string DrawNumber(int length)
    {
        var low = (int)Math.Pow(10, length - 1);
        return Dice.Range(low, low * 10).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A number holding the digit: one of its digits, at a random place, is the digit.</summary>
    public static string DrawHolding(int digit, int length)
    {
        var chars = DrawNumber(length).ToCharArray();
        chars[Dice.Range(0, length)] = Character(digit);
        return new string(chars);
    }

    /// <summary>
    /// A number without the digit: each of its digits equal to it is replaced by another, drawn for each,
    /// so the number may then start with zero.
    /// </summary>
    public static string DrawWithout(int digit, int length)
    {
        var chars = DrawNumber(length).ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (chars[i] == Character(digit))
            {
                chars[i] = Character((digit + Dice.Range(1, 9)) % 10);
            }
        }

        return new string(chars);
    }

    /// <summary><paramref name="count"/> different numbers, each drawn by <paramref name="draw"/>.</summary>
    public static List<string> Distinct(int count, Func<string> draw)
    {
        var numbers = new List<string>();
        while (numbers.Count < count)
        {
            var number = draw();
            if (!numbers.Contains(number))
            {
                numbers.Add(number);
            }
        }

        return numbers;
    }

    public static bool Holds(string number, int digit) => number.Contains(Character(digit), StringComparison.Ordinal);

    public static char Character(int digit) => (char)('0' + digit);

    /// <summary>
    /// The difficulty both exercises declare: two to four right numbers and two to five digits, one more
    /// every second level, and five to nine numbers, one more a level.
    /// </summary>
    public static GameHardnessParameter Difficulty(HardnessParameterType type) => type switch
    {
        HardnessParameterType.RIGHT_ANS_IN_OPTIONS => new(type, 2, 4, 1, ParameterLogic.ODD_LEVEL),
        HardnessParameterType.ITEM_LENGTH => new(type, 2, 5, 1, ParameterLogic.ODD_LEVEL),
        HardnessParameterType.OPTIONS_COUNT => new(type, 5, 9, 1, ParameterLogic.EVERY_LEVEL),
        _ => new(HardnessParameterType.NONE),
    };
}
