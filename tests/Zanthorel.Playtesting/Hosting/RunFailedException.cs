namespace Zanthorel.Playtesting.Hosting;

/// <summary>A headless run went wrong. The message ends with the seed that repeats it.</summary>
public sealed class RunFailedException(string problem, int seed, Exception? cause = null)
    : Exception($"{problem} (seed {seed})", cause)
{
    /// <summary>What went wrong, without the seed.</summary>
    public string Problem { get; } = problem;

    public int Seed { get; } = seed;
}
