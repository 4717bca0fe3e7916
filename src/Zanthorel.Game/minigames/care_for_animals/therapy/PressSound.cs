using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Input;

namespace Zanthorel.CFA.Therapy;

/// <summary>A short sound the moment the child presses the object, so every touch answers at once.</summary>
public sealed class PressSound : Component
{
    public AudioClip? clip;

    protected override void OnPointerPress(PointerInfo pointer) => SoundManager.instance?.PlaySound(clip, Node.Position);
}
