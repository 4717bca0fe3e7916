using SkiaSharp;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Workbench.Content.Audio;

namespace Zanthorel.Workbench.Content.Films;

/// <summary>
/// Plays a film on the engine without a screen, at a fixed step, draws every frame off screen and
/// hands it to the encoder with the mixed soundtrack. The engine runs two steps a film frame, as it
/// does at sixty frames a second.
/// </summary>
internal static class FilmRenderer
{
    public const int Width = 854;
    public const int Height = 480;

    private const int StepsPerFrame = 2;

    public static ClipReport Render(Film film, string output, string workFolder)
    {
        var sound = FilmSoundtrack.Mix(film);
        var wave = Path.Combine(workFolder, "soundtrack.wav");
        sound.WriteWave(wave);

        var encoded = Path.Combine(workFolder, "film.mp4");
        var frameCount = (int)Math.Round(film.Script.Seconds * FilmEncoder.FramesPerSecond);
        using (var encoder = new FilmEncoder(Width, Height, wave, film.Script.Seconds, encoded))
        {
            DrawFrames(film, frameCount, encoder);
            encoder.Finish();
        }

        Directory.CreateDirectory(Path.GetDirectoryName(output)!);
        File.Move(encoded, output, overwrite: true);
        return new ClipReport(film.Script.Seconds, Loudness.Measure(sound), sound.PeakDecibels(), new FileInfo(output).Length);
    }

    private static void DrawFrames(Film film, int frameCount, FilmEncoder encoder)
    {
        var options = new RunOptions { Seed = 1, PixelWidth = Width, PixelHeight = Height, ExtraSceneAssemblies = [typeof(FilmStageScene).Assembly] };
        using var run = HeadlessRun.Boot(FilmStageScene.Name, options);
        run.Engine.MakeCurrent();
        FilmStage.Build(film);
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var pixels = new SKBitmap(info);
        for (var frame = 0; frame < frameCount; frame++)
        {
            // The first frame shows the film's first moment; each later one is a thirtieth of a second on.
            if (frame > 0)
            {
                run.Step(StepsPerFrame - 1);
                run.RunFrame(draw: true);
            }

            using (var image = frame > 0 ? run.Platform.Raster.Snapshot() : run.Picture())
            {
                image.ReadPixels(info, pixels.GetPixels(), info.RowBytes, 0, 0);
            }

            encoder.Write(pixels.GetPixelSpan());
        }
    }
}
