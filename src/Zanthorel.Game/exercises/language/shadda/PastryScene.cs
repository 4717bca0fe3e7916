using System.Numerics;
using Minigame.Pastry;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// A pastry shop: shelves of bread and jars behind a long counter, a window with striped awning. A
/// strawberry cake on its stand slides along the counter with a word piped on its side, and a cup of
/// toothpicks waits at the right; the toothpick on top carries a little flag with the shadda.
/// </summary>
[Scene("1_19")]
internal sealed class PastryScene : ExerciseScene
{
    private static readonly Vector2 CakeFoot = new(-1.2f, -4.3f);
    private static readonly Vector2 CupFoot = new(8.6f, -4.4f);
    private static readonly Vector3 ToothpickHome = new(8.6f, -3.4f, 0);

    protected override void Build(Stage stage)
    {
        stage.Backdrop("bakery");
        stage.Prop("cup", CupFoot, layer: "Characters", order: 10);
        var cake = stage.Prop("cake", CakeFoot, order: 1);
        var word = new Node("Word", cake) { LocalPosition = new Vector3(0, 1.75f, 0) }.Add(new TextLabel
        {
            FontSize = 1.45f,
            Weight = FontWeight.ExtraBold,
            Color = Color.Hex("#7A3418"),
            SortingLayer = "Middle",
            SortingOrder = 3,
        });

        var toothpick = Toothpick(stage);
        stage.Add(new PastryGameManager
        {
            cake = cake,
            mainText = word,
            toothpick = toothpick,
            toothpickTashdid = toothpick.GetChild(2),
            pickSound = Clips.Get("audio/effects/pop"),
            dropSound = Clips.Get("audio/effects/puzzle-snap"),
        });
    }

    /// <summary>
    /// The toothpick stands on its point: first the flag with the sign (the picture the game hides while
    /// the sign flies), then the stick, then the sign that flies, hidden. It is taken by its flag.
    /// </summary>
    private static Node Toothpick(Stage stage)
    {
        var toothpick = new Node("Toothpick") { Position = ToothpickHome };
        Picture(toothpick, stage.Art("flag"), new Vector2(0, 2.55f), new Vector2(0.5f, 0f), order: 6);
        Picture(toothpick, stage.Art("toothpick"), Vector2.Zero, new Vector2(0.5f, 0f), order: 5);
        var flying = Picture(toothpick, stage.Art("shadda"), new Vector2(0, 3.2f), new Vector2(0.5f, 0.5f), order: 7);
        flying.SetActive(false);
        toothpick.Add(new BoxCollider { Size = new Vector2(1.4f, 3.6f), Offset = new Vector2(0, 2.05f) });
        _ = new Node("Grip", toothpick) { LocalPosition = new Vector3(0, 3.2f, 0) };
        return toothpick;
    }

    private static Node Picture(Node parent, Sprite art, Vector2 at, Vector2 pivot, int order)
    {
        var node = new Node(art.Name, parent) { LocalPosition = new Vector3(at, 0) };
        node.Add(new SpriteRenderer { Sprite = art with { Pivot = pivot }, SortingLayer = "Characters", SortingOrder = order });
        return node;
    }
}
