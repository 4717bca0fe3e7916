using Zanthorel.Engine.Storage;

namespace Zanthorel.Playtesting.Journeys;

/// <summary>What a player who started the game before has behind them, stored before a journey or a test starts.</summary>
public static class EarlierRuns
{
    /// <summary>A child was said to play at the first run.</summary>
    public static void ChildChosen() =>
        Store.SetInt(ZanthorelTutorialHandler.SelectionKey, (int)ZanthorelTutorialHandler.TutorialPanelSelectionValue.ChildSelected);

    /// <summary>The child chosen, and the guided tutorial played to its end.</summary>
    public static void ChildTutorialPlayed()
    {
        ChildChosen();
        for (var step = 0; step < TutorialPriority.Total; step++)
        {
            Store.SetInt(TutorialManager.FlagKey(step), TutorialManager.TUTORIAL_PLAYED);
        }
    }

    /// <summary>The parents' area was walked through on an earlier visit.</summary>
    public static void WalkthroughSeen() => Store.SetInt(ParentPanelTutorial.DidTutorialPlayedKey, 1);
}
