/*
 * Turns restore output on disk into a folder of licence texts with an index. The two package
 * readers each yield ShippedPackage records, one from a NuGet assets file and one from the npm
 * manifest, and Gather takes the joined list, copies what it finds and writes the index last.
 * Nothing is downloaded here, so the restore for the wanted runtime and the npm install must come
 * first. No state is kept between calls; a missing package folder only surfaces in Gather.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Zanthorel.Workbench.Packaging;

/// <summary>One third-party package that goes into a published game.</summary>
/// <param name="Source">"NuGet" or "npm".</param>
/// <param name="Folder">Where the restored package lies.</param>
internal sealed record ShippedPackage(string Source, string Name, string Version, string Folder);

/// <summary>What was gathered of one package: its declared licence and the files copied from it.</summary>
internal sealed record GatheredLicence(ShippedPackage Package, string Declared, string? Copyright, IReadOnlyList<string> Files);

/// <summary>
/// Gathers the third-party licences of a published game from the pinned packages themselves: every
/// NuGet package the program was restored with for its runtime, the .NET runtime it carries, and the
/// npm packages whose fonts and pictures are copied into its content. Each package's own licence and
/// notice files are copied under <c>licences/NAME-VERSION/</c>, and <c>licences/index.txt</c> lists what
/// came from where, with the licence each package declares.
/// </summary>
internal static partial class Licences
{
    public const string FolderName = "licences";
    public const string IndexName = "index.txt";

    /// <summary>The NuGet packages of the restore for <paramref name="runtime"/>, read from the project's assets file.</summary>
    public static List<ShippedPackage> NuGetPackages(string assetsFile, string runtime)
    {
        using var assets = JsonDocument.Parse(File.ReadAllText(assetsFile));
        var root = assets.RootElement;
        var folders = root.GetProperty("packageFolders").EnumerateObject().Select(static f => f.Name).ToList();
        // Target names look like "framework" or "framework/runtime", so for linux-x64 the one
        // ending in "/linux-x64" is taken. The slash keeps a runtime from matching the tail of a
        // longer name.
        var target = root.GetProperty("targets").EnumerateObject()
            .FirstOrDefault(t => t.Name.EndsWith("/" + runtime, StringComparison.Ordinal));
        // With no match, FirstOrDefault gives an empty JsonProperty whose value kind is Undefined,
        // which this test catches before anything is enumerated.
        if (target.Value.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"{assetsFile} was not restored for {runtime}: publish for it first.");
        }

        var libraries = root.GetProperty("libraries");
        var packages = new List<ShippedPackage>();
        foreach (var entry in target.Value.EnumerateObject())
        {
            // Entries of another type, such as project references, are not third-party packages
            // and have no package folder to copy from.
            if (entry.Value.GetProperty("type").GetString() != "package")
            {
                continue;
            }

            // The key, "Name/Version", is the same in the target and in "libraries"; the latter
            // holds the folder path relative to a package root.
            var (name, version) = SplitKey(entry.Name);
            var path = libraries.GetProperty(entry.Name).GetProperty("path").GetString()!;
            packages.Add(new ShippedPackage("NuGet", name, version, Locate(folders, path)));
        }

        // The runtime pack is recorded as a download of the project, not as a library of the
        // target, so it is looked up separately; when none is listed, nothing is added.
        var runtimePack = RuntimePack(root, runtime, folders);
        if (runtimePack is not null)
        {
            packages.Add(runtimePack);
        }

        return packages;
    }

    /// <summary>The npm packages the repository pins, as restored under node_modules.</summary>
    public static List<ShippedPackage> NpmPackages(string repository)
    {
        using var manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(repository, "package.json")));
        var packages = new List<ShippedPackage>();
        // Only "dependencies" is read, so development packages stay out of the list; a manifest
        // without that object gives an empty list, not an error.
        if (!manifest.RootElement.TryGetProperty("dependencies", out var dependencies))
        {
            return packages;
        }

        foreach (var dependency in dependencies.EnumerateObject())
        {
            var folder = Path.Combine(repository, "node_modules", dependency.Name);
            var version = dependency.Value.GetString() ?? "";
            var installed = Path.Combine(folder, "package.json");
            if (!File.Exists(installed))
            {
                throw new FileNotFoundException($"the npm package {dependency.Name} is not installed: run 'npm ci' first.", installed);
            }

            // The repository's manifest may hold a range such as "^1.2.0"; the installed package's
            // own manifest names the exact version, which replaces it when present.
            using var own = JsonDocument.Parse(File.ReadAllText(installed));
            if (own.RootElement.TryGetProperty("version", out var exact))
            {
                version = exact.GetString() ?? version;
            }

            packages.Add(new ShippedPackage("npm", dependency.Name, version, folder));
        }

        return packages;
    }

    /// <summary>Copies each package's licence files into <paramref name="destination"/>/licences and writes the index.</summary>
    public static List<GatheredLicence> Gather(IEnumerable<ShippedPackage> packages, string destination)
    {
        var folder = Path.Combine(destination, FolderName);
        Directory.CreateDirectory(folder);
        var gathered = new List<GatheredLicence>();
        // The key leaves out the version and ignores the name's case, so the first entry of a
        // repeated package wins. A NuGet and an npm package of the same name both stay. Sorting
        // keeps the index order independent of the input order.
        foreach (var package in packages.DistinctBy(static p => (p.Source, p.Name.ToLowerInvariant())).OrderBy(static p => p.Name, StringComparer.OrdinalIgnoreCase))
        {
            if (!Directory.Exists(package.Folder))
            {
                throw new DirectoryNotFoundException($"{package.Source} package {package.Name} {package.Version} is not restored at {package.Folder}.");
            }

            // Only the name is made here; the folder is created inside the loop, so a package
            // without licence files leaves no empty folder.
            var own = Path.Combine(folder, SafeName($"{package.Name}-{package.Version}"));
            var files = new List<string>();
            foreach (var file in LicenceFiles(package.Folder))
            {
                Directory.CreateDirectory(own);
                var copy = Path.Combine(own, Path.GetFileName(file));
                File.Copy(file, copy, overwrite: true);
                // The index gets paths relative to the destination with forward slashes, such as
                // licences/Name-1.2.3/LICENSE.txt, so it reads the same whichever system did the
                // packing.
                files.Add(Path.GetRelativePath(destination, copy).Replace('\\', '/'));
            }

            var (declared, copyright) = Declared(package);
            gathered.Add(new GatheredLicence(package, declared, copyright, files));
        }

        // Written after the loop, so the index is only produced once each package has been copied
        // and read without an exception. The encoding adds no byte order mark.
        File.WriteAllText(Path.Combine(folder, IndexName), Index(gathered), new UTF8Encoding(false));
        return gathered;
    }

    private static string Index(IReadOnlyList<GatheredLicence> gathered)
    {
        var text = new StringBuilder();
        text.AppendLine("Third-party software in this game, with the licence each package declares.");
        text.AppendLine("The files named were copied from the package itself; a package that holds no");
        text.AppendLine("licence file is under the licence its package description names.");
        foreach (var each in gathered)
        {
            text.AppendLine();
            text.AppendLine($"{each.Package.Name} {each.Package.Version} ({each.Package.Source} package)");
            text.AppendLine($"  licence: {each.Declared}");
            if (each.Copyright is { Length: > 0 } copyright)
            {
                text.AppendLine($"  copyright: {copyright}");
            }

            text.AppendLine(each.Files.Count == 0
                ? "  files: none in the package"
                : $"  files: {string.Join(", ", each.Files)}");
        }

        return text.ToString();
    }

    /// <summary>
    /// Looks only at the package's top folder, which also keeps file names unique when they are
    /// copied side by side. Ordinal order makes the result independent of how the file system lists
    /// files.
    /// </summary>
    private static IEnumerable<string> LicenceFiles(string packageFolder) =>
        Directory.EnumerateFiles(packageFolder)
            .Where(static f => LicenceName().IsMatch(Path.GetFileName(f)))
            .Order(StringComparer.Ordinal);

    private static (string Declared, string? Copyright) Declared(ShippedPackage package) =>
        package.Source == "npm" ? DeclaredByNpm(package.Folder) : DeclaredByNuspec(package.Folder);

    private static (string, string?) DeclaredByNpm(string folder)
    {
        using var manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "package.json")));
        var license = manifest.RootElement.TryGetProperty("license", out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : "not declared";
        return (license, null);
    }

    private static (string, string?) DeclaredByNuspec(string folder)
    {
        var nuspec = Directory.EnumerateFiles(folder, "*.nuspec").FirstOrDefault();
        if (nuspec is null)
        {
            return ("not declared (no package description)", null);
        }

        // Elements are matched by local name because the nuspec namespace differs between schema
        // versions; a lookup by full name would miss some packages.
        var metadata = XDocument.Load(nuspec).Root?.Elements().FirstOrDefault(static e => e.Name.LocalName == "metadata");
        string? Field(string name) => metadata?.Elements().FirstOrDefault(e => e.Name.LocalName == name)?.Value.Trim();
        var license = metadata?.Elements().FirstOrDefault(static e => e.Name.LocalName == "license");
        // The file case must precede the general one, which matches any license element. A file
        // entry "LICENSE.txt" gives "in its file LICENSE.txt", while an expression "MIT" gives
        // "MIT". The URL is used only when there is no license element.
        var declared = license switch
        {
            { } l when (string?)l.Attribute("type") == "file" => $"in its file {l.Value.Trim()}",
            { } l => l.Value.Trim(),
            null when Field("licenseUrl") is { Length: > 0 } url => $"given at {url}",
            _ => "not declared",
        };
        return (declared, Field("copyright"));
    }

    /// <summary>
    /// Returns the first download named after the runtime, compared without case, or null when the
    /// project section, its frameworks or such a download is absent.
    /// </summary>
    private static ShippedPackage? RuntimePack(JsonElement root, string runtime, IReadOnlyList<string> folders)
    {
        if (!root.TryGetProperty("project", out var project) || !project.TryGetProperty("frameworks", out var frameworks))
        {
            return null;
        }

        foreach (var framework in frameworks.EnumerateObject())
        {
            if (!framework.Value.TryGetProperty("downloadDependencies", out var downloads))
            {
                continue;
            }

            foreach (var download in downloads.EnumerateArray())
            {
                var name = download.GetProperty("name").GetString()!;
                if (name.Equals($"Microsoft.NETCore.App.Runtime.{runtime}", StringComparison.OrdinalIgnoreCase))
                {
                    // The version is written as a range: "[1.2.3, 1.2.3]" is cut at the comma to
                    // "[1.2.3" and trimmed to "1.2.3".
                    var version = download.GetProperty("version").GetString()!.Split(',')[0].Trim('[', ']', ' ');
                    // NuGet's package folder uses lower-case names, so the path must too on a
                    // case-sensitive file system; the record keeps the name as written.
                    return new ShippedPackage("NuGet", name, version, Locate(folders, $"{name.ToLowerInvariant()}/{version}"));
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Tries the package folders in their listed order. When none holds the package, it still
    /// returns the path under the first, so that Gather's exception can name a concrete place.
    /// </summary>
    private static string Locate(IReadOnlyList<string> folders, string relative)
    {
        foreach (var folder in folders)
        {
            var candidate = Path.Combine(folder, relative);
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return Path.Combine(folders.Count > 0 ? folders[0] : "", relative);
    }

    /// <summary>
    /// Splits at the first slash: "Some.Package/1.2.3" gives "Some.Package" and "1.2.3". A key
    /// without a slash becomes the name, with an empty version.
    /// </summary>
    private static (string Name, string Version) SplitKey(string key)
    {
        var slash = key.IndexOf('/', StringComparison.Ordinal);
        return slash < 0 ? (key, "") : (key[..slash], key[(slash + 1)..]);
    }

    private static string SafeName(string name) => InvalidInName().Replace(name, "_");

    /// <summary>
    /// After the stem, the name must end or go on with a dot, underscore or hyphen: "LICENSE",
    /// "licence.md" and "NOTICE-fonts.txt" match, "licensing.txt" and "licenses.txt" do not.
    /// </summary>
    [GeneratedRegex(@"^(licen[cs]e|copying|notice|third-party-notices|thirdpartynotices)([._-].*)?$", RegexOptions.IgnoreCase)]
    private static partial Regex LicenceName();

    [GeneratedRegex(@"[^A-Za-z0-9._@-]")]
    private static partial Regex InvalidInName();
}
