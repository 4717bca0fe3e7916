using System.Text;
using System.Xml.Linq;

namespace Zanthorel.Workbench.Packaging;

/// <summary>The systems a game can be published for, as the publish command names them.</summary>
internal enum ShipSystem
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>
/// Finishes a published program folder for its system: the icon in the forms the system shows, the
/// files that tell the system about the program, and the third-party licences.
/// </summary>
internal static class ShipLayout
{
    public const string AppName = "Zanthorel";
    public const string ProgramName = "zanthorel";

    /// <summary>
    /// Adds the icon, the system's program description and the licences to <paramref name="program"/>,
    /// the folder the program was published into (on macOS the bundle's <c>Contents/MacOS</c>).
    /// </summary>
    public static List<GatheredLicence> Finish(string repository, string program, ShipSystem system, string runtime)
    {
        var icon = Path.Combine(repository, GameIcon.Source);
        var version = ProgramVersion(repository);
        string licencesInto;
        switch (system)
        {
            case ShipSystem.Linux:
                WriteLinux(icon, program, version);
                licencesInto = program;
                break;
            case ShipSystem.Windows:
                File.WriteAllBytes(Path.Combine(program, ProgramName + ".ico"), WindowsIcon(repository));
                licencesInto = program;
                break;
            default:
                licencesInto = WriteMac(icon, program, version);
                break;
        }

        var assets = Path.Combine(repository, "src", "Zanthorel.Desktop", "obj", "project.assets.json");
        var packages = Licences.NuGetPackages(assets, runtime);
        packages.AddRange(Licences.NpmPackages(repository));
        return Licences.Gather(packages, licencesInto);
    }

    /// <summary>The game's icon as a Windows icon file.</summary>
    public static byte[] WindowsIcon(string repository)
    {
        var icon = Path.Combine(repository, GameIcon.Source);
        return GameIcon.Ico([.. GameIcon.WindowsSizes.Select(s => (s, GameIcon.Png(icon, s)))]);
    }

    /// <summary>The program's version, as its project gives it.</summary>
    public static string ProgramVersion(string repository)
    {
        var project = XDocument.Load(Path.Combine(repository, "src", "Zanthorel.Desktop", "Zanthorel.Desktop.csproj"));
        return project.Descendants("Version").FirstOrDefault()?.Value.Trim() ?? "0.0.0";
    }

    private static void WriteLinux(string icon, string program, string version)
    {
        var icons = Path.Combine(program, "icons");
        Directory.CreateDirectory(icons);
        foreach (var size in new[] { 16, 32, 48, 64, 128, 256, 512 })
        {
            File.WriteAllBytes(Path.Combine(icons, $"{ProgramName}-{size}.png"), GameIcon.Png(icon, size));
        }

        File.Copy(icon, Path.Combine(icons, ProgramName + ".svg"), overwrite: true);

        // A desktop entry names its program and icon by absolute path, so this one is a template that
        // the folder's own path completes when it is copied to a menu (the README says how).
        var entry = $"""
            [Desktop Entry]
            Type=Application
            Version=1.5
            Name={AppName}
            Comment=A Persian learning game for young children
            Exec=@FOLDER@/{ProgramName}
            Icon=@FOLDER@/icons/{ProgramName}-256.png
            Terminal=false
            Categories=Game;Education;KidsGame;
            X-Zanthorel-Version={version}

            """;
        File.WriteAllText(Path.Combine(program, ProgramName + ".desktop"), entry.Replace("\r\n", "\n"), new UTF8Encoding(false));
    }

    /// <summary>Writes the bundle's description and icon around its program folder; returns the bundle's resource folder.</summary>
    private static string WriteMac(string icon, string program, string version)
    {
        var contents = Path.GetDirectoryName(Path.GetFullPath(program).TrimEnd(Path.DirectorySeparatorChar))!;
        var resources = Path.Combine(contents, "Resources");
        Directory.CreateDirectory(resources);
        File.WriteAllBytes(Path.Combine(resources, ProgramName + ".icns"), GameIcon.Icns([.. GameIcon.MacSizes.Select(k => (k.Kind, GameIcon.Png(icon, k.Size)))]));
        var plist = $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
              <key>CFBundleName</key><string>{AppName}</string>
              <key>CFBundleDisplayName</key><string>{AppName}</string>
              <key>CFBundleIdentifier</key><string>org.zanthorel.game</string>
              <key>CFBundleExecutable</key><string>{ProgramName}</string>
              <key>CFBundleIconFile</key><string>{ProgramName}.icns</string>
              <key>CFBundlePackageType</key><string>APPL</string>
              <key>CFBundleShortVersionString</key><string>{version}</string>
              <key>CFBundleVersion</key><string>{version}</string>
              <key>LSApplicationCategoryType</key><string>public.app-category.kids-games</string>
              <key>LSMinimumSystemVersion</key><string>12.0</string>
              <key>NSHighResolutionCapable</key><true/>
            </dict>
            </plist>

            """;
        File.WriteAllText(Path.Combine(contents, "Info.plist"), plist.Replace("\r\n", "\n"), new UTF8Encoding(false));
        return resources;
    }
}
