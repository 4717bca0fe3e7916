using System.Numerics;
using Zanthorel.Engine.UI;

namespace Zanthorel.Engine.Tests.UI;

/// <summary>Scroll views for the tests, over a green backdrop that covers the frame.</summary>
internal static class ScrollStage
{
    /// <summary>
    /// A list of white buttons ("Item 0", "Item 1", ...) 100 units long, in a view of 400 by 300 in the
    /// middle of its parent: a column that starts at the top, or a row that starts at the left. Inside
    /// another view's content it goes first.
    /// </summary>
    public static UiScrollView List(UiStage stage, int rows, bool horizontal = false, string name = "List", Node? parent = null, Vector2? size = null)
    {
        Backdrop(stage);
        var node = stage.Box(name, Vector2.Zero, size ?? new Vector2(400, 300), parent).Node;
        if (parent is not null)
        {
            node.SetAsFirstSibling();
        }

        var view = node.Add<UiScrollView>(v =>
        {
            v.Horizontal = horizontal;
            v.Vertical = !horizontal;
        });
        var content = view.Content.Node;
        if (horizontal)
        {
            content.Add(new UiRow { ControlChildHeight = true, ExpandChildHeight = true });
            content.Add(new UiContentFit { Horizontal = UiFit.Preferred });
        }
        else
        {
            content.Add(new UiColumn { ControlChildWidth = true, ExpandChildWidth = true });
            content.Add(new UiContentFit { Vertical = UiFit.Preferred });
        }

        for (var i = 0; i < rows; i++)
        {
            stage.Image($"Item {i}", Vector2.Zero, new Vector2(100, 100), Color.White, content).Node.Add<UiButton>();
        }

        return view;
    }

    /// <summary>A view of 400 by 300 that scrolls both ways over one picture of 1000 by 800.</summary>
    public static UiScrollView Grid(UiStage stage, bool mirrored)
    {
        Backdrop(stage);
        var node = stage.Box("Grid", Vector2.Zero, new Vector2(400, 300)).Node;
        var view = node.Add<UiScrollView>(v => v.Horizontal = true);
        var content = view.Content;
        content.AnchorMin = content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(1000, 800);
        content.Node.Add(new UiImage { Color = Color.White });
        if (mirrored)
        {
            content.Node.LocalScale = new Vector3(-1, 1, 1);
        }

        return view;
    }

    private static void Backdrop(UiStage stage)
    {
        if (stage.Root.Find("Backdrop") is null)
        {
            stage.Image("Backdrop", Vector2.Zero, new Vector2(1280, 720), new Color(0, 1, 0)).Node.SetAsFirstSibling();
        }
    }
}
