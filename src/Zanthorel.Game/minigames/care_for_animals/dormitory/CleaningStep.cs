using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;

/// <summary>What the cleaning steps share: the stars and their sound when a step is done.</summary>
public static class CleaningStep
{
    /// <summary>Stars at the middle of the room, twice their size, for a second.</summary>
    public static void Celebrate(Template? starParticle, AudioClip? particleSound)
    {
        SoundManager.instance?.PlaySound(particleSound, Vector3.Zero);
        if (starParticle is null)
        {
            return;
        }

        var stars = starParticle.Instantiate(null, Vector3.Zero);
        stars.LocalScale *= 2;
        Invoker.Do(1, () => World.Destroy(stars));
    }
}
