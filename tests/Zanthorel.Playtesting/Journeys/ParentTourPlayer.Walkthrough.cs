/*
 * Follows the parents' area's own walkthrough to its end, then leaves the area and proves that the
 * menu works again. Play calls it once IntoTheParentsArea has seen the panel load, and it hands
 * over to TheMenuTakesTaps in the class's other part.
 */
using System.Collections;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Journeys;

public sealed partial class ParentTourPlayer
{
    /// <summary>The parents' area's walkthrough: next on each text; a step tied to a tab waits for the hand to open the tab.</summary>
    private IEnumerator Walkthrough()
    {
        var walk = World.Find<ParentPanelTutorial>()!;
        var panel = World.Find<ParentPanel>()!;
        var box = walk.tutorialDescriptionImage!.Node;
        // Stops at the last item or as soon as the walkthrough counts as played.
        for (var step = 0; step < walk.tutorialItems.Count && !walk.DidTutorialPlayed; step++)
        {
            var item = walk.tutorialItems[step];
            Doing = $"waiting for step {step} of the walkthrough";
            // The index is checked along with the visible text and button, because the box is
            // shared by the steps and could still show the previous text.
            yield return WaitUntil(() => walk.tutoriaItemIndex == step && box.ActiveSelf && walk.nextButton!.Node.ActiveSelf, $"the text of step {step} of the walkthrough", 10);
            if (item.ButtonToClick is { } tab)
            {
                // The player does not tap the tab here: the walkthrough's hand does, and the tab
                // must be open by the time the text shows.
                Expect(panel.activePanel?.tabButton == tab, $"the hand's press did not open the tab of step {step}");
            }

            yield return Wait(0.5);
            Moment($"walkthrough {step}");
            if (Settings.Mistakes && step == 1)
            {
                // The dim holds the page back while the walkthrough runs.
                var settingsTab = panel.panels[2].tabButton.Node;
                var at = CameraShowing(settingsTab)!.WorldToScreen(settingsTab.Position);
                Press(at);
                yield return Wait(0.1);
                Release(at);
                yield return Wait(0.4);
                Expect(panel.activePanel?.tabButton != panel.panels[2].tabButton, "a tap through the dim opened a tab");
            }

            yield return TapWorld(walk.nextButton!.Node);
        }

        // Waits for the background to go as well, since it would hold back the tap on the exit
        // button.
        yield return WaitUntil(() => !walk.IsRunning && !walk.backGroundImage!.Node.ActiveSelf, "the walkthrough to end");
        Expect(walk.DidTutorialPlayed, "the walkthrough's end is not stored");
        Expect(panel.activePanel == panel.panels[0], "the parents' area is not on the report");
        yield return Wait(0.5);
        Moment("parents' area");
        yield return TapWorld(panel.exitButton!.Node);
        yield return WaitUntil(() => World.Find<Korvex.Zanthorel.Menu.MainMenuManager>() is not null && !SceneTransition.SceneLoader.Instance.Loading, "the menu again", 10);
        yield return Wait(1.2);
        Expect(World.Find<ParentMainTutorial>(includeInactive: true) is { IsTutorialRunning: false }, "the tour came back with the menu");
        yield return TheMenuTakesTaps();
    }
}
