/*
 * Stateless builders that each hang nodes under a given parent and return the component or node
 * the caller needs. UiKitShowcase.Build calls them to fill its two cards, and the board receives
 * the returned controls. Sizes are worked out against the parent card, so a change to one often
 * needs a change to the other. The names given to the key nodes are also a contract, because the
 * player finds keys by path.
 */
using System.Numerics;
using Korvex.Zanthorel;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using static UiKitLook;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>The parts of the app-kit showcase: the digit pad, the rows of buttons and switches, the star bar.</summary>
internal static class UiKitShowcaseBuild
{
    public static readonly Color Gold = Color.Hex("#FFD23F");

    /// <summary>
    /// The darker rectangle sits 12 units lower than the face, which leaves a 12-unit rim at the
    /// bottom. The corner radius of 40 stays within the 44-unit border of GoldChoice, so slicing
    /// does not stretch the corners.
    /// </summary>
    private const string GoldChoiceSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 212"><rect y="12" width="200" height="200" rx="40" fill="#F2A81D"/><rect width="200" height="200" rx="40" fill="#FFD23F"/><rect x="22" y="14" width="156" height="26" rx="13" fill="#FFFFFF" opacity="0.3"/></svg>
        """;

    /// <summary>
    /// Drawn at 520 by 64, the exact size of the bar node in StarBar, so it needs no slicing.
    /// </summary>
    private const string BarTrackSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="520" height="64"><rect y="6" width="520" height="58" rx="29" fill="#B7A7DD"/><rect width="520" height="58" rx="29" fill="#E4DAF7"/></svg>
        """;

