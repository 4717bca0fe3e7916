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
            < 0.80 => Drag(AnyPoint(), AnyPoint(), 0.1 + (Chance.NextDouble() * 0.8)),
            < 0.83 => Back(),
            _ => Wait(0.05 + (Chance.NextDouble() * 0.6)),
        };
    }

    /// <summary>A point inside the frame, a little in from its edges.</summary>
    private Vector2 AnyPoint()
    {
        var frame = Run.Engine.Drawing.Frame;
        return new Vector2(1 + (float)(Chance.NextDouble() * (frame.Width - 2)), 1 + (float)(Chance.NextDouble() * (frame.Height - 2)));
    }
}
