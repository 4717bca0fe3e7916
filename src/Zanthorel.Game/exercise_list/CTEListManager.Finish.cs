using System.Numerics;
using Zanthorel.Engine;

public sealed partial class CTEListManager
{
    /// <summary>Seconds between the host's close of a finished exercise and the tiles taking taps again.</summary>
    private const float StarDelay = 1f;

    /// <summary>Makes every tile untappable and returns the star action, which the exercise base runs once it has closed: a second later a progress point, and the tiles back.</summary>
    public Action GenerateFuelStar(Vector3 startPosition)
    {
        DisableAllCTEItems();
        return () => Invoker.Do(StarDelay, () =>
        {
            if (this.IsAlive())
            {
                ZanthorelProgressManager.instance?.AddProgress(1);
                EnableAllCTEItems();
                UpdateList();
            }
        });
    }
}
