using Zanthorel.Engine.Audio;

namespace Minigame.CareforAnimals;

/// <summary>
/// A sound as a scene sets it (in this namespace, since the engine's own <c>Sound</c> is everywhere).
/// Of its fields only <see cref="clip"/> is played in the care-for-animals world.
/// </summary>
public sealed class Sound
{
    public AudioClip? clip;
    public string clipTerm = "";
    public float volume;
    public float pitch;
    public bool loop;
}
