using Zanthorel.Engine;

/// <summary>The exit button of the list: it leaves for its navigator's scene when no panel but the child tutorial's is queued.</summary>
public sealed class CTEExitButton : Component
{
    public ZanthorelButton Button = null!;

    /// <summary>Leaves the scene, unless an overlay panel other than a lone child-tutorial panel is queued.</summary>
    public void CloseCTEPanel()
    {
        if (ScreenOverlayManager.instance is { } overlays && !OnlyTutorialQueued(overlays))
        {
            return;
        }

        if (Node.GetComponent<LevelSelector>() is { } navigator)
        {
            SceneTargets.GoToLevel(navigator);
        }
    }

    protected override void OnStart()
    {
        Button = Node.GetComponent<ZanthorelButton>()!;
        Button.AddClickListener(CloseCTEPanel);
    }

    private static bool OnlyTutorialQueued(ScreenOverlayManager overlays)
    {
        var count = overlays.GetActivePanelCount();
        return count == 0 || (count == 1 && overlays.screenOverlayList[0].Get<IScreenOverlay>() is ITutorialManager);
    }
}
