using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Playtesting.Exercises;

/// <summary>
/// An exercise that tries out the runtime, not the child: a coloured star shows which of three
/// coloured buttons to tap. Its game id has no ability, so no catalogue entry can ever take it.
/// </summary>
[Scene(GameId)]
public sealed class TestExercise : SceneBlueprint
{
    public const string GameId = "0_1";

    /// <summary>Levels of the exercise: its guide length grows from 1 to 3.</summary>
    public const int Levels = 3;

    /// <summary>The button colours: blue, purple and orange, and the kit's picture of each.</summary>
    public static readonly (string Name, string Picture, Color Colour)[] Choices =
    [
        ("blue", "art/kit/choice-blue", Color.Hex("#4EA8FF")),
        ("purple", "art/kit/choice-purple", Color.Hex("#9B6BFF")),
        ("orange", "art/kit/pill-orange", Color.Hex("#FF9F1C")),
    ];

    /// <summary>The entry the automatic player hands the host: four rounds of three options, a one-second count-down, and a level step after every good play.</summary>
    public static global::Game Game() => new()
    {
        cognitiveAbility = CognitiveAbility.NONE,
        exerciseNumber = 1,
        gameType = new GameType
        {
            levelUpTriggerNumber = 1,
            levelDownTriggerNumber = 2,
            gameHardnessParameters =
            [
                new GameHardnessParameter(HardnessParameterType.OPTIONS_COUNT, 3, 3, 0, ParameterLogic.EVERY_LEVEL),
                new GameHardnessParameter(HardnessParameterType.GUIDE_SHOW_TIME, 1, 1, 0, ParameterLogic.EVERY_LEVEL),
                new GameHardnessParameter(HardnessParameterType.GUIDE_LENGTH, 1, 3, 1, ParameterLogic.EVERY_LEVEL),
            ],
        },
    };

    public override void Build(Scene scene)
    {
        var camera = new Node("Exercise Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { Background = Color.Hex("#BFE7FF") });
        new Node("Ground") { Position = new Vector3(0, -4, 0) }.Add(new SpriteRenderer { Sprite = Sprite.FromSvgText("test-ground", GroundSvg), SortingLayer = "Background" });
        var goal = new Node("Goal") { Position = new Vector3(0, 2, 0) };
        var star = goal.Add(new SpriteRenderer { Sprite = Sprites.Get("art/kit/star-big"), SortingLayer = "Middle" });
        var buttons = new List<Node>();
        for (var i = 0; i < Choices.Length; i++)
        {
            var button = new Node(Choices[i].Name + " button") { Position = new Vector3((i - 1) * 4.2f, -1.6f, 0) };
            var sprite = Sprites.Get(Choices[i].Picture);
            button.Add(new SpriteRenderer { Sprite = sprite, SortingLayer = "Foreground" });
            button.Add(new BoxCollider { Size = sprite?.WorldSize ?? new Vector2(2, 2) });
            button.SetActive(false);
            buttons.Add(button);
        }

        new Node("Game Manager").Add(new TestExerciseGameManager { Goal = star, Buttons = buttons });
    }

    private const string GroundSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="2300" height="260"><ellipse cx="1150" cy="260" rx="1300" ry="230" fill="#7BD389"/><ellipse cx="1150" cy="270" rx="1300" ry="190" fill="#5FBF6F"/></svg>
        """;
}
