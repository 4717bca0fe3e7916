using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

/// <summary>
/// A dry savanna yard with golden hills and flat-topped trees, where the giraffe waits by the faucet
/// for the Persian word to be hung on the pipe.
/// </summary>
[Scene("1_6")]
internal sealed class WordPipesScene : ExerciseScene
{
    protected override void Build(Stage stage) => WordPipesPlace.Build(stage, "savanna", new Minigame._1_6.WardrobeGameManager());
}
