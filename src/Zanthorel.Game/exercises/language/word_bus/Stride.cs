using Zanthorel.Engine;

namespace Minigame._1_7;

/// <summary>A passenger's legs: they swing to and fro from the hip while it walks, and stand straight while it waits.</summary>
public sealed class Stride : Component
{
    private const float StepsPerSecond = 2.6f;

    private const float SwingDegrees = 24f;

    public Node backLeg = null!;

    public Node frontLeg = null!;

    private float phase;

    /// <summary>Walking rather than standing.</summary>
    public bool canWalk;

    protected override void OnFrame()
    {
        phase = canWalk ? phase + (Time.Delta * StepsPerSecond * MathF.Tau) : 0f;
        var swing = MathF.Sin(phase) * SwingDegrees;
        backLeg.LocalEuler = backLeg.LocalEuler with { Z = swing };
        frontLeg.LocalEuler = frontLeg.LocalEuler with { Z = -swing };
    }
}
