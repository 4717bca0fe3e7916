using Korvex.Utility;
using Zanthorel.Engine;

/// <summary>The persistent chooser of the guided tutorial: it holds the driver of the tutorial chosen for this run.</summary>
public sealed class ZanthorelTutorialHandler : SingletonDontDestroyOnLoad<ZanthorelTutorialHandler>
{
    private ITutorialManager? chosen;

    /// <summary>The chosen tutorial's driver while its object lives and is switched on; none otherwise.</summary>
    public ITutorialManager? ActiveTutorialManager =>
        chosen is Component component && (!component.IsAlive() || !component.Node.ActiveInHierarchy) ? null : chosen;

    /// <summary>Makes <paramref name="tutorial"/> the chosen tutorial, or none.</summary>
    public void Choose(ITutorialManager? tutorial) => chosen = tutorial;
}
