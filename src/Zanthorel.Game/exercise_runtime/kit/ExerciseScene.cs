using System.Reflection;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Game.Kit;

/// <summary>
/// The scene of one exercise, named by its game id in its <see cref="SceneAttribute"/>. It describes
/// its picture on a <see cref="Stage"/>: the place, the things that stand in it, the answer panel and
/// the game manager that plays the rounds there. Rules belong to the manager, never to the scene.
/// </summary>
public abstract class ExerciseScene : SceneBlueprint
{
    public sealed override void Build(Scene scene)
    {
        var id = GetType().GetCustomAttribute<SceneAttribute>()?.Name ?? scene.Name;
        Build(new Stage(id));
    }

    /// <summary>Puts the exercise's place, its things and its manager on the stage.</summary>
    protected abstract void Build(Stage stage);
}
