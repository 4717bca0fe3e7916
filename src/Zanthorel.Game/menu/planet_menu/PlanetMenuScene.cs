using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.UI;

/// <summary>
/// The planet menu: far space with drifting little planets, a smiling sun whose orbits carry a planet
/// for each minigame and scroll sideways, the child's spaceship hovering over the asteroids below,
/// arrows to scroll with and a way back to the main menu.
/// </summary>
[Scene(Name)]
public sealed partial class PlanetMenuScene : SceneBlueprint
{
    public const string Name = "PlanetMenu";

    /// <summary>Where the close button and the end of the play time lead.</summary>
    public const string BackTo = "0_MainMenu";

    public const string WelcomeTerm = "PlanetMenu.Welcome";

    /// <summary>Where the spaceship hovers, and glides back to after a fling.</summary>
    public static readonly Vector3 ShipSpot = new(3.2f, -3.6f, 0);

    public override void Build(Scene scene)
    {
        var camera = new Node("Main Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = MenuArt.Night });
        new Node(nameof(Invoker)).Add(new Invoker());
        new Node("Space").Add(new SpriteRenderer { Sprite = PlanetMenuArt.Picture("backdrop"), SortingLayer = "Background" });
        var far = FarPlanets(camera);
        var system = PlanetSystem(camera, far);
        var ship = Spaceship(system.View);
        var controls = Controls(camera);
        var idle = system.View.Node.Add(new IdleScrollerAnimation { scrollDelay = 6, animationTimeRange = new Vector2(4, 8) });
        var bottom = new Node(nameof(GameSceneBottomPanel)).Add(new GameSceneBottomPanel
        {
            gameSystemScroller = system.View,
            prevButton = controls.Previous,
            nextButton = controls.Next,
            mainCharacterSpaceShip = ship,
            scrollerAnimation = idle,
        });
        new Node(nameof(MinigameManager)).Add(new MinigameManager
        {
            closeButton = controls.Close,
            planetPrefab = Planet,
            minigameDatas = [.. MinigameData.All()],
            levelSelector = new Node("Menu Navigator").Add(new LevelSelector { LevelName = BackTo, CTEScene = "CTEPanel" }),
            gameSystemScroller = system.View,
            gameSceneBottomPanel = bottom,
            scrollerAnimation = idle,
            miniPlanetScrollFollower = system.Follower,
            orbit = PlanetMenuArt.Picture("orbit"),
            orbitPrefab = Orbit,
            priority = TutorialPriority.MainMenu,
            dimTargetTransform = system.View.Node,
        });
        var welcome = new MainCharacterLoadingSound();
        if (Terms.Clip(WelcomeTerm, optional: true) is { } line)
        {
            welcome.sounds.Add(line);
        }

        new Node("Welcome").Add(welcome);
    }

    private static Node Canvas(Camera camera, string name, string layer, int order)
    {
        var canvas = new Node(name);
        canvas.Add(new UiCanvas { Camera = camera, SortingLayer = layer, SortingOrder = order });
        return canvas;
    }
}
