using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>The cards, tiles and rows of the lists showcase, in the parent area's calm colours.</summary>
internal static class UiListsParts
{
    public static readonly Color Page = Color.Hex("#F1ECFB");
    public static readonly Color CardColor = Color.Hex("#FFFFFF");
    public static readonly Color Ink = Color.Hex("#26224A");
    public static readonly Color Soft = Color.Hex("#8A7FB3");

    private static readonly Color[] PageColors = [Color.Hex("#FFD23F"), Color.Hex("#4EA8FF"), Color.Hex("#9B6BFF")];
    private static readonly Color[] TileColors = [Color.Hex("#E8F3FF"), Color.Hex("#FFF1DD"), Color.Hex("#E2F7F4"), Color.Hex("#F0E8FF")];

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A heading over a part of the page, right-aligned as Persian reads.</summary>
    public static void Caption(Node parent, string text, Vector2 at, float width)
    {
        var node = new Node($"Caption {text}", parent);
        node.Add(new UiRect { AnchoredPosition = at, SizeDelta = new Vector2(width, 44) });
        node.Add(new TextLabel { Text = text, FontSize = 32, Weight = FontWeight.Bold, Color = Ink, Alignment = TextAlignment.Right });
    }

    /// <summary>A white card with a title, for a layout to place; gives the area under the title.</summary>
    public static Node Card(Node column, string name, string title, float height)
    {
        var card = new Node($"{name} Card", column);
        card.Add(new UiRect { SizeDelta = new Vector2(0, height) });
        card.Add(new UiRoundedBox { Color = CardColor, CornerRadius = 26 });
        var heading = new Node("Title", card);
        heading.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-48, 48), AnchoredPosition = new Vector2(0, -12) });
        heading.Add(new TextLabel { Text = title, FontSize = 26, Weight = FontWeight.Bold, Color = Ink, Alignment = TextAlignment.Right, AutoSize = true });
        var area = new Node(name, card);
        area.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(14, 12), OffsetMax = new Vector2(-14, -64) });
        return area;
    }

    /// <summary>A skill: its picture over its name on a tinted tile, turned back to read the right way in a mirrored row.</summary>
    public static void SkillTile(Node row, string icon, string name)
    {
        var tile = new Node(name, row) { LocalScale = new Vector3(-1, 1, 1) };
        tile.Add(new UiRect { SizeDelta = new Vector2(132, 0) });
        tile.Add(new UiRoundedBox { Color = TileColors[row.ChildCount % TileColors.Length], CornerRadius = 22, Shadow = false });
        tile.Add(new UiButton());
        var picture = new Node("Picture", tile);
        picture.Add(new UiRect { Anchor = new Vector2(0.5f, 1), Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(86, 86), AnchoredPosition = new Vector2(0, -12) });
        picture.Add(new UiImage { Sprite = Sprite.Icon(icon, 86), PreserveAspect = true, RaycastTarget = false });
        var label = new Node("Name", tile);
        label.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(-12, 44), AnchoredPosition = new Vector2(0, 10) });
        label.Add(new TextLabel { Text = name, FontSize = 26, Weight = FontWeight.Bold, Color = Ink, AutoSize = true });
    }

    /// <summary>A page of the planet pager: a coloured card with the planet and its name, turned back to read the right way.</summary>
    public static void PlanetPage(Node content, int index, string icon, string caption)
    {
        var page = new Node($"Page {index}", content) { LocalScale = new Vector3(-1, 1, 1) };
        page.Add(new UiRect());
        var card = new Node("Card", page);
        card.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-24, -16) });
        card.Add(new UiRoundedBox { Color = PageColors[index % PageColors.Length], CornerRadius = 30 });
        var picture = new Node("Picture", card);
        picture.Add(new UiRect { Anchor = new Vector2(0.72f, 0.5f), SizeDelta = new Vector2(170, 170) });
        picture.Add(new UiImage { Sprite = Sprite.Icon(icon, 170), PreserveAspect = true, RaycastTarget = false });
        var name = new Node("Name", card);
        name.Add(new UiRect { Anchor = new Vector2(0.3f, 0.5f), SizeDelta = new Vector2(260, 90) });
        name.Add(new TextLabel { Text = caption, FontSize = 60, Weight = FontWeight.ExtraBold, Color = Color.White, AutoSize = true });
    }

    /// <summary>A spaceship of the carousel, on a round tile.</summary>
    public static void ShipTile(Node content, string ship)
    {
        var tile = new Node(ship, content);
        tile.Add(new UiRect { SizeDelta = new Vector2(140, 140) });
        tile.Add(new UiRoundedBox { Color = CardColor, CornerRadius = -1 });
        var picture = new Node("Picture", tile);
        picture.Add(new UiRect { SizeDelta = new Vector2(100, 100) });
        picture.Add(new UiImage { Sprite = Sprite.Icon(ship, 100), PreserveAspect = true, RaycastTarget = false });
    }

    /// <summary>A record of the long list: a pale row with its number and what was done, that says which it is when tapped.</summary>
    public static Template RecordRow() => new("Record", row =>
    {
        row.Add(new UiRect());
        row.Add(new UiRoundedBox { Color = Color.Hex("#F6F2FF"), CornerRadius = 18, Shadow = false });
        var button = row.Add(new UiButton());
        var text = new Node("Text", row);
        text.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-40, 0) });
        var label = text.Add(new TextLabel { FontSize = 26, Color = Ink, Alignment = TextAlignment.Right });
        row.Add(new UiListsRecord { Label = label, Button = button });
    });
}

/// <summary>One row of the record list: shows the record it is given, and tells of it in a toast when tapped.</summary>
public sealed class UiListsRecord : Component
{
    public TextLabel Label { get; set; } = null!;

    public UiButton Button { get; set; } = null!;

    /// <summary>The record the row shows now.</summary>
    public int Index { get; private set; } = -1;

    public void Show(int index)
    {
        Index = index;
        var exercises = (index * 7 % 9) + 1;
        Label.Text = $"ردیف {UiListsParts.Number(index + 1)}:  {UiListsParts.Number(exercises)} تمرین";
    }

    protected internal override void OnCreate() => Button.Clicked += () =>
    {
        Node.GetComponentInParent<UiListsShowcaseState>()!.Tapped(Index);
        Toasts.Show($"ردیف {UiListsParts.Number(Index + 1)} را انتخاب کردی");
    };
}

/// <summary>What the showcase holds, for its player; it also lights the page dot of the page shown.</summary>
public sealed class UiListsShowcaseState : Component
{
    public UiScrollView Report { get; set; } = null!;

    public UiPieChart Pie { get; set; } = null!;

    public UiBarChart Bars { get; set; } = null!;

    public UiScrollView Skills { get; set; } = null!;

    public UiPager Pager { get; set; } = null!;

    public UiRoundedBox[] Dots { get; set; } = [];

    public UiCarousel Ships { get; set; } = null!;

    public UiRecyclingList Records { get; set; } = null!;

    /// <summary>The record tapped last, or -1.</summary>
    public int TappedRecord { get; private set; } = -1;

    public void Tapped(int index) => TappedRecord = index;

    protected internal override void OnCreate()
    {
        Pager.IndexChanged += Light;
        Light(Pager.Index);
    }

    protected internal override void OnStart()
    {
        // The skills run right to left: they start at their right end.
        Skills.HorizontalNormalizedPosition = 1;
    }

    private void Light(int page)
    {
        for (var i = 0; i < Dots.Length; i++)
        {
            Dots[i].Color = i == page ? UiListsParts.Ink : Color.Hex("#CDBFE8");
        }
    }
}
