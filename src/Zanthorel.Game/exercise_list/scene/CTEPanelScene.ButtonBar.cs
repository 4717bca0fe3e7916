using System.Numerics;
using SceneTransition;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.UI;

public sealed partial class CTEPanelScene
{
    /// <summary>A round button of the bar: big enough for a small finger.</summary>
    private const float RoundButton = 92;

    private static readonly Color ExitRed = Color.Hex("#FF6B6B");

    /// <summary>
    /// The buttons around the list: the way home and the language in the upper left, and along the bottom the wardrobe, the album, the questionnaire, the parent area and
    /// sharing, in reading order.
    /// </summary>
    /// <returns>The exit button, which the list's tutorial step uses too.</returns>
    private static ZanthorelButton ButtonBar(Camera camera, UiGroup list)
    {
        var rightToLeft = Terms.IsRightToLeft;
        var canvas = new Node("Button Bar Canvas") { Layer = ExerciseListLayers.List };
        canvas.Add(new UiCanvas { Camera = camera, SortingLayer = "UI", SortingOrder = 5 });
        var bar = new Node("Button Bar", canvas);
        KitArt.Stretched(bar);
        var group = bar.Add(new UiGroup());

        // The way home keeps the upper left in both directions: the star counter holds the upper right.
        var corner = new Vector2(0, 1);
        var exit = RoundPictureButton(bar, "Exit Button", "house", corner, new Vector2(74, -66), ExitRed);
        exit.Node.Add(new LevelSelector { LevelName = "0_MainMenu" });
        exit.Node.Add(new CTEExitButton());
        var language = RoundPictureButton(bar, "Language Button", "globe-showing-europe-africa", corner, new Vector2(182, -66), Color.White);
        language.AddClickListener(ChangeLanguage);

        var row = new Node("Bottom Buttons", bar);
        KitArt.Pinned(row, new Vector2(0.5f, 0), new Vector2(640, RoundButton + 12), new Vector2(0, 64));
        row.Add(new UiRow { Spacing = 22, Reverse = rightToLeft, ChildAlignment = UiAlign.MiddleCenter, ControlChildWidth = false, ControlChildHeight = false });
        var wardrobe = RowButton(row, "Customization Button", "t-shirt", "Zanthorel_CustomizationButtonNewPrize");
        var album = RowButton(row, "Spaceship Album Button", "rocket", "Zanthorel_SpaceshipAlbumButtonNewPrize");
        var quiz = LayoutButtons(row, "Quiz Button", "clipboard");
        var parent = LayoutButtons(row, "Parent Panel Button", "locked");
        var share = RowButton(row, "Share Button", "love-letter", badgeKey: null);

        var levelSelector = bar.Add(new LevelSelector());
        bar.Add(new CTEPanelButtonHandler
        {
            spaceshipAlbumButton = album,
            mainCharacterCustomizationButton = wardrobe,
            parentPanelButtonLayoutHandler = parent,
            closeButton = exit,
            changeLanguageButton = language,
            quizButtonLayoutHandler = quiz,
            referralButton = share,
            mainCanvasGroup = group,
            cteCanvasGroup = list,
            topLayerCanvas = canvas,
            levelSelector = levelSelector,
            minigameSelection = Korvex.Zanthorel.Menu.MinigameSelectionPanel.Empty(bar),
        });
        return exit;
    }

    /// <summary>The language button: the other language, and the list again in its direction.</summary>
    private static void ChangeLanguage()
    {
        Terms.SetLanguage(Terms.IsRightToLeft ? Language.English : Language.Persian);
        SceneLoader.LoadScene(Name);
    }

    /// <summary>A round button of the bottom row; a landing place of prizes gets a badge kept under <paramref name="badgeKey"/>.</summary>
    private static ZanthorelButton RowButton(Node row, string name, string icon, string? badgeKey)
    {
        var button = RoundPictureButton(row, name, icon, new Vector2(0.5f, 0.5f), Vector2.Zero, Color.White);
        if (badgeKey is not null)
        {
            Badge(button.Node, badgeKey);
        }

        return button;
    }

    /// <summary>A button with a variant for each reading direction; the bar takes the one that suits the language.</summary>
    private static LocalizationLayoutHandler LayoutButtons(Node row, string name, string icon)
    {
        var holder = new Node(name + "s", row);
        holder.Add(new UiRect { SizeDelta = new Vector2(RoundButton, RoundButton) });
        var rightToLeft = RoundPictureButton(holder, name, icon, new Vector2(0.5f, 0.5f), Vector2.Zero, Color.White);
        var leftToRight = RoundPictureButton(holder, name + " LTR", icon, new Vector2(0.5f, 0.5f), Vector2.Zero, Color.White);
        return holder.Add(new LocalizationLayoutHandler { rtlLayout = rightToLeft.Node, ltrLayout = leftToRight.Node });
    }

    private static ZanthorelButton RoundPictureButton(Node parent, string name, string icon, Vector2 anchor, Vector2 at, Color face)
    {
        var node = new Node(name, parent);
        KitArt.Pinned(node, anchor, new Vector2(RoundButton, RoundButton), at);
        node.Add(new UiRoundedBox { Color = face, CornerRadius = -1 });
        CentredIcon(node, icon, RoundButton * 0.56f);
        return node.Add(new ZanthorelButton { clickSound = Clips.Get("audio/effects/click", optional: true), delayBetweenClick = 0.3f });
    }

    /// <summary>The new-prize badge of a landing button, hidden until a prize arrives.</summary>
    private static void Badge(Node button, string key)
    {
        var badge = new Node("New Prize", button, startActive: false);
        KitArt.Pinned(badge, new Vector2(0.85f, 0.85f), new Vector2(34, 34));
        var image = badge.Add(new UiImage { Sprite = Sprite.Icon("glowing-star", 34), PreserveAspect = true, RaycastTarget = false });
        button.Add(new SpaceshipAlbumButtonIconHandler { iconImage = image, SpaceshipAlbumButtonID = key });
    }
}
