using Zanthorel.CFA;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Resources;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The bar shown on the way to a new rescue ride: a truck of the chosen colour drives along the road
/// as the bar fills, and the ride opens when it is nearly full.
/// </summary>
public sealed class CarRidingLoadingOperationBase : Component
{
    public const string loadingAnimationID = "CarRidingLoadingOperationBaseLoadingAnimationID";

    public UiSlider? loadingSlider;
    public UiSlider? carSlider;

    /// <summary>The truck's pictures, one for each <see cref="TruckColor"/>.</summary>
    public Sprite?[] trucks = [];

    public float loadingTime = 6;

    /// <summary>True from the start of the bar until the ride has been asked for.</summary>
    public bool IsLoading { get; private set; }

    public void StartLoading(TruckColor color, BundleReference scene)
    {
        IsLoading = true;
        if (HandleImage() is { } handle && (int)color < trucks.Length)
        {
            handle.Sprite = trucks[(int)color];
        }

        if (carSlider is { } car)
        {
            Tween.To(() => car.Value, value => car.Value = value, 0.9f, loadingTime).Ease(Ease.Linear).Id(loadingAnimationID);
        }

        if (loadingSlider is { } bar)
        {
            Tween.To(() => bar.Value, value => bar.Value = value, 0.9f, loadingTime).Ease(Ease.Linear).Id(loadingAnimationID)
                .OnComplete(() => CareForAnimalsWorld.Load(scene));
        }
    }

    protected override void OnEnd() => Tweening.Kill(loadingAnimationID);

    // The picture of the car slider's handle: the first child of its first child.
    private UiImage? HandleImage() =>
        carSlider is { Node.Children.Count: > 0 } slider && slider.Node.Children[0].Children.Count > 0
            ? slider.Node.Children[0].Children[0].GetComponent<UiImage>()
            : null;
}
