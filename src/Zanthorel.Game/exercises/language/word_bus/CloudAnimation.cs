using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;

namespace Minigame._1_7;

/// <summary>A cloud that wanders slowly over the town along two curves, each cloud from its own moment.</summary>
public sealed class CloudAnimation : Component
{
    public float scale = 40f;

    public float timeScale = 0.05f;

    public AnimationCurve animationCurveX = AnimationCurve.Constant(0);

    public AnimationCurve animationCurveY = AnimationCurve.Constant(0);

    public float delay;

    public Vector3 position;

    protected override void OnStart() => delay = Dice.Range(0f, 5f);

    protected override void OnFrame()
    {
        var t = delay + ((float)Time.Elapsed * timeScale);
        position = new Vector3(animationCurveX.Evaluate(t) * scale, animationCurveY.Evaluate(t) * scale, 0);
        Node.LocalPosition = position;
    }
}
