using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Workbench.Content.Films;

/// <summary>The empty stage a film is built on: only its camera, which the film's script sets up.</summary>
[Scene(Name)]
internal sealed class FilmStageScene : SceneBlueprint
{
    public const string Name = "FilmStage";

    public override void Build(Scene scene)
    {
        var camera = new Node("Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera());
    }
}
