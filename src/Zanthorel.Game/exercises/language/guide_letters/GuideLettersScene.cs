using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// A little theatre: red drapes tied back from a stage with a painted night sky, bunting and lamps on
/// the warm walls, a board on the stage for the guide letters, and rows of blue seats in the hall
/// with a word on each seat's back.
/// </summary>
[Scene("2_14")]
internal sealed class GuideLettersScene : ExerciseScene
{
    /// <summary>Where seats may stand: four in the back row, five in the front.</summary>
    private static readonly Vector2[] Hall =
    [
        new(-6.3f, -1.25f), new(-2.1f, -1.25f), new(2.1f, -1.25f), new(6.3f, -1.25f),
        new(-8.4f, -3.7f), new(-4.2f, -3.7f), new(0f, -3.7f), new(4.2f, -3.7f), new(8.4f, -3.7f),
    ];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("hall");
        stage.Add(new Game_2_13.GameManager
        {
            seatPlaceHolders = [.. stage.Markers(Hall, "Seat places")],
            seatPrefab = GuideSeat.Template(stage, "seat"),
            guideRef = GuideSeat.Board(stage, "guide-board", new Vector2(0, 0.3f)),
            sceneCamera = stage.Camera,
            optionsCount = 3,
        });
    }
}

/// <summary>The seats with words and the board of guide letters, which the spoken twin shows too.</summary>
internal static class GuideSeat
{
    /// <summary>
    /// A seat seen from behind, on a soft shadow, with its word on the plate of its back: a
    /// <see cref="SeatManager"/>, a collider tagged for taps, and the word as its second child.
    /// </summary>
    public static Template Template(Stage stage, string art)
    {
        var sprite = stage.Art(art);
        return new Template(art, root =>
        {
            root.Tag = Game_2_13.GameManager.SeatTag;
            var group = root.Add(new SortingGroup { SortingLayer = "Middle" });
            root.Add(new GroundDepth { Group = group });
            root.Add(new SpriteRenderer { Sprite = sprite, SortingLayer = "Middle" });
            root.Add(new BoxCollider { Size = sprite.WorldSize * new Vector2(0.92f, 0.9f) });
            root.Add(new Touchable { Sound = "audio/effects/boing" });
            root.Add(new SeatManager());
            new Node("Shadow", root) { LocalPosition = new Vector3(0, -sprite.WorldSize.Y * 0.45f, 0), LocalScale = new Vector3(sprite.WorldSize.X * 0.5f, 0.6f, 1) }
                .Add(new SpriteRenderer { Sprite = Zanthorel.Game.Kit.KitArt.Shadow, SortingLayer = "Middle", SortingOrder = -1 });
            new Node("Word", root) { LocalPosition = new Vector3(0, sprite.WorldSize.Y * 0.08f, 0) }.Add(new TextLabel
            {
                FontSize = 0.72f,
                Width = sprite.WorldSize.X * 0.6f,
                AutoSize = true,
                Weight = FontWeight.Bold,
                Color = Stage.Ink,
                SortingLayer = "Middle",
                SortingOrder = 1,
            });
        });
    }

    /// <summary>The board standing on the stage, its foot at <paramref name="at"/>, and the text on its face.</summary>
    public static TextLabel Board(Stage stage, string art, Vector2 at)
    {
        var board = stage.Prop(art, at, layer: "Default", order: 2);
        var size = stage.Art(art).WorldSize;
        return new Node("Letters", board) { LocalPosition = new Vector3(0, size.Y * 0.6f, 0) }.Add(new TextLabel
        {
            FontSize = 1.3f,
            Width = size.X * 0.84f,
            AutoSize = true,
            Weight = FontWeight.ExtraBold,
            Color = Color.Hex("#6E43D0"),
            SortingLayer = "Default",
            SortingOrder = 3,
        });
    }
}
