/*
 * Builds a world backdrop and, over it, a panel whose column stacks one row for each control. Each
 * row method makes its nodes, wires up its control and returns it; Build then hands them all to a
 * UiShowcaseStatus on the panel. That component listens to the controls and rewrites the status
 * line from their present values at each change. The sprites, sized boxes, labels and
 * right-to-left rows come from UiKitParts.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using Zanthorel.Playtesting.Scenes;
using static Zanthorel.Playtesting.Showcase.UiKitParts;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// The interface toolkit at work, right to left: a settings panel over a world backdrop with two
/// buttons, a single choice of friend, a sound slider, an age drop-down and a Persian name field.
/// The row of friends is mirrored by a negative scale, as right-to-left lists are, and still takes its taps.
/// </summary>
[Scene(Name)]
public sealed class UiShowcase : SceneBlueprint
{
    public const string Name = "showcase-ui";

    /// <summary>
    /// Each entry is an icon name, and its place is the toggle's index; the status line counts from
    /// 1, so cat-face reads as 1.
    /// </summary>
    public static readonly string[] Friends = ["cat-face", "dog-face", "rabbit-face"];

    public static readonly string[] Ages = ["دو تا چهار سال", "چهار تا شش سال", "بالای شش سال"];

    public override void Build(Scene scene)
    {
        var camera = new Node("Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = Color.Black });
        new Node("Sky").Add(new GradientBackdrop { Width = 18, Height = 10, Top = Color.Hex("#1B1650"), Bottom = Color.Hex("#4B32A8") });
        new Node("Planet") { Position = new Vector3(-6.6f, 2.9f, 0) }.Add(new SpriteRenderer { Sprite = Sprite.Icon("ringed-planet", 220) });
        new Node("Moon") { Position = new Vector3(6.9f, -3.3f, 0) }.Add(new SpriteRenderer { Sprite = Sprite.Icon("crescent-moon", 160) });

        var canvas = new Node("Canvas");
        canvas.Add(new UiCanvas { Camera = camera });
        var panel = new Node("Panel", canvas);
        // Only the width is fixed; the height of 0 is replaced by the content fit below, which
        // follows the rows, so a new row needs no change here.
        panel.Add(new UiRect { SizeDelta = new Vector2(760, 0) });
        panel.Add(new UiImage { Sprite = UiKitParts.Panel, Kind = UiImageKind.Sliced });
        panel.Add(new UiColumn { Padding = new UiPadding(44, 44, 26, 40), Spacing = 14, ControlChildWidth = true, ExpandChildWidth = true });
        panel.Add(new UiContentFit { Vertical = UiFit.Preferred });

        Header(panel);
        var buttons = RightToLeftRow(panel, "Buttons", 92, 24);
        var play = PillButton(buttons, "Play", "بازی", "orange", 240);
        var home = PillButton(buttons, "Home", "خانه", "teal", 240);
        var friends = FriendRow(panel);
        var slider = SoundRow(panel);
        var dropdown = AgeRow(panel);
        var field = NameRow(panel);
        var status = new Node("Status", panel);
        // The width is 0 because the panel's column sets its children's width; only the height of
        // 34 counts.
        Sized(status, 0, 34);
        var line = status.Add(new TextLabel { FontSize = 26, Color = Ink, Alignment = TextAlignment.Right });
        // Added last, once every control exists and holds its starting value. The initializer
        // fills the properties before Add, so OnCreate can subscribe to them without checks.
        panel.Add(new UiShowcaseStatus { Status = line, Play = play, Home = home, Friends = friends, Sound = slider, Age = dropdown, NameField = field });
    }

    private static void Header(Node panel)
    {
        var header = RightToLeftRow(panel, "Header", 64, 16);
        var title = new Node("Title", header);
        Sized(title, 580, 64);
        title.Add(new TextLabel { Text = "تنظیمات بازی", FontSize = 50, Color = Ink, Alignment = TextAlignment.Right });
        var star = new Node("Progress", header);
        Sized(star, 64, 64);
        // The pale grey star is the empty part of the progress; the coloured one over it is filled
        // to 0.7, so 70 percent shows in colour.
        star.Add(new UiImage { Sprite = Star, PreserveAspect = true, Greyscale = true, Color = new Color(1, 1, 1, 0.45f) });
        // Anchors from corner to corner with no size of its own make this node cover the star
        // exactly. Add returns the component, so Node leads back to the node for the image.
        new Node("Filled", star).Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero })
            .Node.Add(new UiImage { Sprite = Star, PreserveAspect = true, Kind = UiImageKind.Filled, FillMethod = UiFillMethod.Radial, FillAmount = 0.7f, RaycastTarget = false });
    }

    /// <summary>Three friends to choose one of, in a row mirrored by a negative scale, each tile turned back to read the right way.</summary>
    private static UiToggle[] FriendRow(Node panel)
    {
        var row = RightToLeftRow(panel, "Friends", 127, 24);
        Caption(row, "دوستت را انتخاب کن", 270, 127, 30);
        var tiles = new Node("Tiles", row);
        // Three tiles of 120 with two gaps of 4 take 368 of these 372. The 3 is the length of
        // Friends, so change them together.
        Sized(tiles, 3 * 124, 127);
        tiles.Add(new UiRow { Spacing = 4 });
        // The flip makes the first friend the rightmost. It reverses the drawing of whatever is
        // inside as well, which is why each tile carries a flip of its own.
        tiles.LocalScale = new Vector3(-1, 1, 1);
        // The group makes the toggles a single choice, so each one must be given it.
        var group = tiles.Add(new UiToggleGroup());
        var toggles = new UiToggle[Friends.Length];
        for (var i = 0; i < Friends.Length; i++)
        {
            var tile = new Node($"Friend {i}", tiles) { LocalScale = new Vector3(-1, 1, 1) };
            Sized(tile, 120, 127);
            tile.Add(new UiImage { Sprite = Choice(i == 1 ? "purple" : "blue"), Kind = UiImageKind.Sliced });
            var face = new Node("Face", tile);
            face.Add(new UiRect { SizeDelta = new Vector2(80, 80), AnchoredPosition = new Vector2(0, 6) });
            // The face lets presses through, so that a tap on it reaches the toggle on the tile;
            // the check mark does the same.
            face.Add(new UiImage { Sprite = Sprite.Icon(Friends[i], 80), RaycastTarget = false });
            var check = new Node("Check", tile);
            // Anchored to the tile's top right corner and moved in by 8 each way. Without the
            // tile's own flip it would appear at the top left.
            check.Add(new UiRect { Anchor = Vector2.One, SizeDelta = new Vector2(44, 48), AnchoredPosition = new Vector2(-8, -8) });
            check.Add(new UiImage { Sprite = Bullet(true), RaycastTarget = false });
            toggles[i] = tile.Add(new UiToggle { Group = group, Checkmark = check });
        }

        // Set after all toggles have joined the group, and before the status component listens;
        // its first Show picks this choice up.
        toggles[0].IsOn = true;
        return toggles;
    }

    /// <summary>
    /// The slider is given the rects of its fill and its knob to move with the value. WholeNumbers
    /// keeps the value free of decimals, which the status line prints as it is.
    /// </summary>
    private static UiSlider SoundRow(Node panel)
    {
        var row = RightToLeftRow(panel, "Sound", 56, 24);
        Caption(row, "صدا", 120, 56, 36);
        var track = new Node("Track", row);
        Sized(track, 480, 40);
        track.Add(new UiImage { Sprite = UiKitParts.Track, Kind = UiImageKind.Sliced });
        var fill = new Node("Fill", track);
        var fillRect = fill.Add(new UiRect { SizeDelta = Vector2.Zero });
        fill.Add(new UiImage { Sprite = UiKitParts.Fill, Kind = UiImageKind.Sliced, RaycastTarget = false });
        var handle = new Node("Handle", track);
        // The knob is 68 high on a track of 40, so it stands out by 14 above and below.
        var handleRect = handle.Add(new UiRect { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(0, 0.5f), SizeDelta = new Vector2(64, 68) });
        // The knob takes presses too: at either end half of it lies beyond the track.
        handle.Add(new UiImage { Sprite = Bullet(true) });

        // Right to left, full sound is at the left end.
        return track.Add(new UiSlider { Direction = UiSliderDirection.RightToLeft, MaxValue = 100, WholeNumbers = true, FillRect = fillRect, HandleRect = handleRect, Value = 40 });
    }

    private static UiDropdown AgeRow(Node panel)
    {
        var row = RightToLeftRow(panel, "Age", 84, 24);
        Caption(row, "سن", 120, 84, 36);
        var control = new Node("Dropdown", row);
        Sized(control, 480, 84);
        control.Add(new UiImage { Sprite = Pill("teal"), Kind = UiImageKind.Sliced });
        // Left empty, because the drop-down is given this label as its caption for the chosen age.
        var text = Label(control, "", 32, Color.White, "Caption", TextAlignment.Right);
        // Keeps the text clear of the arrow: the arrow is 36 wide around 44, so it covers 26 to 62
        // from the left, and the text starts at 80.
        text.Node.GetComponent<UiRect>()!.OffsetMin = new Vector2(80, 8);
        text.Node.GetComponent<UiRect>()!.OffsetMax = new Vector2(-36, 0);
        var arrow = new Node("Arrow", control);
        arrow.Add(new UiRect { Anchor = new Vector2(0, 0.5f), SizeDelta = new Vector2(36, 27), AnchoredPosition = new Vector2(44, 5) });
        arrow.Add(new UiImage { Sprite = Arrow, RaycastTarget = false });
        var dropdown = control.Add(new UiDropdown { Caption = text, ListTemplate = AgeList(), ItemTemplate = AgeItem() });
        dropdown.AddOptions(Ages);
        return dropdown;
    }

    /// <summary>
    /// The template holds a recipe that runs when a list is made, not while the scene is built. The
    /// list's height follows its items: three of 72 with two gaps of 8 make 232 before padding.
    /// </summary>
    private static Template AgeList() => new("Age List", node =>
    {
        node.Add(new UiRect());
        node.Add(new UiImage { Sprite = UiKitParts.Panel, Kind = UiImageKind.Sliced, Color = Color.Hex("#E4DAF7") });
        node.Add(new UiColumn { Padding = new UiPadding(16, 16, 14, 26), Spacing = 8, ControlChildWidth = true, ExpandChildWidth = true });
        node.Add(new UiContentFit { Vertical = UiFit.Preferred });
    });

    /// <summary>
    /// The recipe serves every age, so the label stays empty here. Its width is 0 because the
    /// list's column sets it, and the text is 40 narrower than the item, 20 on each side.
    /// </summary>
    private static Template AgeItem() => new("Age", node =>
    {
        Sized(node, 0, 72);
        node.Add(new UiImage { Sprite = Choice("blue"), Kind = UiImageKind.Sliced });
        Label(node, "", 30, Color.White, alignment: TextAlignment.Right).Node.GetComponent<UiRect>()!.SizeDelta = new Vector2(-40, 0);
    });

    /// <summary>
    /// The hint and the typed text have the same inset, so the hint stands where the name will
    /// appear. The field takes the hint as a node but the text as a label, and accepts at most 20
    /// characters.
    /// </summary>
    private static UiTextField NameRow(Node panel)
    {
        var row = RightToLeftRow(panel, "Name", 88, 24);
        Caption(row, "نام", 120, 88, 36);
        var box = new Node("Field", row);
        Sized(box, 480, 88);
        box.Add(new UiImage { Sprite = Field, Kind = UiImageKind.Sliced });
        var hint = Label(box, "نامت را بنویس", 32, Shade, "Hint", TextAlignment.Right);
        hint.Node.GetComponent<UiRect>()!.SizeDelta = new Vector2(-56, -6);
        var text = Label(box, "", 38, Ink, "Text", TextAlignment.Right);
        text.Node.GetComponent<UiRect>()!.SizeDelta = new Vector2(-56, -6);
        return box.Add(new UiTextField { Label = text, Placeholder = hint.Node, RightToLeft = true, CharacterLimit = 20 });
    }
}

/// <summary>Writes what the controls of the showcase hold into its status line, as they change.</summary>
public sealed class UiShowcaseStatus : Component
{
    public TextLabel Status { get; set; } = null!;

    public UiButton Play { get; set; } = null!;

    public UiButton Home { get; set; } = null!;

    /// <summary>
    /// In the order of UiShowcase.Friends, since the status line tells the friend by its index.
    /// </summary>
    public UiToggle[] Friends { get; set; } = [];

    public UiSlider Sound { get; set; } = null!;

    public UiDropdown Age { get; set; } = null!;

    public UiTextField NameField { get; set; } = null!;

    /// <summary>Clicks of the play button so far.</summary>
    public int PlayClicks { get; private set; }

    /// <summary>
    /// Every control leads to the same Show. The call at the end writes the starting values, which
    /// no event would report.
    /// </summary>
    protected internal override void OnCreate()
    {
        Play.Clicked += () =>
        {
            // Counted before Show, so that the line already includes this click.
            PlayClicks++;
            Show();
        };
        // Home has no value of its own; a click only writes the same line again.
        Home.Clicked += Show;
        foreach (var friend in Friends)
        {
            friend.ValueChanged += _ => Show();
        }

        Sound.ValueChanged += _ => Show();
        Age.ValueChanged += _ => Show();
        NameField.ValueChanged += _ => Show();
        Show();
    }

    /// <summary>
    /// Reads every control afresh instead of using what the event carries, so the order and number
    /// of calls do not matter. Changing friend concerns two toggles, and the last call leaves the
    /// line right.
    /// </summary>
    private void Show()
    {
        // Gives -1 when no friend is on, which the line shows as 0. At the start the first toggle
        // is on, so it shows friend 1, with 0 clicks and sound at 40.
        var friend = Array.FindIndex(Friends, f => f.IsOn);
        Status.Text = $"بازی: {PlayClicks}   دوست: {friend + 1}   صدا: {Sound.Value}   سن: {Age.Value + 1}   نام: {NameField.Text}";
    }
}
