using System.Numerics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

/// <summary>
/// A bright sky over a green valley with a village, a windmill and snowy mountains far away; word
/// clouds float in the sky and the word to find stands on an orange sign in the grass.
/// </summary>
[Scene("1_1")]
internal sealed class CloudsScene : ExerciseScene
{
    /// <summary>Where clouds may float: two rows of four, the lower row set off by half a step.</summary>
    private static readonly Vector2[] Sky =
    [
        new(-8.4f, 3.3f), new(-3.6f, 3.3f), new(1.2f, 3.3f), new(6.0f, 3.3f),
        new(-6.0f, 0.8f), new(-1.2f, 0.8f), new(3.6f, 0.8f), new(8.4f, 0.8f),
    ];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("sky");
        stage.Turning("windmill-sails", new Vector2(4.4f, -1.2f), degreesPerSecond: -25);
        stage.Drifting("balloon", new Vector2(-9.5f, 1.8f), speed: 0.15f, scale: 0.8f);

        stage.Add(new BlueSkyGameManager
        {
            cloudPlaceHolders = [.. stage.Markers(Sky, "Cloud places")],
            cloudPrefab = stage.WordPicture("word-cloud", BlueSkyGameManager.CloudTag, scale: 0.95f, fontSize: 0.75f, cloud => cloud.Add(new CloudManager())),
            reftext = stage.Sign("sign", new Vector2(0, -4.75f), boardHeight: 1.75f, boardWidth: 4.6f),
            sceneCamera = stage.Camera,
            optionsCount = 3,
        });
    }
}
