using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Platform;

/// <summary>Asks for a store rating at most once an installation, by a chance in per cent.</summary>
public static class ZanthorelRateApp
{
    public const string RatePanelOpenedKey = "Zanthorel_ZanthorelRateApp";

    private static readonly Pbool didRatePanelOpened = new(RatePanelOpenedKey, false);

    /// <summary>Opens the review page with <paramref name="percent"/> per cent (clamped to 0..100; 100 always), unless it was opened before.</summary>
    public static void OpenRatePanel(float percent)
    {
        if (didRatePanelOpened.Value)
        {
            return;
        }

        percent = Math.Clamp(percent, 0f, 100f);
        if (percent >= 100f || Dyrk.Utility.CalculateProbability(percent))
        {
            OpenPanel();
        }
    }

    /// <summary>Marks the prompt as done and opens the review page at once.</summary>
    public static void OpenPanel()
    {
        didRatePanelOpened.Value = true;
        if (!Device.OpenStorePage())
        {
            Log.Warning("The rating could not be asked: the store's page is not set.");
        }
    }

    public static bool DidRatePanelOpen() => didRatePanelOpened.Value;
}
