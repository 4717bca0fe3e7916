using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

/// <summary>
/// A back garden at sunset, with a brick house wall, a picket fence with flowers along it, a striped
/// lawn, an apple tree, a vegetable bed and stepping stones, where the giraffe waits by the faucet for
/// the English word to be hung on the pipe.
/// </summary>
[Scene("5_43")]
internal sealed class EnglishWordPipesScene : ExerciseScene
{
    protected override void Build(Stage stage)
    {
        EnglishVoice.Handler(alphabet: [], words: EnglishVoice.Words());
        WordPipesPlace.Build(stage, "garden", new Minigame._1_43.WardrobeGameManager());
    }
}
