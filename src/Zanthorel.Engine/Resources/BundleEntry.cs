using System.Text.RegularExpressions;

namespace Zanthorel.Engine.Resources;

/// <summary>
/// One bundle as a manifest lists it: a content folder of data, pictures and sounds, and the names of
/// the scenes it lets the game open. A packed bundle comes with the game and is never downloaded.
/// </summary>
public sealed partial record BundleEntry(string Name, string Hash, long Size, string File, IReadOnlyList<string> Scenes, bool IsPacked)
{
    /// <summary>The hash of every packed bundle: it is the only version there is.</summary>
    public const string PackedHash = "packed";

    /// <summary>
    /// True when a name can name a bundle, its file and its folder: letters, digits, '.', '_' and '-',
    /// not starting with a point, and never "..", so no name reaches outside the bundle cache.
    /// </summary>
    public static bool IsValidName(string? name) => name is { Length: > 0 } && NamePattern().IsMatch(name) && !name.Contains("..", StringComparison.Ordinal);

    /// <summary>True for the hexadecimal hash of an archive, which also names its folder in the cache.</summary>
    public static bool IsValidHash(string? hash) => hash is { Length: > 0 and <= 128 } && HashPattern().IsMatch(hash);

    public static BundleEntry Packed(string name, IReadOnlyList<string> scenes) => new(name, PackedHash, 0, "", scenes, IsPacked: true);

    public bool HasScene(string sceneName) => Scenes.Contains(sceneName, StringComparer.Ordinal);

    [GeneratedRegex("^[A-Za-z0-9_-][A-Za-z0-9._-]*$")]
    private static partial Regex NamePattern();

    [GeneratedRegex("^[0-9A-Fa-f]+$")]
    private static partial Regex HashPattern();
}

/// <summary>An asset of a bundle: the bundle's name and a path in it whose last part names a scene or a file.</summary>
public sealed record BundleReference(string BundleName, string AssetName)
{
    /// <summary>The last '/'-separated part of the asset's path.</summary>
    public string SceneName => AssetName.Split('/')[^1];
}
