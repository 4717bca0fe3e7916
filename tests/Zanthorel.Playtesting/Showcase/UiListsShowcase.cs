/*
 * Builds a canvas in front of a plain page: each helper hangs one part under it and returns the
 * component that drives that part. Build gathers these into a UiListsShowcaseState on the same
 * canvas, which lights the page dots and remembers the record tapped last. The cards, tiles and
 * row template come from UiListsParts. Parts that read right to left have mirrored content, so
 * whatever is put in them must be mirrored back.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.UI;
using static Zanthorel.Playtesting.Showcase.UiListsParts;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// Scrolling at work on a calm parent's page, in Persian: at the left a report that scrolls up and
/// down, with a ring of exercises done, a bar chart of play time and a right-to-left row of skills
/// that scrolls sideways inside it; at the right a pager of planets with its dots, a carousel of
/// spaceships, and a list of twenty thousand records whose rows are few and handed on as it
/// scrolls. A tap on a record says which it was in a toast.
/// </summary>
[Scene(Name)]
public sealed class UiListsShowcase : SceneBlueprint
{
    /// <summary>
    /// A constant because attributes take nothing else: Scene here and Plays on the player are
    /// joined by it.
    /// </summary>
    public const string Name = "showcase-ui-lists";

    /// <summary>
    /// Records are indexed from 0 but shown from 1, so the last, index 19999, reads as 20000.
    /// </summary>
    public const int RecordCount = 20_000;

    /// <summary>
    /// The order here is the page order, and a planet's index also picks its card colour and its
    /// dot. The dots' row is 120 wide: three dots of 18 with gaps of 14 take 82, four take 114, and
    /// five would not fit.
    /// </summary>
    public static readonly (string Icon, string Caption)[] Planets = [("sun", "خورشید"), ("ringed-planet", "زحل"), ("milky-way", "کهکشان")];

    public static readonly string[] Ships = ["rocket", "flying-saucer", "satellite", "comet", "shooting-star", "alien"];

    public static readonly (string Icon, string Name)[] Skills =
    [
        ("books", "فارسی"), ("brain", "حافظه"), ("abacus", "ریاضی"), ("light-bulb", "توجه"),
        ("artist-palette", "نقاشی"), ("puzzle-piece", "پازل"), ("teddy-bear", "مراقبت"), ("trophy", "رکورد"),
    ];

    public override void Build(Scene scene)
    {
        Terms.SetLanguage(Language.Persian);
        var camera = new Node("Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = Page });
        var canvas = new Node("Canvas");
        canvas.Add(new UiCanvas { Camera = camera });

        var report = Report(canvas);
        var pager = PlanetPager(canvas);
        var dots = PageDots(canvas, pager);
        var ships = ShipCarousel(canvas);
        var records = RecordList(canvas);
        // It goes on the canvas because a tapped record row looks for it among its parents. The
        // initializer fills Pager and Dots before Add, and OnCreate needs both.
        canvas.Add(new UiListsShowcaseState { Report = report.View, Pie = report.Pie, Bars = report.Bars, Skills = report.Skills, Pager = pager, Dots = dots, Ships = ships, Records = records });
    }

    /// <summary>
    /// The column stacks the cards in the order they are made. Skills stays last, since the player
    /// drags the report towards its end to reach it.
    /// </summary>
    private static (UiScrollView View, UiPieChart Pie, UiBarChart Bars, UiScrollView Skills) Report(Node canvas)
    {
        Caption(canvas, "گزارش", new Vector2(-360, 322), 520);
        var node = new Node("Report", canvas);
        node.Add(new UiRect { AnchoredPosition = new Vector2(-360, -34), SizeDelta = new Vector2(540, 600) });
        var view = node.Add(new UiScrollView());
        var content = view.Content.Node;
        content.Add(new UiColumn { Padding = new UiPadding(14, 14, 10, 24), Spacing = 22, ControlChildWidth = true, ExpandChildWidth = true });
        // The content grows to its cards: 380 + 360 + 250 and two gaps of 22 make 1034 before
        // padding, against a view of 600, so there is something to scroll.
        content.Add(new UiContentFit { Vertical = UiFit.Preferred });

        var pie = Card(content, "Done", "تمرین‌های انجام‌شده در این ماه", 380).Add(new UiPieChart { FontSize = 24 });
        // Each label repeats its value as text, so change the two together. The player looks for
        // the largest value, here 20 at index 2, and taps it.
        pie.SetSlices(
        [
            new UiPieSlice(12, "فارسی: 12", UiChartColors.Series[0]),
            new UiPieSlice(5, "توجه: 5", UiChartColors.Series[1]),
            new UiPieSlice(20, "حافظه: 20", UiChartColors.Series[2]),
            new UiPieSlice(2, "ریاضی: 2", UiChartColors.Series[3]),
        ]);
        var bars = Card(content, "Time", "زمان بازی در هفتهٔ گذشته (دقیقه)", 360).Add(new UiBarChart { FontSize = 22, RightToLeft = true, Maximum = 40 });
        // Six ticks at 0, 8, 16, 24, 32 and 40; the last meets the chart's Maximum.
        bars.Ticks = [.. Enumerable.Range(0, 6).Select(i => new UiChartTick(i * 8, Number(i * 8)))];
        // The index of each value gives its day, from 1/5 to 1/11. Keep the first value above 0,
        // since the player works out the height of the other bars from it.
        bars.SetBars([.. new[] { 12, 37, 0, 20, 8, 31, 16 }.Select((minutes, day) => new UiBar(minutes, $"1/{day + 5}"))]);
        var skills = SkillRow(Card(content, "Skills", "مهارت‌های به‌دست‌آمده", 250));
        return (view, pie, bars, skills);
    }

    /// <summary>Skills in a row that runs right to left: the content is mirrored, and each tile turned back to read the right way.</summary>
    private static UiScrollView SkillRow(Node area)
    {
        var node = new Node("Skill Row", area);
        node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        var view = node.Add(new UiScrollView { Horizontal = true, Vertical = false });
        var content = view.Content.Node;
        // The flip puts the first skill at the right end; SkillTile flips each tile again, and -1
        // times -1 leaves its text readable.
        content.LocalScale = new Vector3(-1, 1, 1);
        content.Add(new UiRow { Spacing = 12, ControlChildHeight = true, ExpandChildHeight = true });
        // Eight tiles of 132 and seven gaps of 12 make 1140, wider than the whole report, so the
        // row scrolls.
        content.Add(new UiContentFit { Horizontal = UiFit.Preferred });
        foreach (var (icon, name) in Skills)
        {
            SkillTile(content, icon, name);
        }

        return view;
    }

    private static UiPager PlanetPager(Node canvas)
    {
        var node = new Node("Planets", canvas);
        node.Add(new UiRect { AnchoredPosition = new Vector2(300, 222), SizeDelta = new Vector2(640, 236) });
        node.Add(new UiScrollView { Horizontal = true, Vertical = false });
        var pager = node.Add(new UiPager());
        // Mirrored so that the next planet lies to the left; PlanetPage turns each page back.
        pager.View.Content.Node.LocalScale = new Vector3(-1, 1, 1);
        for (var i = 0; i < Planets.Length; i++)
        {
            PlanetPage(pager.View.Content.Node, i, Planets[i].Icon, Planets[i].Caption);
        }

        return pager;
    }

    /// <summary>
    /// Dot i stands for page i, and Reverse runs them from the right as the pages do. They get no
    /// colour here, because the state's Light colours them all whenever the page changes.
    /// </summary>
    private static UiRoundedBox[] PageDots(Node canvas, UiPager pager)
    {
        var row = new Node("Dots", canvas);
        row.Add(new UiRect { AnchoredPosition = new Vector2(300, 88), SizeDelta = new Vector2(120, 20) });
        row.Add(new UiRow { Spacing = 14, Reverse = true, ChildAlignment = UiAlign.MiddleCenter });
        var dots = new UiRoundedBox[Planets.Length];
        for (var i = 0; i < dots.Length; i++)
        {
            var dot = new Node($"Dot {i}", row);
            dot.Add(new UiRect { SizeDelta = new Vector2(18, 18) });
            dots[i] = dot.Add(new UiRoundedBox { CornerRadius = -1, Shadow = false, RaycastTarget = false });
        }

        return dots;
    }

    private static UiCarousel ShipCarousel(Node canvas)
    {
        Caption(canvas, "سفینه‌ها", new Vector2(300, 50), 600);
        var node = new Node("Ships", canvas);
        node.Add(new UiRect { AnchoredPosition = new Vector2(300, -40), SizeDelta = new Vector2(640, 160) });
        node.Add(new UiScrollView { Horizontal = true, Vertical = false });
        // Spacing runs from middle to middle, so tiles 140 wide stand 10 apart. This content is
        // not mirrored: the next ship is to the right.
        var carousel = node.Add(new UiCarousel { Spacing = 150 });
        foreach (var ship in Ships)
        {
            ShipTile(carousel.View.Content.Node, ship);
        }

        return carousel;
    }

    private static UiRecyclingList RecordList(Node canvas)
    {
        Caption(canvas, "کارنامه", new Vector2(300, -128), 600);
        var node = new Node("Records", canvas);
        node.Add(new UiRect { AnchoredPosition = new Vector2(300, -255), SizeDelta = new Vector2(640, 200) });
        node.Add(new UiRoundedBox { Color = CardColor, CornerRadius = 22 });
        // A row and its gap take 64, so the 200 high view shows about three or four at once, and
        // the player accepts at most six rows made.
        var list = node.Add(new UiRecyclingList { RowSize = 56, Spacing = 8, Padding = new UiPadding(12, 12, 10, 10), RowTemplate = RecordRow(), Count = RecordCount });
        // Runs when a row is handed a record. The row may have shown another one before, so Show
        // must set everything that depends on the index; the template guarantees the component.
        list.BindRow = (row, index) => row.GetComponent<UiListsRecord>()!.Show(index);
        return list;
    }
}
