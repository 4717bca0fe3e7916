using Zanthorel.Engine;
using Zanthorel.Engine.Text;

namespace SceneTransition;

/// <summary>Writes "Loading" with a row of up to three dots that grows every 0.3 s of unscaled time.</summary>
public sealed class LoadingText : Component
{
    private const double Interval = 0.3;

    public float lastUpdate;
    public int numElipses = 1;

    protected override void OnFrame()
    {
        var now = (float)Time.UnscaledElapsed;
        if (lastUpdate != 0 && now <= lastUpdate + Interval)
        {
            return;
        }

        if (Node.GetComponent<TextLabel>() is { } label)
        {
            label.Text = "Loading" + new string('.', numElipses);
        }

        numElipses = numElipses == 3 ? 0 : numElipses + 1;
        lastUpdate = now;
    }
}
