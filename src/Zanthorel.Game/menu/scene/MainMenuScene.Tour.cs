using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.UI;

public sealed partial class MainMenuScene
{
    private static readonly Color TourDim = new(0.05f, 0.03f, 0.18f, 1);

    /// <summary>The size of every step's text.</summary>
    public const float TourTextSize = 32;

    /// <summary>Where the hand's finger presses, from the middle of a button: a little below and to the right.</summary>
    private static readonly Vector3 HandOffset = new(0.15f, -0.2f, 0);

    /// <summary>For a button at the bottom edge: on its upper half, a little to the left.</summary>
    private static readonly Vector3 LowHandOffset = new(-0.1f, 0.3f, 0);

    /// <summary>The buttons of the menu that the parents' tour shows.</summary>
    private readonly record struct TourTargets(ZanthorelButton Play, ZanthorelButton Parent, ZanthorelButton Quiz, ZanthorelButton Album);

    /// <summary>
    /// The parents' tour on the chooser's canvas: a plain dim, the dim with a hole, a speech card for each
    /// step beside what it shows, the hand, and the skip pill. After it, the lock asks for the parents' area.
    /// </summary>
    private static void Tour(Node chooser, TourTargets targets)
    {
        var root = new Node("Parent Tour", chooser);
        MenuArt.Stretched(root);
        var dim = new Node("Dim", root);
        MenuArt.Stretched(dim);
        var plainDim = dim.Add(new UiImage { Color = TourDim with { A = 0 } });
        dim.SetActive(false);
        var hole = new Node("Hole", root);
        MenuArt.Pinned(hole, new Vector2(0.5f, 0.5f), new Vector2(3000, 3000));
        var holeImage = hole.Add(new UiImage { Sprite = HoleSprite, Color = Color.White });
        hole.Add(new UiMask { Inverse = true, Oval = true, ShowGraphic = false });
        hole.Add(new TutorialTouchDetector());
        var focusDim = new Node("Focus Dim", hole);
        MenuArt.Pinned(focusDim, new Vector2(0.5f, 0.5f), new Vector2(6000, 6000));
        focusDim.Add(new UiImage { Color = TourDim with { A = 0.7f } });
        focusDim.SetActive(false);
        hole.SetActive(false);

        var steps = new List<ParentMainTutorial.TutorialItem>
        {
            TourStep(root, "Tutorial.Tour.Welcome", new Vector2(0, 0), withNext: true),
            TourStep(root, "Tutorial.Tour.Play", new Vector2(-250, 0), withNext: true, targets.Play, new Vector2(280, 280)),
            TourStep(root, "Tutorial.Tour.Parent", new Vector2(-120, 130), withNext: false, targets.Parent, new Vector2(150, 150)),
            TourStep(root, "Tutorial.Tour.Quiz", new Vector2(0, 130), withNext: true, targets.Quiz, new Vector2(150, 150)),
            // The album button sits low in the corner: the finger presses its upper half, so the whole hand stays on the screen.
            TourStep(root, "Tutorial.Tour.Album", new Vector2(150, -90), withNext: true, targets.Album, new Vector2(170, 170), LowHandOffset),
        };
        var hand = new Node("Hand", root);
        MenuArt.Pinned(hand, new Vector2(0.5f, 0.5f), new Vector2(96, 112)).Pivot = new Vector2(0.16f, 0.96f);
        var handImage = hand.Add(new UiImage { Sprite = MenuArt.Kit("hand-pointer"), PreserveAspect = true, RaycastTarget = false, Color = Color.White with { A = 0 } });
        hand.SetActive(false);
        var skipButton = MenuArt.PillButton(root, "Skip Button", "pill-red", new Vector2(200, 84), 62, Terms.Translate("Tutorial.Tour.Skip"));
        skipButton.Node.SetActive(false);
        chooser.GetComponent<ZanthorelTutorialHandler>()!.parentTutorial = root;
        root.Add(new ParentMainTutorial
        {
            priority = 10,
            tutorialItems = steps,
            finalButtonToPress = targets.Parent,
            backGroundImage = plainDim,
            tutorialHand = handImage,
            skipButton = skipButton,
            focusImage = focusDim.GetComponent<UiImage>(),
            parentFocusImage = holeImage,
            tutorialFocusCircle = HoleSprite,
            tutorialFocusRect = HoleSprite,
            holeTapSound = MenuArt.Click,
        });
    }

    /// <summary>
    /// A speech card with the step's text and, when the step waits for it, a next pill; the hole and the hand go on the target.
    /// Every step's text has one size: the card grows to hold it rather than the text shrinking to the card.
    /// </summary>
    private static ParentMainTutorial.TutorialItem TourStep(Node root, string term, Vector2 at, bool withNext, ZanthorelButton? target = null, Vector2 hole = default, Vector3? handOffset = null)
    {
        var card = new Node(term, root);
        MenuArt.Pinned(card, new Vector2(0.5f, 0.5f), new Vector2(560, 0), at);
        card.Add(new UiImage { Sprite = TutorialArt("bubble") with { Border = SpriteBorder.All(60) }, Kind = UiImageKind.Sliced });
        card.Add(new UiColumn { Padding = new UiPadding(36, 36, 40, withNext ? 124 : 40), ControlChildWidth = true, ExpandChildWidth = true, ControlChildHeight = true });
        card.Add(new UiContentFit { Vertical = UiFit.Preferred });
        var text = MenuArt.Label(card, "Text", Terms.Translate(term), TourTextSize, MenuArt.Ink);
        text.AutoSize = false;
        ZanthorelButton? next = null;
        if (withNext)
        {
            next = MenuArt.PillButton(card, "Next Button", "pill-orange", new Vector2(220, 84), 64, Terms.Translate("Tutorial.Tour.Next"));
            next.Node.Add(new UiLayoutElement { IgnoreLayout = true });
        }

        card.SetActive(false);
        return new ParentMainTutorial.TutorialItem
        {
            textPanel = card,
            nextButton = next,
            buttonToClick = target,
            buttonToClickOffset = handOffset ?? HandOffset,
            focusTarget = target?.Node,
            dimCircleWidth = hole,
            detectTouchInFocusMode = !withNext,
        };
    }
}
