using Minigame.ShuttleFule;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.BallMachines;
using Zanthorel.Game.Kit;

/// <summary>
/// A fair on a warm evening, with striped tents, bunting and a big wheel far away: in the middle
/// stands a red ball machine with a clear glass globe, a screen with the letter to find between two
/// rows of star lights, and a yellow-knobbed handle at its side.
/// </summary>
[Scene("1_3")]
internal sealed class BallMachineScene : ExerciseScene
{
    protected override void Build(Stage stage)
    {
        stage.Backdrop("fair");
        var machine = new BallMachineRig<Bubble, StarLightManager>(stage, new MachineDress { PlainBalls = ["ball-red", "ball-blue", "ball-green"] });
        stage.Add(machine.Fit(new Minigame.ShuttleFule.LevelManager { isCharMode = true, optionsCount = 3 }));
    }
}
