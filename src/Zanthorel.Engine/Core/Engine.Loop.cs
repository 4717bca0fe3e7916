using Zanthorel.Engine.Routines;

namespace Zanthorel.Engine;

public sealed partial class Engine
{
    /// <summary>The most fixed steps one frame may run, so a slow frame does not snowball.</summary>
    private const int MaxFixedStepsPerFrame = 5;

    private readonly List<(Node Node, double At)> delayedDestroys = [];
    private readonly List<Node> destroyAtFrameEnd = [];

    /// <summary>Raised at the end of every frame, after drawing; hosts hook their own checks here.</summary>
    public event Action? FrameEnded;

    /// <summary>Loads the first scene: the one marked as bootstrap, or the one named.</summary>
    public void Boot(string? sceneName = null)
    {
        MakeCurrent();
        var name = sceneName ?? Scenes.Catalog.BootstrapName;
        if (name is null)
        {
            Log.Error("No scene is marked as the bootstrap scene.");
            return;
        }

        // The first scene looks its texts up at once: the term files are read meanwhile.
        Localization.ReadAhead();
        Scenes.Load(name);
    }

    /// <summary>
    /// Runs one frame: input, start steps, fixed steps, frame steps and routines, tweens, late steps,
    /// scene loads, sound, interface layout, drawing (when <paramref name="draw"/>), end of frame, and
    /// destruction. The layout also settles before the pointers are delivered, so they meet what was drawn.
    /// </summary>
    public void RunFrame(bool draw = true)
    {
        MakeCurrent();
        Clock.Advance(Platform.Now);
        Input.BeginFrame(Platform.TakeInput());
        BeginServicesFrame();
        Lifecycle.RunPendingStarts();
        Ui.Settle();
        Input.Dispatch();
        RunFixedSteps();
        Lifecycle.RunPendingStarts();
        Lifecycle.Frame();
        Routines.Resume(WaitState.Frame);
        UpdateServices();
        Lifecycle.LateFrame();
        Scenes.Process();
        DestroyDue();
        Ui.Settle();
        if (draw)
        {
            Draw();
        }

        Routines.Resume(WaitState.EndOfFrame);
        Lifecycle.EndOfFrame();
        DestroyQueued();
        Registry.Compact();
        EndServicesFrame();
        FrameEnded?.Invoke();
    }

    /// <summary>Ends the run: the quit step of every component, then every service closes.</summary>
    public void Shutdown()
    {
        MakeCurrent();
        Lifecycle.Quit();
        CloseServices();
    }

    /// <summary>Destroys a node at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(Node node, double delay = 0)
    {
        if (node.IsDestroyed)
        {
            return;
        }

        if (delay > 0)
        {
            delayedDestroys.Add((node, Clock.Elapsed + delay));
            return;
        }

        if (node.IsBeingDestroyed)
        {
            return;
        }

        MarkBeingDestroyed(node);
        destroyAtFrameEnd.Add(node);
    }

    /// <summary>Destroys a component at the end of this frame.</summary>
    public void Destroy(Component component)
    {
        if (component.IsDestroyed || pendingComponentEnds.Contains(component))
        {
            return;
        }

        component.DestroyRequested();
        pendingComponentEnds.Add(component);
    }

    /// <summary>Destroys a node and everything under it at once.</summary>
    public void DestroyNow(Node node)
    {
        if (node.IsDestroyed)
        {
            return;
        }

        MarkBeingDestroyed(node);
        foreach (var each in node.SelfAndDescendants().ToArray())
        {
            foreach (var component in each.Components.ToArray())
            {
                Lifecycle.End(component);
            }
        }

        if (node.Parent is not null)
        {
            node.Parent.RemoveChild(node);
        }
        else if (node.Root.Scene is { } scene)
        {
            scene.RemoveRoot(node);
        }

        foreach (var each in node.SelfAndDescendants().ToArray())
        {
            each.IsDestroyed = true;
            Registry.RemoveNode(each);
        }
    }

    private readonly List<Component> pendingComponentEnds = [];

    private static void MarkBeingDestroyed(Node node)
    {
        foreach (var each in node.SelfAndDescendants())
        {
            each.IsBeingDestroyed = true;
            foreach (var component in each.Components)
            {
                component.DestroyRequested();
            }
        }
    }

    private void RunFixedSteps()
    {
        Clock.FixedAccumulator += Clock.Delta;
        var steps = 0;
        while (Clock.FixedAccumulator >= Clock.FixedDelta && steps < MaxFixedStepsPerFrame)
        {
            Clock.FixedAccumulator -= Clock.FixedDelta;
            steps++;
            Lifecycle.FixedStep();
            FixedStepServices();
            Routines.Resume(WaitState.FixedStep);
        }

        if (steps == MaxFixedStepsPerFrame)
        {
            Clock.FixedAccumulator = 0;
        }
    }

    private void DestroyDue()
    {
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (node, at) = delayedDestroys[i];
            if (node.IsDestroyed)
            {
                delayedDestroys.RemoveAt(i);
            }
            else if (Clock.Elapsed >= at)
            {
                delayedDestroys.RemoveAt(i);
                Destroy(node);
            }
        }
    }

    private void DestroyQueued()
    {
        if (pendingComponentEnds.Count > 0)
        {
            var components = pendingComponentEnds.ToArray();
            pendingComponentEnds.Clear();
            foreach (var component in components)
            {
                Lifecycle.End(component);
                component.Node.RemoveComponent(component);
            }
        }

        if (destroyAtFrameEnd.Count == 0)
        {
            return;
        }

        var nodes = destroyAtFrameEnd.ToArray();
        destroyAtFrameEnd.Clear();
        foreach (var node in nodes)
        {
            DestroyNow(node);
        }
    }
}
