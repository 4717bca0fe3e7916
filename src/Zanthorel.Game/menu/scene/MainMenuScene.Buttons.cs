using System.Numerics;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

public sealed partial class MainMenuScene
{
    /// <summary>The big orange play button in its halo, with two moons bobbing beside it.</summary>
    private static ZanthorelButton PlayButton(Node menu)
    {
        var node = new Node("Play Button", menu);
        MenuArt.Pinned(node, new Vector2(0.5f, 0.5f), new Vector2(256, 256), new Vector2(180, -20));
        node.Add(new UiImage { Sprite = MenuArt.Picture("halo"), PreserveAspect = true });
        var icon = new Node("Icon", node);
        MenuArt.Pinned(icon, new Vector2(0.5f, 0.5f), new Vector2(200, 210), new Vector2(0, -4));
        icon.Add(new UiImage { Sprite = MenuArt.Kit("button-play"), PreserveAspect = true, RaycastTarget = false });
        var moons = new Node("Moons", node);
        MenuArt.Pinned(moons, new Vector2(0.5f, 0.5f), new Vector2(256, 256));
        foreach (var (name, spot, size) in new[] { ("little-2", new Vector2(150, 96), 40f), ("little-3", new Vector2(-140, -110), 30f) })
        {
            var moon = new Node("Moon", moons);
            MenuArt.Pinned(moon, new Vector2(0.5f, 0.5f), new Vector2(size, size), spot);
            moon.Add(new UiImage { Sprite = MenuArt.Picture(name), PreserveAspect = true, RaycastTarget = false });
        }

        var button = node.Add(new ZanthorelButton { clickSound = Clips.Get("audio/effects/whoosh", optional: true) });
        node.Add(new ZanthorelPlayButtonAnimations
        {
            playButtonIcon = icon,
            moons = moons,
            playButton = button,
            tutorialDialogs = Terms.Clip("Menu.Tutorial.Play", optional: true) is { } line ? [line] : [],
        });
        node.ScaleTo(1.04f, 1.2f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);
        return button;
    }

    /// <summary>The grown-ups' buttons at the top left: the lock to the reports, the clipboard to the questionnaire.</summary>
    private static (ZanthorelButton Parent, ZanthorelButton Quiz) ParentButtons(Node menu)
    {
        var parent = MenuArt.IconButton(menu, "Parent Button", "locked", new Vector2(0, 1), 96, new Vector2(78, -70));
        var quiz = MenuArt.IconButton(menu, "Quiz Button", "clipboard", new Vector2(0, 1), 96, new Vector2(190, -70));
        return (parent, quiz);
    }

    /// <summary>The spaceship album's rocket at the bottom right, with its new-prize badge.</summary>
    private static ZanthorelButton AlbumButton(Node menu)
    {
        var album = MenuArt.IconButton(menu, "Spaceship Album Button", "rocket", new Vector2(1, 0), 112, new Vector2(-100, 96));
        var badge = new Node("New Prize", album.Node, startActive: false);
        MenuArt.Pinned(badge, new Vector2(0.85f, 0.85f), new Vector2(40, 40));
        var image = badge.Add(new UiImage { Sprite = Zanthorel.Engine.Drawing.Sprite.Icon("glowing-star", 40), PreserveAspect = true, RaycastTarget = false });
        album.Node.Add(new SpaceshipAlbumButtonIconHandler { iconImage = image, SpaceshipAlbumButtonID = "Zanthorel_SpaceshipAlbumButtonNewPrize" });
        return album;
    }

    /// <summary>
    /// The planet at the bottom right springs the pop-up group open above it: the door to the quit
    /// dialog, the way to the planets of the minigames, the books that lead into the exercise list and,
    /// where a gateway can carry a review, the star that asks for a rating.
    /// </summary>
    private static (MainPopUpManager Manager, ZanthorelButton Quit, ZanthorelButton? Rate) PopUps(Node menu)
    {
        var rocket = MenuArt.IconButton(menu, "Pop-up Button", "ringed-planet", new Vector2(1, 0), 96, new Vector2(-232, 88));
        var group = new Node("Pop-up Group", menu);
        MenuArt.Stretched(group);
        var manager = group.Add(new MainPopUpManager());
        var quit = PopUpButton(group, manager, "Quit Button", "art/menu/door", new Vector2(-232, 212));
        var planets = PopUpButton(group, manager, "Planets Button", "milky-way", new Vector2(-112, 208));
        planets.AddClickListener(() => MainMenuManager.instance?.GoToMinigameSelect());
        ListEntry(group, manager);
        var rate = SmsGateway.Address("", "") is null ? null : PopUpButton(group, manager, "Rate Button", "star", new Vector2(-352, 176));
        rate?.AddClickListener(() => MainMenuManager.instance?.OpenRatePanel());
        rocket.AddClickListener(() => manager.OpenPopups(hasTimeOut: true));
        return (manager, quit, rate);
    }

    /// <summary>The way into the exercise list: it closes the group, and once its whoosh has played the list opens.</summary>
    private static void ListEntry(Node group, MainPopUpManager manager)
    {
        var whoosh = Clips.Get("audio/effects/whoosh", optional: true);
        var entry = new CTEPopupButton();
        var button = PopUpButton(group, manager, "Exercise List Button", "books", new Vector2(-356, 64), entry);
        button.clickSound = whoosh;
        entry.CTEButton = button.Node.Add(new CTEButton { _mainMenuItemSelect = whoosh, _levelSelector = Navigator("List Navigator", "CTEPanel") });
    }

    private static ZanthorelButton PopUpButton(Node group, MainPopUpManager manager, string name, string icon, Vector2 spot, MainPopUpButton? entry = null)
    {
        var button = MenuArt.IconButton(group, name, icon, new Vector2(1, 0), 96, spot);
        button.Node.LocalScale = Vector3.Zero;
        button.Interactable = false;
        entry ??= new GamePlanetPopupButton();
        entry.parent = manager;
        entry.button = button;
        manager.buttons.Add(button.Node.Add(entry));
        return button;
    }
}
