/*
 * Checks how terms are gathered, looked up, shown and spoken in Persian and English. The
 * constructor writes one shared term file and one of an exercise, and a test adds further content
 * before it builds the run that reads it. Look-ups go through the engine's Localization, and what
 * is missing or malformed is judged by the lines ServicesRun collected. A chosen language is kept
 * in the data folder, so a second run on the same folder starts with it.
 */
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;

namespace Zanthorel.Engine.Tests.Services;

public sealed class LocalizationTests : IDisposable
{
    private readonly ServicesPlatform platform = new();

    /// <summary>
    /// "Shared" stands in both files to show which one wins, and "OnlyPersian" has no English text,
    /// to show what is used instead.
    /// </summary>
    public LocalizationTests()
    {
        platform.AddContent("terms/menu.json", """
            {
              "Play": { "fa": "بازی", "en": "Play", "say": true },
              "Shared": { "fa": "مشترک", "en": "Shared" },
              "OnlyPersian": { "fa": "فقط فارسی" }
            }
            """);
        platform.AddContent("exercises/4_25/terms.json", """
            { "CountAnimals.Intro": { "fa": "حیوان‌ها را بشمار", "en": "Count the animals", "say": { "fa": "حیوان‌ها را بشمار" } },
              "Shared": { "fa": "از تمرین", "en": "From the exercise" } }
            """);
    }

    public void Dispose() => platform.Dispose();

