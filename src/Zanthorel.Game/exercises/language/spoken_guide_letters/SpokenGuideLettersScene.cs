using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// A bright classroom in the morning: windows onto green hills, paper stars on a string, a chalkboard
/// with the guide letters in chalk, orange chairs on a round rug with a word on each back, and a
/// microphone in the corner for reading aloud.
/// </summary>
[Scene("1_79")]
internal sealed class SpokenGuideLettersScene : ExerciseScene
{
    /// <summary>Where chairs may stand: four in the back row, five in the front.</summary>
    private static readonly Vector2[] Room =
    [
        new(-6.3f, -1.6f), new(-2.1f, -1.6f), new(2.1f, -1.6f), new(6.3f, -1.6f),
        new(-8.4f, -3.8f), new(-4.2f, -3.8f), new(0f, -3.8f), new(4.2f, -3.8f), new(8.4f, -3.8f),
    ];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("classroom");
        stage.Add(new Game_1_79.GameManager
        {
            seatPlaceHolders = [.. stage.Markers(Room, "Chair places")],
            seatPrefab = GuideSeat.Template(stage, "seat"),
            guideRef = Chalk(new Vector2(0, 2.3f)),
            optionsCount = 3,
        });
    }

    /// <summary>Letters written in chalk on the board.</summary>
    private static TextLabel Chalk(Vector2 at) =>
        new Node("Chalk") { LocalPosition = new Vector3(at, 0) }.Add(new TextLabel
        {
            FontSize = 1.6f,
            Width = 9f,
            AutoSize = true,
            Weight = FontWeight.ExtraBold,
            Color = Color.Hex("#FFF8EC"),
            SortingLayer = "Default",
            SortingOrder = 3,
        });
}
