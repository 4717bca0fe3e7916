using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

/// <summary>
/// The train's two runs: it rolls in from the left and stops at the platform, and it pulls away to
/// the right. Its wheels turn as far as it moves.
/// </summary>
public sealed class TrainRide : Component
{
    public const string In = "TrainIn";
    public const string Out = "TrainOut";

    /// <summary>Where the train stands at the platform.</summary>
    public Vector3 stop;

    /// <summary>How far off the platform the train starts and ends a run.</summary>
    public float away = 30f;

    public float inSeconds = 1.2f;

    public float outSeconds = 1.1f;

    /// <summary>The wheels that turn as the train moves, and their radius.</summary>
    public Node[] wheels = [];

    public float wheelRadius = 0.3f;

    private float lastX;

    protected override void OnStart()
    {
        Node.Position = stop with { X = stop.X - away };
        lastX = Node.Position.X;
    }

    /// <summary>Starts a run by its name and gives its length in seconds; an unknown name plays nothing.</summary>
    public float Play(string clip)
    {
        Tweening.Kill($"train{Node.Id}");
        switch (clip)
        {
            case In:
                Node.Position = stop with { X = stop.X - away };
                lastX = Node.Position.X;
                Node.MoveTo(stop, inSeconds).Ease(Ease.OutQuad).Id($"train{Node.Id}");
                return inSeconds;
            case Out:
                Node.MoveTo(stop with { X = stop.X + away }, outSeconds).Ease(Ease.InQuad).Id($"train{Node.Id}");
                return outSeconds;
            default:
                return 0;
        }
    }

    protected override void OnFrame()
    {
        var moved = Node.Position.X - lastX;
        lastX = Node.Position.X;
        foreach (var wheel in wheels)
        {
            wheel.LocalAngle -= moved / wheelRadius * (180f / MathF.PI);
        }
    }
}
