using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Input;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// Fireworks over the right of the sky, each a burst taken from a pool and given back when it has
/// faded; a tap on the sky throws stars from another pool where it landed.
/// </summary>
public sealed class FireworkShow : Component
{
    private const double Every = 0.8;
    private const double BurstSeconds = 1.8;

    private double next;

    public NodePool? Fireworks { get; set; }

    public NodePool? Stars { get; set; }

    /// <summary>Star bursts thrown by taps so far.</summary>
    public int StarBursts { get; private set; }

    protected internal override void OnFrame()
    {
        if (Fireworks is null || Time.Elapsed < next)
        {
            return;
        }

        next = Time.Elapsed + Every;
        var sky = EffectsShowcase.Sky;
        var at = new Vector3(Dice.Range(sky.X + 0.8f, sky.XMax - 0.8f), Dice.Range(sky.Y + 3.2f, sky.YMax - 1), 0);
        var burst = Fireworks.Get(at);
        burst.GetComponent<ParticleSystem>()!.StartColor = Dice.Current.Pick(EffectsShowcase.Palette);
        Fireworks.Return(burst, BurstSeconds);
    }

    protected internal override void OnPointerTap(PointerInfo pointer)
    {
        if (Stars is null)
        {
            return;
        }

        var burst = Stars.Get(pointer.WorldPosition);
        Stars.Return(burst, BurstSeconds);
        StarBursts++;
    }
}
