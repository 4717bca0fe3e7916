using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

namespace Game_3_5;

/// <summary>
/// A circus ring under a striped tent: one toy stands between blue curtains, sometimes small and
/// sometimes big, and the "same" and "different" buttons wait at the right.
/// </summary>
[Scene("3_5")]
internal sealed class SameSizeScene : ExerciseScene
{
    private static readonly string[] Pictures = ["teddy-bear", "duck", "strawberry", "rocket"];

    protected override void Build(Stage stage) =>
        Curtains.CurtainsStage.Build(
            stage,
            new GameManager
            {
                objectSprites = [.. Pictures.Select(icon => Curtains.CurtainsStage.Sized(icon))],
                audioClips = [Clips.Get("audio/effects/ding"), Clips.Get("audio/effects/boing")],
            },
            "circus",
            "curtain");
}
