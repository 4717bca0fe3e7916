/*
 * Exercises the publishing helpers without performing a publish. One test runs publish.sh in a dry
 * run and checks its exit code and text; another lays out a made-up NuGet package folder and
 * assets file on disk and takes them through Licences.NuGetPackages and then Licences.Gather; the
 * third reads the bytes GameIcon produces at fixed offsets. The tests share no state, but the
 * first and the third read the repository through Repository.Root(), and the first needs bash on
 * the path.
 */
using System.Diagnostics;
using Zanthorel.Workbench.Packaging;

namespace Zanthorel.Workbench.Tests.Packaging;

/// <summary>
/// The cheap half of publishing, checked in the suite: publish.sh's arguments, the licences gathered
/// from restored packages, and the icon files. The publish itself takes minutes and is left to the command.
/// </summary>
public sealed class PublishTests
{
    /// <summary>
    /// Exit code 0 goes with a dry run or the help text, 2 with arguments the script refuses. The
    /// second and third cases pin the defaults as well: without --arch, linux becomes linux-x64 and
    /// macos becomes osx-arm64.
    /// </summary>
    [Theory]
    [InlineData("linux", 0, "publish: linux linux-x64")]
    [InlineData("windows --arch arm64", 0, "publish: windows win-arm64")]
    [InlineData("macos --out /x", 0, "publish: macos osx-arm64 /x")]
    [InlineData("--help", 0, "usage: ./publish.sh")]
    [InlineData("", 2, "say which system")]
    [InlineData("beos", 2, "unknown argument 'beos'")]
    [InlineData("linux windows", 2, "give one system")]
    [InlineData("linux --arch sparc", 2, "--arch takes x64 or arm64")]
    public void The_publish_script_reads_its_arguments(string arguments, int exitCode, string says)
    {
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(Repository.Root(), "publish.sh"));
        // Dropping empty entries matters for the "" case: the script then receives no argument at
        // all, where a plain split would hand it one empty argument.
        foreach (var word in arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            start.ArgumentList.Add(word);
        }

        // Keeps the script from really publishing; the rest of the environment is inherited. The
        // "publish: …" lines expected above are what it prints in this mode.
        start.Environment["ZANTHOREL_PUBLISH_DRY_RUN"] = "1";
        using var process = Process.Start(start)!;
        // Both streams are joined, so a case checks only what is said, not on which stream.
        var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();

