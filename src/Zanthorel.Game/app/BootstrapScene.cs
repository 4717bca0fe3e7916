using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Game.App;

/// <summary>The first scene of the program: for now only the main camera over the night sky.</summary>
[Scene("Bootstrap", IsBootstrap = true)]
public sealed class BootstrapScene : SceneBlueprint
{
    public override void Build(Scene scene)
    {
        var camera = new Node("Main Camera") { Tag = Camera.MainTag };
        camera.Add<Camera>(c => c.Background = Color.Hex("#1B1650"));
    }
}
