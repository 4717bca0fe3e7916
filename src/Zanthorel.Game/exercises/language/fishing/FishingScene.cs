using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

/// <summary>
/// A sunny lagoon with a palm island far away: a wooden boat with a fisher sails in, sea animals with
/// words swim to their places over the sand, and the boat's sign shows the word whose meaning to fish.
/// </summary>
[Scene("1_5")]
internal sealed class FishingScene : ExerciseScene
{
    protected override void Build(Stage stage) =>
        FishingPlace.Build(stage, "lagoon", new WordsFishingGameManager { optionsCount = 3, rightAnsInOptions = 1 }, signFontSize: 0.72f, animalFontSize: 0.52f);
}
