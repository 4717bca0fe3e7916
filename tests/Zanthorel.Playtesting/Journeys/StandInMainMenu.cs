using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Playtesting.Journeys;

/// <summary>
/// Where start-up ends while the game has no main menu of its own: the night sky with the sleep panel.
/// It is put into a run's scenes only when the game lacks a scene of that name.
/// </summary>
public sealed class StandInMainMenu : SceneBlueprint
{
    public const string Name = "0_MainMenu";

    /// <summary>Adds the stand-in to the run's scenes unless the game has its own main menu.</summary>
    public static void AddWhereMissing(HeadlessRun run)
    {
        if (run.Engine.Scenes.Catalog.Find(Name) is null)
        {
            run.Engine.Scenes.Catalog.Add(new SceneAttribute(Name), typeof(StandInMainMenu));
        }
    }

    public override void Build(Scene scene)
    {
        new Node("Main Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = Color.Hex("#1B1650") });
        new Node("Sky").Add(new SpriteRenderer { Sprite = Sprites.Get("art/welcome/sky"), SortingLayer = "Background" });
        AppSleepPanelLook.Template.Instantiate();
    }
}
