namespace Zanthorel.Playtesting.Players;

[Plays("1_3", Kind = TargetKind.Game)]
public sealed class LetterBallMachinePlayer : BallMachinePlayer<Minigame.ShuttleFule.LevelManager, Minigame.ShuttleFule.Bubble, Minigame.ShuttleFule.StarLightManager>;

[Plays("1_4", Kind = TargetKind.Game)]
public sealed class WordBallMachinePlayer : BallMachinePlayer<Minigame.ShuttleFule.LevelManager, Minigame.ShuttleFule.Bubble, Minigame.ShuttleFule.StarLightManager>;
