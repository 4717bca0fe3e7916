using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

/// <summary>A small rating card: a button opens it over a dim, its rate button asks for the rating, its close button shrinks it away.</summary>
public sealed class RatePanel : Component
{
    private const float Seconds = 0.5f;

    public ZanthorelButton? openPanelButton;
    public ZanthorelButton? rateButton;
    public ZanthorelButton? closePanelButton;
    public Node? panelDim;
    public Node? panel;

    /// <summary>The panel's scale as built, to which it opens.</summary>
    public Vector3 panelOpenScale = Vector3.One;

    protected override void OnStart()
    {
        if (panel is not null)
        {
            panelOpenScale = panel.LocalScale;
            panel.LocalScale = Vector3.Zero;
        }

        openPanelButton?.AddClickListener(Open);
        rateButton?.AddClickListener(() => ZanthorelRateApp.OpenRatePanel(100));
        closePanelButton?.AddClickListener(Close);
    }

    private void Open()
    {
        panelDim?.SetActive(true);
        panel?.ScaleTo(panelOpenScale, Seconds).Ease(Ease.OutBack);
    }

    private void Close() =>
        panel?.ScaleTo(Vector3.Zero, Seconds).Ease(Ease.InBack).OnComplete(() => panelDim?.SetActive(false));
}
