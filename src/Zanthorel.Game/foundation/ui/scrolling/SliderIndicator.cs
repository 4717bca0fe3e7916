using Zanthorel.Engine;
using Zanthorel.Engine.UI;

/// <summary>One page dot of a pager: lit for the page in view.</summary>
public sealed class SliderIndicator : Component
{
    public Color activeColor = Color.White;
    public Color deactiveColor = Color.White;

    /// <summary>The dot's own picture, taken at creation.</summary>
    public UiImage image = null!;

    /// <summary>Takes both colours and shows the unlit one.</summary>
    public void SetColor(Color active, Color deactive)
    {
        activeColor = active;
        deactiveColor = deactive;
        Off();
    }

    public void On() => image.Color = activeColor;

    public void Off() => image.Color = deactiveColor;

    protected override void OnCreate() => image = GetComponent<UiImage>()!;
}
