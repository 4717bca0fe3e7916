using System.Numerics;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The first-run question of who is about to play, shown as an overlay: the child's card pulses to
/// draw the eye; the parent's card asks the parental check first. It reports the answer once.
/// </summary>
public sealed class ZanthorelTutorialSelectionPanel : Component, IScreenOverlay
{
    private const float OpenSeconds = 0.5f;

    /// <summary>The dim layer; its first child is the box with the two cards.</summary>
    public UiRect? panelDim;
    public ZanthorelButton? childButton;
    public ZanthorelButton? parentButton;
    public int priority;
    public List<Type> killPanels = [];

    /// <summary>The term whose clip asks the question when the panel shows.</summary>
    public string promptTerm = "";

    public event Action<ZanthorelTutorialHandler.TutorialPanelSelectionValue>? OnResult;

    public List<Type> KillPanel => killPanels;

    public int Priority => priority;

    private string PulseId => "TutorialChoicePulse" + Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private Node? Box => panelDim is { } dim && dim.Node.ChildCount > 0 ? dim.Node.GetChild(0) : null;

    public float StartPanel()
    {
        if (childButton is not null)
        {
            childButton.Node.PunchScale(new Vector3(0.05f), 0.5f, vibrato: 1, elasticity: 0).Loops(-1).Id(PulseId);
        }

        panelDim?.Node.SetActive(true);
        Box?.ScaleTo(1, OpenSeconds).Ease(Ease.OutBack);
        if (promptTerm.Length > 0 && Zanthorel.Engine.Localization.Terms.Clip(promptTerm, optional: true) is { } clip)
        {
            SoundManager.instance?.PlayDialog(clip, Vector3.Zero);
        }

        return OpenSeconds;
    }

    public float DestroyPanel()
    {
        Box?.ScaleTo(0, OpenSeconds).Ease(Ease.InBack).OnComplete(() => panelDim?.Node.SetActive(false));
        return OpenSeconds;
    }

    protected override void OnCreate()
    {
        // The pulse is finished rather than cut, so the card is left at its own size.
        childButton?.AddBeforeClickListener(() => Tweening.Kill(PulseId, complete: true));
        childButton?.AddClickListener(SelectChild);
        parentButton?.AddClickListener(AskForParent);
    }

    private void SelectChild()
    {
        ScreenOverlayManager.instance?.CloseCurrentPanel(Node);
        OnResult?.Invoke(ZanthorelTutorialHandler.TutorialPanelSelectionValue.ChildSelected);
    }

    private void AskForParent()
    {
        if (VerifyingQuestionPanel.instance is not { } check || check.IsOpen)
        {
            return;
        }

        ZanthorelTutorialHandler.instance?.PutCanvasUnderTheCheck();
        check.onVerified += OnVerified;
        check.Open();
    }

    private void OnVerified(bool verified)
    {
        if (!verified)
        {
            VerifyingQuestionPanel.instance?.Close(null);
            return;
        }

        ScreenOverlayManager.instance?.CloseCurrentPanel(Node);
        OnResult?.Invoke(ZanthorelTutorialHandler.TutorialPanelSelectionValue.ParentSelected);
    }
}
