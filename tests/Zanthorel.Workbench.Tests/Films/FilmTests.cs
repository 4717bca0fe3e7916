/*
 * Checks film rendering from both ends: one test renders a tiny valid script and inspects the
 * file, the other adds one bad cue to the same script and expects loading to refuse it. The first
 * measures streams, length and loudness, then decodes a late frame to raw pixels and samples two
 * points through Pixel and IsNear. Both work in a FilmFixture, whose disposal deletes the script
 * and whatever was rendered beside it. The ffprobe and ffmpeg programs must be on the machine.
 */
using System.Globalization;
using System.Text.Json;
using Zanthorel.Workbench.Content;
using Zanthorel.Workbench.Content.Films;

namespace Zanthorel.Workbench.Tests.Films;

public sealed class FilmTests
{
    /// <summary>
    /// Both tests lean on these numbers: the ball leaves (-3, 0) at 0.1 s and rests at (0, 2) from
    /// 0.7 s, and the hero speaks from 0 s. The refusal test also searches for the text of the last
    /// cue.
    /// </summary>
    private const string ShortFilm = """
        {
          "seconds": 1,
          "music": "calm",
          "background": "#4B32A8",
          "actors": [
            { "name": "ball", "picture": "ball.svg", "at": [-3, 0] },
            { "name": "hero", "puppet": "character", "at": [3, -3], "scale": 1.2, "layer": "Characters" }
          ],
          "cues": [
            { "at": 0, "say": "Character.Jump1", "by": "hero" },
            { "at": 0.1, "who": "ball", "move": [0, 2], "for": 0.6 },
            { "at": 0.2, "who": "hero", "play": "jump" },
            { "at": 0.5, "sound": "pop" }
          ]
        }
        """;

    [Fact]
    public void A_one_second_film_renders_to_a_playable_file_of_that_length_with_picture_and_sound()
    {
        using var fixture = new FilmFixture();
        fixture.WriteScript(ShortFilm);
        var output = Path.Combine(fixture.Root, "9_9.mp4");
        var work = Directory.CreateDirectory(Path.Combine(fixture.Root, "work")).FullName;

        var report = FilmRenderer.Render(Film.Load(fixture.Folder, fixture.Content), output, work);

        // Programs.Output appends error text to the JSON, so a complaint from ffprobe breaks the
        // parse. Without -count_frames there would be no nb_read_frames to check below.
        using var probe = JsonDocument.Parse(Programs.Output("ffprobe", "-v", "error", "-show_format", "-show_streams", "-count_frames", "-of", "json", output));
        var streams = probe.RootElement.GetProperty("streams").EnumerateArray().ToList();
        // Single also fails the test when a stream is missing or doubled.
        var video = streams.Single(stream => stream.GetProperty("codec_type").GetString() == "video");
        var sound = streams.Single(stream => stream.GetProperty("codec_type").GetString() == "audio");
        Assert.Equal("h264", video.GetProperty("codec_name").GetString());
        Assert.Equal(FilmRenderer.Width, video.GetProperty("width").GetInt32());
        Assert.Equal(FilmRenderer.Height, video.GetProperty("height").GetInt32());
        Assert.Equal("30", video.GetProperty("nb_read_frames").GetString());
        Assert.Equal("aac", sound.GetProperty("codec_name").GetString());
        var seconds = double.Parse(probe.RootElement.GetProperty("format").GetProperty("duration").GetString()!, CultureInfo.InvariantCulture);
        // The length gets a range because sound is coded in whole blocks and seldom ends exactly
        // with the picture.
        Assert.InRange(seconds, 0.95, 1.1);
        Assert.True(report.Lufs > -30, $"the soundtrack is nearly silent: {report}");

        // Decoding every frame and sample to nothing finds any damage in the file.
        Assert.Equal("", Programs.Output("ffmpeg", "-v", "error", "-i", output, "-f", "null", "-").Trim());

        // The last frame shows the ball where its cue moved it, and the backdrop where it was.
        var last = Path.Combine(fixture.Root, "last.rgb");
        // Takes the first frame from 0.1 s before the end, when the move is already over, as bare
        // RGB bytes without a header.
        Programs.Output("ffmpeg", "-v", "error", "-sseof", "-0.1", "-i", output, "-frames:v", "1", "-f", "rawvideo", "-pix_fmt", "rgb24", last);
        var pixels = File.ReadAllBytes(last);
        Assert.True(IsNear(Pixel(pixels, 0, 2), 0xFF, 0x9F, 0x1C), "the ball is not where its cue took it");
        Assert.True(IsNear(Pixel(pixels, -3, 0), 0x4B, 0x32, 0xA8), "the ball is still where it started");
    }

    /// <summary>The colour at a world point of the film's frame, 48 pixels a unit about its middle.</summary>
    private static (int R, int G, int B) Pixel(byte[] rgb, float x, float y)
    {
        // The frame is ten units tall and world y points up while rows count down, so y = 2 lands
        // on row 0.3 × Height. The point must lie inside the frame, or the index runs into another
        // row or off the array.
        var unit = FilmRenderer.Height / 10f;
        var column = (int)((FilmRenderer.Width / 2f) + (x * unit));
        var row = (int)((FilmRenderer.Height / 2f) - (y * unit));
        var at = ((row * FilmRenderer.Width) + column) * 3;
        return (rgb[at], rgb[at + 1], rgb[at + 2]);
    }

    /// <summary>
    /// Lossy coding shifts colours a little, so the three differences are summed and allowed to
    /// reach 39. Ball and backdrop differ by 180 + 109 + 140 = 429 and cannot be confused.
    /// </summary>
    private static bool IsNear((int R, int G, int B) pixel, int r, int g, int b) =>
        Math.Abs(pixel.R - r) + Math.Abs(pixel.G - g) + Math.Abs(pixel.B - b) < 40;

    [Theory]
    [InlineData("""{ "at": 0.3, "say": "Character.Jump1" }""", "is still spoken")]
    [InlineData("""{ "at": 0.95, "say": "Character.Hello2" }""", "past the film's end")]
    [InlineData("""{ "at": 0.2, "who": "nobody", "move": [1, 1] }""", "not on stage")]
    [InlineData("""{ "at": 0.2, "who": "ball", "move": [1, 1], "fade": 0 }""", "a cue does one thing")]
    [InlineData("""{ "at": 0.2, "who": "ball", "play": "wave" }""", "only a puppet")]
    [InlineData("""{ "at": 2, "who": "ball", "fade": 0 }""", "outside the film")]
    [InlineData("""{ "at": 0.2, "say": "No.Such.Line" }""", "no Persian clip")]
    public void A_film_that_cannot_be_rendered_right_is_refused_with_the_reason(string extraCue, string reason)
    {
        using var fixture = new FilmFixture();
        // The extra cue goes in after the pop cue, whatever its time. If that cue's text in
        // ShortFilm changes, nothing is replaced, the film stays valid and every case fails for
        // want of an exception.
        fixture.WriteScript(ShortFilm.Replace("{ \"at\": 0.5, \"sound\": \"pop\" }", "{ \"at\": 0.5, \"sound\": \"pop\" },\n" + extraCue, StringComparison.Ordinal));

        var refused = Assert.Throws<ContentException>(() => Film.Load(fixture.Folder, fixture.Content));

        Assert.Contains(reason, refused.Message, StringComparison.Ordinal);
    }
}
