using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

namespace game_4_19;

/// <summary>
/// A sunny playroom with starry wallpaper, two curtained windows, a bunting and children's drawings on
/// the wall: the nesting dolls stand in a row of arched cubbies lined in lilac on a long low toy
/// cabinet with coloured drawers, and toy blocks, a wooden train, a toy box and a ball lie on the
/// boards below.
/// </summary>
[Scene("4_19")]
internal sealed class DollsScene : ExerciseScene
{
    private const float ShelfTop = -2.45f;
    private const float SlotStep = 2.4f;
    private const float LargestDollHeight = 3.5f;

    /// <summary>The cubby's back stands a little behind the dolls' feet, on the cabinet's top.</summary>
    private const float CubbyBack = 0.17f;
    private const float CubbyHeight = 4.0f;

    private static readonly string[] Colours = ["red", "blue", "green", "purple", "orange"];

    /// <summary>The columns of the row, the middle first: a round of few dolls stands in the middle.</summary>
    private static readonly int[] ColumnOfSlot = [4, 5, 3, 6, 2, 7, 1, 8, 0];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("toyroom");
        var cover = Sized(stage.Art("doll-cover"));
        var cubby = stage.Art("doll-niche");
        cubby = cubby with { Pivot = new Vector2(0.5f, 0), PixelSize = cubby.PixelSize * (CubbyHeight / cubby.WorldSize.Y) };
        var row = new Node("Dolls");
        var dolls = ColumnOfSlot.Select((column, slot) => Slot(row, slot, column, Sized(stage.Art($"doll-{Colours[slot % Colours.Length]}")), cover, cubby)).ToArray();
        stage.Add(new LevelManager
        {
            dolls = dolls,
            countingAudios = Stage.SpokenNumbers(),
            showClip = Clips.Get("audio/effects/sparkle"),
        });
    }

    /// <summary>
    /// One slot: its cubby, and in front of it the doll and, over the doll, its cover, both standing
    /// on the shelf, and the cover's collider. The half-clear cover shows the cubby's lilac lining
    /// through it, not the busy wallpaper, so the violet shell keeps its colour and reads at once as
    /// the place of a doll.
    /// </summary>
    private static Doll Slot(Node row, int slot, int column, Sprite dollArt, Sprite coverArt, Sprite cubbyArt)
    {
        var node = new Node($"Doll {slot}", row) { LocalPosition = new Vector3((column - 4) * SlotStep, ShelfTop, 0) };
        new Node("Cubby", node) { LocalPosition = new Vector3(0, CubbyBack, 0) }
            .Add(new SpriteRenderer { Sprite = cubbyArt, SortingLayer = "Middle", SortingOrder = -2 });
        new Node("Shadow", node) { LocalScale = new Vector3(1.5f, 0.45f, 1) }
            .Add(new SpriteRenderer { Sprite = Zanthorel.Game.Kit.KitArt.Shadow, SortingLayer = "Middle", SortingOrder = -1 });
        // Covered from the start, as a new round leaves it, so the introduction shows a row of closed shells.
        var doll = new Node("Doll", node).Add(new SpriteRenderer { Sprite = dollArt, SortingLayer = "Middle", SortingOrder = 1, Color = Color.White.WithAlpha(0) });
        var cover = new Node("Cover", node).Add(new SpriteRenderer { Sprite = coverArt, SortingLayer = "Middle", SortingOrder = 2, Color = Color.White.WithAlpha(0.5f) });
        var collider = node.Add(new BoxCollider { Size = coverArt.WorldSize, Offset = new Vector2(0, coverArt.WorldSize.Y / 2) });
        node.Add(new Touchable());
        return node.Add(new Doll { mainSprr = doll, baseSprr = cover, collider = collider });
    }

    /// <summary>A doll picture as tall as the largest doll, standing on its foot.</summary>
    private static Sprite Sized(Sprite art) =>
        art with { Pivot = new Vector2(0.5f, 0), PixelSize = art.PixelSize * (LargestDollHeight / art.WorldSize.Y) };
}
