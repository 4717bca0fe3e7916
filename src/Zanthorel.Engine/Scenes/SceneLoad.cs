namespace Zanthorel.Engine.Scenes;

/// <summary>How a loaded scene sits beside the others.</summary>
public enum LoadMode
{
    /// <summary>Replaces every loaded scene but the persistent one.</summary>
    Single,

    /// <summary>Adds the scene to those loaded.</summary>
    Additive,
}

/// <summary>A scene load or unload in progress. Yield it in a routine to wait for it.</summary>
public sealed class SceneOperation : Routines.IRequest
{
    private Action<SceneOperation>? completed;

    internal SceneOperation(Scene? scene, LoadMode mode, bool isUnload)
    {
        Scene = scene;
        Mode = mode;
        IsUnload = isUnload;
    }

    /// <summary>The scene being loaded or unloaded; none for a scene that does not exist.</summary>
    public Scene? Scene { get; }

    public LoadMode Mode { get; }

    public bool IsUnload { get; }

    /// <summary>From 0 to 1. A load whose activation is held stops at 0.9.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>False holds the load at 0.9 until it is set; the scene is listed meanwhile and accepts objects.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>Runs when the operation is done (at once when it already is).</summary>
    public event Action<SceneOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
                return;
            }

            completed += value;
        }

        remove => completed -= value;
    }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }
}
