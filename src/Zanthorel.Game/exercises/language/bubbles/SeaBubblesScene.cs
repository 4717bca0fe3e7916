using System.Numerics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

/// <summary>
/// Under the sea: light falls through blue water onto a sandy floor with coral, weeds and a treasure
/// chest; air bubbles with letters rise and drift, and the letter to find stands on a wooden sign
/// stuck in the sand, while a fish swims by far behind.
/// </summary>
[Scene("1_34")]
internal sealed class SeaBubblesScene : ExerciseScene
{
    protected override void Build(Stage stage)
    {
        stage.Backdrop("sea");
        stage.Drifting("fish", new Vector2(-6f, 2.6f), speed: 0.45f, scale: 0.8f);
        stage.Drifting("fish", new Vector2(7f, -0.8f), speed: 0.3f, scale: 0.55f);
        var sign = stage.Sign("sign", new Vector2(0, -5f), boardHeight: 1.75f, boardWidth: 2.0f, fontSize: 1.15f);
        BubbleParts.Manager(stage, letters: true, "bubble", sign);
    }
}
