using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;

/// <summary>How the reaction characters follow the running exercise between the list's scene and the exercise's.</summary>
internal static class ExerciseSceneFollower
{
    /// <summary>The list's scenes carry "cte" in their names; an exercise's is its game id.</summary>
    public static bool IsListScene(Scene scene) => scene.Name.ToLowerInvariant().Contains("cte", StringComparison.Ordinal);

    /// <summary>Moves a root object into every loaded scene <paramref name="pick"/> chooses, the persistent one never.</summary>
    public static void MoveInto(Node root, Func<Scene, bool> pick)
    {
        foreach (var scene in World.Scenes.Loaded.ToArray())
        {
            if (scene.IsValid && scene.Name != SceneSystem.PersistentSceneName && pick(scene))
            {
                World.Scenes.MoveToScene(root, scene);
            }
        }
    }

    /// <summary>The list scenes loaded now.</summary>
    public static List<Scene> ListScenes() => [.. World.Scenes.Loaded.Where(scene => scene.IsValid && scene.Name != SceneSystem.PersistentSceneName && IsListScene(scene))];
}
