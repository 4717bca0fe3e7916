using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Input;

namespace Zanthorel.CFA;

/// <summary>A sound the moment the child's finger lands on the object, so every touch is heard.</summary>
public sealed class TouchSound : Component
{
    public AudioClip? clip;

    protected override void OnPointerPress(PointerInfo pointer) => SoundManager.instance?.PlaySound(clip, Node.Position);
}
