using Zanthorel.Game.BallMachines;

namespace Minigame._1_42;

/// <summary>The star lights of the English word ball machine.</summary>
public sealed class StarLightManager : StarLightRows;
