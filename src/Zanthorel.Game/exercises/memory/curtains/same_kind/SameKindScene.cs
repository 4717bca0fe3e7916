using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

namespace Game_3_4;

/// <summary>
/// A puppet theatre in a garden: between green curtains stands a fruit, an animal or something that
/// goes, and the "same" and "different" buttons wait at the right.
/// </summary>
[Scene("3_4")]
internal sealed class SameKindScene : ExerciseScene
{
    private static readonly string[][] Kinds =
    [
        ["red-apple", "strawberry", "grapes"],
        ["cow", "duck", "frog", "owl"],
        ["bus", "racing-car", "locomotive", "rocket"],
    ];

    protected override void Build(Stage stage) =>
        Curtains.CurtainsStage.Build(stage, new GameManager { objectSprites = [.. Kinds.Select(Kind)] }, "garden-theatre", "curtain", Curtains.CurtainsStage.LargePictureSize);

    private static GameManager.SpriteList Kind(string[] icons) => new() { sprites = [.. icons.Select(icon => Curtains.CurtainsStage.Sized(icon, Curtains.CurtainsStage.LargePictureSize))] };
}
