using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Game.App;

/// <summary>The first scene of the program: the persistent-object registry, before any service registers with it, and the main camera.</summary>
[Scene("Bootstrap", IsBootstrap = true)]
public sealed class BootstrapScene : SceneBlueprint
{
    public override void Build(Scene scene)
    {
        new Node(nameof(DontDestroyOnLoadManager)).Add<DontDestroyOnLoadManager>();
        var camera = new Node("Main Camera") { Tag = Camera.MainTag };
        camera.Add<Camera>(c => c.Background = Color.Hex("#1B1650"));
    }
}
