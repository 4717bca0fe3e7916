using Zanthorel.Game.BallMachines;

namespace Minigame.ShuttleFule;

/// <summary>A ball of the Persian ball machine, with a letter or a word on it.</summary>
public sealed class Bubble : MachineBall;
