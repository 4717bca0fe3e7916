using System.Reflection;
using Zanthorel.Engine.Resources;

namespace Zanthorel.Engine.Animation;

/// <summary>Something the run moves on once a frame: clip players, state machines, timelines and puppets.</summary>
internal interface IAnimated
{
    /// <summary>Moves on by this frame's time: scaled, or unscaled for those that ignore the game's speed.</summary>
    void Advance(float delta, float unscaledDelta);
}

/// <summary>
/// The run's animation: moves every playing clip, state machine, timeline and puppet once a frame,
/// after the frame steps, routines and tweens and before the late steps, in the order they were switched
/// on; reads clip files and skeleton files through the run's resources.
/// </summary>
public sealed class AnimationSystem
{
    private readonly Engine engine;
    private readonly List<IAnimated?> animated = [];
    private readonly Dictionary<(Type Type, string Name), MethodInfo?> handlers = [];
    private readonly HashSet<string> unheard = new(StringComparer.Ordinal);
    private bool compactDue;

    internal AnimationSystem(Engine engine)
    {
        this.engine = engine;
        engine.Resources.RegisterLoader<ClipSet>([".json"], file => ClipJson.Read(file.ReadAllText(), file.Path));
        engine.Resources.RegisterLoader<SkeletonData>([".json"], file => SkeletonJson.Read(file.ReadAllText(), file.Path));
    }

    /// <summary>The clips (and state machine, when it has one) of a clip file such as "animation/balloon".</summary>
    public ClipSet? LoadClips(string path, bool optional = false) => engine.Resources.Load<ClipSet>(path, optional);

    /// <summary>The skeleton of a skeleton file such as "art/character/character".</summary>
    public SkeletonData? LoadSkeleton(string path, bool optional = false) => engine.Resources.Load<SkeletonData>(path, optional);

    internal void Add(IAnimated item)
    {
        if (!animated.Contains(item))
        {
            animated.Add(item);
        }
    }

    internal void Remove(IAnimated item)
    {
        var index = animated.IndexOf(item);
        if (index >= 0)
        {
            // Emptied, not removed, so a player switched off while the list is being run does not shift it.
            animated[index] = null;
            compactDue = true;
        }
    }

    internal void Update()
    {
        var clock = engine.Clock;
        var count = animated.Count;
        for (var i = 0; i < count; i++)
        {
            if (animated[i] is not { } item)
            {
                continue;
            }

            try
            {
                item.Advance(clock.Delta, clock.UnscaledDelta);
            }
            catch (Exception exception)
            {
                engine.Caught(exception, item, "animation");
            }
        }

        if (compactDue)
        {
            animated.RemoveAll(static item => item is null);
            compactDue = false;
        }
    }

    /// <summary>Calls a clip event: its own handler, or the method of its name on each component of <paramref name="node"/>.</summary>
    internal void Dispatch(Node node, ClipEvent clipEvent)
    {
        if (clipEvent.Handler is { } handler)
        {
            engine.Guard(() => handler(clipEvent), node, $"clip event \"{clipEvent.Function}\"");
            return;
        }

        var heard = false;
        foreach (var component in node.Components.ToArray())
        {
            if (component.IsDestroyed || HandlerOf(component.GetType(), clipEvent.Function) is not { } method)
            {
                continue;
            }

            heard = true;
            var arguments = Arguments(method, clipEvent);
            engine.Guard(() => method.Invoke(component, arguments), component, $"clip event \"{clipEvent.Function}\"");
        }

        if (!heard && unheard.Add($"{node.Name}|{clipEvent.Function}"))
        {
            Log.Warning($"Clip event \"{clipEvent.Function}\" on \"{node.Name}\" has no method to call.");
        }
    }

    private MethodInfo? HandlerOf(Type type, string name)
    {
        if (!handlers.TryGetValue((type, name), out var method))
        {
            method = FindHandler(type, name);
            handlers[(type, name)] = method;
        }

        return method;
    }

    private static MethodInfo? FindHandler(Type type, string name)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (method.Name == name && TakesEventArgument(method))
                {
                    return method;
                }
            }
        }

        return null;
    }

    private static bool TakesEventArgument(MethodInfo method)
    {
        var parameters = method.GetParameters();
        return parameters.Length == 0
            || (parameters.Length == 1 && parameters[0].ParameterType is var p
                && (p == typeof(ClipEvent) || p == typeof(string) || p == typeof(float) || p == typeof(int)));
    }

    private static object?[] Arguments(MethodInfo method, ClipEvent clipEvent)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
        {
            return [];
        }

        var type = parameters[0].ParameterType;
        return type == typeof(ClipEvent) ? [clipEvent]
            : type == typeof(string) ? [clipEvent.Text]
            : type == typeof(float) ? [clipEvent.Number]
            : [(int)MathF.Round(clipEvent.Number)];
    }
}

/// <summary>Shortcuts to the current run's animation files.</summary>
public static class Animations
{
    /// <summary>The clips (and state machine) of a clip file such as "animation/balloon", or none.</summary>
    public static ClipSet? LoadClips(string path, bool optional = false) => Engine.Current.Animation.LoadClips(path, optional);

    /// <summary>The skeleton of a skeleton file such as "art/character/character", or none.</summary>
    public static SkeletonData? LoadSkeleton(string path, bool optional = false) => Engine.Current.Animation.LoadSkeleton(path, optional);
}
