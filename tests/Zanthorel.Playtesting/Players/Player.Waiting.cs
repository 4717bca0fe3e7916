using System.Collections;
using System.Globalization;

namespace Zanthorel.Playtesting.Players;

public abstract partial class Player
{
    /// <summary>How long a player waits for something by default before the run fails.</summary>
    public const double DefaultPatienceSeconds = 30;

    /// <summary>Waits <paramref name="seconds"/> of unscaled time, so a paused game does not hold the player.</summary>
    protected IEnumerator Wait(double seconds)
    {
        Doing = string.Create(CultureInfo.InvariantCulture, $"waiting {seconds:0.##} s");
        var until = Run.Seconds + seconds;
        while (Run.Seconds < until - 1e-9)
        {
            yield return null;
        }
    }

    /// <summary>Waits one frame.</summary>
    protected static IEnumerator NextFrame()
    {
        yield return null;
    }

    /// <summary>Waits until <paramref name="condition"/> holds; fails after <paramref name="patienceSeconds"/>.</summary>
    protected IEnumerator WaitUntil(Func<bool> condition, string what, double patienceSeconds = DefaultPatienceSeconds)
    {
        Doing = $"waiting for {what}";
        var until = Run.Seconds + patienceSeconds;
        while (!condition())
        {
            if (Run.Seconds >= until)
            {
                throw Run.Fail(string.Create(CultureInfo.InvariantCulture, $"{GetType().Name} waited {patienceSeconds:0.##} s for {what} in vain"));
            }

            yield return null;
        }
    }
}
