using System.Numerics;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.UI;

/// <summary>
/// The main menu: deep space over a violet planet with faces that blink and sleep, planets flying by
/// on their orbit, the main character waiting for its spaceship, the play button, the parent
/// and questionnaire buttons, the pop-up group, the parental check, the rating prompt and the quit
/// dialog, and the sleep panel for when the play time is over, all under the menu's controller.
/// </summary>
[Scene(Name, BuildIndex = 0)]
public sealed partial class MainMenuScene : SceneBlueprint
{
    public const string Name = "0_MainMenu";

    public override void Build(Scene scene)
    {
        // Read on other threads while the scene is built: its pictures and the spaceship catalogue.
        MenuArt.ReadAhead();
        SpaceshipData.ReadAhead();
        var camera = new Node("Main Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = MenuArt.Night });
        new Node(nameof(Invoker)).Add(new Invoker());
        new Node(nameof(ScreenOverlayManager)).Add(new ScreenOverlayManager());
        var chooser = Chooser(camera);
        Sky();
        var planets = Planets();
        var character = Spaceship();
        var canvas = Canvas(camera, "Menu Canvas", "UI", 0);
        var menu = new Node("Menu", canvas);
        MenuArt.Stretched(menu);
        var group = menu.Add(new UiGroup());
        var play = PlayButton(menu);
        var (parent, quiz) = ParentButtons(menu);
        var popUps = PopUps(menu);
        var album = AlbumButton(menu);
        Tour(chooser, new TourTargets(play, parent, quiz, album));
        MinigameSelectionPanel.Empty(menu);
        var overlays = Canvas(camera, "Overlay Canvas", "HUD", 10);
        var account = ParentalCheck(overlays);
        var counter = StarCounter(camera);
        ChargePanel(camera, counter);
        Rating(overlays, popUps.Rate);
        QuitDialog(popUps.Quit);
        SleepPanel(camera);
        SpaceshipAlbumPanel.Build(camera, album);
        new Node(nameof(MainMenuManager)).Add(new MainMenuManager
        {
            parentPanelButton = parent,
            quizButton = quiz,
            mainPlayButton = play,
            spaceshipAlbumButton = album,
            openCusomizationPanelWithClickOnCharacter = character,
            popUpManager = popUps.Manager,
            levelSelector = Navigator("Menu Navigator", "PlanetMenu"),
            mainMenuCanvasGroup = group,
            userStarCollectedUI = counter,
        });
        account.levelSelector = Navigator("Parent Navigator", "ParentPanel");
        _ = planets;
    }

    private static Node Canvas(Camera camera, string name, string layer, int order)
    {
        var canvas = new Node(name);
        canvas.Add(new UiCanvas { Camera = camera, SortingLayer = layer, SortingOrder = order });
        return canvas;
    }

    private static LevelSelector Navigator(string name, string target) =>
        new Node(name).Add(new LevelSelector { LevelName = target, CTEScene = "CTEPanel" });
}
