using Zanthorel.Game.BallMachines;

namespace Minigame.ShuttleFule;

/// <summary>The star lights of the Persian ball machine.</summary>
public sealed class StarLightManager : StarLightRows;