    [Fact]
    public void Terms_come_from_the_shared_files_then_each_exercise_then_sources_added_at_run_time()
    {
        // The slash in the first key and the text in place of an object in the second each cost
        // that term one error, the two counted at the end. "Kept" still gets in from the same
        // file.
        platform.AddContent("terms/more.json", """{ "bad/key": { "fa": "x" }, "More": "not an object", "Kept": { "en": "Kept" } }""");
        using var run = new ServicesRun(platform);
        var terms = run.Engine.Localization;

        Assert.Equal(Language.Persian, terms.Current);
        Assert.Equal(["terms/menu.json", "terms/more.json", "exercises/4_25/terms.json"], terms.Sources.Select(s => s.Id));
        Assert.Equal("بازی", terms.Translate("Play"));
        // The earlier source wins: this is the text of menu.json, not that of the exercise.
        Assert.Equal("مشترک", terms.Translate("Shared"));
        Assert.Equal("حیوان‌ها را بشمار", terms.Translate("CountAnimals.Intro"));
        Assert.False(terms.Has("bad/key"));

        var added = new TermSource("app");
        // Added last, this source cannot override "Shared", which still comes from menu.json, but
        // it does supply "Late", which no file has.
        added.Set("Shared", new TermEntry(new Dictionary<string, string> { ["fa"] = "دیر" }));
        added.Set("Late", new TermEntry(new Dictionary<string, string> { ["fa"] = "تازه", ["en"] = "New" }));
        terms.AddSource(added);
        terms.SetLanguage(Language.English);

        Assert.Equal("New", terms.Translate("Late"));
        Assert.Equal("Shared", terms.Translate("Shared"));
        // A source is removed by its id and takes its terms with it, while those of the files
        // stay.
        Assert.True(terms.RemoveSource("app"));
        Assert.False(terms.Has("Late"));
        Assert.Equal("Kept", terms.Translate("Kept"));
        Assert.Equal(2, run.Errors.Count(line => line.Contains("is left out", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_term_files_are_read_as_the_run_boots_and_what_they_lack_is_said_at_the_first_look_up()
    {
        platform.AddContent("terms/more.json", """{ "bad/key": { "fa": "x" }, "Kept": { "en": "Kept" } }""");
        using var run = new ServicesRun(platform, scenes: [typeof(LocalizationTests).Assembly]);
        run.Engine.Boot("Empty");
        // The files are read while frames run, so the test must wait before it deletes one of
        // them.
        run.StepUntil(() => run.Engine.Localization.PackedFilesRead);
        // Reading reports nothing yet; the error about "bad/key" comes only with the first look-up
        // below.
        Assert.Empty(run.Errors);

        // Gone from the content now, the terms were read before any look-up asked for them.
        File.Delete(Path.Combine(platform.ContentFolder, "terms", "menu.json"));
        var terms = run.Engine.Localization;
        Assert.Equal("بازی", terms.Translate("Play"));
        Assert.Equal(["terms/menu.json", "terms/more.json", "exercises/4_25/terms.json"], terms.Sources.Select(s => s.Id));
        Assert.Single(run.Errors, line => line.Contains("\"bad/key\" in terms/more.json is left out", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_term_never_shows_its_key_and_fails_a_strict_run_unless_optional()
    {
        using (var strict = new ServicesRun(platform))
        {
            strict.Engine.Localization.SetLanguage("en");

            // A term without English falls back to its Persian text and still counts as an error.
            // With "NoSuchTerm" that makes two, as the optional look-up is silent.
            Assert.Equal("فقط فارسی", strict.Engine.Localization.Translate("OnlyPersian"));
            Assert.Equal("", strict.Engine.Localization.Translate("NoSuchTerm"));
            Assert.Equal("", strict.Engine.Localization.Translate("AlsoMissing", optional: true));
            Assert.Equal(2, strict.Errors.Count());
        }

        using var player = new ServicesRun(platform, strict: false);
        player.Engine.Localization.SetLanguage("en");
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal("", player.Engine.Localization.Translate("NoSuchTerm"));
        }

        Assert.Empty(player.Errors);
        // Outside a strict run the gap is no error, and three look-ups of the same term leave one
        // line.
        Assert.Single(player.Logged, line => line.Contains("NoSuchTerm", StringComparison.Ordinal));
    }

    [Fact]
    public void The_chosen_language_is_stored_announced_and_restored_at_the_next_start()
    {
        var heard = new List<Language>();
        using (var first = new ServicesRun(platform))
        {
            first.Engine.Localization.LanguageChanged += heard.Add;
            var label = new Node("Title").Add<TextLabel>();
            // TermLabel fills the text label on its own node, first in Persian, the language a
            // fresh data folder starts with.
            label.Node.Add<TermLabel>(t => t.Term = "Play");
            first.Step();
            Assert.Equal("بازی", label.Text);
            Assert.True(first.Engine.Localization.IsRightToLeft);

            Assert.True(first.Engine.Localization.SetLanguage("English"));
            // Already the current language, so nothing is announced. The unknown "de" below is
            // turned down and changes nothing either.
            first.Engine.Localization.SetLanguage(Language.English);
            Assert.False(first.Engine.Localization.SetLanguage("de"));

            Assert.Equal([Language.English], heard);
            // No frame has run since the language changed, so the label is refreshed by the change
            // itself.
            Assert.Equal("Play", label.Text);
        }

        // Takes over the first platform's data folder without owning it, so disposing this one
        // leaves the folder for the first to delete.
        using var again = new ServicesPlatform(platform.DataFolder);
        using var second = new ServicesRun(again);
        Assert.Equal(Language.English, second.Engine.Localization.Current);
        Assert.False(second.Engine.Localization.IsRightToLeft);
    }

    /// <summary>
    /// The part before the hyphen decides, so "fa-IR" goes with "fa", and an empty code counts as
    /// left to right.
    /// </summary>
    [Theory]
    [InlineData("fa", true)]
    [InlineData("fa-IR", true)]
    [InlineData("ar", true)]
    [InlineData("en", false)]
    [InlineData("en-US", false)]
    [InlineData("", false)]
    public void A_code_tells_its_direction(string code, bool rightToLeft) =>
        Assert.Equal(rightToLeft, Language.IsRightToLeftCode(code));

    [Fact]
    public void A_term_is_spoken_from_its_clip_in_the_current_language()
    {
        var tone = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "fixtures", "tone.ogg"));
        // A clip is found by language code and term name. Only the Persian folder gets one, so the
        // English look-ups below find none.
        platform.AddContent("audio/speech/fa/CountAnimals.Intro.ogg", tone);
        using var run = new ServicesRun(platform);

        var clip = run.Engine.Localization.Clip("CountAnimals.Intro");
        Assert.NotNull(clip);
        // A second look-up hands back the same clip instead of loading another.
        Assert.Same(clip, run.Engine.Localization.Clip("CountAnimals.Intro"));
        Assert.True(clip.Length > 0);

        run.Engine.Localization.SetLanguage(Language.English);
        Assert.Null(run.Engine.Localization.Clip("CountAnimals.Intro", optional: true));
        Assert.Empty(run.Errors);
        // Unlike the optional look-up above, this one may complain. Together with the next, whose
        // name climbs out of the speech folder, it leaves exactly one error.
        Assert.Null(run.Engine.Localization.Clip("CountAnimals.Intro"));
        Assert.Null(run.Engine.Localization.Clip("../../settings"));
        Assert.Single(run.Errors);
    }
}
