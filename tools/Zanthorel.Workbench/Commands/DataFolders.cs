namespace Zanthorel.Workbench.Commands;

/// <summary>
/// Gives runs the player's files asked for. The game refuses a data folder that another copy is using,
/// so one run uses the folder itself and each of several runs gets its own copy.
/// </summary>
internal static class DataFolders
{
    public static void Give(List<Playtesting.PlayRequest> requests, string? folder)
    {
        if (folder is null)
        {
            return;
        }

        if (!Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder);
        }

        for (var i = 0; i < requests.Count; i++)
        {
            var own = requests.Count == 1 ? folder : Copy(folder);
            requests[i] = requests[i] with { DataFolder = own };
        }
    }

    /// <summary>A fresh copy of the folder, for a run that must not change it.</summary>
    public static string CopyOf(string folder) => Copy(folder);

    private static string Copy(string folder)
    {
        var copy = Directory.CreateTempSubdirectory("zanthorel-data-").FullName;
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return copy;
    }
}
