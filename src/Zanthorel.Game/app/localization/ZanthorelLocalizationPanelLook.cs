/*
 * Builds the first-run and settings language panel as two templates: the whole panel, and one
 * language card that the panel instantiates for each language offered. Build lays out sky, title,
 * options, character and buttons, then adds ZanthorelLocalizationPanel with references to them;
 * that component creates the rows and cards when it is opened. BuildOption serves both the
 * template and the fixed English card, so a change there alters both.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using static UiKitLook;

/// <summary>
/// The language panel as the app shows it: the night sky over the whole screen, the question in both
/// languages, a big flag card for each language and an orange continue button.
/// </summary>
public static class ZanthorelLocalizationPanelLook
{
    public const string TitleTerm = "Language.Title";
    public const string ContinueTerm = "Language.Continue";

    public const float OptionWidth = 250;
    /// <summary>
    /// Also sets the row layout in ZanthorelLocalizationPanel: rows are this high and start 270 +
    /// 40 = 310 apart, and in landscape the options area shrinks to 270 + 30 = 300.
    /// </summary>
    public const float OptionHeight = 270;

    // In front of the splash and of the message boxes, behind the loader's fade.
    private const int OverlayOrder = 300;

    public static readonly Template Template = new(nameof(ZanthorelLocalizationPanel), Build);

    /// <summary>One language card: a flag, the language's code, and a check while chosen.</summary>
    public static readonly Template OptionTemplate = new("Language Option", root => BuildOption(root, code: ""));

    private static void Build(Node root)
    {
        OverlayCanvas(root, OverlayOrder);
        var sky = new Node("Sky", root);
        Stretched(sky, -4);
        var background = sky.Add(new UiImage { Sprite = Sprites.Get("art/splash/sky-portrait"), PreserveAspect = false });
        // All four tints are white so that hovering or pressing the sky does not change its
        // colour.
        sky.Add(new UiButton { NormalTint = Color.White, HoveredTint = Color.White, PressedTint = Color.White, DisabledTint = Color.White });

        var title = new Node("Title", root);
        title.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-80, 200), AnchoredPosition = new Vector2(0, -50) });
        title.Add(new UiColumn { Spacing = 6, ChildAlignment = UiAlign.MiddleCenter, ControlChildWidth = true, ControlChildHeight = false });
        // Each line is translated into a fixed language, not the current one, because the question
        // is asked before a language has been chosen.
        Line(title, "Persian", Language.Persian, 56);
        Line(title, "English", Language.English, 40);

        var options = new Node("Options", root);
        options.Add(new UiRect { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(1, 0.5f), SizeDelta = new Vector2(0, 560), AnchoredPosition = new Vector2(0, 10) });
        var group = options.Add(new UiToggleGroup());
        // Starts directly under the options node and is moved into the last row once the rows
        // exist. It must stay below the toggle group's node, where the panel searches for the
        // chosen item.
        var other = new Node("English Option", options, startActive: true);
        BuildOption(other, code: "EN");
        // The panel sets this card up with an empty code and no flag, which leave the card's own
        // content in place, so "EN" and the flag have to be supplied here.
        other.GetComponent<ZanthorelLocalizationPanelItem>()!.flagImage!.Sprite = Utils.GetFlagSprite(ZanthorelLocalizationPanel.OtherOptionLanguage);

        var character = new Node("Character", root);
        Sized(character, new Vector2(200, 250), new Vector2(0, 390), new Vector2(0.5f, 0));
        character.Add(new UiImage { Sprite = Sprites.Get("art/character"), PreserveAspect = true, RaycastTarget = false });
        // ShownStanding looks up this group on its own node when it is created and hides the
        // character in landscape through the group's alpha; without the group it does nothing.
        character.Add(new UiGroup { BlocksPointer = false });
        character.Add(new ShownStanding());

        var next = PillNode(root, "Continue", "orange", 360);
        var nextRect = next.GetComponent<UiRect>()!;
        nextRect.Anchor = new Vector2(0.5f, 0);
        // Measured up from the bottom centre. In landscape the panel halves this height shortly
        // after opening, from 150 to 75.
        nextRect.AnchoredPosition = new Vector2(0, 150);
        // Gives the caption its first text; once a language is chosen, the panel overwrites it
        // with the translation in that language.
        next.Find("Caption")!.Add(new TermLabel { Term = ContinueTerm });
        var arrow = new Node("Arrow", next);
        Sized(arrow, new Vector2(56, 56), new Vector2(-40, 4), new Vector2(1, 0.5f));
        arrow.Add(new UiImage { Sprite = Sprites.Get("icon:rocket"), PreserveAspect = true, RaycastTarget = false });

        var exit = new Node("Exit", root);
        Sized(exit, new Vector2(96, 96), new Vector2(-70, -70), Vector2.One);
        exit.Add(new UiImage { Sprite = CloseButton, PreserveAspect = true });

        // The level selector is what reloads the scene after a choice; without it the panel logs
        // an error and just closes. The landscape picture replaces the sky's sprite only when the
        // panel opens in landscape.
        root.Add(new ZanthorelLocalizationPanel
        {
            exitButton = AppButton(exit),
            optionToggleGroup = group,
            optionPrefab = OptionTemplate,
            otherOption = other.GetComponent<ZanthorelLocalizationPanelItem>(),
            continueButton = AppButton(next),
            levelSelector = root.Add(new LevelSelector()),
            background = background,
            landscapeBackground = Sprites.Get("art/splash/splash"),
        });
    }

    /// <summary>
    /// The row is 1.6 times the font size, so 56 gives 89.6 and 40 gives 64; with the spacing of 6
    /// both fit the title's height of 200. A missing translation leaves the line empty.
    /// </summary>
    private static void Line(Node parent, string name, Language language, float size)
    {
        var node = new Node(name, parent);
        node.Add(new UiRect { SizeDelta = new Vector2(0, size * 1.6f) });
        var label = node.Add(new TextLabel { FontSize = size, Weight = FontWeight.Bold, Color = Color.Hex("#FFF8EC"), Alignment = TextAlignment.Center, AutoSize = true, MinFontSize = size * 0.6f, MaxFontSize = size });
        label.Text = Zanthorel.Engine.Engine.Current.Localization.TryTranslate(TitleTerm, language, out var text) ? text : "";
    }

    private static void BuildOption(Node root, string code)
    {
        Sized(root, new Vector2(OptionWidth, OptionHeight));
        var card = root.Add(new UiImage { Sprite = Choice("purple"), Kind = UiImageKind.Sliced });
        var flag = new Node("Flag", root);
        Sized(flag, new Vector2(200, 134), new Vector2(0, 34));
        var flagImage = flag.Add(new UiImage { PreserveAspect = true, RaycastTarget = false });

        var codeNode = new Node("Code", root);
        Sized(codeNode, new Vector2(220, 64), new Vector2(0, -88));
        var codeText = codeNode.Add(new TextLabel { FontSize = 44, Weight = FontWeight.Bold, Color = Color.White, Alignment = TextAlignment.Center, Text = code });

        // Takes nearly the same place as the code text, since the item shows one or the other: the
        // check while chosen, the code otherwise. It starts inactive to match an unchosen card.
        var check = new Node("Check", root, startActive: false);
        Sized(check, new Vector2(84, 84), new Vector2(0, -86));
        check.Add(new UiImage { Sprite = Sprites.Get("icon:check-mark-button"), PreserveAspect = true, RaycastTarget = false });

        // The item's Toggle property expects this component on the same node, and setup uses it to
        // join the group.
        root.Add(new UiToggle { TargetGraphic = card });
        var button = AppButton(root);
        // The item switches the button between its Normal and Selected states as the toggle
        // changes, which turns the card from purple to orange.
        button.normalSprite = Choice("purple");
        button.selectedSprite = Choice("orange");
        root.Add(new ZanthorelLocalizationPanelItem { languageCodeText = codeText, checkImage = check.GetComponent<UiImage>(), flagImage = flagImage, zanthorelButton = button });
    }
}
