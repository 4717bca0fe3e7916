/*
 * Guards the films in the repository's content folder, reading them in place and rendering
 * nothing. One test asks the render manifest whether each video matches its script, then checks
 * size, length and codecs. The other reads a film's stops beside its script and terms, checking
 * first when the stops fall and then what each question refers to. StopTimes, Texts and Dialogs
 * gather the values from JSON whose properties may be absent.
 */
using System.Globalization;
using System.Text.Json;
using Zanthorel.Workbench.Content;
using Zanthorel.Workbench.Content.Films;

namespace Zanthorel.Workbench.Tests.Films;

/// <summary>
/// The films that ship: each is rendered from its current script, short and small enough to stream,
/// and its stops ask only what the scenes can show, with texts and pictures that are there.
/// </summary>
public sealed class ShippedFilmsTests
{
    /// <summary>
    /// A question must offer exactly this many different options.
    /// </summary>
    private const int OptionButtons = 3;

    private static readonly string Content = Path.Combine(ContentPipeline.FindRepositoryRoot(AppContext.BaseDirectory)!, "content");

    /// <summary>
    /// The ids are listed by hand, and both tests run once for each; a film left out here goes
    /// unchecked.
    /// </summary>
    public static TheoryData<string> Films => ["6_1", "6_2", "6_3"];

    [Theory]
    [MemberData(nameof(Films))]
    public void Each_film_is_rendered_from_its_script_as_it_stands_and_plays_within_its_limits(string id)
    {
        var job = FilmJob.For(Content).Single(film => film.Id == id);
        var manifest = RenderManifest.Load(Path.Combine(Content, "audio", "manifest.src.json"));
        var file = Path.Combine(Content, job.Output);
        // Comes before the probing, so a stale film fails with the command that renders it again.
        Assert.True(manifest.StateOf(job.Output, file, job.InputHash) == OutputState.Current, $"{job.Output} is not rendered from its present script: run ./workbench.sh content video");
        // Both bounds are inclusive: an empty file fails, and so does one of exactly 5 MiB.
        Assert.InRange(new FileInfo(file).Length, 1, (5 * 1024 * 1024) - 1);

        using var probe = JsonDocument.Parse(Programs.Output("ffprobe", "-v", "error", "-show_format", "-show_streams", "-of", "json", file));
        var seconds = double.Parse(probe.RootElement.GetProperty("format").GetProperty("duration").GetString()!, CultureInfo.InvariantCulture);
        Assert.InRange(seconds, 45, 90);
        // Sorting makes the order of streams in the file irrelevant, while the exact comparison
        // still refuses a second sound track or any other extra stream.
        var codecs = probe.RootElement.GetProperty("streams").EnumerateArray().Select(stream => stream.GetProperty("codec_name").GetString()).Order().ToList();
        Assert.Equal(["aac", "h264"], codecs);
    }

    [Theory]
    [MemberData(nameof(Films))]
    public void Every_stop_falls_inside_its_film_and_names_texts_clips_and_pictures_that_exist(string id)
    {
        var film = FilmScript.Read(Path.Combine(Content, "videos", id, Film.ScriptName));
        using var stops = JsonDocument.Parse(File.ReadAllText(Path.Combine(Content, "videos", id, "stops.json")));
        using var terms = JsonDocument.Parse(File.ReadAllText(Path.Combine(Content, "exercises", id, "terms.json")));
        var keys = terms.RootElement.EnumerateObject().Select(term => term.Name).ToHashSet();
        var root = stops.RootElement;

        foreach (var stop in StopTimes(root))
        {
            // Keeps a second clear at both ends: in a 60 s film a stop may fall from 1 to 59.
            Assert.InRange(stop, 1, film.Seconds - 1);
        }

        // A stop pauses the film: one inside a line would cut the sentence the child is listening to.
        var lines = Film.Load(Path.Combine(Content, "videos", id), Content).Lines;
        foreach (var stop in StopTimes(root))
        {
            // The comparisons are strict, so for a line from 10 to 12.5 s a stop at either moment
            // passes and one at 11 fails.
            Assert.DoesNotContain(lines, line => stop > line.At && stop < line.End);
        }

        // StopTimes goes by property, not by time, so sorting must come before neighbours are
        // paired. Stops at 30, 10 and 14 give the pairs 10–14, which fails, and 14–30. A single
        // stop makes no pair and passes.
        var times = StopTimes(root).Order().ToList();
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 5, $"{id}: the stops at {pair.First} and {pair.Second} s are too close"));

        // A film without questions skips these checks.
        foreach (var question in root.TryGetProperty("questions", out var list) ? list.EnumerateArray() : Enumerable.Empty<JsonElement>())
        {
            var picture = question.GetProperty("questionImage").GetString()!;
            // The prefix refuses a picture that exists but belongs to another film's folder.
            Assert.True(File.Exists(Path.Combine(Content, picture)) && picture.StartsWith($"videos/{id}/", StringComparison.Ordinal), $"{id}: no picture {picture}");
            var options = question.GetProperty("options").EnumerateArray().Select(option => option.GetString()!).ToList();
            var answer = question.GetProperty("answer").GetString()!;
            // Both counts are needed: a, b, b has too few different options, while a, b, c, c has
            // three different ones but four in all.
            Assert.Equal(OptionButtons, options.Distinct().Count());
            Assert.Equal(OptionButtons, options.Count);
            Assert.Contains(answer, options);
            // Texts includes the dialogs, so a dialog needs a term here as well as a clip below.
            foreach (var key in options.Concat(Texts(question)))
            {
                Assert.True(keys.Contains(key), $"{id}: {key} is not a term of the exercise");
            }

            foreach (var dialog in Dialogs(question))
            {
                Assert.True(File.Exists(Film.SpeechClip(Content, dialog)), $"{id}: {dialog} has no Persian clip");
            }
        }
    }

    /// <summary>
    /// Reads the JSON lazily, so the document must stay open while the times are used. The two
    /// panel properties hold one number each and the taps an array; absent ones add nothing.
    /// </summary>
    private static IEnumerable<double> StopTimes(JsonElement stops)
    {
        foreach (var name in new[] { "openQuestionPanelSeconds", "openDrawingPanelSeconds" })
        {
            if (stops.TryGetProperty(name, out var seconds))
            {
                yield return seconds.GetDouble();
            }
        }

        if (stops.TryGetProperty("itemNeedToClickSeconds", out var taps))
        {
            foreach (var tap in taps.EnumerateArray())
            {
                yield return tap.GetDouble();
            }
        }
    }

    private static IEnumerable<string> Texts(JsonElement question) =>
        new[] { "answer", "questionTopText", "questionText" }
            .Where(name => question.TryGetProperty(name, out _)).Select(name => question.GetProperty(name).GetString()!)
            .Concat(Dialogs(question));

    /// <summary>
    /// Yields only the dialogs a question has. Texts passes them on for the term check, and the
    /// test calls this directly for the clip check.
    /// </summary>
    private static IEnumerable<string> Dialogs(JsonElement question) =>
        new[] { "questionFirstDialog", "questionDialog" }.Where(name => question.TryGetProperty(name, out _)).Select(name => question.GetProperty(name).GetString()!);
}
