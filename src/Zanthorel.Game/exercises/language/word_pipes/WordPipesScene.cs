using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

/// <summary>
/// A dry savanna yard with golden hills and flat-topped trees, elephants and zebras far away, a termite
/// mound and a big acacia shading the giraffe, where it waits by the faucet for the Persian word to be
/// hung on the pipe while a tortoise walks through the grass.
/// </summary>
[Scene("1_6")]
internal sealed class WordPipesScene : ExerciseScene
{
    protected override void Build(Stage stage) => WordPipesPlace.Build(stage, "savanna", new Minigame._1_6.WardrobeGameManager());
}
