using Zanthorel.Workbench.Content;
using Zanthorel.Workbench.Content.Films;

namespace Zanthorel.Workbench.Tests.Films;

/// <summary>A film folder of its own in a temporary place, speaking and playing the repository's clips.</summary>
internal sealed class FilmFixture : IDisposable
{
    public const string Ball = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120" width="120" height="120"><circle cx="60" cy="60" r="56" fill="#FF9F1C"/></svg>""";

    public FilmFixture()
    {
        Root = Directory.CreateTempSubdirectory("zanthorel-film-test-").FullName;
        Folder = Path.Combine(Root, "videos", "9_9");
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, "ball.svg"), Ball);
        Content = Path.Combine(ContentPipeline.FindRepositoryRoot(AppContext.BaseDirectory)!, "content");
    }

    public string Root { get; }

    public string Folder { get; }

    /// <summary>The repository's content folder, for its speech, music and effects.</summary>
    public string Content { get; }

    public void WriteScript(string json) => File.WriteAllText(Path.Combine(Folder, Film.ScriptName), json);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
