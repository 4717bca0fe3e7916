namespace Zanthorel.Engine.Resources;

/// <summary>
/// Checks a resource path: relative, parts separated by '/', and never leaving the content folder.
/// Empty parts and "." are dropped, so "Audio//Words/./a" is "Audio/Words/a".
/// </summary>
internal static class ResourcePath
{
    private static readonly char[] RefusedCharacters = ['\\', ':', '*', '?', '\0'];

    /// <summary>The path in its plain form, or none and why it is refused.</summary>
    public static string? Normalize(string path, out string? refusal)
    {
        refusal = Refusal(path);
        if (refusal is not null)
        {
            return null;
        }

        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries).Where(part => part != ".");
        return string.Join('/', parts);
    }

    private static string? Refusal(string path)
    {
        if (path.StartsWith('/') || Path.IsPathRooted(path))
        {
            return "it is absolute";
        }

        if (path.IndexOfAny(RefusedCharacters) >= 0)
        {
            return "it holds '\\', ':', a wildcard or a null character; parts are separated by '/'";
        }

        return path.Split('/').Contains("..") ? "it steps out of its folder with \"..\"" : null;
    }
}
