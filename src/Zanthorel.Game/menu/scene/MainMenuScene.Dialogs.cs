/*
 * Builds the menu's dialogs: the rating prompt, the quit dialog and the sleep panel. Rating does
 * most of the work: it lays out a star card and a review card over a shared blocker, makes the
 * stars through Star, and passes the lot to a RateAppPanel that runs the prompt. Both cards and
 * the blocker start inactive, while the root that carries the RateAppPanel is left active. The
 * quit dialog and the sleep panel get nodes of their own outside that tree.
 */
using System.Numerics;
using Korvex.Zanthorel;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

public sealed partial class MainMenuScene
{
    /// <summary>The rating prompt: five stars on a card over a dim, and the review box for a low rating.</summary>
    private static RateAppPanel Rating(Node overlays, ZanthorelButton? offer)
    {
        var root = new Node("Rate App Panel", overlays);
        MenuArt.Stretched(root);
        var blockerNode = new Node("Touch Blocker", root);
        MenuArt.Stretched(blockerNode);
        blockerNode.Add(new UiImage { Color = new Color(0.06f, 0.04f, 0.2f, 0.72f) });
        var blocker = blockerNode.Add(new UiButton());
        blockerNode.SetActive(false);

        var card = new Node("Stars Card", root);
        // This card spans 25 to 295 above the centre and the review card 20 to 340 below it, so
        // both can be on the screen at once without overlapping.
        MenuArt.Pinned(card, new Vector2(0.5f, 0.5f), new Vector2(660, 270), new Vector2(0, 160));
        card.Add(new UiImage { Sprite = MenuArt.Panel, Kind = UiImageKind.Sliced });
        var panel = card.Add(new UiGroup());
        var title = MenuArt.Label(card, "Title", Terms.Translate("Menu.Rate.Title"), 30, MenuArt.Ink);
        title.Node.GetComponent<UiRect>()!.OffsetMin = new Vector2(40, 170);
        title.Node.GetComponent<UiRect>()!.OffsetMax = new Vector2(-40, -36);
        var row = new Node("Stars", card);
        MenuArt.Pinned(row, new Vector2(0.5f, 0), new Vector2(580, 120), new Vector2(0, 90));
        // Five stars of 100 and four gaps of 12 take 548 of the row's 580. Reverse changes only
        // where the stars sit: the list below keeps star 1 first in either reading direction.
        row.Add(new UiRow { Spacing = 12, ChildAlignment = UiAlign.MiddleCenter, Reverse = Terms.IsRightToLeft });
        // ToList creates the stars here and once; a lazy sequence would build new nodes each time
        // it was read.
        var stars = Enumerable.Range(0, 5).Select(i => Star(row, i)).ToList();
        card.SetActive(false);

        var review = new Node("Review Card", root);
        MenuArt.Pinned(review, new Vector2(0.5f, 0.5f), new Vector2(620, 320), new Vector2(0, -180));
        review.Add(new UiImage { Sprite = MenuArt.Panel, Kind = UiImageKind.Sliced });
        var reviewGroup = review.Add(new UiGroup());
        var ask = MenuArt.Label(review, "Question", Terms.Translate("Menu.Rate.Review"), 28, MenuArt.Ink);
        ask.Node.GetComponent<UiRect>()!.OffsetMin = new Vector2(40, 250);
        ask.Node.GetComponent<UiRect>()!.OffsetMax = new Vector2(-40, -30);
        var field = new Node("Review Text", review);
        MenuArt.Pinned(field, new Vector2(0.5f, 0.5f), new Vector2(520, 110), new Vector2(0, 14));
        field.Add(new UiImage { Color = Color.White });
        var typed = MenuArt.Label(field, "Typed", "", 26, MenuArt.Ink);
        // The typed text keeps its size of 26 however long it grows, up to the field's limit of
        // 300 characters.
        typed.AutoSize = false;
        typed.Alignment = Terms.IsRightToLeft ? TextAlignment.Right : TextAlignment.Left;
        typed.Node.GetComponent<UiRect>()!.SizeDelta = new Vector2(-36, -20);
        var pencil = new Node("Pencil", field);
        MenuArt.Pinned(pencil, new Vector2(0.5f, 0.5f), new Vector2(64, 64));
        // A picture serves as the placeholder, so an empty field needs no translated hint. It is
        // no raycast target, so taps on it reach the field.
        pencil.Add(new UiImage { Sprite = Sprite.Icon("pencil", 64), PreserveAspect = true, RaycastTarget = false, Color = Color.White.WithAlpha(0.45f) });
        var text = field.Add(new UiTextField { Label = typed, Placeholder = pencil, RightToLeft = Terms.IsRightToLeft, CharacterLimit = 300 });
        var sendButton = MenuArt.PillButton(review, "Send Button", "pill-orange", new Vector2(240, 84), 58, Terms.Translate("Menu.Rate.Send"));
        review.SetActive(false);

        // The offer button may be null. Then the panel gets neither a button that opens it nor a
        // way to send the review; with a button it gets both.
        return root.Add(new RateAppPanel
        {
            touchBlocker = blocker,
            panel = panel,
            starButtons = stars,
            reviewPanel = reviewGroup,
            reviewText = text,
            reviewSendButton = sendButton,
            openRatePanelButton = offer,
            sendReview = offer is null ? null : SMSManager.SendUserReviewToQuendal,
        });
    }

    private static RateAppStarButton Star(Node row, int index)
    {
        var node = new Node($"Star {index + 1}", row);
        node.Add(new UiRect { SizeDelta = new Vector2(100, 100) });
        // The preferred size repeats the node's own 100 by 100, so change the two together.
        node.Add(new UiLayoutElement { PreferredWidth = 100, PreferredHeight = 100 });
        node.Add(new UiImage { Sprite = MenuArt.Picture("star-off"), PreserveAspect = true });
        var lit = new Node("Lit", node);
        MenuArt.Stretched(lit);
        // The lit star lies over the unlit one, which stays in place and takes the taps.
        // RateAppStarButton receives this image while its node is inactive, so the node has to be
        // activated for the star to light up.
        var litImage = lit.Add(new UiImage { Sprite = MenuArt.Kit("star-big"), PreserveAspect = true, RaycastTarget = false });
        lit.SetActive(false);
        var button = node.Add(new ZanthorelButton { clickSound = MenuArt.Click });
        return node.Add(new RateAppStarButton { button = button, activeStart = litImage });
    }

    /// <summary>The quit dialog, opened by the back key or the pop-up group's door.</summary>
    private static void QuitDialog(ZanthorelButton door) =>
        new Node(nameof(QuitGame)).Add(new QuitGame { openQuitDialogBoxButton = door });

    /// <summary>The sleep panel, on this scene's camera, which its template cannot find while the scene is being built.</summary>
    private static void SleepPanel(Camera camera)
    {
        var sleep = AppSleepPanelLook.Template.Instantiate();
        // Inactive nodes are included, so a canvas that is still hidden gets the camera too.
        foreach (var canvas in sleep.GetComponentsInChildren<UiCanvas>(includeInactive: true))
        {
            canvas.Camera = camera;
        }
    }
}
