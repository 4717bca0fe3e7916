using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

namespace Minigame.PathToSchool;

/// <summary>
/// A green valley seen from a hill in the morning: a hedge and far hills at the top, a pond, flower
/// beds and round trees in the grass, and on the right the school with its yard and gate. Coloured
/// roads wind and cross from the animals' round waiting places on the left to the school gate.
/// </summary>
[Scene("2_1")]
internal sealed class PathToSchoolScene : ExerciseScene
{
    private static readonly string[] Animals = ["rabbit", "dog", "cat", "duck", "turtle", "elephant", "monkey", "giraffe", "cow", "mouse"];

    /// <summary>The roads in the order the rounds use them: the first three start at the top, the middle and the bottom.</summary>
    private static readonly Vector2[][] Bends =
    [
        [new(-9.6f, 3.5f), new(-6.5f, 3.0f), new(-3.5f, -0.6f), new(0.0f, 1.4f), new(3.2f, -2.2f), new(5.6f, -1.7f), new(7.2f, -1.2f)],
        [new(-9.6f, -0.1f), new(-6.6f, -1.9f), new(-3.2f, 2.3f), new(0.4f, -1.8f), new(3.6f, 2.4f), new(5.8f, 0.2f), new(7.2f, -1.0f)],
        [new(-9.6f, -3.7f), new(-6.0f, -3.4f), new(-2.4f, -1.6f), new(0.8f, -3.6f), new(4.0f, -0.2f), new(5.8f, -2.6f), new(7.2f, -1.6f)],
        [new(-8.2f, 1.7f), new(-5.4f, 0.6f), new(-2.0f, 3.4f), new(1.6f, 3.0f), new(3.4f, 0.6f), new(5.6f, 1.0f), new(7.2f, -0.8f)],
        [new(-8.2f, -1.9f), new(-5.2f, -0.4f), new(-3.0f, -3.8f), new(1.8f, -0.4f), new(3.2f, -3.8f), new(5.8f, -3.4f), new(7.2f, -1.8f)],
        [new(-10.4f, 1.7f), new(-7.6f, 0.8f), new(-4.6f, 1.4f), new(-1.0f, 0.0f), new(2.2f, 1.2f), new(4.8f, 3.2f), new(7.2f, -0.6f)],
        [new(-10.4f, -1.9f), new(-7.4f, -2.8f), new(-4.4f, -2.0f), new(-1.2f, -3.0f), new(2.0f, -2.0f), new(4.8f, -4.2f), new(7.2f, -2.0f)],
    ];

    /// <summary>Each road's surface and edge colours.</summary>
    private static readonly (string Face, string Edge)[] Colours =
    [
        ("#FFD98A", "#E0A73C"), ("#F7A072", "#D9744A"), ("#9ED7F5", "#5FA9D6"), ("#B9E3A0", "#7DBF5E"),
        ("#E3B8F5", "#B27CD1"), ("#FFE9B0", "#D9B35C"), ("#F5B7C8", "#D97C98"),
    ];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("valley");
        new Node("School") { LocalPosition = new Vector3(9.4f, -2.7f, 0) }
            .Add(new SpriteRenderer { Sprite = Sprite.Icon("school", 380) with { Pivot = new Vector2(0.5f, 0) }, SortingLayer = "Middle", SortingOrder = -1 });
        var roads = Bends.Select((bends, i) => Road(bends, i)).ToList();
        var pictures = Animals.Select(name => Sprites.Get($"icon:{name}")).OfType<Sprite>().ToArray();
        var game = stage.Add(new PathToSchoolGameManager
        {
            roads = roads,
            animalsTransform = stage.Markers(Bends.Select(bends => bends[0]), "Animal starts"),
            animalsSprites = pictures,
            audioClips = [Clips.Get("audio/effects/sparkle", optional: true), Clips.Get("audio/effects/boing", optional: true)],
            restingTouchSound = Clips.Get("audio/effects/rustle", optional: true),
            mirrorAnimals = true,
        });
        new Node("Animal names", game.Node).Add(new LocalizationObjectHolder
        {
            data = Animals.Zip(pictures).ToDictionary(pair => pair.Second.Name, pair => (object?)Terms.Clip($"2_1_{pair.First}", optional: true)),
        });
    }

    /// <summary>A road: its points for the walk and the touch, and its picture along them, standing on its first point.</summary>
    private static LineRenderer Road(Vector2[] bends, int index)
    {
        var points = RoadArt.Points(bends);
        var node = new Node($"Road {index}") { LocalPosition = new Vector3(bends[0], 0) };
        var (face, edge) = Colours[index];
        node.Add(new SpriteRenderer { Sprite = RoadArt.Picture($"road {index}", bends, face, edge), SortingLayer = "Middle", SortingOrder = index });
        // The picture shows the road; the line only holds its points.
        var line = node.Add(new LineRenderer { WorldSpace = true });
        line.Enabled = false;
        line.SetPoints([.. points.Select(p => new Vector3(p, 0))]);
        node.SetActive(false);
        return line;
    }
}
