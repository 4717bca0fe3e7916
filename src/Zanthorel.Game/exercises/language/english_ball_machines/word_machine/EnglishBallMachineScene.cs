using System.Numerics;
using Minigame._1_42;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.BallMachines;
using Zanthorel.Game.Kit;

/// <summary>
/// A small football ground on a bright afternoon, its stands full of people, with goals, corner flags
/// and cones on the pitch: in the middle stands a blue ball machine in white kit stripes with a
/// football on top, whose white balls carry English words.
/// </summary>
[Scene("5_42")]
internal sealed class EnglishBallMachineScene : ExerciseScene
{
    protected override void Build(Stage stage)
    {
        stage.Backdrop("stadium");
        stage.Drifting("cloud", new Vector2(-5.5f, 3.8f), speed: 0.1f);
        stage.Drifting("cloud", new Vector2(5f, 4.2f), speed: 0.07f, scale: 0.7f);
        EnglishVoice.Handler(alphabet: EnglishVoice.Letters(), words: EnglishVoice.Words());
        var machine = new BallMachineRig<Bubble, StarLightManager>(stage, new MachineDress
        {
            PlainBalls = ["ball-football", "ball-tennis", "ball-basket"],
            BallRadius = 0.85f,
            BallFontSize = 0.55f,
            ScreenInk = Zanthorel.Engine.Color.Hex("#8DF07A"),
        });
        stage.Add(machine.Fit(new Minigame._1_42.LevelManager { optionsCount = 3 }));
    }
}
