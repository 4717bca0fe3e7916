using System.CommandLine;
using Zanthorel.Playtesting;

namespace Zanthorel.Workbench.Commands;

/// <summary>The arguments and options that several commands share, and the target list they read.</summary>
internal static class Options
{
    public static Argument<string[]> Targets(string description, bool atLeastOne = true) => new("targets")
    {
        Description = description,
        Arity = atLeastOne ? ArgumentArity.OneOrMore : ArgumentArity.ZeroOrMore,
    };

    public static Argument<string> Target() => new("target") { Description = "A scene, game id, minigame or journey ('list' shows them)." };

    public static Option<int?> Seed() => new("--seed") { Description = "The seed of the run; a failure prints the one that repeats it." };

    public static Option<string> Level() => new("--level") { Description = "The level to play: a number, 'max' or 'each'.", DefaultValueFactory = _ => "1" };

    /// <summary>Every target, or none with the problems printed.</summary>
    public static Playtesting.Targets? Discover()
    {
        var targets = Playtesting.Targets.Discover();
        foreach (var problem in targets.Problems)
        {
            Output.Problem($"targets: {problem}");
        }

        return targets.Problems.Count == 0 ? targets : null;
    }

    /// <summary>The targets named, or none with the reason printed.</summary>
    public static IReadOnlyList<Target>? Resolve(Playtesting.Targets targets, IEnumerable<string> names)
    {
        try
        {
            return targets.Resolve(names);
        }
        catch (ArgumentException problem)
        {
            Output.Problem(problem.Message);
            return null;
        }
    }
}
