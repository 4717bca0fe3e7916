namespace Zanthorel.Playtesting;

/// <summary>What a workbench target names.</summary>
public enum TargetKind
{
    /// <summary>A scene of the catalogue.</summary>
    Scene,

    /// <summary>An exercise, by its game id (the name of its scene).</summary>
    Game,

    /// <summary>A minigame, by the name of its scene.</summary>
    Minigame,

    /// <summary>A named walk through several scenes.</summary>
    Journey,
}
