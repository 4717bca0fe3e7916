using System.Collections;
using System.Numerics;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Random taps, double taps, drags and the back key, from the run's seed, through the same input path
/// as a mouse. What the monkey does depends only on the seed, never on the scene, so a failure repeats.
/// </summary>
public sealed class Monkey : Player
{
    private double minutes = 1;

    /// <summary>Lets a monkey loose on <paramref name="run"/> for <paramref name="minutes"/> of play.</summary>
    public static void Loose(HeadlessRun run, double minutes)
    {
        var monkey = new Monkey { minutes = minutes };
        monkey.Attach(run, new PlaySettings());
        monkey.PlayToEnd((minutes * 60) + 60);
    }

    public override IEnumerator Play()
    {
        var until = Run.Seconds + (minutes * 60);
        while (Run.Seconds < until)
        {
            yield return NextAct();
        }
    }

    private IEnumerator NextAct()
    {
        var roll = Chance.NextDouble();
        return roll switch
        {
            < 0.50 => Tap(AnyPoint()),
            < 0.62 => DoubleTap(AnyPoint()),
            < 0.80 => Sweep(AnyShare(), AnyShare(), 0.1 + (Chance.NextDouble() * 0.8)),
            < 0.83 => Back(),
            _ => Wait(0.05 + (Chance.NextDouble() * 0.6)),
        };
    }

    /// <summary>A point inside the frame, a little in from its edges.</summary>
    private Vector2 AnyPoint() => OnFrame(AnyShare());

    /// <summary>A place on the frame as shares of its width and height.</summary>
    private (double X, double Y) AnyShare() => (Chance.NextDouble(), Chance.NextDouble());

    private Vector2 OnFrame((double X, double Y) share)
    {
        var frame = Run.Engine.Drawing.Frame;
        return new Vector2(1 + (float)(share.X * (frame.Width - 2)), 1 + (float)(share.Y * (frame.Height - 2)));
    }

    // A drag whose ends are shares of the frame, placed anew at every step: what it lets go over may
    // turn the screen upright (the parents' area), and the drag must stay on the frame it then has.
    private IEnumerator Sweep((double X, double Y) from, (double X, double Y) to, double seconds)
    {
        Doing = $"sweeping from {from} to {to} of the frame";
        Press(OnFrame(from));
        var frames = Math.Max(1, (int)Math.Round(seconds / Hosting.HeadlessPlatform.FrameSeconds));
        for (var i = 1; i <= frames; i++)
        {
            yield return null;
            var along = i / (double)frames;
            Move(OnFrame((from.X + ((to.X - from.X) * along), from.Y + ((to.Y - from.Y) * along))));
        }

        yield return null;
        Release(OnFrame(to));
        yield return null;
    }
}
