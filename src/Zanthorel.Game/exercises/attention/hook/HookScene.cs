using System.Numerics;
using Minigame._2_2;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

/// <summary>
/// A sunny toy workshop: arched windows, a chart of shapes and painted gears on the wall, and an
/// orange crane rail under the ceiling, where a trolley carries the hook on its cable. Shapes leave
/// the teal shape machine at the right and ride in on the conveyor belt; the toy basket waits on a
/// shelf at the left, six round slots on its front.
/// </summary>
[Scene("2_2")]
internal sealed class HookScene : ExerciseScene
{
    private static readonly string[] Colours = ["red", "blue", "green", "yellow"];

    private static readonly string[] ShapeWords = ["circle", "square", "triangle", "star", "heart"];

    /// <summary>The basket's six slots, in the order they fill: the top row, then the bottom one.</summary>
    private static readonly Vector2[] Slots = [new(-0.9f, 1.4f), new(0, 1.4f), new(0.9f, 1.4f), new(-0.78f, 0.64f), new(0, 0.64f), new(0.78f, 0.64f)];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("workshop");
        var hook = Crane(stage);
        var (opening, slots) = Crate(stage);
        var game = new HookGameManager
        {
            shapeSprites = [.. Colours.SelectMany(colour => ShapeWords.Select(shape => stage.Art($"{colour}-{shape}") with { Name = $"{Title(colour)} {Title(shape)}" }))],
            hook = hook,
            basket = opening,
            basketStackManager = slots,
            machineHandMoveSound = Clips.Get("audio/effects/whoosh", optional: true),
            grabItemSound = Clips.Get("audio/effects/knock", optional: true),
        };
        var manager = new Node(nameof(HookGameManager));
        var words = new Node("Words", manager).Add(new LocalizationObjectHolder());
        foreach (var word in Colours.Concat(ShapeWords).Append("shape").Append("color"))
        {
            words.data[word] = Terms.Clip($"2_2_{word}", optional: true);
        }

        game.audioClipHolder = words;
        manager.Add(game);
    }

    private static string Title(string word) => char.ToUpperInvariant(word[0]) + word[1..];

    /// <summary>The hook waiting over the belt, its trolley on the rail and the cable between them.</summary>
    private static Node Crane(Stage stage)
    {
        const float hookFoot = 0.5f;
        const float clawScale = 1.3f;
        var hook = new Node("Hook") { LocalPosition = new Vector3(0, -0.4f, 0) };
        new Node("Claw", hook) { LocalPosition = new Vector3(0, hookFoot, 0), LocalScale = new Vector3(clawScale, clawScale, 1) }
            .Add(new SpriteRenderer { Sprite = stage.Art("hook") with { Pivot = new Vector2(0.5f, 0) }, SortingLayer = "HUD", SortingOrder = 14 });
        var trolley = new Node("Trolley") { LocalPosition = new Vector3(0, 3.6f, 0) };
        trolley.Add(new SpriteRenderer { Sprite = stage.Art("trolley"), SortingLayer = "HUD", SortingOrder = 12 });
        var cable = new Node("Cable");
        cable.Add(new SpriteRenderer { Sprite = stage.Art("cable") with { Pivot = new Vector2(0.5f, 0) }, SortingLayer = "HUD", SortingOrder = 11 });
        new Node("Crane").Add(new CraneCable { hook = hook, trolley = trolley, cable = cable, hookTop = hookFoot + (1.6f * clawScale), trolleyBottom = 0.2f });
        return hook;
    }

    /// <summary>The toy basket on its shelf: the opening the hook drops into, and the slots on its front.</summary>
    private static (Node Opening, BasketStackManager Slots) Crate(Stage stage)
    {
        var toyBasket = stage.Prop("basket", new Vector2(-8.6f, -1.1f), order: 5);
        var opening = new Node("Opening", toyBasket) { LocalPosition = new Vector3(0, 2.0f, 0) };
        var renderers = Slots.Select((at, i) => new Node($"Slot {i}", toyBasket) { LocalPosition = new Vector3(at, 0), LocalScale = new Vector3(0.55f, 0.55f, 1) }
            .Add(new SpriteRenderer { SortingLayer = "Middle", SortingOrder = 6 })).ToList();
        return (opening, toyBasket.Add(new BasketStackManager { stackSpriteRenderer = renderers }));
    }
}
