using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.UI;

/// <summary>The looks of the content rows and of the loading shade that blocks a page while one is stored.</summary>
internal static class RowLook
{
    public const float TileSide = 180;

    /// <summary>A tile of the older content grid: the picture on a soft card, a check mark in its corner while it is on.</summary>
    public static readonly Template Tile = new("Content Tile", node =>
    {
        node.Add(new UiRect { SizeDelta = new Vector2(TileSide, TileSide) });
        node.Add(new UiRoundedBox { Color = ParentLook.Tint, CornerRadius = 30, Shadow = false });
        var row = node.Add(new OldGameContentLimitScrollItem());
        var picture = new Node("Picture", node);
        ParentLook.Sized(picture, new Vector2(TileSide - 44, TileSide - 44));
        row.contentImage = picture.Add(new UiImage { PreserveAspect = true, RaycastTarget = false });
        var mark = ParentLook.Icon(node, "Checked", "check-mark-button", 56, new Vector2(Terms.IsRightToLeft ? 30 : -30, -30), new Vector2(Terms.IsRightToLeft ? 0 : 1, 1));
        row.isCheckedImage = mark;
        row.button = ParentLook.Button(node);
    });

    /// <summary>A row of a downloaded-content list: the picture at the start, the bin at the end.</summary>
    public static Template RemovalRow<T>()
        where T : ContentRemovalRow, new() => new("Removal Row", node =>
    {
        node.Add(new UiRect { SizeDelta = new Vector2(0, 130) });
        node.Add(new UiRoundedBox { Color = ParentLook.Tint, CornerRadius = 26, Shadow = false });
        var row = node.Add(new T());
        var start = Terms.IsRightToLeft ? 1f : 0f;
        var picture = new Node("Picture", node);
        ParentLook.Sized(picture, new Vector2(104, 104), new Vector2(start == 1 ? -72 : 72, 0), new Vector2(start, 0.5f));
        row.contentImage = picture.Add(new UiImage { PreserveAspect = true, RaycastTarget = false });
        ParentLook.Icon(node, "Bin", "wastebasket", 64, new Vector2(start == 1 ? 64 : -64, 0), new Vector2(1 - start, 0.5f));
        row.button = ParentLook.Button(node);
    });

    /// <summary>The shade and the gear over a whole canvas, hidden until something is stored.</summary>
    public static ParentPanelLoading Loading(Node canvas)
    {
        var shade = new Node("Loading", canvas);
        ParentLook.Fill(shade);
        var background = shade.Add(new UiImage { Color = new Color(0.15f, 0.13f, 0.29f, 0.35f) });
        var gear = GearLoadingTemplate.Create(canvas);
        shade.SetActive(false);
        return canvas.Add(new ParentPanelLoading { loading = gear, background = background });
    }
}
