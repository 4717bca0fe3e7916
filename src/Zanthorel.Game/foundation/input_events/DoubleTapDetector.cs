using Zanthorel.Engine.Input;
using Zanthorel.Engine.Platform;

namespace Korvex.Utility;

/// <summary>
/// Recognises two taps whose touch ends lie less than 0.2 s of game time apart. Its owner calls
/// <see cref="CalculateTap"/> once a frame.
/// </summary>
public sealed class DoubleTapDetector
{
    private const float ResetDelay = 0.2f;

    public event Action? OnDoubleTap;

    public int tapCount;

    public void CalculateTap()
    {
        var touches = Pointer.Touches;
        if (touches.Count > 0 && touches[0].Phase == PointerPhase.Ended)
        {
            tapCount++;
            ScheduleReset();
        }

        if (tapCount == 2)
        {
            tapCount = 0;
            ScheduleReset();
            OnDoubleTap?.Invoke();
        }
    }

    // Every tap schedules its own reset of the whole count.
    private void ScheduleReset() => Invoker.Do(ResetDelay, () => tapCount = 0);
}
