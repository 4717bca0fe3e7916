using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Routines;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// Keeps the character alive: it waves hello, then breathes, waves after every few breaths, blinks at
/// random moments on a track of its own, and jumps for joy when tapped.
/// </summary>
public sealed class CharacterLife : Component
{
    private int breaths;

    public Puppet? Puppet { get; init; }

    /// <summary>Breaths between two waves.</summary>
    public int BreathsPerWave { get; init; } = 2;

    /// <summary>Waves so far; the automatic player checks them.</summary>
    public int Waves { get; private set; }

    public int Jumps { get; private set; }

    public string? Playing => Puppet?.State.GetCurrent(0)?.Animation.Name;

    protected internal override void OnStart()
    {
        // Queued on an empty track, the wave plays at once.
        var hello = Puppet!.State.AddAnimation(0, "wave", loop: false, delay: 0);
        hello.Start += _ => Waves++;
        hello.Complete += _ => Breathe();
        StartRoutine(Blinking());
    }

    protected internal override void OnPointerTap(PointerInfo pointer)
    {
        if (Playing == "jump")
        {
            return;
        }

        Jumps++;
        var jump = Puppet!.State.SetAnimation(0, "jump", loop: false);
        jump.Complete += _ => Breathe();

        // Every jump changes clothes: the cap and the scarf together, then the plain look again.
        jump.Event += (_, e) =>
        {
            if (e.Name == "land")
            {
                Dress(Jumps % 2 == 1 ? ["Tamam Rokh", "cap", "scarf"] : ["Tamam Rokh"]);
            }
        };
    }

    /// <summary>The outfits of those names, worn together.</summary>
    public void Dress(params string[] outfits)
    {
        var data = Puppet!.Skeleton.Data;
        Puppet.ChangeSkin(Skin.Combine(string.Join(" + ", outfits), outfits.Select(name => data.FindSkin(name)).OfType<Skin>()));
    }

    private void Breathe()
    {
        var idle = Puppet!.State.SetAnimation(0, "idle", loop: true);
        idle.Complete += _ =>
        {
            if (++breaths < BreathsPerWave)
            {
                return;
            }

            breaths = 0;
            var wave = Puppet.State.SetAnimation(0, "wave", loop: false);
            wave.Start += _ => Waves++;
            wave.Complete += _ => Breathe();
        };
    }

    private IEnumerator Blinking()
    {
        while (true)
        {
            yield return Wait.Seconds(Dice.Range(1.6f, 3.6f));
            Puppet!.State.SetAnimation(1, "blink", loop: false);
        }
    }
}
