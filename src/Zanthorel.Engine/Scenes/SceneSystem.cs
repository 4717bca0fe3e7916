namespace Zanthorel.Engine.Scenes;

/// <summary>Loads, activates and unloads scenes, and keeps the scene that lives across loads.</summary>
public sealed class SceneSystem
{
    /// <summary>Name of the scene that holds the objects kept across loads.</summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    /// <summary>How far an asynchronous load moves in one frame.</summary>
    private const float ProgressPerFrame = 0.3f;

    private readonly Engine engine;
    private readonly List<Scene> loaded = [];
    private readonly List<PendingLoad> loads = [];
    private readonly List<SceneOperation> unloads = [];
    private Scene? building;
    private Scene? persistent;
    private int nextHandle = 1;

    internal SceneSystem(Engine engine, SceneCatalog catalog)
    {
        this.engine = engine;
        Catalog = catalog;
        Active = NewScene("Untitled", -1);
        Active.IsBuilt = true;
    }

    public SceneCatalog Catalog { get; }

    /// <summary>The scene that receives new root objects and whose lighting and camera lead.</summary>
    public Scene Active { get; private set; }

    /// <summary>Scenes that are loaded or held in loading, in load order, the persistent scene last.</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>After a scene's objects were made and switched on, before their start steps.</summary>
    public event Action<Scene, LoadMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>(previous, next) whenever the active scene changes.</summary>
    public event Action<Scene, Scene>? ActiveSceneChanged;

    public Scene? GetByName(string name) => loaded.FirstOrDefault(s => s.Name == name && s.IsValid);

    /// <summary>Makes a scene the active one; false for one that is not loaded.</summary>
    public bool SetActive(Scene scene)
    {
        if (!scene.IsLoaded || scene == Active)
        {
            return scene == Active && scene.IsLoaded;
        }

        var previous = Active;
        Active = scene;
        ActiveSceneChanged?.Invoke(previous, scene);
        return true;
    }

    /// <summary>Loads a scene by name at the end of this frame's steps.</summary>
    public SceneOperation Load(string name, LoadMode mode = LoadMode.Single) => Begin(name, mode, immediate: true);

    /// <summary>Loads a scene over several frames; hold it with <see cref="SceneOperation.AllowActivation"/>.</summary>
    public SceneOperation LoadAsync(string name, LoadMode mode = LoadMode.Single) => Begin(name, mode, immediate: false);

    public SceneOperation LoadAsync(int buildIndex, LoadMode mode = LoadMode.Single)
    {
        var entry = Catalog.FindByIndex(buildIndex);
        return entry is null ? Unknown($"#{buildIndex}") : LoadAsync(entry.Name, mode);
    }

    public SceneOperation Load(int buildIndex, LoadMode mode = LoadMode.Single)
    {
        var entry = Catalog.FindByIndex(buildIndex);
        return entry is null ? Unknown($"#{buildIndex}") : Load(entry.Name, mode);
    }

    /// <summary>Unloads a scene on a later frame; its objects end then.</summary>
    public SceneOperation UnloadAsync(Scene scene)
    {
        var operation = new SceneOperation(scene, LoadMode.Additive, isUnload: true);
        if (!scene.IsValid || scene == persistent)
        {
            Log.Warning($"Scene {scene} cannot be unloaded.");
            operation.Finish();
            return operation;
        }

        unloads.Add(operation);
        return operation;
    }

    /// <summary>Moves a root object to the scene that is kept across loads.</summary>
    public void KeepAcrossLoads(Node node)
    {
        var root = node.Root;
        MoveToScene(root, Persistent);
    }

    /// <summary>The scene of the objects kept across loads; made when first asked for.</summary>
    public Scene Persistent
    {
        get
        {
            if (persistent is null)
            {
                persistent = NewScene(PersistentSceneName, -1);
                persistent.IsBuilt = true;
            }

            return persistent;
        }
    }

    /// <summary>Moves a root object, with its routines still running, into another scene.</summary>
    public void MoveToScene(Node root, Scene target)
    {
        if (root.Parent is not null)
        {
            throw new InvalidOperationException($"Only root objects move between scenes; \"{root.Name}\" has a parent.");
        }

        if (!target.IsValid)
        {
            Log.Warning($"{root} cannot move into {target}: it is not loaded.");
            return;
        }

        root.Scene.RemoveRoot(root);
        target.AddRoot(root);
        root.RefreshActive();
    }

