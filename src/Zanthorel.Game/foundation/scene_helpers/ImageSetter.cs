using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

namespace Korvex.Utility;

/// <summary>Shows a splash picture drawn at random from the app's set each time its node is switched on, in the picture's own proportions.</summary>
public sealed class ImageSetter : Component
{
    public UiImage? image;

    public UiAspectFit? ratioFitter;

    public List<SplashImage> imageList = [];

    protected override void OnEnable()
    {
        var set = imageList.FirstOrDefault(s => s.projectType == SplashImage.AppEdition);
        if (set is null || set.images.Count == 0 || image is null)
        {
            Log.Error($"{Node.Name}: the splash picture needs an image and a set of the app's edition with a picture in it.");
            return;
        }

        var sprite = set.images[Dice.Range(0, set.images.Count)];
        image.Sprite = sprite;
        if (ratioFitter is not null)
        {
            ratioFitter.AspectRatio = sprite.PixelSize.X / sprite.PixelSize.Y;
        }
    }

    /// <summary>The splash pictures of one edition of the app.</summary>
    public sealed class SplashImage
    {
        /// <summary>The edition this app is.</summary>
        public const int AppEdition = 0;

        public List<Sprite> images = [];

        public int projectType;
    }
}
