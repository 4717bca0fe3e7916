using System.Numerics;
using Minigame._4_4;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// The spaceship's workshop: violet wall panels under a run of pipes, a porthole onto space, a wall
/// screen and a glowing energy tube. On a steel bench with a teal mat stands a blue charger with a
/// screen for the target number and five battery slots, a toy robot waits beside it, and large
/// batteries lie on the mat in two rows in front.
/// </summary>
[Scene("4_4")]
internal sealed class BatteriesScene : ExerciseScene
{
    private const float ChargerX = 1.8f;
    private const float BenchY = 0.5f;
    private const float ChargerScale = 0.9f;

    /// <summary>The batteries lie larger on the mat than they stand in the charger's slots.</summary>
    private const float BatteryScale = 1.3f;

    private const float FarRow = -1.2f;
    private const float NearRow = -3.5f;

    /// <summary>
    /// The mat's places in two rows of five, in the order batteries take them: they zigzag between the
    /// rows from the middle out, so the few batteries of the first levels spread over the whole mat.
    /// </summary>
    private static readonly Vector2[] Places =
    [
        new(0f, FarRow), new(-4.4f, NearRow), new(4.4f, NearRow), new(-8.8f, FarRow), new(8.8f, FarRow),
        new(0f, NearRow), new(-4.4f, FarRow), new(4.4f, FarRow), new(-8.8f, NearRow), new(8.8f, NearRow),
    ];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("workshop");
        stage.Prop("charger", new Vector2(ChargerX, BenchY), scale: ChargerScale);
        Robot(new Vector2(-8.3f, BenchY));

        stage.Add(new Minigame._4_4.LevelManager
        {
            mainText = Stage.Readout(new Vector2(ChargerX - (4.45f * ChargerScale), BenchY + (2.47f * ChargerScale)), fontSize: 1.55f),
            batteryPrefab = Battery(stage),
            batteryPlaces = [.. stage.Markers(Places, "Battery places")],
            batteryHolders = [.. Slots()],
            numberClips = Stage.SpokenNumbers(),
            batteryInSound = Clips.Get("audio/effects/click"),
        });
    }

    /// <summary>The charger's five slots, upright and of the charger's size, as empty places the right batteries move into.</summary>
    private static IEnumerable<Node> Slots()
    {
        var parent = new Node("Battery holders");
        for (var i = 0; i < 5; i++)
        {
            yield return new Node($"Holder {i}", parent)
            {
                LocalPosition = new Vector3(ChargerX + (ChargerScale * (-1.75f + (1.68f * i))), BenchY + (2.2f * ChargerScale), 0),
                LocalScale = new Vector3(ChargerScale, ChargerScale, 1),
                LocalAngle = 90,
            };
        }
    }

    private static void Robot(Vector2 at)
    {
        var robot = new Node("Robot") { LocalPosition = new Vector3(at, 0), LocalScale = new Vector3(2.6f, 2.6f, 1) };
        robot.Add(new SpriteRenderer { Sprite = Sprites.Get("icon:robot")! with { Pivot = new Vector2(0.5f, 0) }, SortingLayer = "Middle" });
        robot.Add(new Bobbing());
    }

    /// <summary>
    /// A battery lying on the bench with its expression on the cream label, read left to right; the
    /// expression has a label of its own under it, so it stays level and readable in an upright slot.
    /// </summary>
    private static Template Battery(Stage stage)
    {
        var art = stage.Art("battery");
        var label = stage.Art("label");
        return new Template("Battery", root =>
        {
            root.LocalScale = new Vector3(BatteryScale, BatteryScale, 1);
            var picture = root.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle", SortingOrder = 2 });
            var collider = root.Add(new BoxCollider { Size = art.WorldSize });
            root.Add(new Touchable());
            var text = new Node("Expression", root) { LocalPosition = new Vector3(-0.06f, 0.02f, 0) }.Add(new TextLabel
            {
                FontSize = 0.52f,
                Width = 1.7f,
                Height = 0.7f,
                AutoSize = true,
                Weight = FontWeight.ExtraBold,
                Color = Stage.Ink,
                ForceLeftToRight = true,
                PersianDigits = Terms.IsRightToLeft,
                SortingLayer = "Middle",
                SortingOrder = 4,
            });
            new Node("Label", text.Node).Add(new SpriteRenderer { Sprite = label, SortingLayer = "Middle", SortingOrder = 3 });
            root.Add(new Option { text = text, spriteRenderer = picture, collider = collider });
        });
    }
}
