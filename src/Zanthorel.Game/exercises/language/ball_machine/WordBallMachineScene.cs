using Minigame.ShuttleFule;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.BallMachines;
using Zanthorel.Game.Kit;

/// <summary>
/// A sweet seller's corner of a covered bazaar, lit through the holes of its brick domes, with jars
/// of sweets, hanging rugs and lanterns: in the middle stands a turquoise-tiled ball machine under a
/// little gold dome, whose roomy cream balls carry words.
/// </summary>
[Scene("1_4")]
internal sealed class WordBallMachineScene : ExerciseScene
{
    protected override void Build(Stage stage)
    {
        stage.Backdrop("bazaar");
        var machine = new BallMachineRig<Bubble, StarLightManager>(stage, new MachineDress
        {
            PlainBalls = ["ball-saffron", "ball-tile", "ball-pomegranate"],
            BallRadius = 0.85f,
            BallFontSize = 0.6f,
            ScreenInk = Zanthorel.Engine.Color.Hex("#9FF0E6"),
        });
        stage.Add(machine.Fit(new Minigame.ShuttleFule.LevelManager { isCharMode = false, optionsCount = 3 }));
    }
}