        Assert.Equal(exitCode, process.ExitCode);
        Assert.Contains(says, output, StringComparison.Ordinal);
    }

    [Fact]
    public void Licences_are_copied_from_each_package_and_listed_with_what_it_declares()
    {
        var root = Directory.CreateTempSubdirectory("zanthorel-licences-").FullName;
        try
        {
            var packages = Path.Combine(root, "packages");
            // Folder names are in lower case while the assets file below writes Pictures.Kit, so a
            // package has to be found by its "path" entry and not by its name. The readme.md is
            // there to be left out of the gathered files.
            Package(packages, "pictures.kit/1.2.0", """<package><metadata><license type="expression">MIT</license><copyright>Kit makers</copyright></metadata></package>""", "LICENSE.txt", "THIRD-PARTY-NOTICES.txt", "readme.md");
            Package(packages, "no.files/3.0.0", """<package><metadata><license type="expression">Apache-2.0</license></metadata></package>""");
            Package(packages, "microsoft.netcore.app.runtime.linux-x64/10.0.1", """<package><metadata><licenseUrl>https://example.invalid/licence</licenseUrl></metadata></package>""", "LICENSE.TXT");
            var assets = Path.Combine(root, "project.assets.json");
            // With two dollar signs only doubled braces interpolate, so the JSON's own braces stay
            // literal. Backslashes in the folder path are doubled because a Windows path would
            // otherwise be read as JSON escapes.
            File.WriteAllText(assets, $$"""
                {
                  "targets": {
                    "net10.0": { "Pictures.Kit/1.2.0": { "type": "package" } },
                    "net10.0/linux-x64": {
                      "Pictures.Kit/1.2.0": { "type": "package" },
                      "No.Files/3.0.0": { "type": "package" },
                      "Our.Game/1.0.0": { "type": "project" }
                    }
                  },
                  "libraries": {
                    "Pictures.Kit/1.2.0": { "path": "pictures.kit/1.2.0" },
                    "No.Files/3.0.0": { "path": "no.files/3.0.0" },
                    "Our.Game/1.0.0": { "path": "../game" }
                  },
                  "packageFolders": { "{{packages.Replace("\\", "\\\\")}}": {} },
                  "project": { "frameworks": { "net10.0": { "downloadDependencies": [
                    { "name": "Microsoft.NETCore.App.Runtime.linux-x64", "version": "[10.0.1, 10.0.1]" }
                  ] } } }
                }
                """);

            var found = Licences.NuGetPackages(assets, "linux-x64");
            var gathered = Licences.Gather(found, Path.Combine(root, "out"));

            // Three rules in one list: the runtime pack comes in through downloadDependencies
            // though no target names it, Our.Game is dropped because its type is project, and the
            // order is by name and not by place in the assets file. The assertions on gathered[2]
            // rely on that order.
            Assert.Equal(["Microsoft.NETCore.App.Runtime.linux-x64", "No.Files", "Pictures.Kit"], gathered.Select(g => g.Package.Name));
            Assert.Equal(["licences/Pictures.Kit-1.2.0/LICENSE.txt", "licences/Pictures.Kit-1.2.0/THIRD-PARTY-NOTICES.txt"], gathered[2].Files);
            Assert.True(File.Exists(Path.Combine(root, "out", "licences", "Pictures.Kit-1.2.0", "LICENSE.txt")));
            var index = File.ReadAllText(Path.Combine(root, "out", "licences", Licences.IndexName));
            // Line endings are made the same first, so that the multi-line text matches on every
            // system.
            Assert.Contains("Pictures.Kit 1.2.0 (NuGet package)\n  licence: MIT\n  copyright: Kit makers", index.ReplaceLineEndings("\n"), StringComparison.Ordinal);
            Assert.Contains("No.Files 3.0.0 (NuGet package)\n  licence: Apache-2.0\n  files: none in the package", index.ReplaceLineEndings("\n"), StringComparison.Ordinal);
            Assert.Contains("licence: given at https://example.invalid/licence", index, StringComparison.Ordinal);

            // A package the restore names but the folder lacks is an error, not a missing licence.
            Directory.Delete(Path.Combine(packages, "no.files"), recursive: true);
            // Gathers into a fresh folder, so nothing from the first pass can satisfy it. Both
            // calls sit inside the lambda, so the exception may come from either.
            Assert.Throws<DirectoryNotFoundException>(() => Licences.Gather(Licences.NuGetPackages(assets, "linux-x64"), Path.Combine(root, "again")));
            // The assets file has targets for net10.0 and net10.0/linux-x64 only, so asking for
            // win-x64 must throw instead of returning an empty list.
            Assert.Throws<InvalidDataException>(() => Licences.NuGetPackages(assets, "win-x64"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void The_icon_files_hold_the_images_their_systems_read()
    {
        var svg = Path.Combine(Repository.Root(), GameIcon.Source);
        var png = GameIcon.Png(svg, 64);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);

        // The same 64-pixel picture serves both entries, since only the container is tested: the
        // side written comes from the number passed in, not from the PNG.
        var ico = GameIcon.Ico([(16, png), (256, png)]);
        // The six header bytes are three little-endian 16-bit numbers: reserved 0, type 1 for an
        // icon, and 2 images. A directory entry of 16 bytes for each image follows.
        Assert.Equal([0, 0, 1, 0, 2, 0], ico[..6]);
        Assert.Equal(0, ico[6 + 16]); // a side of 256 is written as 0
        // An entry keeps its image's offset at byte 12. The first image starts after the header
        // and two entries, at 6 + 32 = 38; the second entry, read next, must point just past the
        // first picture.
        Assert.Equal(6 + 32, BitConverter.ToInt32(ico, 6 + 12));
        Assert.Equal(6 + 32 + png.Length, BitConverter.ToInt32(ico, 6 + 16 + 12));
        Assert.Equal(6 + 32 + (2 * png.Length), ico.Length);

        var icns = GameIcon.Icns([("ic07", png)]);
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        // The big-endian length at byte 4 counts the whole file, its own 8-byte header included.
        Assert.Equal(icns.Length, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        Assert.Equal("ic07"u8.ToArray(), icns[8..12]);
        // An entry's length also counts its own 8 bytes of type and length, hence 8 more than the
        // picture.
        Assert.Equal(8 + png.Length, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(12)));
    }

    /// <summary>
    /// Writes one package as a restore would unpack it: a folder, a nuspec and the named files,
    /// each with a short text.
    /// </summary>
    private static void Package(string packages, string path, string nuspec, params string[] files)
    {
        var folder = Path.Combine(packages, path);
        Directory.CreateDirectory(folder);
        // The added slash makes GetDirectoryName return the folder itself, so the nuspec is named
        // after the last part of the path: pictures.kit/1.2.0 gets 1.2.0.nuspec, not one named
        // after the package.
        File.WriteAllText(Path.Combine(folder, Path.GetFileName(Path.GetDirectoryName(folder + "/")!) + ".nuspec"), nuspec);
        foreach (var file in files)
        {
            File.WriteAllText(Path.Combine(folder, file), $"text of {file}");
        }
    }
}
