using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;

namespace Minigame._1_7;

/// <summary>
/// Now and then the driver lets go of the wheel with one hand and waves to the child, the hand
/// rocking from the shoulder a few times, then takes hold of the wheel again.
/// </summary>
public sealed class DriverWave : Component
{
    private const float WaveSeconds = 1.4f;

    private const float WavesPerSecond = 2.5f;

    private const float SwingDegrees = 14f;

    /// <summary>The hand on the wheel, hidden while it waves.</summary>
    public Node hand = null!;

    /// <summary>The same arm lifted, turning about the shoulder.</summary>
    public Node wave = null!;

    private float waving;

    protected override void OnStart()
    {
        wave.SetActive(false);
        StartRoutine(NowAndThen());
    }

    protected override void OnFrame()
    {
        if (!wave.ActiveSelf)
        {
            return;
        }

        waving += Time.Delta;
        wave.LocalEuler = wave.LocalEuler with { Z = MathF.Sin(waving * WavesPerSecond * MathF.Tau) * SwingDegrees };
    }

    private IEnumerator NowAndThen()
    {
        yield return Wait.Seconds(Dice.Range(0.5f, 1.5f));
        while (true)
        {
            waving = 0;
            hand.SetActive(false);
            wave.SetActive(true);
            yield return Wait.Seconds(WaveSeconds);
            wave.SetActive(false);
            hand.SetActive(true);
            yield return Wait.Seconds(Dice.Range(3f, 6f));
        }
    }
}
