/*
 * Drives each component's callbacks and keeps the flags that record how far it has come. Added
 * registers a component, then ActiveChanged creates and enables it as its node and switch allow
 * and queues it for RunPendingStarts. The four step runners call only components that are on and
 * have started. End disables and ends a component, and the step lists drop it on a later run. A
 * flag changes before its callback runs, so a nested call into this class sees the new state.
 */
namespace Zanthorel.Engine;

/// <summary>
/// Runs components through their life: creation, enable, start, the frame steps, disable and end.
/// Each step list is kept in creation order, so a run repeats exactly.
/// </summary>
internal sealed class Lifecycle(Engine engine)
{
    /// <summary>
    /// Components that have been enabled but not started. One that is switched off before its start
    /// stays here and waits until it is on again.
    /// </summary>
    private readonly List<Component> pendingStart = [];

    /// <summary>How many start steps have run in this run, so a measurement can tell when a scene has settled.</summary>
    public long StartsRun { get; private set; }
    private readonly StepList fixedStep = new(nameof(Component.OnFixedStep));
    private readonly StepList frame = new(nameof(Component.OnFrame));
    private readonly StepList lateFrame = new(nameof(Component.OnLateFrame));
    private readonly StepList endOfFrame = new(nameof(Component.OnEndOfFrame));
    private int nextOrder;

    public void Added(Component component)
    {
        component.Order = nextOrder++;
        engine.Registry.AddComponent(component);
        fixedStep.Consider(component);
        frame.Consider(component);
        lateFrame.Consider(component);
        endOfFrame.Consider(component);
        // Comes last because creation and enable can run inside this call, and by then the
        // component has its order, registry entry and step lists.
        ActiveChanged(component);
    }

    /// <summary>Brings a component's state in line with its switch and its node.</summary>
    public void ActiveChanged(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        var nodeActive = component.Node.ActiveInHierarchy;
        if (nodeActive && !component.Created)
        {
            component.Created = true;
            engine.Guard(component.OnCreate, component, "creation");
            // OnCreate may destroy the component or switch its node off. The nodeActive read above
            // is then stale, and going on would enable a component on an inactive node.
            if (component.IsDestroyed || !component.Node.ActiveInHierarchy)
            {
                return;
            }
        }

        // Enabled is read after OnCreate, so a component that switches itself off there is not
        // enabled here.
        var shouldBeEnabled = component.Enabled && nodeActive && component.Created;
        if (shouldBeEnabled && !component.IsEnabledNow)
        {
            component.IsEnabledNow = true;
            engine.Guard(component.OnEnable, component, "enable");
            // A component turned on, off and on again before its first start is already queued,
            // and must not be queued twice.
            if (!component.Started && !pendingStart.Contains(component))
            {
                pendingStart.Add(component);
            }
        }
        else if (!shouldBeEnabled && component.IsEnabledNow)
        {
            component.IsEnabledNow = false;
            engine.Guard(component.OnDisable, component, "disable");
        }

        // Only an inactive node stops the routines here; a component whose own switch is off on an
        // active node keeps them.
        if (!nodeActive)
        {
            engine.Routines.StopAll(component);
        }
    }

    /// <summary>Runs the start step of every component that is on and has not started yet.</summary>
    public void RunPendingStarts()
    {
        // Count is read on each pass, so a component enabled by another's OnStart starts in this
        // same call: with two waiting, a third added by the first is reached at index 2.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var component = pendingStart[i];
            if (component.Started || component.IsDestroyed)
            {
                continue;
            }

            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            component.Started = true;
            StartsRun++;
            engine.Guard(component.OnStart, component, "start");
        }

        // Removal waits for the end of the loop so that indices do not shift. Components skipped
        // for being off stay queued.
        pendingStart.RemoveAll(c => c.Started || c.IsDestroyed);
    }

    public void FixedStep() => fixedStep.Run(engine, static c => c.OnFixedStep());

    public void Frame() => frame.Run(engine, static c => c.OnFrame());

    public void LateFrame() => lateFrame.Run(engine, static c => c.OnLateFrame());

    public void EndOfFrame() => endOfFrame.Run(engine, static c => c.OnEndOfFrame());

    /// <summary>Ends a component for good: disable, then end, then it leaves every list.</summary>
    public void End(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (component.IsEnabledNow)
        {
            component.IsEnabledNow = false;
            engine.Guard(component.OnDisable, component, "disable");
        }

        engine.Routines.StopAll(component);
        // Set before OnEnd, so a call to End from there returns at once. OnDisable above still saw
        // a component not marked as destroyed.
        component.IsDestroyed = true;
        // A component whose node was never active had no OnCreate, so it gets no OnEnd either.
        if (component.Created)
        {
            engine.Guard(component.OnEnd, component, "end");
        }

        engine.Registry.RemoveComponent(component);
    }

    public void Quit()
    {
        // Components that are off or not yet started are told too, as long as they were created.
        foreach (var component in engine.Registry.ComponentsInOrder())
        {
            if (component.Created)
            {
                engine.Guard(component.OnQuit, component, "quit");
            }
        }
    }

    /// <summary>The components whose type overrides one step, so the others cost nothing a frame.</summary>
    private sealed class StepList(string method)
    {
        /// <summary>
        /// Static, so shared by the step lists, which is why the key holds the method name beside
        /// the type and access is locked.
        /// </summary>
        private static readonly Dictionary<(Type, string), bool> OverrideCache = [];
        private readonly List<Component> members = [];

        public void Consider(Component component)
        {
            if (Overrides(component.GetType()))
            {
                members.Add(component);
            }
        }

        public void Run(Engine engine, Action<Component> step)
        {
            // The count is fixed up front, so a component added by a step waits for the next run.
            var count = members.Count;
            var anyGone = false;
            for (var i = 0; i < count; i++)
            {
                var component = members[i];
                if (component.IsDestroyed)
                {
                    anyGone = true;
                    continue;
                }

                if (component.IsActiveAndEnabled && component.Started)
                {
                    engine.Guard(step, component, method);
                }
            }

            // Entries are removed only after the loop, as End can be called from within a step
            // while the indices are in use.
            if (anyGone)
            {
                members.RemoveAll(static c => c.IsDestroyed);
            }
        }

        private bool Overrides(Type type)
        {
            lock (OverrideCache)
            {
                if (!OverrideCache.TryGetValue((type, method), out var result))
                {
                    var info = type.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public);
                    // The lookup finds the most derived version. If a base class between Component
                    // and this type overrides the step, DeclaringType is that class and the answer
                    // is true; with no override it is Component and the answer is false.
                    result = info is not null && info.DeclaringType != typeof(Component);
                    OverrideCache[(type, method)] = result;
                }

                return result;
            }
        }
    }
}
