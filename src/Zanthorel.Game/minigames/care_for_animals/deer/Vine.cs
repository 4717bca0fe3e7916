/*
 * Takes one vine from the cut to its removal. Cut starts the burst, the sound and the flight of
 * the halves, then returns its angle at once, so ScissorHead turns the scissors while the halves
 * still fall. Gone runs after the last landing, destroys the node and may move the therapy on.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>One vine round the deer: cut, its two halves fly apart and fall, and the last one cut ends the step.</summary>
public sealed class Vine : Component
{
    public SpriteRenderer? partOne;
    public SpriteRenderer? partTwo;
    public Vector3 scissorRotate;
    public Template? doneParticle;
    public AudioClip? tornSound;

    /// <summary>Cuts the vine and gives the turn the scissors take for it.</summary>
    public Vector3 Cut()
    {
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }

        if (doneParticle?.Instantiate() is { } burst)
        {
            burst.Position = Node.Position;
            if (burst.GetComponent<ParticleSystem>() is { } particles)
            {
                particles.MaxParticles = 10;
                particles.Play();
            }

            World.Destroy(burst, 1);
        }

        SoundManager.instance?.PlaySound(tornSound, Node.Position);
        // Halves still in the air; the landing that brings this to 0 calls Gone, so the first half
        // down does not take the other with it.
        var flying = 0;
        foreach (var (part, side) in new[] { (partOne, 5f), (partTwo, -5f) })
        {
            if (part is null)
            {
                continue;
            }

            flying++;
            var at = part.Node.Position;
            part.Node.JumpTo(new Vector3(at.X + side, -10, 0), 6, 1, 1).OnComplete(() =>
            {
                if (--flying == 0)
                {
                    Gone();
                }
            });
        }

        // With neither half set there is no landing to wait for, so the vine goes at once.
        if (flying == 0)
        {
            Gone();
        }

        return scissorRotate;
    }

    private void Gone()
    {
        // Read before the destroy, while this vine is still among the children, so a count of 1
        // means it is the last; without a parent it never ends the step.
        var last = Node.Parent is { } parent && parent.Children.Count == 1;
        World.Destroy(Node);
        if (last)
        {
            TherapyManager.instance?.NextState();
        }
    }
}
