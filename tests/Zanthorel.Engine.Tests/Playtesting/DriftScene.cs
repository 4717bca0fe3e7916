using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Bench;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Scenes;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Scenes;

namespace Zanthorel.Engine.Tests.Playtesting;

/// <summary>A little scene whose state depends on the seed and on every input: pieces drift, a tap adds one, Escape turns them all.</summary>
[Scene(Name)]
internal sealed class DriftScene : SceneBlueprint
{
    public const string Name = "Test_Drift";

    public override void Build(Scene scene)
    {
        new Node("Camera") { Tag = Camera.MainTag }.Add<Camera>(c => c.Background = Color.Black);
        new Node("Backdrop").Add<GradientBackdrop>();
        for (var i = 0; i < 8; i++)
        {
            Spawn(new Vector3(Dice.Range(-7f, 7f), Dice.Range(-4f, 4f), 0));
        }

        new Node("Hands").Add<InputReader>();
    }

    public static void Spawn(Vector3 at)
    {
        var piece = new Node("Piece") { LocalPosition = at };
        piece.Add<Disc>(d => d.Radius = Dice.Range(0.2f, 0.6f));
        piece.Add<Drifter>(d => d.Velocity = new Vector2(Dice.Range(-2f, 2f), Dice.Range(-2f, 2f)));
    }

    /// <summary>Reads what the host handed the engine this frame, as pointer routing will once colliders take it.</summary>
    private sealed class InputReader : Component
    {
        protected internal override void OnFrame()
        {
            var platform = (HeadlessPlatform)Engine.Platform;
            foreach (var input in platform.LastTaken)
            {
                switch (input)
                {
                    case PointerEvent { Phase: PointerPhase.Began } press:
                        var screen = Engine.Drawing.Frame.SurfaceToScreen(press.SurfacePosition);
                        Spawn(Camera.Main!.ScreenToWorld(screen));
                        break;
                    case KeyEvent { Key: Key.Escape, IsDown: true }:
                        foreach (var drifter in World.FindAll<Drifter>())
                        {
                            drifter.Velocity = -drifter.Velocity;
                        }

                        break;
                }
            }
        }
    }
}

/// <summary>Fails as soon as Escape is pressed: a dead end for the monkey to find.</summary>
[Scene(Name)]
internal sealed class FragileScene : SceneBlueprint
{
    public const string Name = "Test_Fragile";

    public override void Build(Scene scene)
    {
        new Node("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        new Node("Glass").Add<Glass>();
    }

    private sealed class Glass : Component
    {
        protected internal override void OnFrame()
        {
            if (((HeadlessPlatform)Engine.Platform).LastTaken.Any(static e => e is KeyEvent { Key: Key.Escape }))
            {
                throw new InvalidOperationException("the glass broke on Escape");
            }
        }
    }
}

/// <summary>Throws in its third frame.</summary>
[Scene(Name)]
internal sealed class ThrowingScene : SceneBlueprint
{
    public const string Name = "Test_Throwing";

    public override void Build(Scene scene) => new Node("Fault").Add<Fault>(f => f.Logs = false);
}

/// <summary>Logs an error in its third frame.</summary>
[Scene(Name)]
internal sealed class LoggingScene : SceneBlueprint
{
    public const string Name = "Test_Logging";

    public override void Build(Scene scene) => new Node("Fault").Add<Fault>(f => f.Logs = true);
}

internal sealed class Fault : Component
{
    private int frames;

    public bool Logs { get; set; }

    protected internal override void OnFrame()
    {
        if (++frames < 3)
        {
            return;
        }

        if (Logs)
        {
            Log.Error("the fault logged");
        }
        else
        {
            throw new InvalidOperationException("the fault threw");
        }
    }
}

/// <summary>Turns the frame between landscape and portrait at every press, as a scene that opens a portrait panel does.</summary>
[Scene(Name)]
internal sealed class TurningScene : SceneBlueprint
{
    public const string Name = "Test_Turning";

    public override void Build(Scene scene)
    {
        new Node("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        new Node("Turner").Add<Turner>();
    }

    private sealed class Turner : Component
    {
        protected internal override void OnFrame()
        {
            if (((HeadlessPlatform)Engine.Platform).LastTaken.Any(static e => e is PointerEvent { Phase: PointerPhase.Began }))
            {
                Screen.Orientation = Screen.Orientation == Orientation.Landscape ? Orientation.Portrait : Orientation.Landscape;
            }
        }
    }
}
