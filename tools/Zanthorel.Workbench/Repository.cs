namespace Zanthorel.Workbench;

/// <summary>Finds the repository the workbench was built from, for the commands that start the real program.</summary>
internal static class Repository
{
    private const string Marker = "Zanthorel.sln";

    public static string Root()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, Marker)))
                {
                    return folder.FullName;
                }
            }
        }

        throw new InvalidOperationException($"No {Marker} above {Environment.CurrentDirectory}: run the workbench inside the repository.");
    }
}
