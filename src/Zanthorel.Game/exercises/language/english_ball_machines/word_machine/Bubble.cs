using Zanthorel.Game.BallMachines;

namespace Minigame._1_42;

/// <summary>A ball of the English word ball machine.</summary>
public sealed class Bubble : MachineBall;
