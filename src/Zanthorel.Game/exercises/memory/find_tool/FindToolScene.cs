using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

namespace Minigame.FindTheTool;

/// <summary>
/// A woodworking shed with plank walls: a round window on the yard, a blue pegboard with rope and tins,
/// bunting, a calendar, shelves of paint pots and jars of screws, a plant and a radio on the cupboard,
/// a lamp over the workbench. The big tools lie in two rows on the bench; an open red toolbox stands on
/// the floor at the right, and the list comes down on a clipboard.
/// </summary>
[Scene("3_8")]
internal sealed class FindToolScene : ExerciseScene
{
    private const float ToolScale = 1.9f;

    private static readonly string[] Tools =
        ["hammer", "screwdriver", "wrench", "carpentry-saw", "axe", "magnet", "straight-ruler", "paintbrush", "scissors", "nut-and-bolt", "clamp", "flashlight"];

    private static readonly Vector2 BenchFoot = new(-3.2f, -5f);
    private static readonly Vector2 ToolboxFoot = new(7.7f, -4.75f);
    private static readonly Vector2 ClipboardRest = new(-5.6f, 1.75f);

    protected override void Build(Stage stage)
    {
        stage.Backdrop("workshop");
        stage.Prop("workbench", BenchFoot, order: -10);
        var toolbox = Toolbox(stage);
        var (paper, slots, pops) = Clipboard(stage);
        stage.Add(new LevelManager
        {
            paper = paper,
            toolsImages = [.. Tools.Select(name => Sprites.Get($"icon:{name}")!)],
            toolsInPaperListSprite = slots,
            toolsInListAnimation = pops,
            toolsOnTable = [.. Places().Select(Place)],
            toolBoxAnimation = toolbox,
            audioClips = [null, Clips.Get("audio/effects/ship-done", optional: true), Clips.Get("audio/effects/boing", optional: true)],
        });
    }

    /// <summary>Nine places on the bench: five at the back, four in front between them.</summary>
    private static IEnumerable<Vector2> Places() =>
        Enumerable.Range(0, 5).Select(i => new Vector2(BenchFoot.X + ((i - 2) * 2.5f), -0.95f))
            .Concat(Enumerable.Range(0, 4).Select(i => new Vector2(BenchFoot.X + ((i - 1.5f) * 2.5f) + 0.3f, -2.55f)));

    private static SpriteRenderer Place(Vector2 at, int index)
    {
        var front = at.Y < -2;
        var size = front ? ToolScale : ToolScale * 0.92f;
        var place = new Node($"Place {index}") { LocalPosition = new Vector3(at, 0), LocalScale = new Vector3(size, size, 1) };
        place.Add(new BoxCollider { Size = new Vector2(1.1f, 1.1f), IsTrigger = true });
        place.Add(new Touchable { Sound = "audio/effects/knock" });
        var picture = place.Add(new SpriteRenderer { SortingLayer = "Middle", SortingOrder = front ? 3 : 2 });
        picture.Enabled = false;
        new Node($"Shadow {index}") { LocalPosition = new Vector3(at + new Vector2(0, -0.6f * size / ToolScale), 0), LocalScale = new Vector3(0.75f * size / ToolScale, 0.5f * size / ToolScale, 1) }
            .Add(new SpriteRenderer { Sprite = Zanthorel.Game.Kit.KitArt.Shadow, SortingLayer = "Middle", SortingOrder = 1 })
            .Node.Add(new ShadowOfTool { tool = picture });
        return picture;
    }

    /// <summary>The open toolbox, the place to drop tools; it gulps as a listed tool goes in.</summary>
    private static ClipPlayer Toolbox(Stage stage)
    {
        var box = new Node("Toolbox") { LocalPosition = new Vector3(ToolboxFoot, 0), Tag = LevelManager.ToolboxTag };
        box.Add(new SpriteRenderer { Sprite = stage.Art("toolbox") with { Pivot = new Vector2(0.5f, 0) }, SortingLayer = "Middle", SortingOrder = 5 });
        box.Add(new BoxCollider { Size = new Vector2(4.8f, 4.2f), Offset = new Vector2(0, 2f), IsTrigger = true });
        box.Add(new Touchable { Sound = "audio/effects/drawer-open" });
        return box.Add<ClipPlayer>(p =>
        {
            p.PlayAutomatically = false;
            p.DefaultClip = new AnimationClip("Gulp")
                .Animate(ClipProperty.ScaleX, Curve((0, 1), (0.15f, 1.1f), (0.35f, 0.95f), (0.55f, 1)))
                .Animate(ClipProperty.ScaleY, Curve((0, 1), (0.15f, 0.88f), (0.35f, 1.05f), (0.55f, 1)));
        });
    }

    /// <summary>The clipboard with six list places in two columns; each place pops up as its tool is written.</summary>
    private static (ClipPlayer Paper, SpriteRenderer[] Slots, ClipPlayer[] Pops) Clipboard(Stage stage)
    {
        var paper = new Node("Clipboard") { LocalPosition = new Vector3(ClipboardRest, 0) };
        paper.Add(new SpriteRenderer { Sprite = stage.Art("clipboard"), SortingLayer = "Foreground", SortingOrder = 20 });
        var slots = new SpriteRenderer[6];
        var pops = new ClipPlayer[6];
        for (var i = 0; i < slots.Length; i++)
        {
            var (column, row) = (i % 2, i / 2);
            var holder = new Node($"List place {i}", paper) { LocalPosition = new Vector3(-0.85f + (column * 2.0f), 1.05f - (row * 1.62f), 0), LocalScale = new Vector3(1.3f, 1.3f, 1) };
            var pop = new Node($"Pop {i}", holder);
            slots[i] = new Node("Tool", pop).Add(new SpriteRenderer { SortingLayer = "Foreground", SortingOrder = 21, Color = new Color(1, 1, 1, 0) });
            pops[i] = pop.Add<ClipPlayer>(p =>
            {
                p.PlayAutomatically = false;
                p.DefaultClip = new AnimationClip("Written")
                    .Animate(ClipProperty.ScaleX, Curve((0, 0), (0.3f, 1.2f), (0.5f, 1)))
                    .Animate(ClipProperty.ScaleY, Curve((0, 0), (0.3f, 1.2f), (0.5f, 1)))
                    .Animate("Tool", ClipProperty.ColorA, Curve((0, 0), (0.15f, 1), (0.5f, 1)));
            });
        }

        var player = ListPaper.Make(paper);
        paper.SetActive(false);
        return (player, slots, pops);
    }

    private static AnimationCurve Curve(params (float Time, float Value)[] keys) =>
        new(keys.Select(key => new Keyframe(key.Time, key.Value)));
}
