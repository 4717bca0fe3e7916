using Zanthorel.Game.BallMachines;

namespace Minigame.EnglishWordSpinwheel;

/// <summary>The star lights of the English wheel.</summary>
public sealed class StarLightManager : StarLightRows;
