using Zanthorel.Engine;

/// <summary>
/// The list's way out to other scenes. A scene that is not in the game yet (its screens are still being
/// made) is not asked for: the button says so with a shake and a soft sound, and the log names it.
/// </summary>
public static class SceneTargets
{
    /// <summary>True when the game has a scene of that name.</summary>
    public static bool Exists(string sceneName) => World.Scenes.Catalog.Find(sceneName) is not null;

    /// <summary>The navigator's main target, through the fading loader.</summary>
    public static void GoToLevel(LevelSelector navigator)
    {
        if (Refuses(navigator.LevelName, navigator.Node))
        {
            return;
        }

        navigator.GoToLevel(true);
    }

    /// <summary>A named scene, through the navigator's fading loader.</summary>
    public static void GoToLevel(LevelSelector navigator, string sceneName)
    {
        if (!Refuses(sceneName, navigator.Node))
        {
            navigator.GoToLevel(sceneName);
        }
    }

    /// <summary>True, with a shake of <paramref name="answering"/> and a log line, when there is no such scene yet.</summary>
    public static bool Refuses(string sceneName, Node? answering)
    {
        if (Exists(sceneName))
        {
            return false;
        }

        Log.Warning($"Exercise list: there is no scene \"{sceneName}\" in the game yet; the button leads nowhere.");
        NotYet(answering);
        return true;
    }

    /// <summary>A button whose way is not there yet shakes its head.</summary>
    public static void NotYet(Node? answering)
    {
        if (answering.IsAlive())
        {
            Zanthorel.Engine.Tweens.NodeTweens.PunchRotation(answering!, new System.Numerics.Vector3(0, 0, 8), 0.4f, 6, 0.5f);
        }
    }
}
