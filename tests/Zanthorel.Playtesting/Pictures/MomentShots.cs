using System.Globalization;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Playtesting;

/// <summary>Pictures of a run's key moments, numbered in a folder, and one contact sheet of them all.</summary>
public sealed class MomentShots(HeadlessRun run, string folder)
{
    public const string SheetName = "sheet.png";

    private readonly List<(string Name, string File)> taken = [];

    public string Folder { get; } = folder;

    public IReadOnlyList<(string Name, string File)> Taken => taken;

    public void Take(string moment)
    {
        var file = Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"{taken.Count + 1:00}-{Safe(moment)}.png"));
        run.Shot(file);
        taken.Add((moment, file));
    }

    /// <summary>Takes the picture of a failure if drawing still works; a broken frame is no reason to lose the others.</summary>
    public void TakeAfterFailure()
    {
        try
        {
            Take("failed");
        }
        catch (RunFailedException)
        {
        }
    }

    public void Finish(string title, IReadOnlyList<string> notes)
    {
        if (taken.Count == 0)
        {
            return;
        }

        var heading = notes.Count == 0 ? title : $"{title}  ({string.Join("; ", notes)})";
        ContactSheet.Save(taken, Path.Combine(Folder, SheetName), heading, run.Platform.ContentFolder);
    }

    private static string Safe(string name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var cleaned = new string([.. name.Select(c => invalid.Contains(c) || char.IsWhiteSpace(c) ? '-' : c)]);
        return cleaned.Length == 0 ? "moment" : cleaned;
    }
}
