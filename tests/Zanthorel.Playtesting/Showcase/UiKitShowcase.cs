/*
 * Builds the showcase's node tree in one pass: camera and sky, overlay manager, then a canvas
 * holding the digit-pad card and the controls card. The builders of UiKitShowcaseBuild make the
 * controls and return their components, and nothing here reacts to input. The finished controls
 * are handed to a UiKitShowcaseBoard on the canvas, which attaches the listeners when it is
 * created.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.UI;
using static UiKitLook;
using static Zanthorel.Playtesting.Showcase.UiKitShowcaseBuild;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// The app's own controls in space: a digit pad whose number fills a star bar after the gears have
/// turned, round and pill buttons that punch and click, two switches that wake a rocket button, and
/// pills that open the message box, a yes-or-no question and three cards queued by priority.
/// </summary>
[Scene(Name)]
public sealed class UiKitShowcase : SceneBlueprint
{
    public const string Name = "showcase-uikit";

    public override void Build(Scene scene)
    {
        // The main tag matters beyond drawing, since the player turns world points into screen
        // points through Camera.Main.
        var camera = new Node("Main Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { Background = Color.Hex("#1B1650") });
        new Node("Sky").Add(new SpriteRenderer { Sprite = Sprites.Get("art/welcome/sky"), SortingLayer = "Background" });
        new Node("Screen Overlay Manager").Add(new ScreenOverlayManager());

        var canvas = new Node("Canvas");
        canvas.Add(new UiCanvas { Camera = camera.GetComponent<Camera>() });
        // Taking the positions as card centres, they lie 635 apart; half widths of 220 and 360
        // leave a 55-unit gap.
        var (pad, display) = Pad(Card(canvas, "Pad", new Vector2(440, 640), new Vector2(-395, -14)));

        var controls = Card(canvas, "Controls", new Vector2(720, 600), new Vector2(240, -14));
        // Rows are made with width 0 and get their real width from this column, so both width
        // flags are needed.
        controls.Add(new UiColumn { Padding = new UiPadding(30, 30, 34, 40), Spacing = 16, ControlChildWidth = true, ExpandChildWidth = true, ChildAlignment = UiAlign.UpperCenter });

        var buttons = Row(controls, "Buttons", 126, 28);
        var play = RoundButton(buttons, "Play", Kit("button-play", default), null);
        var star = RoundButton(buttons, "Star", Choice("purple"), "icon:glowing-star");
        // The board flips this button between Normal and Selected, so it needs a sprite for each
        // state.
        star.clickAnimationType = ZanthorelButton.AnimationType.HOLD_AND_RELEASE_ANIMATION;
        star.normalSprite = Choice("purple");
        star.selectedSprite = GoldChoice;
        var rocket = RoundButton(buttons, "Rocket", Choice("blue"), "icon:rocket");

        var switches = Row(controls, "Switches", 104, 16);
        var sound = LabelledSwitch(switches, "Sound", "icon:speaker-high-volume");
        new Node("Gap", switches).Add(new UiRect { SizeDelta = new Vector2(40, 10) });
        var music = LabelledSwitch(switches, "Music", "icon:guitar");

        var stars = StarBar(Row(controls, "Stars", 84, 16));

        var pills = Row(controls, "Pills", PillHeight, 20);
        var message = Pill(pills, "Message", "teal", "پیام", 200);
        var question = Pill(pills, "Question", "orange", "سؤال", 200);
        var queue = Pill(pills, "Queue", "red", "نوبتی", 200);

        var status = StatusLine(controls);
        // The initializer fills each field before Add runs, so the board's OnCreate can use them
        // without null checks.
        canvas.Add(new UiKitShowcaseBoard
        {
            pad = pad,
            display = display,
            gears = Gears(canvas),
            stars = stars,
            play = play,
            star = star,
            rocket = rocket,
            message = message,
            question = question,
            queue = queue,
            sound = sound,
            music = music,
            status = status,
            canvas = canvas,
        });
    }
}
