using System.Numerics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

/// <summary>
/// Bath time: a tiled bathroom with a round window, a foamy tub on lion feet and a towel on its rail;
/// soap bubbles with words shimmer in the air, and the word to find hangs on a little board over
/// the tub, while a rubber duck bobs on the foam.
/// </summary>
[Scene("1_35")]
internal sealed class BathBubblesScene : ExerciseScene
{
    protected override void Build(Stage stage)
    {
        stage.Backdrop("bath");
        var duck = stage.Prop("duck", new Vector2(3.8f, -1.05f), order: 1);
        duck.Add(new Bobbing());
        var sign = stage.Sign("board", new Vector2(0, -5f), boardHeight: 1.67f, boardWidth: 3.4f, fontSize: 0.9f);
        BubbleParts.Manager(stage, letters: false, "soap-bubble", sign);
    }
}
