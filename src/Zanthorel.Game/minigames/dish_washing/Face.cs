using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

/// <summary>The face on a dish: it weeps while dirty, is happy while rubbed, smiles when left, and laughs when clean.</summary>
public sealed class Face : Zanthorel.Engine.Component
{
    public Sprite? happyFace;
    public Sprite? smilingFace;
    public Sprite? weepingFace;
    public Sprite? laughingFace;
    public UiImage? image;

    public void OnInit() => Show(weepingFace);

    public void OnDragBegin() => Show(happyFace);

    public void OnDragEnd() => Show(smilingFace);

    public void OnDishWashingComplete() => Show(laughingFace);

    public void Show(Sprite? face)
    {
        if (image is not null)
        {
            image.Sprite = face;
        }
    }

    protected override void OnCreate() => image ??= GetComponent<UiImage>();
}
