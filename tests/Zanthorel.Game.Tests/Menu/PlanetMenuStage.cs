using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Platform;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Journeys;

namespace Zanthorel.Game.Tests.Menu;

/// <summary>
/// The planet menu loaded headless with the packed content, strict about errors, touched by pointer;
/// the minigames it offers can be set.
/// </summary>
internal sealed class PlanetMenuStage : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zanthorel-planets-").FullName;

    public PlanetMenuStage(string[]? minigames = null, string scene = PlanetMenuScene.Name, Action? prepare = null)
    {
        if (minigames is not null)
        {
            File.WriteAllText(Path.Combine(folder, "settings.json"), System.Text.Json.JsonSerializer.Serialize(new { minigameSetting = minigames }));
        }

        Run = new HeadlessRun(new RunOptions { Seed = 9, DataFolder = folder });
        Run.Engine.MakeCurrent();
        prepare?.Invoke();
        Run.Load(scene);
        Run.Step(3);
    }

    public HeadlessRun Run { get; }

    public MinigameManager Menu => World.Find<MinigameManager>()!;

    public string Active => World.Scenes.Active.Name;

    public ZanthorelButton Planet(string name) => Menu.miniGameButtons.Single(button => button.Node.Name == name);

    public void Press(Node node) => Push(node, PointerPhase.Began);

    public void Release(Node node) => Push(node, PointerPhase.Ended);

    /// <summary>A press and a release where the node shows, and the steps until an app button's click has come.</summary>
    public void Tap(Node node)
    {
        Press(node);
        Run.Step();
        Release(node);
        Run.StepSeconds(0.6);
    }

    public void Dispose()
    {
        Run.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private void Push(Node node, PointerPhase phase)
    {
        var screen = Camera.Main!.WorldToScreen(node.Position);
        Run.Platform.PushPointer(InputSystem.PrimaryPointerId, phase, Run.Engine.Drawing.Frame.ScreenToSurface(screen));
        Run.Step();
    }
}
