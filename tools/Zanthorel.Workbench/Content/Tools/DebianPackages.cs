namespace Zanthorel.Workbench.Content.Tools;

/// <summary>
/// The Debian packages the renderers call. Only the missing ones are installed, and the pipeline says
/// which before it does; a machine that only plays the game needs none of them.
/// </summary>
internal sealed class DebianPackages(TextWriter log, bool mayInstall)
{
    public const string Espeak = "espeak-ng";
    public const string Sox = "sox";
    public const string SoxFormats = "libsox-fmt-all";
    public const string FluidSynth = "fluidsynth";
    public const string GeneralMidiFont = "fluid-soundfont-gm";
    public const string Festival = "festival";
    public const string EnglishVoice = "festvox-us-slt-hts";
    public const string Ffmpeg = "ffmpeg";

    private readonly HashSet<string> unavailable = [];
    private readonly HashSet<string> installed = [];
    private bool listsUpdated;

    /// <summary>Installs whichever of the packages are missing; gives whether all of them are there afterwards.</summary>
    public bool Ensure(IEnumerable<string> packages)
    {
        var missing = packages.Distinct().Where(package => !installed.Contains(package) && !IsInstalled(package)).ToList();
        installed.UnionWith(packages.Except(missing));
        if (missing.Count == 0)
        {
            return true;
        }

        if (missing.Any(unavailable.Contains) || !mayInstall)
        {
            return false;
        }

        log.WriteLine($"Installing the Debian packages that rendering needs: {string.Join(' ', missing)}");
        if (!TryInstall(missing) && !listsUpdated)
        {
            listsUpdated = true;
            log.WriteLine("Updating the package lists and trying again.");
            TryRun(["update"]);
            TryInstall(missing);
        }

        var stillMissing = missing.Where(package => !IsInstalled(package)).ToList();
        unavailable.UnionWith(stillMissing);
        installed.UnionWith(missing.Except(stillMissing));
        return stillMissing.Count == 0;
    }

    public static bool IsInstalled(string package)
    {
        try
        {
            var status = ProcessRunner.Run("dpkg-query", ["-W", "-f=${Status}", package]);
            return status.Contains("install ok installed", StringComparison.Ordinal);
        }
        catch (ContentException)
        {
            return false;
        }
    }

    private bool TryInstall(IReadOnlyList<string> packages) =>
        TryRun(["install", "-y", "--no-install-recommends", .. packages]);

    private bool TryRun(IReadOnlyList<string> aptArguments)
    {
        // As root apt-get runs as it is; anyone else goes through sudo, which asks for a password itself.
        var asRoot = Environment.UserName == "root";
        var program = asRoot ? "apt-get" : "sudo";
        var arguments = asRoot ? aptArguments : ["apt-get", .. aptArguments];
        try
        {
            Environment.SetEnvironmentVariable("DEBIAN_FRONTEND", "noninteractive");
            ProcessRunner.Run(program, arguments);
            return true;
        }
        catch (ContentException failure)
        {
            log.WriteLine(failure.Message.Split('\n').LastOrDefault(line => line.Trim().Length > 0) ?? failure.Message);
            return false;
        }
    }
}
