using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

namespace Minigame.TurnOffLamp;

/// <summary>
/// A living room in the evening: a striped wall over light panelling, a window on the night sky with
/// curtains, framed pictures, a clock, a shelf with a globe. Nine coloured lamps hang from the ceiling
/// on cords of different lengths, each with its number on the shade, and nine large light switches
/// sit on a wooden board below, with a toy duck, a teapot, a radio and a vase of flowers standing on
/// it. A cat sleeps on its cushion in the corner and a plant stands in the other.
/// </summary>
[Scene("3_6")]
internal sealed class LampsScene : ExerciseScene
{
    private const float CeilingY = 4.5f;
    private const float SwitchY = -3f;
    private const float LampScale = 1.2f;

    /// <summary>The switch plates stand larger than drawn, so each is an easy target beside its lamp.</summary>
    private const float SwitchScale = 1.22f;

    private static readonly string[] Colours = ["orange", "teal", "purple", "blue"];

    /// <summary>
    /// The places in the order the rounds use them: the first four spread evenly across the room,
    /// and each further one fills a gap, so a round of any size looks even.
    /// </summary>
    private static readonly int[] PlaceOrder = [-3, -1, 1, 3, 0, -4, 4, -2, 2];

    /// <summary>How far below the ceiling each slot's lamp hangs, from left to right.</summary>
    private static readonly float[] CordLengths = [1.1f, 1.6f, 0.9f, 1.4f, 1.0f, 1.5f, 0.9f, 1.3f, 1.1f];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("room");
        var lamps = new LevelManager.Lamp[PlaceOrder.Length];
        var switches = new LevelManager.LightSwitch[PlaceOrder.Length];
        for (var i = 0; i < PlaceOrder.Length; i++)
        {
            var slot = PlaceOrder[i];
            lamps[i] = Lamp(stage, i, slot);
            switches[i] = Switch(stage, i, slot);
        }

        stage.Add(new LevelManager
        {
            lamps = lamps,
            switchs = switches,
            audioClips = [null, null, Clips.Get("audio/effects/room-switch-on", optional: true)],
            // The lamps to remember are the ones left dark, and the child turns them off again.
            reverceMode = true,
        });
    }

    private static float SlotX(int slot) => slot * 2.2f;

    /// <summary>A lamp on its cord, hanging from the ceiling rose of its slot; a touch makes it give a little and ring.</summary>
    private static LevelManager.Lamp Lamp(Stage stage, int index, int slot)
    {
        var top = CeilingY - CordLengths[slot + 4];
        var node = new Node($"Lamp {index}") { LocalPosition = new Vector3(SlotX(slot), top, 0), LocalScale = new Vector3(LampScale, LampScale, 1) };
        new Node("Cord", node).Add(new LineRenderer { WorldSpace = false, Width = 0.06f, Color = Color.Hex("#26224A"), SortingLayer = "Middle" })
            .SetPoints([new Vector3(0, (CeilingY - top) / LampScale, 0), Vector3.Zero]);
        var colour = Colours[(slot + 4) % Colours.Length];
        var lit = Picture(node, "Lit", stage.Art($"lamp-{colour}-on"));
        var unlit = Picture(node, "Unlit", stage.Art($"lamp-{colour}-off"));
        unlit.Enabled = false;
        node.Add(new BoxCollider { Size = new Vector2(1.7f, 1.3f), Offset = new Vector2(0, -1.0f) });
        node.Add(new Touchable { Sound = "audio/effects/ding" });
        return new LevelManager.Lamp { lampOnSpriteRenderer = lit, lampOffSpriteRenderer = unlit, text = Number(node, new Vector2(0, -0.92f)) };
    }

    /// <summary>A switch plate on the board, under the lamp of the same slot; it is wired to any lamp, and gives a little under the finger whenever it is pressed.</summary>
    private static LevelManager.LightSwitch Switch(Stage stage, int index, int slot)
    {
        var node = new Node($"Switch {index}") { LocalPosition = new Vector3(SlotX(slot), SwitchY, 0), LocalScale = new Vector3(SwitchScale, SwitchScale, 1) };
        var on = new Node("On", node).Add(new SpriteRenderer { Sprite = stage.Art("switch-on"), SortingLayer = "Middle", SortingOrder = 1 });
        var off = new Node("Off", node).Add(new SpriteRenderer { Sprite = stage.Art("switch-off"), SortingLayer = "Middle", SortingOrder = 1 });
        on.Enabled = false;
        node.Add(new BoxCollider { Size = new Vector2(1.5f, 1.9f) });
        node.Add(new Touchable { Sound = "audio/effects/click" });
        return new LevelManager.LightSwitch { switchOnSpriteRenderer = on, switchOffSpriteRenderer = off, text = Number(node, new Vector2(0, 0.47f)), gameObject = node };
    }

    private static SpriteRenderer Picture(Node lamp, string name, Sprite art) =>
        new Node(name, lamp).Add(new SpriteRenderer { Sprite = art with { Pivot = new Vector2(0.5f, 1) }, SortingLayer = "Middle", SortingOrder = 1 });

    private static TextLabel Number(Node holder, Vector2 at) =>
        new Node("Number", holder) { LocalPosition = new Vector3(at, 0) }.Add(new TextLabel
        {
            FontSize = 0.5f,
            Weight = FontWeight.ExtraBold,
            Color = Color.Hex("#26224A"),
            PersianDigits = Terms.IsRightToLeft,
            SortingLayer = "Middle",
            SortingOrder = 3,
        });
}