    /// <summary>
    /// Shares the track's outline, so a full bar covers the track exactly.
    /// </summary>
    private const string BarFillSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="520" height="64"><rect y="6" width="520" height="58" rx="29" fill="#F2A81D"/><rect width="520" height="58" rx="29" fill="#FFD23F"/><rect x="24" y="8" width="472" height="12" rx="6" fill="#FFFFFF" opacity="0.4"/></svg>
        """;

    /// <summary>Key labels in pad order, read left to right as numbers are: 7 8 9, 4 5 6, 1 2 3, clear 0 submit.</summary>
    private static readonly string[] Keys = ["7", "8", "9", "4", "5", "6", "1", "2", "3", "C", "0", "OK"];

    /// <summary>A choice tile in star gold, for a button's selected state.</summary>
    public static Sprite GoldChoice => Sprite.FromSvgText("showcase-choice-gold", GoldChoiceSvg) with { Border = new SpriteBorder(44, 56, 44, 44) };

    /// <summary>
    /// Adds no layout: Pad anchors its children by hand, while the controls card gets a column from
    /// its caller.
    /// </summary>
    public static Node Card(Node parent, string name, Vector2 size, Vector2 at)
    {
        var card = new Node(name, parent);
        Sized(card, size, at);
        Picture(card, UiKitLook.Panel);
        return card;
    }

    /// <summary>A display over a grid of round keys; the keys are engine buttons that also punch and click.</summary>
    public static (NumPad Pad, TextLabel Display) Pad(Node card)
    {
        var display = new Node("Display", card);
        // Stretched along the top edge: on the 440-wide card it is 380 wide, and it covers 30 to
        // 130 units below the top.
        display.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-60, 100), AnchoredPosition = new Vector2(0, -30) });
        Picture(display, Choice("purple"));
        var digits = Label(display, "Number", 64, Color.White, lift: 6);
        // Changes only how digits are drawn; Text keeps the plain digits, which the player
        // compares with the number it typed.
        digits.PersianDigits = true;

        var grid = new Node("Keys", card);
        // Reaches from 34 to 504 units above the bottom. On the 640-high card the display ends at
        // 510, so 6 units stay free between them.
        grid.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(-40, 470), AnchoredPosition = new Vector2(0, 34) });
        // Three columns take 3 × 104 + 2 × 22 = 356 of the 400 available, and four rows take 4 ×
        // 108 + 3 × 12 = 468 of 470. Larger cells or another row would not fit.
        grid.Add(new UiGrid { CellSize = new Vector2(104, 108), Spacing = new Vector2(22, 12), Constraint = UiGridConstraint.FixedColumnCount, ConstraintCount = 3, ChildAlignment = UiAlign.MiddleCenter });
        var buttons = new Dictionary<string, UiButton>();
        foreach (var key in Keys)
        {
            buttons[key] = Key(grid, key);
        }

        // Buttons are looked up by label so that each index equals its digit, although the pad
        // order differs: numberButtons[0] is the "0" key, eleventh in Keys.
        var pad = card.Add(new NumPad
        {
            numberButtons = [.. Enumerable.Range(0, 10).Select(i => buttons[i.ToString(System.Globalization.CultureInfo.InvariantCulture)])],
            clearButton = buttons["C"],
            submitButton = buttons["OK"],
        });
        return (pad, digits);
    }

    /// <summary>
    /// Width 0 leaves the width to the parent column. Reverse places the first child added at the
    /// right end, so the order of creation reads right to left.
    /// </summary>
    public static Node Row(Node parent, string name, float height, float spacing = 18)
    {
        var row = new Node(name, parent);
        row.Add(new UiRect { SizeDelta = new Vector2(0, height) });
        row.Add(new UiRow { Spacing = spacing, Reverse = true, ChildAlignment = UiAlign.MiddleCenter });
        return row;
    }

    /// <summary>A round button of the kit with an icon on it.</summary>
    public static ZanthorelButton RoundButton(Node row, string name, Sprite? face, string? icon)
    {
        var node = new Node(name, row);
        Sized(node, new Vector2(120, 126));
        // Sliced only for a face with a border. A null face makes the comparison null == false,
        // which is false, so it is not sliced either.
        Picture(node, face, sliced: face?.Border.IsEmpty == false);
        if (icon is not null)
        {
            var picture = new Node("Icon", node);
            Sized(picture, new Vector2(66, 66), new Vector2(0, 4));
            // The icon takes no raycasts, so a tap on it reaches the button underneath.
            picture.Add(new UiImage { Sprite = Sprites.Get(icon), PreserveAspect = true, RaycastTarget = false });
        }

        return AppButton(node);
    }

    public static ZanthorelButton Pill(Node row, string name, string colour, string caption, float width) => AppButton(PillNode(row, name, colour, width, caption));

    /// <summary>An icon that names the switch beside it, then the switch.</summary>
    public static SwitchToggle LabelledSwitch(Node row, string name, string icon)
    {
        var picture = new Node($"{name} Icon", row);
        Sized(picture, new Vector2(76, 76));
        picture.Add(new UiImage { Sprite = Sprites.Get(icon), PreserveAspect = true, RaycastTarget = false });
        var toggle = SwitchToggleTemplate.Create(row);
        // The player's failure messages name the switch by this, so the two switches can be told
        // apart.
        toggle.Node.Name = $"{name} Switch";
        return toggle;
    }

    /// <summary>A star beside a bar that fills from the right, as Persian reads.</summary>
    public static ZanthorelProgressBar StarBar(Node row)
    {
        // Added first to a reversed row, the star stands at the right, next to the end where the
        // fill begins.
        var star = new Node("Star", row);
        Sized(star, new Vector2(84, 84));
        star.Add(new UiImage { Sprite = Sprites.Get("art/kit/star-big"), PreserveAspect = true, RaycastTarget = false });
        var track = new Node("Bar", row);
        Sized(track, new Vector2(520, 64));
        track.Add(new UiImage { Sprite = Sprite.FromSvgText("showcase-bar-track", BarTrackSvg), RaycastTarget = false });
        var fill = new Node("Fill", track);
        Stretched(fill);
        // The fill has the track's full size and is revealed through FillAmount, starting empty.
        var image = fill.Add(new UiImage
        {
            Sprite = Sprite.FromSvgText("showcase-bar-fill", BarFillSvg),
            FillMethod = UiFillMethod.Horizontal,
            FillOrigin = UiFillOrigin.Right,
            FillAmount = 0,
            RaycastTarget = false,
        });
        // The board passes its own 0 to 100 range with each value. The player waits 0.8 seconds
        // before reading the bar, so a duration above that would break its check.
        return track.Add(new ZanthorelProgressBar { progressBarBackground = track.GetComponent<UiImage>(), progressBarValue = image, progressBarRange = new Vector2(0, 1), animationDuration = 0.6f });
    }

    /// <summary>
    /// Left without text here; the board's Show writes it.
    /// </summary>
    public static TextLabel StatusLine(Node parent)
    {
        var node = new Node("Status", parent);
        node.Add(new UiRect { SizeDelta = new Vector2(0, 48) });
        return node.Add(new TextLabel { FontSize = 30, Weight = FontWeight.Bold, Color = Ink, Alignment = TextAlignment.Center, PersianDigits = true });
    }

    /// <summary>The gear overlay of the kit.</summary>
    public static GearLoading Gears(Node canvas) => GearLoadingTemplate.Create(canvas);

    private static UiButton Key(Node grid, string key)
    {
        // The player finds keys by this name under "Keys", so both must change together.
        var node = new Node($"Key {key}", grid);
        // No size is given because the grid's CellSize sets it.
        node.Add(new UiRect());
        var face = key switch
        {
            "C" => CloseButton,
            "OK" => Choice("purple"),
            _ => Choice("blue"),
        };
        Picture(node, face, sliced: key != "C");
        // OK gets a tick and digits get a label, while C gets neither and shows only its close
        // picture.
        if (key == "OK")
        {
            var tick = new Node("Tick", node);
            Sized(tick, new Vector2(64, 64), new Vector2(0, 5));
            tick.Add(new UiImage { Sprite = Sprites.Get("icon:check-mark-button"), PreserveAspect = true, RaycastTarget = false });
        }
        else if (key != "C")
        {
            var label = Label(node, "Digit", 60, Color.White, lift: 6);
            label.Text = key;
            label.PersianDigits = true;
        }

        // Two components share the node: AppButton adds the punch and click, and the returned
        // UiButton is the one NumPad listens to.
        AppButton(node);
        return node.Add(new UiButton { HoveredTint = Color.White });
    }
}
