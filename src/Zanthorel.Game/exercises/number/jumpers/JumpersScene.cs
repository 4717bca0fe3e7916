using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

namespace game_4_16;

/// <summary>
/// A little theatre: a back cloth painted with a starry night over a little town on the hills, a
/// silver moon high in the corner beside the drape where no jumper reaches, every window lit and
/// street lamps glowing along the path, spotlight beams and green bushes in the wings, wooden boards
/// warmed by the footlights, a red valance and drapes, and below the stage's edge the front row of the
/// audience, a bunny, a bear, a cat, a frog, a panda, a pig, a lion, a monkey and an elephant, their
/// faces and shoulders turned up to the show; the spring jumpers stand in a row on the boards and two
/// red curtains close over them between rounds.
/// </summary>
[Scene("4_16")]
internal sealed class JumpersScene : ExerciseScene
{
    private const float Boards = -3.55f;
    private const float SpringHeight = 0.7f;

    /// <summary>How far round a jumper's picture a tap still counts, before the jumper's scale.</summary>
    private const float TouchMargin = 0.2f;

    /// <summary>Where a closed curtain's inner edge stands; open, it is 45 times as far out, beyond the view.</summary>
    private const float ClosedEdge = 0.25f;

    protected override void Build(Stage stage)
    {
        stage.Backdrop("theatre");
        stage.Add(new LevelManager
        {
            jumperPrefab = JumperTemplate(stage),
            startSpawnPoint = stage.Marker("Row start", new Vector2(-10.2f, Boards)),
            endSpawnPoint = stage.Marker("Row end", new Vector2(10.2f, Boards)),
            leftCurtain = Curtain(stage, -ClosedEdge, new Vector2(1, 0.5f), flip: false),
            rightCurtain = Curtain(stage, ClosedEdge, new Vector2(1, 0.5f), flip: true),
            optionScale = [new(2, 1.25f), new(3, 1.25f), new(4, 1.2f), new(5, 1.12f), new(6, 1.02f), new(7, 0.93f), new(8, 0.85f), new(9, 0.78f)],
            curtainClip = Clips.Get("audio/effects/whoosh"),
        });
    }

    /// <summary>A jumper standing on its spring, its feet on the template's node; its look is chosen when it is made.</summary>
    private static Template JumperTemplate(Stage stage)
    {
        var looks = new[] { "jumper-yellow", "jumper-mint", "jumper-pink" }.Select(name => stage.Art(name) with { Pivot = new Vector2(0.5f, 0) }).ToList();
        var springArt = stage.Art("spring") with { Pivot = new Vector2(0.5f, 1) };
        var boing = Clips.Get("audio/effects/boing");
        return new Template("Jumper", root =>
        {
            new Node("Shadow", root) { LocalScale = new Vector3(0.8f, 0.3f, 1) }
                .Add(new SpriteRenderer { Sprite = Zanthorel.Game.Kit.KitArt.Shadow, SortingLayer = "Middle", SortingOrder = -1 });
            var body = new Node("Jumper", root) { LocalPosition = new Vector3(0, SpringHeight, 0) };
            var art = body.Add(new SpriteRenderer { SortingLayer = "Middle", SortingOrder = 2 });
            var collider = body.Add(TouchArea(looks[0].WorldSize));
            var spring = new Node("Spring", body);
            spring.Add(new SpriteRenderer { Sprite = springArt, SortingLayer = "Middle", SortingOrder = 1 });
            body.Add(new Jumper { spring = spring, spriteRenderer = art, collider = collider, looks = looks, touchClip = boing });
        });
    }

    /// <summary>
    /// Where a jumper takes a tap: its picture with a margin round it, down to the foot of its spring, so that a bunny on
    /// the move is easy to catch; it moves with the jumper, and at the closest spacing of the row it still
    /// leaves a gap to the next one.
    /// </summary>
    private static BoxCollider TouchArea(Vector2 picture)
    {
        var top = picture.Y + TouchMargin;
        var bottom = -SpringHeight;
        return new BoxCollider { Size = new Vector2(picture.X + (2 * TouchMargin), top - bottom), Offset = new Vector2(0, (top + bottom) / 2) };
    }

    /// <summary>A red curtain over the whole height of the view, its inner edge at <paramref name="edge"/>; the right one is the left one mirrored.</summary>
    private static Node Curtain(Stage stage, float edge, Vector2 pivot, bool flip)
    {
        var node = new Node(flip ? "Right curtain" : "Left curtain") { LocalPosition = new Vector3(edge, 0, 0) };
        node.Add(new SpriteRenderer { Sprite = stage.Art("curtain") with { Pivot = pivot }, FlipX = flip, SortingLayer = "Middle", SortingOrder = 100 });
        return node;
    }
}
