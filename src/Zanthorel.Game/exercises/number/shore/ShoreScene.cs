using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

namespace Minigame.Shore;

/// <summary>
/// A sunny beach: a deep blue sea with an island and a sailing boat under the sky, a foam line, and
/// golden sand where bold outlines are drawn, large in one row when few are in play and in two rows
/// when more are, with starfish, shells, rock pools, a sandcastle and a beach ball about; sea
/// creatures and shells lie inside the outlines.
/// </summary>
[Scene("4_18")]
internal sealed class ShoreScene : ExerciseScene
{
    private static readonly string[] Things = ["spiral-shell", "crab", "tropical-fish", "shrimp", "octopus", "turtle", "jellyfish", "coral"];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("shore");
        var beach = new Node("Shapes");
        var spread = beach.Add(new ShapeSpread());
        var shapes = ShoreOutlines.All.Select((outline, i) => Shape(stage, beach, outline, spread.Spot(i, ShoreOutlines.All.Count))).ToList();

        stage.Add(new ShoreGameManager
        {
            shapes = shapes,
            selectCorrectItemSound = Clips.Get("audio/effects/sparkle"),
            audioDict = ShoreOutlines.All.ToDictionary(o => o.Name, o => Terms.Clip($"4_18_{o.Name}")),
            thingsSprite = [.. Things.Select(name => Sprite.Icon(name, 560f))],
        });
    }

    private static Shape Shape(Stage stage, Node beach, ShoreOutlines.Outline outline, (Vector2 At, float Scale) spot)
    {
        var node = new Node(outline.Name, beach) { LocalPosition = new Vector3(spot.At, 0), LocalScale = new Vector3(spot.Scale, spot.Scale, 1) };
        var picture = node.Add(new SpriteRenderer { Sprite = stage.Art($"outline-{outline.Name}"), Color = new Color(1, 1, 1, 0), SortingLayer = "Middle" });
        var inside = node.Add(new PolygonCollider { Points = outline.Points });
        inside.Enabled = false;
        return node.Add(new Shape { collider = inside, outline = picture });
    }
}
