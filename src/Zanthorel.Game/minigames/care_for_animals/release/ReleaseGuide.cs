using Zanthorel.Engine;

namespace Zanthorel.CFA;

/// <summary>Says what to do once the truck has brought the animal, and repeats it while the child waits; quiet once the animal is home.</summary>
public sealed class ReleaseGuide : Component
{
    public AnimalUnleashItem? animal;
    public IdleHint? hint;

    private bool spoken;

    protected override void OnFrame()
    {
        var arriving = MainMenuTruck.instance is { isTruckInScene: true } truck && Zanthorel.Engine.Tweens.Tweening.IsTweening(truck.Node);
        if (!spoken && !arriving && animal is { isPlaced: false })
        {
            spoken = true;
            Dialog.Say(ReleaseScene.TakeTerm);
        }

        if (hint is not null)
        {
            hint.Enabled = spoken && animal is { isPlaced: false };
        }
    }
}
