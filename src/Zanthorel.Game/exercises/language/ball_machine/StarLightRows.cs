using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Game.BallMachines;

/// <summary>
/// Two rows of star lights on a ball machine that chase along together after a right answer. Each
/// machine has its own light class built on this one.
/// </summary>
public abstract class StarLightRows : Component
{
    private const float StepSeconds = 0.05f;

    public List<SpriteRenderer> lights1 = [];

    public List<SpriteRenderer> lights2 = [];

    public string startRowAnimationID = "StarLightManager_StartRowAnimation";

    protected override void OnStart() => Darken();

    public void StartRowAnimation()
    {
        Tweening.Kill(startRowAnimationID);
        var chase = Tween.Sequence();
        for (var i = 0; i < lights1.Count; i++)
        {
            chase.Append(lights1[i].FadeTo(1f, StepSeconds)).Join(lights2[i].FadeTo(1f, StepSeconds));
            chase.Append(lights1[i].FadeTo(0f, StepSeconds)).Join(lights2[i].FadeTo(0f, StepSeconds));
        }

        chase.Loops(-1).Id(startRowAnimationID).OnKill(Darken);
    }

    public void StopRowAnimation() => Tweening.Kill(startRowAnimationID);

    private void Darken()
    {
        foreach (var light in lights1.Concat(lights2))
        {
            light.Color = light.Color with { A = 0f };
        }
    }
}
