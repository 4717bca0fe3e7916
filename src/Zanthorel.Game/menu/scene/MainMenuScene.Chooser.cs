/*
 * Builds the node tree that the tutorials share, on a canvas of its own. Chooser makes the touch
 * blocker, the masked hole with its dim, and the hand, all switched off at first, and gives them
 * to the child tutorial's driver. It then adds the choice panel and the handler that ties the two
 * together. The parents' tour hangs its own tree on the node returned here.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

public sealed partial class MainMenuScene
{
    /// <summary>
    /// The tutorial chooser with the child tutorial's driver: a dim layer with a round hole that the
    /// pointing hand shows. The chooser outlives the scene; its copy made on each return goes at once.
    /// </summary>
    private static Node Chooser(Camera camera)
    {
        var chooser = new Node(nameof(ZanthorelTutorialHandler));
        chooser.Add(new UiCanvas { Camera = camera, SortingLayer = "Overlay", SortingOrder = 100 });
        var child = new Node("Child Tutorial", chooser);
        MenuArt.Stretched(child);
        var blocker = new Node("Touch Blocker", child);
        MenuArt.Stretched(blocker);
        blocker.Add(new UiImage { Color = Color.Clear });
        blocker.SetActive(false);
        var hole = new Node("Hole", child);
        var holeRect = MenuArt.Pinned(hole, new Vector2(0.5f, 0.5f), new Vector2(3000, 3000));
        hole.Add(new UiImage { Sprite = HoleSprite, Color = Color.White });
        // The mask is inverse, so the dim, a child of this node, is painted only outside the oval:
        // the hole's size sets how much of the screen stays bright.
        hole.Add(new UiMask { Inverse = true, Oval = true, ShowGraphic = false });
        hole.Add(new TutorialTouchDetector());
        var dim = new Node("Dim", hole);
        MenuArt.Pinned(dim, new Vector2(0.5f, 0.5f), new Vector2(6000, 6000));
        dim.Add(new UiImage { Color = new Color(0.05f, 0.03f, 0.18f, 0.7f) });
        dim.SetActive(false);
        hole.SetActive(false);
        var hand = new Node("Hand", child);
        // The pivot lies about 15 units from the left and 108 from the bottom of the 96 by 112
        // picture, so the fingertip and not the middle lands on the hand's position.
        MenuArt.Pinned(hand, new Vector2(0.5f, 0.5f), new Vector2(96, 112)).Pivot = new Vector2(0.16f, 0.96f);
        hand.Add(new UiImage { Sprite = MenuArt.Kit("hand-pointer"), PreserveAspect = true, RaycastTarget = false });
        hand.SetActive(false);
        var driver = child.Add(new TutorialManager
        {
            hand = hand,
            circle = dim,
            manager = holeRect,
            touchBlocker = blocker,
            validScenes = [Name, "CTEPanel"],
            tutorialItemTotalCount = TutorialPriority.Total,
        });
        var choice = ChoicePanel(chooser);
        // Tour looks this handler up on the chooser to set parentTutorial, so it must be in place
        // before Tour runs.
        chooser.Add(new ZanthorelTutorialHandler { childTutorial = driver.Node, tutorialSelectionPanel = choice });
        return chooser;
    }

    private static Sprite HoleSprite => Sprite.FromSvgText("tutorial hole", """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200"><circle cx="100" cy="100" r="100" fill="#FFFFFF"/></svg>
        """);
}
