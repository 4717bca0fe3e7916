using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;

/// <summary>
/// Keeps the scene of persistent objects clean: whenever the main menu or the exercise list becomes
/// the active scene, every persistent root object that is neither registered by name nor protected by
/// a name fragment is destroyed.
/// </summary>
public sealed class DontDestroyOnLoadManager : SingletonDontDestroyOnLoad<DontDestroyOnLoadManager>
{
    private static readonly RunLocal<List<string>> RegisteredNames = new(static () => []);
    private bool listening;

    public string mainSceneName = "0_MainMenu";

    public string gameSelectScreenName = "CTEPanel";

    /// <summary>A root whose lower-case name holds one of these is never pruned.</summary>
    public List<string> exceptionNames = ["bundle", "sceneloader"];

    /// <summary>Names of the objects that live for the whole run, in order of registration.</summary>
    public static List<string> GameObjectsName => RegisteredNames.Value;

    public void AddGameObject(string name) => GameObjectsName.Add(name);

    public void RemoveGameObject(string name) => GameObjectsName.Remove(name);

    /// <summary>Every root object that survives scene loads.</summary>
    public Node[] GetAllRootsOfDontDestroyOnLoad() => [.. Node.Scene.Roots];

    /// <summary>Prunes the persistent scene when <paramref name="next"/> is the main menu or the exercise list.</summary>
    public void ActiveSceneChanged(Scene previous, Scene next)
    {
        if (!this.IsAlive() || (next.Name != mainSceneName && next.Name != gameSelectScreenName))
        {
            return;
        }

        foreach (var root in Node.Scene.Roots.ToArray())
        {
            if (!GameObjectsName.Contains(root.Name) && !IsProtected(root.Name))
            {
                World.Destroy(root);
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance?.AddGameObject(Node.Name);
    }

    protected override void OnStart()
    {
        if (instance == this)
        {
            World.Scenes.ActiveSceneChanged += ActiveSceneChanged;
            listening = true;
        }
    }

    protected override void OnEnd()
    {
        if (listening)
        {
            World.Scenes.ActiveSceneChanged -= ActiveSceneChanged;
        }

        base.OnEnd();
    }

    private bool IsProtected(string name)
    {
        var lower = name.ToLowerInvariant();
        return exceptionNames.Exists(fragment => lower.Contains(fragment, StringComparison.Ordinal));
    }
}
