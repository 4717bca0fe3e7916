using Zanthorel.Game.BallMachines;

namespace Minigame.EnglishWordSpinwheel;

/// <summary>A ball of the English wheel.</summary>
public sealed class Bubble : MachineBall;
