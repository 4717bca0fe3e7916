/*
 * Builds the panel that asks whether a child or a parent is playing. ChoicePanel lays a dim over
 * the chooser node, centres a box on it and calls ChoiceCard for the two answers, which take their
 * art through TutorialArt. The finished buttons go into the panel component, which is returned so
 * that Chooser can hand it to the tutorial handler.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.UI;

public sealed partial class MainMenuScene
{
    /// <summary>
    /// The first-run question over a dimmed menu: a cream card asking who plays, the child's teal card
    /// first in reading order, the grown-ups' violet card beside it.
    /// </summary>
    private static ZanthorelTutorialSelectionPanel ChoicePanel(Node chooser)
    {
        var dim = new Node("Tutorial Selection Panel", chooser);
        var dimRect = MenuArt.Stretched(dim);
        dim.Add(new UiImage { Color = new Color(0.06f, 0.04f, 0.2f, 0.72f) });
        var box = new Node("Box", dim);
        MenuArt.Pinned(box, new Vector2(0.5f, 0.5f), new Vector2(820, 560));
        box.Add(new UiImage { Sprite = MenuArt.Panel, Kind = UiImageKind.Sliced });
        var title = MenuArt.Label(box, "Title", Terms.Translate("Tutorial.Choice.Title"), 42, MenuArt.Ink);
        title.Node.GetComponent<UiRect>()!.OffsetMin = new Vector2(40, 440);
        title.Node.GetComponent<UiRect>()!.OffsetMax = new Vector2(-40, -30);
        // The sign puts the child's card at x -190 and the parents' at 190 when reading left to
        // right, and swaps them otherwise. Cards 330 wide with centres 380 apart leave a gap of
        // 50.
        var first = Terms.IsRightToLeft ? 1 : -1;
        var child = ChoiceCard(box, "Child Button", "card-teal", "child", "Tutorial.Choice.Child", new Vector2(first * 190, -40));
        var parent = ChoiceCard(box, "Parent Button", "card-purple", "parents", "Tutorial.Choice.Parent", new Vector2(-first * 190, -40));
        // The zero scale and the inactive dim both hide the box, so showing it takes undoing both.
        box.LocalScale = Vector3.Zero;
        dim.SetActive(false);
        return dim.Add(new ZanthorelTutorialSelectionPanel
        {
            panelDim = dimRect,
            childButton = child,
            parentButton = parent,
            priority = 10,
            promptTerm = "Tutorial.Choice.Title",
        });
    }

    private static ZanthorelButton ChoiceCard(Node box, string name, string card, string picture, string term, Vector2 at)
    {
        var node = new Node(name, box);
        MenuArt.Pinned(node, new Vector2(0.5f, 0.5f), new Vector2(330, 360), at);
        // The with expression copies the sprite, so the border is not set on the one TutorialArt
        // returned.
        node.Add(new UiImage { Sprite = TutorialArt(card) with { Border = SpriteBorder.All(60) }, Kind = UiImageKind.Sliced });
        var figure = new Node("Picture", node);
        MenuArt.Pinned(figure, new Vector2(0.5f, 0.5f), new Vector2(280, 240), new Vector2(0, 40));
        figure.Add(new UiImage { Sprite = TutorialArt(picture), PreserveAspect = true, RaycastTarget = false });
        var caption = MenuArt.Label(node, "Caption", Terms.Translate(term), 40, MenuArt.Cream);
        caption.Node.GetComponent<UiRect>()!.OffsetMin = new Vector2(20, 24);
        // The picture spans 100 to 340 above the card's bottom edge, so the caption's band, from
        // 24 to 90, stays clear below it.
        caption.Node.GetComponent<UiRect>()!.OffsetMax = new Vector2(-20, -270);
        return node.Add(new ZanthorelButton { clickSound = MenuArt.Click });
    }

    private static Sprite TutorialArt(string name) => Sprites.Get("art/tutorials/" + name)!;
}
