using System.Text.Json;

namespace Zanthorel.Engine.Tests.Content;

/// <summary>
/// The committed term files as the game will read them: each parses, no key is used twice, and every
/// spoken term has its rendered clip in each language it is spoken in, so a clip left unrendered fails here.
/// </summary>
public sealed class TermFileTests
{
    private static readonly string[] Languages = ["fa", "en"];

    private static readonly string ContentFolder = FindContent();

    [Fact]
    public void TermFilesParseAndTheirKeysAreUnique()
    {
        var files = TermFiles();
        Assert.NotEmpty(files);

        var owners = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
            foreach (var term in document.RootElement.EnumerateObject())
            {
                Assert.True(owners.TryAdd(term.Name, file), $"{term.Name} is in {owners.GetValueOrDefault(term.Name)} and {file}");
                Assert.Matches("^[A-Za-z0-9][A-Za-z0-9._-]*$", term.Name);
                Assert.DoesNotContain("..", term.Name, StringComparison.Ordinal);
                Assert.NotEmpty(Texts(term.Value));
                _ = SpokenLanguages(term);
            }
        }
    }

    [Fact]
    public void EverySpokenTermHasItsClipInEachOfItsLanguages()
    {
        var missing = AllTerms()
            .SelectMany(term => SpokenLanguages(term).Select(language => Path.Combine("audio", "speech", language, term.Name + ".ogg")))
            .Where(clip => !File.Exists(Path.Combine(ContentFolder, clip)))
            .ToList();

        Assert.True(missing.Count == 0, "Run the content pipeline; missing: " + string.Join(", ", missing));
    }

    [Fact]
    public void PersianTextUsesPersianLetters()
    {
        // Arabic yeh, alef maksura and kaf look alike in print but are other letters to search and speech.
        var arabic = AllTerms()
            .Where(term => term.Value.TryGetProperty("fa", out var text) && text.GetString()!.IndexOfAny(['\u064A', '\u0649', '\u0643']) >= 0)
            .Select(term => term.Name)
            .ToList();

        Assert.Empty(arabic);
    }

    [Fact]
    public void PersianSpeechPutsTheShaddaBeforeAVowelMark()
    {
        // The Persian voice reads a shadda that follows a vowel mark as the word "tashdid"; before it, as a doubled letter.
        var misread = AllTerms()
            .Where(term => term.Value.TryGetProperty("say", out var say) && say.ValueKind == JsonValueKind.Object
                && say.TryGetProperty("fa", out var spoken) && spoken.ValueKind == JsonValueKind.String
                && System.Text.RegularExpressions.Regex.IsMatch(spoken.GetString()!, "[\u064B-\u0650]\u0651"))
            .Select(term => term.Name)
            .ToList();

        Assert.Empty(misread);
    }

    private static Dictionary<string, string> Texts(JsonElement term)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var field in term.EnumerateObject().Where(field => field.Name != "say"))
        {
            Assert.Contains(field.Name, Languages);
            Assert.Equal(JsonValueKind.String, field.Value.ValueKind);
            Assert.False(string.IsNullOrWhiteSpace(field.Value.GetString()), $"empty {field.Name} text");
            texts[field.Name] = field.Value.GetString()!;
        }

        return texts;
    }

    /// <summary>"say": true speaks every text; an object names the languages spoken, each true or its spoken form.</summary>
    private static IEnumerable<string> SpokenLanguages(JsonProperty term)
    {
        var texts = Texts(term.Value);
        if (!term.Value.TryGetProperty("say", out var say) || say.ValueKind == JsonValueKind.False)
        {
            return [];
        }

        if (say.ValueKind == JsonValueKind.True)
        {
            return texts.Keys;
        }

        Assert.Equal(JsonValueKind.Object, say.ValueKind);
        var spoken = say.EnumerateObject().ToList();
        Assert.All(spoken, field =>
        {
            Assert.True(texts.ContainsKey(field.Name), $"{term.Name} says {field.Name} but has no {field.Name} text");
            Assert.True(field.Value.ValueKind == JsonValueKind.True || (field.Value.ValueKind == JsonValueKind.String && field.Value.GetString()!.Trim().Length > 0));
        });
        return spoken.Select(field => field.Name);
    }

    private static List<JsonProperty> AllTerms() =>
        [.. TermFiles().SelectMany(file => JsonDocument.Parse(File.ReadAllText(file)).RootElement.EnumerateObject())];

    private static List<string> TermFiles()
    {
        var shared = Directory.GetFiles(Path.Combine(ContentFolder, "terms"), "*.json");
        var exercises = Path.Combine(ContentFolder, "exercises");
        var own = Directory.Exists(exercises)
            ? Directory.GetDirectories(exercises).Select(folder => Path.Combine(folder, "terms.json")).Where(File.Exists)
            : [];
        return [.. shared.Concat(own).Order(StringComparer.Ordinal)];
    }

    /// <summary>The repository's content folder, not the copy next to the tests, which keeps files long removed.</summary>
    private static string FindContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Zanthorel.sln")))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("No repository above " + AppContext.BaseDirectory);
    }
}
