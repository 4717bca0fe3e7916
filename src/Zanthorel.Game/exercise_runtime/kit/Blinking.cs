using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;

namespace Zanthorel.Game.Kit;

/// <summary>
/// A puppet's blinks: its closed eyes show for a tenth of a second, then stay away for about
/// <see cref="Delay"/> seconds (a fifth more or less), for as long as it blinks.
/// </summary>
public sealed class Blinking : Component
{
    private const double ClosedSeconds = 0.1;

    private Routine? loop;

    /// <summary>The closed eyes, drawn over the open ones.</summary>
    public Node ClosedEyes { get; set; } = null!;

    /// <summary>Mean seconds between blinks.</summary>
    public float Delay { get; set; } = 1f;

    public bool IsBlinking => loop is not null;

    /// <summary>Starts blinking, unless it already does.</summary>
    public void Begin() => loop ??= StartRoutine(Loop());

    /// <summary>Stops blinking, with the eyes open.</summary>
    public void Stop()
    {
        StopRoutine(loop);
        loop = null;
        ClosedEyes.SetActive(false);
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            ClosedEyes.SetActive(true);
            yield return Wait.Seconds(ClosedSeconds);
            ClosedEyes.SetActive(false);
            yield return Wait.Seconds(Dice.Range(Delay * 0.8f, Delay * 1.2f));
        }
    }
}
