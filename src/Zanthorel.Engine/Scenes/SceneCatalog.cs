/*
 * Discover scans assemblies for concrete blueprint classes that carry a scene attribute and hands
 * each to Add, which files it under its name. Scene loads then look up an entry by name or build
 * index. The entry carries the blueprint type, which is instantiated only when the scene is built.
 */
using System.Reflection;

namespace Zanthorel.Engine.Scenes;

/// <summary>The scenes a run can load, found by their attribute.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, Entry> byName = new(StringComparer.Ordinal);

    public IReadOnlyCollection<Entry> Entries => byName.Values;

    public string? BootstrapName { get; private set; }

    public static SceneCatalog Discover(IEnumerable<Assembly> assemblies)
    {
        var catalog = new SceneCatalog();
        foreach (var type in assemblies.SelectMany(SafeTypes))
        {
            var attribute = type.GetCustomAttribute<SceneAttribute>();
            if (attribute is null || type.IsAbstract || !typeof(SceneBlueprint).IsAssignableFrom(type))
            {
                continue;
            }

            catalog.Add(attribute, type);
        }

        return catalog;
    }

    /// <summary>
    /// Names are compared ordinally, so case matters, and a repeated name throws. If several scenes
    /// are marked as bootstrap, the last one added gives BootstrapName.
    /// </summary>
    public void Add(SceneAttribute attribute, Type blueprint)
    {
        if (!byName.TryAdd(attribute.Name, new Entry(attribute.Name, attribute.BuildIndex, blueprint)))
        {
            throw new InvalidOperationException($"Two scenes are named \"{attribute.Name}\".");
        }

        if (attribute.IsBootstrap)
        {
            BootstrapName = attribute.Name;
        }
    }

    public Entry? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>
    /// Scenes outside the build list share the index -1, so without the check asking for -1 could
    /// return one of them.
    /// </summary>
    public Entry? FindByIndex(int index) => index < 0 ? null : byName.Values.FirstOrDefault(e => e.BuildIndex == index);

    /// <summary>The build index of a scene, -1 for one that is not in the build list or not known.</summary>
    public int BuildIndexOf(string name) => Find(name)?.BuildIndex ?? -1;

    private static IEnumerable<Type> SafeTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            // Types holds null for each type that failed to load; OfType drops those and keeps the
            // rest.
            return exception.Types.OfType<Type>();
        }
    }

    public sealed record Entry(string Name, int BuildIndex, Type Blueprint);
}
