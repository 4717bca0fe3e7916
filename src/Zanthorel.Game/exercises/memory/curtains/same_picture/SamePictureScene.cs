using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

namespace Game_3_3;

/// <summary>
/// A red velvet theatre hall: a picture stands on the little stage between red curtains under two
/// lamps, and the "same" and "different" buttons wait at the right.
/// </summary>
[Scene("3_3")]
internal sealed class SamePictureScene : ExerciseScene
{
    private static readonly string[] Pictures = ["red-apple", "strawberry", "grapes", "cow", "duck", "teddy-bear", "rocket", "soccer-ball"];

    protected override void Build(Stage stage) =>
        Curtains.CurtainsStage.Build(
            stage,
            new GameManager { objectSprites = [.. Pictures.Select(icon => Curtains.CurtainsStage.Sized(icon, Curtains.CurtainsStage.LargePictureSize))] },
            "theatre",
            "curtain",
            Curtains.CurtainsStage.LargePictureSize);
}
