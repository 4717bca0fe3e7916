using System.Collections;
using System.Globalization;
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
            < 0.50 => Poke(AnyPoint(), times: 1),
            < 0.62 => Poke(AnyPoint(), times: 2),
            < 0.80 => Scribble(AnyPoint(), AnyPoint(), 0.1 + (Chance.NextDouble() * 0.8)),
            < 0.83 => Back(),
            _ => Wait(0.05 + (Chance.NextDouble() * 0.6)),
        };
    }

    /// <summary>One tap or a double tap at a place of the frame, wherever the frame has turned by the time the finger lifts.</summary>
    private IEnumerator Poke(Vector2 place, int times)
    {
        for (var i = 0; i < times; i++)
        {
            if (i > 0)
            {
                yield return Wait(0.1);
            }

            Doing = $"tapping at {Shown(On(place))}";
            Press(On(place));
            yield return null;
            Release(On(place));
            yield return null;
        }
    }

    /// <summary>A drag between two places of the frame; a frame that turns on the way takes the pointer with it.</summary>
    private IEnumerator Scribble(Vector2 from, Vector2 to, double seconds)
    {
        Doing = $"dragging from {Shown(On(from))} to {Shown(On(to))}";
        Press(On(from));
        var frames = Math.Max(1, (int)Math.Round(seconds / HeadlessPlatform.FrameSeconds));
        for (var i = 1; i <= frames; i++)
        {
            yield return null;
            Move(On(Vector2.Lerp(from, to, i / (float)frames)));
        }

        yield return null;
        Release(On(to));
        yield return null;
    }

    private static string Shown(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"({point.X:0.#}, {point.Y:0.#})");

    /// <summary>A place of the frame, from (0, 0) at its lower left to (1, 1) at its upper right.</summary>
    private Vector2 AnyPoint() => new((float)Chance.NextDouble(), (float)Chance.NextDouble());

    /// <summary>Where a place of the frame is on screen now, a little in from its edges.</summary>
    private Vector2 On(Vector2 place)
    {
        var frame = Run.Engine.Drawing.Frame;
        return new Vector2(1 + (place.X * (frame.Width - 2)), 1 + (place.Y * (frame.Height - 2)));
    }
}
