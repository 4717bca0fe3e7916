using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Input;

namespace Zanthorel.CFA.Truck;

/// <summary>The camera's focusing beep at every press while the viewfinder takes the finger, so steering answers the first touch.</summary>
public sealed class ViewfinderTouchSound : Component
{
    public AudioClip? clip;
    public TargetFollower? viewfinder;

    protected override void OnFrame()
    {
        if (Pointer.WasPressedThisFrame && viewfinder is { Enabled: true, AllowCameraMovement: true })
        {
            SoundManager.instance?.PlaySound(clip, Node.Position);
        }
    }
}
