namespace Zanthorel.Workbench;

/// <summary>The seed of a command: the one given, or a fresh one that is printed so the run can be repeated.</summary>
internal static class Seeds
{
    public static int Choose(int? given)
    {
        if (given is { } seed)
        {
            return seed;
        }

        var fresh = Random.Shared.Next(1, 1_000_000);
        Output.Line($"seed {fresh} (repeat with --seed {fresh})");
        return fresh;
    }
}
