using System.Numerics;
using Minigame._3_7;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

/// <summary>
/// Under the sea: sunlight falls in rays through blue water onto a sandy floor with a reef on either
/// side, branching, fan and brain corals, weed and kelp, a treasure chest and an anchor; a sunken ship
/// lies far away. The fishes swim in the open water in the middle, large when they are few.
/// </summary>
[Scene("3_7")]
internal sealed class NewFishScene : ExerciseScene
{
    private const float FishScale = 0.95f;

    private static readonly string[] Kinds = ["clown", "tang", "sunny", "puffer", "wrasse", "angel", "snapper", "dotty"];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("reef");
        stage.Add(new Minigame._3_7.LevelManager
        {
            fishPrefab = FishTemplate(),
            fishSprites = [.. Kinds.Select(kind => stage.Art($"fish-{kind}"))],
            fishMoveSound = Clips.Get("audio/effects/water", optional: true),
            largestScale = 2.2f,
        });
    }

    /// <summary>A fish facing left: its picture wriggles on a body of its own, and the collider stays on its root.</summary>
    private static Template FishTemplate() => new("Fish", root =>
    {
        root.LocalScale = new Vector3(FishScale, FishScale, 1);
        var body = new Node("Body", root);
        var picture = body.Add(new SpriteRenderer { SortingLayer = "Middle", SortingOrder = 5 });
        var collider = root.Add(new BoxCollider { Size = new Vector2(1.7f, 1.2f), IsTrigger = true });
        root.Add(new Fish { spriteRenderer = picture, collider = collider, body = body });
    });
}
