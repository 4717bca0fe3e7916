using Korvex.Utility;
using Zanthorel.Engine;

/// <summary>
/// Offers the share prompt by chance until the child has said no more often than the limit; also the
/// holder of the shared text that the prompt and the scenes' share buttons use.
/// </summary>
public sealed class ZanthorelReferralPanelController : Singleton<ZanthorelReferralPanelController>
{
    public const string RejectedCountKey = "ReferralPanelController_userRejectedPanelCount";

    private static readonly Pint userRejectedPanelCount = new(RejectedCountKey, 0);

    public Template? panelInstance;
    public int numberOfPanelRejectedByUser = 2;
    public string referralText = "";
    public string referralTitle = "";
    public string referralSubject = "";

    /// <summary>What the share sheet gets: the subject and title above the text, where they are given.</summary>
    public string ShareText => string.Join("\n", new[] { referralSubject, referralTitle, referralText }.Where(static part => part.Length > 0).Distinct());

    /// <summary>Rolls the chance (clamped to 0..100) and opens the prompt, unless the child declined it more often than the limit.</summary>
    public void OpenPanel(float chancePercent)
    {
        if (userRejectedPanelCount.Value > numberOfPanelRejectedByUser)
        {
            return;
        }

        if (Dyrk.Utility.CalculateProbability(Math.Clamp(chancePercent, 0f, 100f)))
        {
            OpenPanel();
        }
    }

    /// <summary>Makes the prompt, counts a no, and queues it.</summary>
    public void OpenPanel()
    {
        if (panelInstance?.Instantiate(Node).GetComponent<ZanthorelReferralPanel>() is not { } panel)
        {
            Log.Error("The share prompt has no panel to show.");
            return;
        }

        panel.OnPanelResult += yes => userRejectedPanelCount.Value = yes ? numberOfPanelRejectedByUser : userRejectedPanelCount.Value + 1;
        ScreenOverlayManager.instance?.AddOverlay(new InterfaceReference(panel.Node));
    }
}
