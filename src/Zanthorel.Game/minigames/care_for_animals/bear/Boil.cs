using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy;

/// <summary>A sore in the belly: asleep until the laser comes, then it throbs until the beam shrinks it away.</summary>
public sealed class Boil : Component
{
    private static readonly RunLocal<List<Boil>> Live = new();

    public AudioClip? dieSound;
    public Collider? collider;

    /// <summary>Every boil that still lives in the scene.</summary>
    public static List<Boil> boils => Live.Value ??= [];

    /// <summary>Wakes every boil for the laser.</summary>
    public static void EnableAll()
    {
        foreach (var boil in boils.ToArray())
        {
            boil.Enabled = true;
            if (boil.collider is not null)
            {
                boil.collider.Enabled = true;
            }
        }
    }

    protected override void OnCreate()
    {
        collider ??= GetComponent<Collider>();
        boils.Add(this);
        if (collider is not null)
        {
            collider.Enabled = false;
        }

        Enabled = false;
    }

    protected override void OnStart()
    {
        var pulse = 3 + (2 * Dice.Value);
        Node.PunchScale(new Vector3(0.05f, 0.05f, 0.05f), pulse, 2, 1).Loops(-1, LoopKind.Yoyo).Delay(Dice.Value);
    }

    protected override void OnEnd() => boils.Remove(this);

    /// <summary>The beam shrinks the boil; below a tenth of its size it is gone.</summary>
    public void DestroyWithLaser(float damage)
    {
        Tweening.KillTarget(Node);
        Node.LocalScale -= new Vector3(damage);
        if (Node.LocalScale.X >= 0.1f)
        {
            return;
        }

        SoundManager.instance?.PlaySound(dieSound, Node.Position);
        Node.LocalScale = Vector3.Zero;
        boils.Remove(this);
        if (collider is not null)
        {
            collider.Enabled = false;
        }

        World.Destroy(Node);
    }
}