    /// <summary>Where a new root object goes: the scene being built, the one it came from, or the active one.</summary>
    internal void AdoptRoot(Node node, Scene? previous)
    {
        var target = building ?? (previous is { IsValid: true } ? previous : Active);
        target.AddRoot(node);
    }

    /// <summary>Moves loads and unloads on by one frame.</summary>
    internal void Process()
    {
        foreach (var unload in unloads.ToArray())
        {
            unloads.Remove(unload);
            Unload(unload.Scene!, pickNextActive: true);
            unload.Finish();
        }

        foreach (var load in loads.ToArray())
        {
            if (!load.Immediate && load.Operation.Progress < 0.9f)
            {
                load.Operation.Progress = Math.Min(0.9f, load.Operation.Progress + ProgressPerFrame);
                continue;
            }

            if (!load.Operation.AllowActivation)
            {
                continue;
            }

            loads.Remove(load);
            Activate(load);
        }
    }

    private SceneOperation Begin(string name, LoadMode mode, bool immediate)
    {
        var entry = Catalog.Find(name);
        if (entry is null)
        {
            return Unknown(name);
        }

        var scene = NewScene(entry.Name, entry.BuildIndex);
        var operation = new SceneOperation(scene, mode, isUnload: false);
        loads.Add(new PendingLoad(entry, scene, operation, immediate));
        return operation;
    }

    private SceneOperation Unknown(string name)
    {
        Log.Error($"There is no scene \"{name}\".");
        var operation = new SceneOperation(null, LoadMode.Additive, isUnload: false);
        operation.Finish();
        return operation;
    }

    private void Activate(PendingLoad load)
    {
        if (load.Operation.Mode == LoadMode.Single)
        {
            // Objects made while the old scenes end already belong to the new one.
            building = load.Scene;
            foreach (var other in loaded.ToArray())
            {
                if (other != persistent && other != load.Scene && !IsHeld(other))
                {
                    Unload(other, pickNextActive: false);
                }
            }
        }

        Build(load);
        if (load.Operation.Mode == LoadMode.Single || !Active.IsValid)
        {
            SetActive(load.Scene);
        }

        SceneLoaded?.Invoke(load.Scene, load.Operation.Mode);
        load.Operation.Finish();
    }

    private void Build(PendingLoad load)
    {
        var blueprint = (SceneBlueprint)Activator.CreateInstance(load.Entry.Blueprint)!;
        building = load.Scene;
        try
        {
            blueprint.Build(load.Scene);
        }
        catch (Exception exception)
        {
            engine.Caught(exception, blueprint, $"building scene \"{load.Scene.Name}\"");
        }
        finally
        {
            building = null;
        }

        load.Scene.IsBuilt = true;
        foreach (var root in load.Scene.Roots.ToArray())
        {
            root.RefreshActive();
        }
    }

    private bool IsHeld(Scene scene) => loads.Any(l => l.Scene == scene);

    private void Unload(Scene scene, bool pickNextActive)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            engine.DestroyNow(root);
        }

        scene.IsValid = false;
        loaded.Remove(scene);
        SceneUnloaded?.Invoke(scene);
        if (scene == Active && pickNextActive)
        {
            var next = loaded.FirstOrDefault(s => s.IsLoaded && s != persistent) ?? NewEmptyActive();
            var previous = Active;
            Active = next;
            ActiveSceneChanged?.Invoke(previous, next);
        }
    }

    private Scene NewEmptyActive()
    {
        var scene = NewScene("Untitled", -1);
        scene.IsBuilt = true;
        return scene;
    }

    private Scene NewScene(string name, int buildIndex)
    {
        var scene = new Scene(name, buildIndex, nextHandle++);
        loaded.Add(scene);
        if (persistent is not null)
        {
            loaded.Remove(persistent);
            loaded.Add(persistent);
        }

        return scene;
    }

    private sealed record PendingLoad(SceneCatalog.Entry Entry, Scene Scene, SceneOperation Operation, bool Immediate);
}
