using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

/// <summary>
/// The train's two runs: it rolls in from the left and stops with the middle of its engine and shown
/// wagons at the middle of the platform, however many wagons the word needs, and it pulls away to the
/// right, whistling as it starts either. Its wheels turn as far as it moves.
/// </summary>
public sealed class TrainRide : Component
{
    public const string In = "TrainIn";
    public const string Out = "TrainOut";

    /// <summary>The rail's height, and the x at which the middle of the shown train stops.</summary>
    public Vector3 stop;

    /// <summary>How far off the platform the train starts and ends a run.</summary>
    public float away = 30f;

    public float inSeconds = 1.2f;

    public float outSeconds = 1.1f;

    /// <summary>The wheels that turn as the train moves, and their radius.</summary>
    public Node[] wheels = [];

    public float wheelRadius = 0.3f;

    public AudioClip? whistle;

    /// <summary>Where steam leaves the funnel, and the puff it makes while the train moves.</summary>
    public Node? funnel;

    public Sprite? puff;

    public float puffEvery = 0.16f;

    private float lastX;
    private float sincePuff;

    protected override void OnStart()
    {
        var standing = StandingPoint();
        Node.Position = standing with { X = standing.X - away };
        lastX = Node.Position.X;
    }

    /// <summary>Starts a run by its name and gives its length in seconds; an unknown name plays nothing.</summary>
    public float Play(string clip)
    {
        Tweening.Kill($"train{Node.Id}");
        if (clip is In or Out)
        {
            SoundManager.instance?.PlaySound(whistle, stop);
        }

        switch (clip)
        {
            case In:
                var standing = StandingPoint();
                Node.Position = standing with { X = standing.X - away };
                lastX = Node.Position.X;
                Node.MoveTo(standing, inSeconds).Ease(Ease.OutQuad).Id($"train{Node.Id}");
                return inSeconds;
            case Out:
                Node.MoveTo(Node.Position with { X = Node.Position.X + away }, outSeconds).Ease(Ease.InQuad).Id($"train{Node.Id}");
                return outSeconds;
            default:
                return 0;
        }
    }

    /// <summary>
    /// Where the train's own point stands when the pictures of its shown cars, end to end, are centred
    /// on the stop; the stop itself when nothing is shown.
    /// </summary>
    internal Vector3 StandingPoint()
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        var cars = Node.Children;
        for (var i = 0; i < cars.Count; i++)
        {
            if (cars[i].ActiveSelf && cars[i].GetComponent<SpriteRenderer>() is { Sprite: not null } picture)
            {
                var bounds = picture.LocalBounds;
                var x = cars[i].LocalPosition.X;
                left = MathF.Min(left, x + bounds.X);
                right = MathF.Max(right, x + bounds.XMax);
            }
        }

        return left > right ? stop : stop with { X = stop.X - ((left + right) / 2) };
    }

    protected override void OnFrame()
    {
        var moved = Node.Position.X - lastX;
        lastX = Node.Position.X;
        foreach (var wheel in wheels)
        {
            wheel.LocalAngle -= moved / wheelRadius * (180f / MathF.PI);
        }

        sincePuff += Time.Delta;
        if (MathF.Abs(moved) > 0.001f && sincePuff >= puffEvery)
        {
            sincePuff = 0;
            Puff();
        }
    }

    private void Puff()
    {
        if (funnel is null || puff is null)
        {
            return;
        }

        var cloud = new Node("Steam") { Position = funnel.Position, LocalScale = new Vector3(0.35f, 0.35f, 1) };
        var picture = cloud.Add(new SpriteRenderer { Sprite = puff, SortingLayer = "Middle", SortingOrder = -4 });
        cloud.MoveTo(funnel.Position + new Vector3(-0.6f, 1.1f, 0), 0.9f);
        cloud.ScaleTo(1.1f, 0.9f);
        picture.FadeTo(0, 0.9f);
        World.Destroy(cloud, 0.95);
    }
}
