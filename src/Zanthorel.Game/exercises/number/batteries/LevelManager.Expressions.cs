using System.Globalization;
using Zanthorel.Engine;

namespace Minigame._4_4;

/// <summary>
/// The short sums, differences, products and quotients written on the batteries. Below level 5
/// every expression is a sum or a difference of small numbers; from level 5 on, half are products
/// or quotients. A right expression equals the answer, a wrong one never does.
/// </summary>
public sealed partial class LevelManager
{
    public const string Plus = " + ";
    public const string Minus = " - ";
    public const string Times = " x ";
    public const string Over = " / ";

    /// <summary>The first level that also asks for products and quotients.</summary>
    public const int ProductLevel = 5;

    /// <summary>An expression whose value is <paramref name="answer"/> when <paramref name="isAnswer"/>, and is not otherwise.</summary>
    internal static string Calculate(int answer, int level, bool isAnswer)
    {
        if (level < ProductLevel)
        {
            return SumOrDifference(answer, isAnswer);
        }

        return Dice.Range(0, 4) switch
        {
            0 or 1 => SumOrDifference(answer, isAnswer),
            2 => isAnswer ? RightQuotient(answer) : WrongProductOrQuotient(answer, Over),
            _ => isAnswer ? RightProduct(answer) : WrongProductOrQuotient(answer, Times),
        };
    }

    private static string SumOrDifference(int answer, bool isAnswer)
    {
        var a = Dice.Range(0, 15);
        var plus = Dice.Range(0, 2) == 0;
        var c = plus ? answer - a : a - answer;
        if (!isAnswer)
        {
            int d;
            do
            {
                d = Dice.Range(0, 15);
            }
            while (d == c);
            return Write(a, plus ? Plus : Minus, d);
        }

        if (c >= 0)
        {
            return Write(a, plus ? Plus : Minus, c);
        }

        // A negative second number reads badly: a sum puts it first, a difference turns into a sum.
        return plus ? Write(c, Plus, a) : Write(-c, Plus, a);
    }

    private static string RightProduct(int answer)
    {
        var factors = new List<int> { 1 };
        if (answer >= 4)
        {
            for (var d = answer / 2; d >= 2; d--)
            {
                if (answer % d == 0)
                {
                    factors.Add(d);
                }
            }
        }

        var f = factors[Dice.Range(0, factors.Count)];
        return Write(f, Times, answer / f);
    }

    private static string RightQuotient(int answer)
    {
        int k;
        do
        {
            k = Dice.Range(-5, 5);
        }
        while (k == 0);
        return Write(answer * k, Over, k);
    }

    private static string WrongProductOrQuotient(int answer, string op)
    {
        int b, c;
        do
        {
            b = Dice.Range(-5, 5);
            c = Dice.Range(-5, 5);
        }
        while (op == Times ? b * c == answer : c != 0 && (double)b / c == answer);
        return Write(b, op, c);
    }

    private static string Write(int first, string op, int second) =>
        first.ToString(CultureInfo.InvariantCulture) + op + second.ToString(CultureInfo.InvariantCulture);
}
