/*
 * Gives a test a fresh folder under the system's temporary directory, fills it with text and PNG
 * files by relative path, and deletes the whole tree on Dispose. Both writers go through Prepare,
 * so a file may sit in subfolders that do not exist yet.
 */
using SkiaSharp;

namespace Zanthorel.Engine.Tests.Drawing;

/// <summary>A content folder of a test's own, removed afterwards.</summary>
internal sealed class TempContent : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("zanthorel-content").FullName;

    public void Write(string relative, string text)
    {
        var path = Prepare(relative);
        File.WriteAllText(path, text);
    }

    /// <summary>An orange PNG of the given size.</summary>
    public void WritePng(string relative, int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Orange);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Prepare(relative), data.ToArray());
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    private string Prepare(string relative)
    {
        var path = Path.Combine(Folder, relative);
        // For a name without a subfolder the parent is Folder itself, and creating a directory
        // that exists is no error.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
