using SkiaSharp;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Engine.Tests.Services;

/// <summary>
/// A headless host for the services' tests: content and data folders of its own (the data folder can
/// be handed to a second run), a clock moved by hand, and a record of the pages opened and the texts
/// put on the clipboard.
/// </summary>
internal sealed class ServicesPlatform : IPlatform, IDrawingSurface, ISoundOutput, IScreenKeeper, IDisposable
{
    private readonly SKSurface surface;
    private readonly List<InputEvent> input = [];
    private readonly bool ownsContent;
    private readonly bool ownsData;

    /// <param name="contentFolder">A content folder to read, left as it is; none for a new one of the test's own.</param>
    public ServicesPlatform(string? dataFolder = null, string? contentFolder = null, int pixelWidth = 1280, int pixelHeight = 720)
    {
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        surface = SKSurface.Create(new SKImageInfo(pixelWidth, pixelHeight));
        ownsData = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("zanthorel-services-data").FullName;
        ownsContent = contentFolder is null;
        ContentFolder = contentFolder ?? Directory.CreateTempSubdirectory("zanthorel-services-content").FullName;
        if (ownsContent)
        {
            Directory.CreateSymbolicLink(FontsLink, Path.Combine(AppContext.BaseDirectory, "content", "fonts"));
        }
    }


    private string FontsLink => Path.Combine(ContentFolder, "fonts");

    public double Now { get; set; }

    public DateTime LocalNow => new DateTime(2026, 3, 21, 10, 0, 0).AddSeconds(Now);

    public IDrawingSurface Surface => this;

    public ISoundOutput Sound => this;

    public string DataFolder { get; }

    public string ContentFolder { get; }

    public bool IsHeadless => true;

    public List<Uri> Opened { get; } = [];

    public List<string> Clipboard { get; } = [];

    public List<bool> ScreenKeptOn { get; } = [];

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    public int SampleRate => 48000;

    public bool HasDevice => false;

    /// <summary>Writes a file into the content folder.</summary>
    public string AddContent(string relative, string text) => AddContent(relative, System.Text.Encoding.UTF8.GetBytes(text));

    public string AddContent(string relative, byte[] bytes)
    {
        var path = Path.Combine(ContentFolder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public void Push(InputEvent e) => input.Add(e);

    public IReadOnlyList<InputEvent> TakeInput()
    {
        var taken = input.ToArray();
        input.Clear();
        return taken;
    }

    public SKCanvas BeginFrame() => surface.Canvas;

    public void EndFrame() => surface.Flush();

    /// <summary>A hash of what the surface shows now.</summary>
    public string PixelHash()
    {
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(pixels.GetPixelSpan()));
    }

    public void Start(ISampleSource mixer)
    {
    }

    public void Stop()
    {
    }

    public void OpenAddress(Uri address) => Opened.Add(address);

    public void CopyToClipboard(string text) => Clipboard.Add(text);

    public void KeepScreenOn(bool on) => ScreenKeptOn.Add(on);

    public void Quit()
    {
    }

    public void Dispose()
    {
        surface.Dispose();
        if (ownsContent)
        {
            Directory.Delete(FontsLink);
            Directory.Delete(ContentFolder, recursive: true);
        }

        if (ownsData)
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
