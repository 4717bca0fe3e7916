using System.Reflection;
using System.Text.RegularExpressions;
using Zanthorel.Engine.Scenes;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting;

/// <summary>
/// Every target, found by attributes: the scenes of the catalogue (a game id's scene is a game) and
/// the automatic players, which add journeys and say which scenes are minigames.
/// </summary>
public sealed partial class Targets
{
    /// <summary>The word that stands for every target that has an automatic player.</summary>
    public const string All = "all";

    private readonly SortedDictionary<string, Target> byName = new(StringComparer.Ordinal);
    private readonly List<string> problems = [];

    private Targets()
    {
    }

    public IReadOnlyCollection<Target> Entries => byName.Values;

    /// <summary>Players that name no scene, two players of one target and the like.</summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>The targets of the game, the engine and this assembly, with the players of this assembly.</summary>
    public static Targets Discover(IEnumerable<Assembly>? extraAssemblies = null)
    {
        var extra = extraAssemblies?.ToArray() ?? [];
        return Discover(HeadlessRun.SceneAssemblies(extra), [typeof(Targets).Assembly, .. extra]);
    }

    public static Targets Discover(IEnumerable<Assembly> sceneAssemblies, IEnumerable<Assembly> playerAssemblies)
    {
        var targets = new Targets();
        var catalog = SceneCatalog.Discover(sceneAssemblies);
        foreach (var scene in catalog.Entries)
        {
            var kind = GameId().IsMatch(scene.Name) ? TargetKind.Game : TargetKind.Scene;
            targets.byName[scene.Name] = new Target(scene.Name, kind, scene.Name, null, 0);
        }

        foreach (var type in playerAssemblies.Distinct().SelectMany(SafeTypes))
        {
            if (type.GetCustomAttribute<PlaysAttribute>() is { } plays)
            {
                targets.AddPlayer(type, plays, catalog);
            }
        }

        return targets;
    }

    public Target? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>The targets named, in order; "all" stands for every one with a player. Throws for an unknown name.</summary>
    public IReadOnlyList<Target> Resolve(IEnumerable<string> names)
    {
        var found = new List<Target>();
        foreach (var name in names)
        {
            if (name == All)
            {
                found.AddRange(byName.Values.Where(static t => t.HasPlayer));
                continue;
            }

            found.Add(Find(name) ?? throw new ArgumentException($"There is no target \"{name}\". {Suggest(name)}"));
        }

        return [.. found.Distinct()];
    }

    private string Suggest(string name)
    {
        var close = byName.Keys.Where(k => k.Contains(name, StringComparison.OrdinalIgnoreCase) || name.Contains(k, StringComparison.OrdinalIgnoreCase)).Take(5).ToArray();
        return close.Length > 0 ? $"Did you mean {string.Join(", ", close)}?" : "'list' shows them all.";
    }

    private void AddPlayer(Type type, PlaysAttribute plays, SceneCatalog catalog)
    {
        if (!typeof(Player).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
        {
            problems.Add($"{type.Name} is marked as a player but is no concrete Player with a constructor without arguments.");
            return;
        }

        var isJourney = plays.Kind == TargetKind.Journey;

        // An exercise is played as a child reaches it: from the exercise list, which loads it.
        var start = isJourney ? plays.Start : IsExercisePlayer(type) ? CTEPanelScene.Name : plays.Target;
        if (start is not null && catalog.Find(start) is null)
        {
            problems.Add($"{type.Name} plays \"{plays.Target}\" from \"{start}\", which is no scene.");
            return;
        }

        if (byName.TryGetValue(plays.Target, out var existing) && (existing.HasPlayer || isJourney))
        {
            problems.Add($"\"{plays.Target}\" has two players or names both a scene and a journey: {existing.PlayerType?.Name ?? "the scene"} and {type.Name}.");
            return;
        }

        var kind = plays.Kind == TargetKind.Scene ? existing?.Kind ?? TargetKind.Scene : plays.Kind;
        byName[plays.Target] = new Target(plays.Target, kind, start, type, plays.TimeLimitSeconds);
    }

    private static bool IsExercisePlayer(Type type)
    {
        for (var up = type; up is not null; up = up.BaseType)
        {
            if ((up.IsGenericType && up.GetGenericTypeDefinition() == typeof(ExercisePlayer<>)) || up == typeof(InteractiveVideoPlayer))
            {
                return true;
            }
        }

        return false;
    }

    private static IEnumerable<Type> SafeTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return exception.Types.OfType<Type>();
        }
    }

    [GeneratedRegex(@"^\d+_\d+$")]
    private static partial Regex GameId();
}
