/*
 * Sets up the common parts of a portrait parents' page: catalogue, invoker, camera, canvas, a
 * header with its title and a scrolling column. Build returns the canvas, the scroll view's
 * content node, to which callers add their cards, and the node or component made for the
 * catalogue.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>A portrait parents' page for the workbench: the header with a title and a column of cards that scrolls.</summary>
internal static class ParentShowcaseStage
{
    /// <summary>
    /// Used both for the header's height and for the page's top inset, so the page begins where the
    /// header ends.
    /// </summary>
    public const float HeaderHeight = 150;

    public static (Node Canvas, Node Column, GameContainer Catalogue) Build(string titleTerm)
    {
        Screen.Orientation = Orientation.Portrait;
        var catalogue = new Node(nameof(GameContainer)).Add(new GameContainer());
        new Node(nameof(Invoker)).Add(new Invoker());
        var camera = new Node("Parent Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = ParentLook.Page });
        var canvas = new Node("Parent Canvas");
        canvas.Add(new UiCanvas { Camera = camera });
        var header = new Node("Header", canvas);
        header.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, HeaderHeight) });
        header.Add(new UiRoundedBox { Color = Color.Hex("#4B32A8"), CornerRadius = 0, Shadow = true });
        var title = new Node("Title", header);
        // With anchors stretched to the whole header, a negative size is taken off it: the title
        // is 260 narrower and 40 lower than the header.
        title.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-260, -40) });
        ParentLook.Text(title, 38, Color.White, titleTerm, TextAlignment.Center, FontWeight.ExtraBold);
        var page = new Node("Page", canvas);
        page.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = Vector2.Zero, OffsetMax = new Vector2(0, -HeaderHeight) });
        page.Add(new UiGroup());
        var view = page.Add(new UiScrollView { Horizontal = false, Vertical = true, Edges = UiScrollEdges.Elastic });
        view.Content.Node.Add(new UiColumn { Padding = new UiPadding(24, 24, 24, 48), Spacing = 24, ControlChildWidth = true, ExpandChildWidth = true });
        // Lets the content's height follow its cards, which gives the view a length to scroll.
        view.Content.Node.Add(new UiContentFit { Vertical = UiFit.Preferred });
        return (canvas, view.Content.Node, catalogue);
    }
}
