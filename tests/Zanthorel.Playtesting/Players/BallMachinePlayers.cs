/*
 * Ties the play inherited from the generic base to five games, each class only naming a manager,
 * ball and lights type and the key it plays. Keys 1_3 and 1_4 share one set of types, 5_1 and 5_2
 * another. With no bodies here, a change to the play belongs in the base and reaches all five.
 */
namespace Zanthorel.Playtesting.Players;

[Plays("1_3", Kind = TargetKind.Game)]
public sealed class LetterBallMachinePlayer : BallMachinePlayer<Minigame.ShuttleFule.LevelManager, Minigame.ShuttleFule.Bubble, Minigame.ShuttleFule.StarLightManager>;

[Plays("1_4", Kind = TargetKind.Game)]
public sealed class WordBallMachinePlayer : BallMachinePlayer<Minigame.ShuttleFule.LevelManager, Minigame.ShuttleFule.Bubble, Minigame.ShuttleFule.StarLightManager>;

[Plays("5_42", Kind = TargetKind.Game)]
public sealed class EnglishBallMachinePlayer : BallMachinePlayer<Minigame._1_42.LevelManager, Minigame._1_42.Bubble, Minigame._1_42.StarLightManager>;

[Plays("5_1", Kind = TargetKind.Game)]
public sealed class LetterWheelPlayer : BallMachinePlayer<Minigame.EnglishWordSpinwheel.LevelManager, Minigame.EnglishWordSpinwheel.Bubble, Minigame.EnglishWordSpinwheel.StarLightManager>;

[Plays("5_2", Kind = TargetKind.Game)]
public sealed class WordWheelPlayer : BallMachinePlayer<Minigame.EnglishWordSpinwheel.LevelManager, Minigame.EnglishWordSpinwheel.Bubble, Minigame.EnglishWordSpinwheel.StarLightManager>;
