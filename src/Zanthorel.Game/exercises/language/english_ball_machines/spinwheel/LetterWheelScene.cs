using Minigame.EnglishWordSpinwheel;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.BallMachines;
using Zanthorel.Game.Kit;

/// <summary>
/// A snowy winter evening under a big moon and northern lights, with pines, a hut with a lit window,
/// a snowman and a sled: in the middle stands a purple ball machine built like a big wheel with
/// little cabins at its sides, whose white balls carry lower-case English letters.
/// </summary>
[Scene("5_1")]
internal sealed class LetterWheelScene : ExerciseScene
{
    protected override void Build(Stage stage)
    {
        stage.Backdrop("winter");
        EnglishVoice.Handler(alphabet: EnglishVoice.Letters(), words: []);
        var machine = new BallMachineRig<Bubble, StarLightManager>(stage, new MachineDress
        {
            PlainBalls = ["ball-snowflake", "ball-mitten", "ball-pine"],
            BallInk = Zanthorel.Engine.Color.Hex("#4B32A8"),
            BallFontSize = 1f,
            ScreenInk = Zanthorel.Engine.Color.Hex("#C9FFF8"),
            HandleX = 4.05f,
        });
        stage.Add(machine.Fit(new LevelManager { isCharMode = true, optionsCount = 3 }));
    }
}
