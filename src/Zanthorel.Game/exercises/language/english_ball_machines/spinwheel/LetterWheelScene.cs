using System.Numerics;
using Minigame.EnglishWordSpinwheel;
using Zanthorel.Engine;
using Zanthorel.Engine.Effects;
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
        Snowfall(stage.HalfWidth);
        EnglishVoice.Handler(alphabet: EnglishVoice.Letters(), words: []);
        var machine = new BallMachineRig<Bubble, StarLightManager>(stage, new MachineDress
        {
            PlainBalls = ["ball-snowflake", "ball-mitten", "ball-pine"],
            BallInk = Zanthorel.Engine.Color.Hex("#4B32A8"),
            BallFontSize = 1f,
            ScreenInk = Zanthorel.Engine.Color.Hex("#C9FFF8"),
            HandleX = 4.05f,
        });
        stage.Add(machine.Fit(new Minigame.EnglishWordSpinwheel.LevelManager { isCharMode = true, optionsCount = 3 }));
    }

    /// <summary>Snowflakes that fall slowly over the whole sky, behind the trees and the machine.</summary>
    private static void Snowfall(float halfWidth) =>
        new Node("Snowfall") { LocalPosition = new Vector3(0, 5.3f, 0), LocalEuler = new Vector3(0, 0, 180) }.Add(new ParticleSystem
        {
            Sprite = ParticleSprites.Disc,
            Shape = ParticleShape.Box(2 * halfWidth, 0.1f),
            Looping = true,
            Prewarm = true,
            RateOverTime = 14,
            StartLifetime = new FloatRange(9f, 12f),
            StartSpeed = new FloatRange(0.5f, 0.9f),
            StartSize = new FloatRange(0.08f, 0.18f),
            StartColor = new ColorRange(Color.Hex("#FFFFFF"), Color.Hex("#E4DEFA")),
            SimulationSpace = SimulationSpace.World,
            SortingLayer = "Background",
            SortingOrder = 5,
            MaxParticles = 200,
        });
}
