using System.Numerics;
using Minigame.EnglishWordSpinwheel;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.BallMachines;
using Zanthorel.Game.Kit;

/// <summary>
/// A town park on a mild autumn afternoon, with round orange trees, a lamp post, a bench, a heap of
/// leaves and a pumpkin: in the middle stands a ball machine dressed as a merry-go-round, gold poles
/// with pennants at its sides, whose cream balls carry English words.
/// </summary>
[Scene("5_2")]
internal sealed class WordWheelScene : ExerciseScene
{
    protected override void Build(Stage stage)
    {
        stage.Backdrop("park");
        stage.Drifting("cloud", new Vector2(-6f, 3.9f), speed: 0.08f);
        stage.Drifting("cloud", new Vector2(3.5f, 4.3f), speed: 0.06f, scale: 0.6f);

        // The wheel speaks a right ball's text through its letter clips, so in word mode those hold the words too.
        var words = EnglishVoice.Words();
        EnglishVoice.Handler(alphabet: [.. EnglishVoice.Letters(), .. words], words: words);
        var machine = new BallMachineRig<Bubble, StarLightManager>(stage, new MachineDress
        {
            PlainBalls = ["ball-leaf", "ball-acorn", "ball-stripe"],
            BallRadius = 0.85f,
            BallFontSize = 0.55f,
            BallInk = Zanthorel.Engine.Color.Hex("#7E4B1E"),
            HandleX = 4.95f,
        });
        stage.Add(machine.Fit(new Minigame.EnglishWordSpinwheel.LevelManager { isCharMode = false, optionsCount = 3 }));
    }
}
