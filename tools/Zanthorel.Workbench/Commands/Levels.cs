using System.Globalization;
using Zanthorel.Playtesting;

namespace Zanthorel.Workbench.Commands;

/// <summary>Reads --level: a number, "max" for the last level or "each" for all of them.</summary>
internal static class Levels
{
    /// <summary>The levels to play of <paramref name="target"/>; throws ArgumentException for one it does not have.</summary>
    public static IReadOnlyList<int> Of(Target target, string choice)
    {
        var count = target.HasPlayer ? target.NewPlayer().Levels : 1;
        switch (choice)
        {
            case "max":
                return [count];
            case "each":
                return [.. Enumerable.Range(1, count)];
        }

        if (!int.TryParse(choice, NumberStyles.None, CultureInfo.InvariantCulture, out var level))
        {
            throw new ArgumentException($"--level takes a number, 'max' or 'each', not \"{choice}\".");
        }

        if (level < 1 || level > count)
        {
            throw new ArgumentException($"{target.Name} has levels 1 to {count}, not {level}.");
        }

        return [level];
    }
}
