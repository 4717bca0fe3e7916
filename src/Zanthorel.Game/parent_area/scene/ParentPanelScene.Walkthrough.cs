/*
 * Builds the pieces of the walkthrough and hands them, with the five steps, to one
 * ParentPanelTutorial component. The dim, the box, the pills and the hand all start switched off,
 * while the root that carries the component stays on. Nothing here checks for a first visit or
 * starts the steps. The panel's list of pages must be filled before the call, because the tab
 * buttons are taken from it.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.UI;

public sealed partial class ParentPanelScene
{
    /// <summary>
    /// The first visit's walkthrough over every page: a dim, a card low on the page with the mother
    /// beside the step's text, the next and skip pills under it, and the hand that presses each tab.
    /// It ends on the report.
    /// </summary>
    private static void Walkthrough(Node canvas, ParentPanel panel)
    {
        var root = new Node("Walkthrough", canvas);
        ParentLook.Fill(root);
        var dim = new Node("Dim", root);
        ParentLook.Fill(dim);
        // Alpha starts at 0, as it does for the hand, so switching the node on shows nothing until
        // the colour is raised too.
        var dimImage = dim.Add(new UiImage { Color = new Color(0.15f, 0.13f, 0.29f, 0) });
        dim.SetActive(false);

        var box = new Node("Description", root);
        ParentLook.Sized(box, new Vector2(660, 300), new Vector2(0, 390), new Vector2(0.5f, 0));
        // The with expression makes a copy, so the border of 60 stays out of the sprite that
        // Sprites.Get returned. It also needs a sprite that exists, since with on null throws.
        var boxImage = box.Add(new UiImage { Sprite = Sprites.Get("art/tutorials/bubble")! with { Border = SpriteBorder.All(60) }, Kind = UiImageKind.Sliced });
        var figure = new Node("Mother", box);
        ParentLook.Sized(figure, new Vector2(150, 190), new Vector2(Terms.IsRightToLeft ? -100 : 100, 0), new Vector2(Terms.IsRightToLeft ? 1 : 0, 0.5f));
        figure.Add(new UiImage { Sprite = Sprites.Get("art/menu/mother"), PreserveAspect = true, RaycastTarget = false });
        var text = new Node("Text", box);
        // The wide margin of 190 is on the mother's side and the 36 on the other, so the text is
        // 660 - 226 = 434 wide in both directions.
        text.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(Terms.IsRightToLeft ? 36 : 190, 30), OffsetMax = new Vector2(Terms.IsRightToLeft ? -190 : -36, -30) });
        var label = ParentLook.Text(text, 32, ParentLook.Ink);
        box.SetActive(false);

        var next = ParentLook.Pill(root, "Next", new Vector2(300, 96), ParentLook.Teal, "Tutorial.Walkthrough.Next", 32);
        Pin(next.Node, new Vector2(Terms.IsRightToLeft ? -170 : 170, 150));
        var skip = ParentLook.Pill(root, "Skip", new Vector2(300, 96), ParentLook.Soft, "Tutorial.Walkthrough.Skip", 32);
        Pin(skip.Node, new Vector2(Terms.IsRightToLeft ? 170 : -170, 150));
        next.Node.SetActive(false);
        skip.Node.SetActive(false);

        var hand = new Node("Hand", root);
        // The pivot is near the picture's upper left corner, about 18 from the left and 5 from the
        // top, so the hand's position is where that point lands, not its middle.
        ParentLook.Sized(hand, new Vector2(110, 128)).Pivot = new Vector2(0.16f, 0.96f);
        var handImage = hand.Add(new UiImage { Sprite = Sprites.Get("art/kit/hand-pointer"), PreserveAspect = true, RaycastTarget = false, Color = Color.White with { A = 0 } });
        hand.SetActive(false);

        // The indexes below rely on the order in Build: 0 report, 1 quiz, 2 settings. Reordering
        // the pages there would send the steps to the wrong tabs.
        var tabs = panel.panels.Select(page => page.tabButton).ToList();
        root.Add(new ParentPanelTutorial
        {
            tutorialItems =
            [
                Step("Tutorial.Walkthrough.Welcome"),
                Step("Tutorial.Walkthrough.Report", tabs[0]),
                Step("Tutorial.Walkthrough.Quiz", tabs[1]),
                Step("Tutorial.Walkthrough.Settings", tabs[2]),
                Step("Tutorial.Walkthrough.Home"),
            ],
            finalButtonToPress = tabs[0],
            backGroundImage = dimImage,
            tutorialDescriptionImage = boxImage,
            tutorialHand = handImage,
            nextButton = next,
            skipButton = skip,
            tutorialDescriptionText = label,
        });
    }

    /// <summary>
    /// The term is translated at once, so a step keeps the language in force while the scene was
    /// built. Steps without a tab leave the button null.
    /// </summary>
    private static ParentPanelTutorial.TutorialItem Step(string term, ZanthorelButton? button = null) =>
        new() { text = Terms.Translate(term), ButtonToClick = button };

    /// <summary>
    /// Moves a pill to the bottom middle of its parent; (170, 150) is then 170 right of the middle
    /// and 150 up. The node must already have its UiRect.
    /// </summary>
    private static void Pin(Node node, Vector2 at)
    {
        var rect = node.GetComponent<UiRect>()!;
        rect.Anchor = new Vector2(0.5f, 0);
        rect.AnchoredPosition = at;
    }
}
