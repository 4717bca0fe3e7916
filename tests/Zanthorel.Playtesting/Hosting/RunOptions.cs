using System.Reflection;

namespace Zanthorel.Playtesting.Hosting;

/// <summary>How a headless run is set up.</summary>
public sealed record RunOptions
{
    public int Seed { get; init; } = 1;

    public int PixelWidth { get; init; } = HeadlessPlatform.DefaultWidth;

    public int PixelHeight { get; init; } = HeadlessPlatform.DefaultHeight;

    /// <summary>The player's data folder; none gives the run a temporary one of its own.</summary>
    public string? DataFolder { get; init; }

    public DateTime StartDate { get; init; } = HeadlessPlatform.DefaultStartDate;

    /// <summary>Assemblies with scenes besides the game's, the engine's and this one's, such as a test's own.</summary>
    public IReadOnlyList<Assembly> ExtraSceneAssemblies { get; init; } = [];
}
