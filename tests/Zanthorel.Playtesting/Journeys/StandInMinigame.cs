using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.UI;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Playtesting.Journeys;

/// <summary>
/// A minigame's first scene where the game has none yet: the dish-washing planet in the planet menu's
/// space, and a home button that leaves for the main menu as a minigame's own exit does. It is put
/// into a run's scenes only when the game lacks a scene of that name.
/// </summary>
public sealed class StandInMinigame : SceneBlueprint
{
    public const string Name = "DishWash";

    public const string HomeButton = "Home Button";

    /// <summary>Adds the stand-in to the run's scenes unless the game has the minigame.</summary>
    public static void AddWhereMissing(HeadlessRun run)
    {
        if (run.Engine.Scenes.Catalog.Find(Name) is null)
        {
            run.Engine.Scenes.Catalog.Add(new SceneAttribute(Name), typeof(StandInMinigame));
        }
    }

    public override void Build(Scene scene)
    {
        var camera = new Node("Main Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = Color.Hex("#1B1650") });
        new Node("Space").Add(new SpriteRenderer { Sprite = Sprites.Get("art/planet_menu/backdrop"), SortingLayer = "Background" });
        new Node("Planet") { LocalScale = new Vector3(1.6f) }.Add(new SpriteRenderer { Sprite = Sprites.Get("art/planet_menu/planet-dishwash"), SortingLayer = "Middle" });
        var canvas = new Node("Canvas");
        canvas.Add(new UiCanvas { Camera = camera });
        var home = new Node(HomeButton, canvas);
        home.Add(new UiRect { Anchor = new Vector2(0, 1), SizeDelta = new Vector2(96, 96), AnchoredPosition = new Vector2(70, -66) });
        home.Add(new UiImage { Sprite = Sprite.Icon("house", 96), PreserveAspect = true });
        home.Add(new ZanthorelButton());
        home.Add(new MinigameSceneLoader());
    }
}
