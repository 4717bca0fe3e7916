using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Resources;

namespace Minigame.CareforAnimals;

/// <summary>
/// The way back of a care-for-animals scene, on its button: a sound, then the scene of
/// <see cref="sceneRef"/>; the button stops taking taps, so the load is asked for once.
/// </summary>
public sealed class SceneLoader : Component
{
    public Sound? backPressed;

    public BundleReference sceneRef = new("", "");

    private bool loading;

    protected override void OnCreate() => GetComponent<ZanthorelButton>()?.AddClickListener(OnBackPressed);

    public void OnBackPressed()
    {
        // The button's own switch covers a button; without one a second call must still load once.
        if (loading)
        {
            return;
        }

        loading = true;
        if (backPressed is not null)
        {
            SoundManager.instance?.PlaySound(backPressed.clip, Vector3.Zero, 0, false, SoundType.SFX);
        }

        Zanthorel.CFA.CareForAnimalsWorld.Load(sceneRef);
        if (GetComponent<ZanthorelButton>() is { } button)
        {
            button.Interactable = false;
        }
    }
}
