/*
 * Fills a loading bar and moves the chosen truck along it in step, both at an even pace over five
 * seconds. GameManager.TruckChoosed first sets the truck's picture and then starts the loading,
 * and the bar's tween calls LoadingCarCompleted when it is full. The two tweens share one id built
 * from the node's id, so OnEnd stops both with a single call.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Zanthorel.CFA.Truck;

/// <summary>The loading bar before the drive: the chosen truck rides along it, and at its end the drive begins.</summary>
public sealed class CarRidingLoadingPanel : Component
{
    public UiSlider? loadingSlider;
    public UiSlider? carSlider;
    public Sprite?[] trucks = [];
    public bool carSpriteHasBeenSet;

    private const float LoadingSeconds = 5;

    private string LoadingId => "CarRidingLoadingPanel" + Node.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SetCarSpriteInLoading(TruckColor color)
    {
        // With no handle picture or a colour outside the array, the image stays as it was, but the
        // flag below is set all the same.
        if (HandleImage() is { } image && (int)color >= 0 && (int)color < trucks.Length)
        {
            image.Sprite = trucks[(int)color];
        }

        carSpriteHasBeenSet = true;
    }

    public void StartLoading()
    {
        // A missing picture is only logged; the sliders still run.
        if (!carSpriteHasBeenSet)
        {
            Log.Error("YOU SHOULD FIRST SET THE CAR SPRITE!");
        }

        if (carSlider is { } car)
        {
            Slide(car).Id(LoadingId);
        }

        if (loadingSlider is { } loading)
        {
            // The hand-over hangs on this tween alone, so the truck's slider can be absent but
            // this one is needed to reach the drive.
            Slide(loading).Id(LoadingId).OnComplete(() => GameManager.GetInstance()?.LoadingCarCompleted());
        }
    }

    protected override void OnEnd() => Tweening.Kill(LoadingId);

    private static PropertyTween Slide(UiSlider slider) =>
        Tween.To(() => slider.Value, value => slider.Value = value, 1, LoadingSeconds).Ease(Ease.Linear).For(slider);

    /// <summary>The car slider's handle picture: the first child of its first child.</summary>
    private UiImage? HandleImage() =>
        carSlider is { } slider && slider.Node.ChildCount > 0 && slider.Node.GetChild(0).ChildCount > 0
            ? slider.Node.GetChild(0).GetChild(0).GetComponent<UiImage>()
            : null;
}
