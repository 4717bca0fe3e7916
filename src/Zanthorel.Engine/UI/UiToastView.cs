using System.Numerics;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Text;

namespace Zanthorel.Engine.UI;

/// <summary>
/// The toasts as the engine draws them: a dark pill with a line or two of bold text near the foot
/// of the frame, on a canvas of the engine's overlay, so it shows over every scene, also standing.
/// It fades in rising a little, and fades out in the last moments of its time; the next one in the
/// queue follows.
/// </summary>
internal sealed class UiToastView : Component
{
    private const float FadeInSeconds = 0.2f;
    private const float FadeOutSeconds = 0.3f;
    private const float Rise = 18;
    private const float FromBottom = 96;
    private const float FontSize = 30;
    private static readonly Vector2 Padding = new(34, 18);

    private UiGroup group = null!;
    private UiRect pill = null!;
    private TextLabel label = null!;
    private Toast? toast;
    private double shownAt;

    /// <summary>The fade of the toast up now, from 0 to 1.</summary>
    public float Alpha => group.Alpha;

    /// <summary>The text shown, or none.</summary>
    public string? Text => toast?.Text;

    /// <summary>Makes the view on a canvas of the overlay's camera.</summary>
    public static UiToastView On(Node overlayNode, Drawing.Camera camera)
    {
        var layer = overlayNode.Layer;
        overlayNode.Add(new UiCanvas { Camera = camera });
        var pillNode = new Node("Toast", overlayNode) { Layer = layer };
        pillNode.Add(new UiRect { Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0) });
        pillNode.Add(new UiRoundedBox { Color = Color.Hex("#26224A").WithAlpha(0.94f), CornerRadius = -1, RaycastTarget = false });
        var text = new Node("Toast Text", pillNode) { Layer = layer };
        text.Add(new TextLabel { FontSize = FontSize, Weight = FontWeight.Bold, Alignment = TextAlignment.Center, Color = Color.Hex("#FFF8EC") });
        return overlayNode.Add(new UiToastView());
    }

    public void Show(Toast shown)
    {
        toast = shown;
        shownAt = Engine.Clock.UnscaledElapsed;
        Node.SetActive(true);
        Fit(shown.Text);
        Step();
    }

    public void Hide()
    {
        toast = null;
        group.Alpha = 0;
        Node.SetActive(false);
    }

    protected internal override void OnCreate()
    {
        group = Node.GetComponent<UiGroup>() ?? Node.Add<UiGroup>();
        pill = Node.Find("Toast")!.GetComponent<UiRect>()!;
        label = Node.Find("Toast/Toast Text")!.GetComponent<TextLabel>()!;
    }

    protected internal override void OnLateFrame() => Step();

    /// <summary>Wraps the text to the widest toast when it is longer, and sizes the pill round it.</summary>
    private void Fit(string text)
    {
        var widest = MathF.Min(Node.GetComponent<UiRect>()!.Rect.Width * 0.8f, 820);
        label.Width = 0;
        label.Text = text;
        if (label.Bounds.Width > widest)
        {
            label.Width = widest;
        }

        var bounds = label.Bounds;
        var size = bounds.Size + (2 * Padding);
        pill.SizeDelta = size;
        label.Node.LocalPosition = new Vector3(-bounds.Center.X, (size.Y / 2) - bounds.Center.Y, 0);
    }

    private void Step()
    {
        if (toast is null)
        {
            return;
        }

        var age = (float)(Engine.Clock.UnscaledElapsed - shownAt);
        var arriving = Math.Clamp(age / FadeInSeconds, 0, 1);
        var leaving = Math.Clamp(((float)toast.Seconds - age) / FadeOutSeconds, 0, 1);
        group.Alpha = MathF.Min(arriving, leaving);
        var eased = 1 - ((1 - arriving) * (1 - arriving));
        pill.AnchoredPosition = new Vector2(0, FromBottom - (Rise * (1 - eased)));
    }
}
