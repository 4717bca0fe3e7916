/*
 * Loads the terms of a content folder from JSON into one list in which no key occurs twice,
 * whichever files the keys come from. Files finds the paths and fixes their order, Load walks them
 * and remembers where each key was first seen, and Read, ReadTerm and ReadSpoken turn one file's
 * object into Term records. The first broken rule ends the load with a ContentException that names
 * the file, so a caller gets the whole list or nothing. Nothing is cached, so each Load reads the
 * files again.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Zanthorel.Workbench.Content.Terms;

/// <summary>
/// Reads the shared term files and each exercise's own, and refuses what would break the game or a
/// file name: a key used twice, a key that is no plain name, an unknown language, a spoken form with no
/// text, Arabic letters where Persian ones belong.
/// </summary>
internal static partial class TermCatalog
{
    /// <summary>
    /// The field names a term may use for its texts. SpeechVoice.For knows voices for these same
    /// two, so a language added here also needs a voice there before a term can be spoken in it.
    /// </summary>
    public static readonly IReadOnlyList<string> Languages = ["fa", "en"];

    public static IEnumerable<string> Files(string contentFolder)
    {
        var shared = Path.Combine(contentFolder, "terms");
        var exercises = Path.Combine(contentFolder, "exercises");
        // A missing folder counts as empty, and an exercise without a terms.json is passed over.
        var files = Directory.Exists(shared) ? Directory.GetFiles(shared, "*.json") : [];
        var own = Directory.Exists(exercises)
            ? Directory.GetDirectories(exercises).Select(folder => Path.Combine(folder, "terms.json")).Where(File.Exists)
            : [];
        // Sorting whole paths makes the order independent of the file system. It puts exercises
        // before terms, so a key found in both is reported against the shared file.
        return files.Concat(own).Order(StringComparer.Ordinal);
    }

    public static IReadOnlyList<Term> Load(string contentFolder)
    {
        var terms = new List<Term>();
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Files(contentFolder))
        {
            var name = Path.GetRelativePath(contentFolder, file);
            foreach (var term in Read(file, name))
            {
                // This also catches a key written twice in one file, because EnumerateObject
                // yields both properties. Keys are compared ordinally, so "Cat" and "cat" are two
                // terms.
                if (!seen.TryAdd(term.Key, name))
                {
                    throw new ContentException($"{name}: the term \"{term.Key}\" is also in {seen[term.Key]}.");
                }

                terms.Add(term);
            }
        }

        return terms;
    }

    private static IEnumerable<Term> Read(string file, string name)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllText(file));
        }
        catch (JsonException failure)
        {
            // The parser's message tells the position but not the file, so the name is put in
            // front.
            throw new ContentException($"{name}: {failure.Message}");
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new ContentException($"{name}: a term file is one object of terms.");
            }

            // The list is filled before the document is disposed; a lazy sequence would read its
            // elements too late and throw.
            return [.. document.RootElement.EnumerateObject().Select(property => ReadTerm(property, name))];
        }
    }

    private static Term ReadTerm(JsonProperty property, string file)
    {
        var key = property.Name;
        // SpeechJob puts the key in its output path, so separators are kept out. The pattern alone
        // would let "a..b" through, hence the second test.
        if (!KeyPattern().IsMatch(key) || key.Contains("..", StringComparison.Ordinal))
        {
            throw new ContentException($"{file}: \"{key}\" is not a term key (letters, digits, '.', '_' and '-').");
        }

        if (property.Value.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException($"{file}: {key} is not an object.");
        }

        var texts = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // Held back until all fields are read, because "say" may stand before the texts it refers
        // to.
        JsonElement? say = null;
        foreach (var field in property.Value.EnumerateObject())
        {
            if (field.Name == "say")
            {
                say = field.Value;
            }
            else if (Languages.Contains(field.Name) && field.Value.ValueKind == JsonValueKind.String && field.Value.GetString()!.Trim().Length > 0)
            {
                texts[field.Name] = field.Value.GetString()!;
            }
            else
            {
                throw new ContentException($"{file}: {key}.{field.Name} is neither a language's text nor \"say\".");
            }
        }

        if (texts.Count == 0)
        {
            throw new ContentException($"{file}: {key} has no text.");
        }

        var spoken = ReadSpoken(say, texts, $"{file}: {key}");
        // Spoken forms are checked as well as texts, since a "say" object can bring in words that
        // the text does not contain.
        foreach (var (language, words) in texts.Concat(spoken))
        {
            CheckLetters(language, words, $"{file}: {key}.{language}");
        }

        return new Term(key, file, texts, spoken);
    }

    private static SortedDictionary<string, string> ReadSpoken(JsonElement? say, IReadOnlyDictionary<string, string> texts, string where)
    {
        var spoken = new SortedDictionary<string, string>(StringComparer.Ordinal);
        switch (say?.ValueKind)
        {
            // A term without "say" arrives here as null and is left unspoken, just like false. A
            // written JSON null has a kind of its own and is refused below.
            case null or JsonValueKind.False:
                break;
            case JsonValueKind.True:
                foreach (var (language, text) in texts)
                {
                    spoken[language] = text;
                }

                break;
            case JsonValueKind.Object:
                // Only the languages listed are spoken: with texts in both, {"en": true} leaves
                // the Persian one silent.
                foreach (var field in say.Value.EnumerateObject())
                {
                    spoken[field.Name] = SpokenForm(field, texts, where);
                }

                break;
            default:
                throw new ContentException($"{where}: \"say\" is true, false or an object of spoken forms.");
        }

        return spoken;
    }

    /// <summary>A language's entry in a "say" object: its spoken form, or true to say the text as written.</summary>
    private static string SpokenForm(JsonProperty field, IReadOnlyDictionary<string, string> texts, string where)
    {
        // As texts holds only known languages, this lookup refuses an unknown language too.
        if (!texts.TryGetValue(field.Name, out var text))
        {
            throw new ContentException($"{where}: say.{field.Name} has no text in that language.");
        }

        return field.Value.ValueKind switch
        {
            JsonValueKind.True => text,
            JsonValueKind.String when field.Value.GetString()!.Trim().Length > 0 => field.Value.GetString()!,
            _ => throw new ContentException($"{where}: say.{field.Name} is the words to say, or true."),
        };
    }

    /// <summary>Arabic yeh and kaf look alike in print but sort, search and sound wrong in Persian.</summary>
    private static void CheckLetters(string language, string words, string where)
    {
        // The third letter, U+0649, is alef maksura, which looks like a yeh without dots. The
        // Persian yeh is U+06CC and passes.
        if (language == "fa" && words.IndexOfAny(['\u064A', '\u0643', '\u0649']) >= 0)
        {
            throw new ContentException($"{where}: Arabic ي or ك where Persian ی or ک belongs.");
        }
    }

    /// <summary>
    /// The first character must be a letter or digit, so "a-1" passes while ".a" and "-a" do not.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9][A-Za-z0-9._-]*$")]
    private static partial Regex KeyPattern();
}
