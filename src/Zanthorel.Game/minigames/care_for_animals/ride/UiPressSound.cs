using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.UI;

namespace Zanthorel.CFA.Truck;

/// <summary>A sound the moment a finger lands on an interface picture, so a truck answers before it is chosen.</summary>
public sealed class UiPressSound : Component, IUiPressHandler
{
    public AudioClip? clip;

    public void OnUiPress(UiPointerEvent pointer) => SoundManager.instance?.PlaySound(clip, default);
}
