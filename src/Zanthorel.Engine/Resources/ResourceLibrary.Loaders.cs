namespace Zanthorel.Engine.Resources;

public sealed partial class ResourceLibrary
{
    private readonly object gate = new();
    private readonly Dictionary<Type, Loader> loaders = [];
    private readonly Dictionary<(Type Type, string Path), object> loaded = [];

    /// <summary>
    /// Teaches <see cref="Load{T}"/> to make a <typeparamref name="T"/> from files with one of
    /// <paramref name="extensions"/> (".ogg", ".svg"; none for any file). One loader a type.
    /// </summary>
    public void RegisterLoader<T>(IReadOnlyList<string> extensions, Func<ResourceFile, T> load)
        where T : class
    {
        lock (gate)
        {
            if (!loaders.TryAdd(typeof(T), new Loader(extensions, load)))
            {
                throw new InvalidOperationException($"A loader for {typeof(T).Name} is already registered.");
            }
        }
    }

    /// <summary>
    /// The <typeparamref name="T"/> at a path, made by its registered loader the first time and kept
    /// for later calls; none when it is missing or its loader fails (logged as an error).
    /// </summary>
    public T? Load<T>(string path, bool optional = false)
        where T : class
    {
        Loader? loader;
        lock (gate)
        {
            loader = loaders.GetValueOrDefault(typeof(T));
        }

        if (loader is null)
        {
            throw new InvalidOperationException($"No loader is registered for {typeof(T).Name}.");
        }

        if (Locate(path, loader.Extensions, anyExtension: loader.Extensions.Count == 0) is not { } file)
        {
            return Missing<T>(path, optional);
        }

        lock (gate)
        {
            if (loaded.TryGetValue((typeof(T), file.Path), out var kept))
            {
                return (T)kept;
            }
        }

        return Keep(file, (T?)LoadWith(loader, file, typeof(T)));
    }

    private T? Keep<T>(ResourceFile file, T? made)
        where T : class
    {
        if (made is null)
        {
            return null;
        }

        lock (gate)
        {
            return (T)(loaded.TryAdd((typeof(T), file.Path), made) ? made : loaded[(typeof(T), file.Path)]);
        }
    }

    private static object? LoadWith(Loader loader, ResourceFile file, Type type)
    {
        try
        {
            return loader.Load(file);
        }
        catch (Exception exception)
        {
            Log.Error($"Resources: {file.Path} cannot be loaded as {type.Name}: {exception.GetType().Name}: {exception.Message}");
            return null;
        }
    }

    private sealed record Loader(IReadOnlyList<string> Extensions, Func<ResourceFile, object?> Load);
}
