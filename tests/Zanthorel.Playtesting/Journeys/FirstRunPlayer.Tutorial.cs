/*
 * Takes the first start from the question of who plays to a running exercise. Play calls
 * ChooseTheChild, MenuStep and ListStep in that order, and each returns only once the state the
 * next one needs has been reached. MenuStep and ListStep each ask Guided anew and either follow
 * the tutorial's hole or tap the ordinary button or tile. Both branches of a step end on the same
 * condition, so the next step need not know which was taken.
 */
using System.Collections;
using System.Numerics;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Journeys;

public sealed partial class FirstRunPlayer
{
    /// <summary>
    /// Looked up again at each use, inactive nodes included, so no reference to a manager is kept
    /// across scene changes.
    /// </summary>
    private static TutorialManager Tutorial => World.Find<TutorialManager>(includeInactive: true)!;

    private static bool TutorialRuns => Tutorial.IsTutorialRunning;

    /// <summary>True when this start shows the guided tutorial: a start after the monkey's may have it behind it.</summary>
    private static bool Guided => ZanthorelTutorialHandler.instance?.ActiveTutorialManager is TutorialManager { DidAllTutorialPlayed: false };

    private IEnumerator ChooseTheChild()
    {
        // An answer given earlier ends the step here, before the wait for a chooser.
        if (ZanthorelTutorialHandler.instance!.DidUserSelectTutorialSelectionPanel)
        {
            yield break;
        }

        var panel = World.Find<ZanthorelTutorialSelectionPanel>(includeInactive: true)!;
        // An active dim is not enough: its first child must also have grown to nearly full size.
        // The 0.99 accepts a scale that stops just short of 1.
        yield return WaitUntil(() => panel.panelDim!.Node.ActiveSelf && panel.panelDim.Node.GetChild(0).LocalScale.X > 0.99f, "the question of who plays");
        Moment("chooser");
        if (ErrsNow(0.5))
        {
            // A child who taps the grown-ups' card meets the parental check and closes it again.
            yield return TapWorld(panel.parentButton!.Node);
            var check = VerifyingQuestionPanel.instance!;
            yield return WaitUntil(() => check.IsOpen, "the parental check from the chooser");
            yield return Wait(0.6);
            yield return TapWorld(check.closeButton!.Node);
            // IsOpen turning false is not the end of it: the panel must also have shrunk to almost
            // nothing before the chooser behind it is tapped.
            yield return WaitUntil(() => !check.IsOpen && check.Node.LocalScale.X < 0.01f, "the check to close");
            Expect(panel.panelDim!.Node.ActiveSelf, "closing the check closed the chooser");
        }

        yield return TapWorld(panel.childButton!.Node);
        yield return WaitUntil(() => !panel.panelDim!.Node.ActiveSelf, "the chooser to close");
        Expect(ZanthorelTutorialHandler.instance!.tutorialPanelSelectionValue.Value == 1, "the child's choice is not stored");
    }

    /// <summary>The menu's step: the hole around a planet or the play button, armed once it has narrowed.</summary>
    private IEnumerator MenuStep()
    {
        if (!Guided)
        {
            yield return Wait(1);
            yield return TapWorld(World.Find<MainMenuManager>()!.mainPlayButton!.Node);
            yield return WaitUntil(() => World.Scenes.Active.Name == CTEPanelScene.Name && !SceneTransition.SceneLoader.Instance.Loading, "the exercise list", 20);
            yield break;
        }

        yield return WaitForTheHole("the menu's step");
        Moment("tutorial in the menu");
        if (ErrsNow(0.5))
        {
            // The dim holds back a tap beside the hole.
            yield return PressAndRelease(new Vector2(1180, 300));
            Expect(World.Scenes.Active.Name == MainMenu && TutorialRuns, "a tap beside the hole left the menu's step");
        }

        yield return TapTheHole();
        Doing = "flying";
        // The ship is fetched before the flight and may be gone when the scene changes. IsAlive is
        // therefore tested first, and a ship that is gone ends the wait without IsPassengerIn
        // being read.
        var ship = SpaceShipManager.instance!.CurrentSpaceship!;
        yield return WaitUntil(() => !ship.IsAlive() || ship.IsPassengerIn, "the character to board");
        yield return Wait(0.6);
        Moment("flight");
        yield return WaitUntil(() => World.Scenes.Active.Name == CTEPanelScene.Name && !SceneTransition.SceneLoader.Instance.Loading, "the exercise list", 20);
    }

    private IEnumerator ListStep()
    {
        if (!Guided)
        {
            var tile = default(GameItemList);
            // The condition also fills in tile at each poll, so the match is at hand once the wait
            // ends. A missing manager, item or button fails the pattern and the wait goes on.
            yield return WaitUntil(() => (tile = CTEListManager.instance?.items.Find(item => item.data?.Name == "4_25")) is { button.IsInteractable: true }, "the counting tile to take taps");
            yield return Wait(0.5);
            yield return BringIntoView(tile!.Node);
            yield return TapWorld(tile.Node);
            yield return WaitUntil(() => CTE_LoadManager.instance is { HasActiveCTE: true }, "the tile to start its exercise", 5);
            yield break;
        }

        yield return WaitForTheHole("the guided tile");
        Moment("guided tile");
        yield return TapTheHole();
        yield return WaitUntil(() => CTE_LoadManager.instance is { HasActiveCTE: true }, "the guided tile to start its exercise", 5);
    }

    // The list may be left scrolled by an earlier start: it is dragged until the tile shows.
    private IEnumerator BringIntoView(Node tile)
    {
        // At most eight drags. Running out is not reported here; the wait for the exercise in
        // ListStep shows whether the tap reached the tile.
        for (var drag = 0; drag < 8; drag++)
        {
            var x = CameraShowing(tile)!.WorldToScreen(tile.Position).X;
            if (x is > 140 and < 1140)
            {
                yield break;
            }

            // The drag goes against the side the tile is on. If the list follows the finger one
            // for one, a tile at 1500 moves to 1180, still outside the band, and a second drag
            // brings it to 860.
            var by = x > 640 ? -320 : 320;
            yield return Drag(new Vector2(640, 330), new Vector2(640 + by, 330), 0.4);
            yield return Wait(0.8);
        }
    }

    private IEnumerator WaitForTheHole(string what)
    {
        // A null Radius or a hidden hand counts as not ready, even while the tutorial runs.
        yield return WaitUntil(() => TutorialRuns && Tutorial.tutorialTouchDetector!.Radius is not null && Tutorial.hand!.ActiveSelf, what, 20);
        yield return Wait(0.4);
    }

    private IEnumerator TapTheHole()
    {
        yield return TapWorld(Tutorial.manager!.Node);
        yield return Wait(0.4);
    }

    // Aimed at the screen, not at a node: the dim in front takes it.
    private IEnumerator PressAndRelease(Vector2 at)
    {
        Press(at);
        // The frame between lets the press be handled before the release arrives.
        yield return NextFrame();
        Release(at);
        yield return Wait(0.4);
    }
}
