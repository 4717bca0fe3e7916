using System.Numerics;
using Zanthorel.Engine.Text;

namespace Zanthorel.Engine.Platform;

/// <summary>The engine's own drawing of a toast: a line or two of text on a dark pill near the bottom of the frame.</summary>
internal sealed class ToastView(EngineOverlay overlay)
{
    private const float FontSize = 0.32f;
    private const float Padding = 0.22f;
    private const float FromBottom = 1.1f;

    private Node? node;
    private TextLabel? label;
    private OverlayPanel? panel;

    public void Show(Toast toast)
    {
        Ensure();
        var view = overlay.View;
        node!.LocalPosition = new Vector3(0, (-view.Height / 2f) + FromBottom, 0);
        // One line when it fits; wrapped to the widest toast otherwise, so a short toast gets a snug panel.
        label!.Width = 0;
        label.Text = toast.Text;
        var widest = MathF.Min(view.Width * 0.8f, 11f);
        if (label.Bounds.Width > widest)
        {
            label.Width = widest;
        }

        var bounds = label.Bounds;
        panel!.Box = new Rect(bounds.X - Padding, bounds.Y - Padding, bounds.Width + (2 * Padding), bounds.Height + (2 * Padding));
        node.SetActive(true);
    }

    public void Hide()
    {
        if (node.IsAlive())
        {
            node!.SetActive(false);
        }
    }

    private void Ensure()
    {
        if (node.IsAlive())
        {
            return;
        }

        node = overlay.NewNode("Toast");
        panel = node.Add<OverlayPanel>(p => p.SortingOrder = 0);
        var text = new Node("Toast Text", node) { Layer = EngineOverlay.Layer };
        label = text.Add<TextLabel>(l =>
        {
            l.FontSize = FontSize;
            l.Alignment = TextAlignment.Center;
            l.Weight = FontWeight.Bold;
            l.Color = Color.Hex("#FFF8EC");
            l.SortingOrder = 1;
        });
    }
}
