/*
 * Builds the parent's exercise panel as a node tree that starts hidden, and describes how one of
 * its rows is made. ControllerPanel lays out the card, close button and scrolling list, then hands
 * these to a CTEsControllerPanel together with the shared row template. BuildControllerRow is that
 * template's builder: it creates a row's controls and wires them into a CTE_GameController_UI.
 * Both methods rely on RowSize matching the width left inside the card.
 */
using System.Numerics;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;
using static UiKitLook;

public sealed partial class CTEPanelScene
{
    /// <summary>
    /// The width equals the card's 1120 less the list's 120, so changing one means changing the
    /// other.
    /// </summary>
    private static readonly Vector2 RowSize = new(1000, 120);

    /// <summary>One icon per ability, in the abilities' order.</summary>
    private static readonly string[] AbilityIcons = ["speech-balloon", "eyes", "brain", "abacus", "books", "film-frames"];

    private static readonly Template ControllerRow = new("Controller Row", BuildControllerRow);

    /// <summary>The hidden panel of every exercise in the build, with the parent's switches and play buttons.</summary>
    private static void ControllerPanel(Camera camera)
    {
        var canvas = new Node("Controller Canvas") { Layer = ExerciseListLayers.List };
        // Order 40 on the Overlay layer puts the panel above the star bursts, which use 30 there.
        canvas.Add(new UiCanvas { Camera = camera, SortingLayer = "Overlay", SortingOrder = 40 });
        var root = new Node(nameof(CTEsControllerPanel), canvas, startActive: false);
        Stretched(root);
        // Added ahead of the card so that the card's own controls lie over the blocker.
        TouchBlocker(root);
        var card = new Node("Card", root);
        Sized(card, new Vector2(1120, 660));
        Picture(card, Panel);

        var close = new Node("Close", card);
        Sized(close, new Vector2(96, 96), new Vector2(-40, -40), new Vector2(1, 1));
        Picture(close, CloseButton, sliced: false);
        var closeButton = AppButton(close);

        var list = new Node("List", card);
        Stretched(list, 60).SizeDelta = new Vector2(-120, -160);
        // Moves the 500-unit-high list down, leaving more room at the top, where the close button
        // sits.
        list.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -30);
        var scroller = list.Add(new UiScrollView { Horizontal = false, Vertical = true });
        var content = scroller.Content.Node;
        content.Add(new UiColumn { Spacing = 12, ControlChildWidth = false, ControlChildHeight = false });
        // Lets the content grow with its rows so there is something to scroll: ten rows need 10 ×
        // 120 + 9 × 12 = 1308 units.
        content.Add(new UiContentFit { Vertical = UiFit.Preferred });

        // Inactive, so rows parented here stay out of sight.
        var contaner = new Node("Made Rows", card, startActive: false);
        root.Add(new CTEsControllerPanel { prefab = ControllerRow, contaner = contaner, scroller = scroller, closeButton = closeButton });
    }

    private static void BuildControllerRow(Node row)
    {
        Sized(row, RowSize);
        // The column does not size its children, so the row states its size twice: on its
        // rectangle and as the preferred size for layout.
        row.Add(new UiLayoutElement { PreferredWidth = RowSize.X, PreferredHeight = RowSize.Y });
        Picture(row, Choice("purple"));
        var title = Label(row, "Title", 34, Color.White, lift: 4);
        title.Node.GetComponent<UiRect>()!.SizeDelta = new Vector2(-460, 0);

        var icon = new Node("Ability", row);
        Sized(icon, new Vector2(90, 90), new Vector2(-70, 0), new Vector2(1, 0.5f));
        var picture = icon.Add(new UiImage { PreserveAspect = true, RaycastTarget = false });

        var play = new Node("Play", row);
        Sized(play, new Vector2(96, 96), new Vector2(70, 0), new Vector2(0, 0.5f));
        Picture(play, Kit("button-play", default), sliced: false);
        var playButton = AppButton(play);

        var toggle = SwitchToggleTemplate.Create(row, isOn: true, at: new Vector2(-240, 0));
        // Makes the -240 offset count from the right edge, 760 units along the row, left of the
        // ability icon.
        toggle.Node.GetComponent<UiRect>()!.Anchor = new Vector2(1, 0.5f);
        row.Add(new CTE_GameController_UI
        {
            gameNameText = title,
            playButton = playButton,
            activeToggle = toggle,
            categoryIcon = picture,
            categorySprites = [.. AbilityIcons.Select(name => Sprite.Icon(name, 90))],
        });
    }
}
