/*
 * Builds question containers from JSON in two stages: the serializer fills private Entry records,
 * then Container copies each onto a question object of the kind its type names. Sub-questions use
 * the same Entry record and the same Fill step. Option counts and scores are checked by the
 * Options and SubQuestions setters, which log a refused list and keep the earlier array.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

/// <summary>
/// The question bank of a language, read from "parent_area/questions.CODE.json" in the content: each
/// entry a four-option question or a question of three sub-questions, with its texts, pictures (sprite
/// names), scores, ability, addressee and age groups. A bank that cannot be read is logged and empty.
/// </summary>
public static class QuestionBankFile
{
    /// <summary>
    /// Enum values must be written by name: a number in their place raises a JsonException, which
    /// Read turns into an empty bank.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static string PathOf(string languageCode) => $"parent_area/questions.{languageCode}.json";

    public static List<ZanthorelQuizQuestionContainer> Read(string languageCode)
    {
        var path = PathOf(languageCode);
        if (Zanthorel.Engine.Engine.Current.Resources.LoadText(path) is not { } text)
        {
            Log.Error($"Questionnaire: there is no question bank \"{path}\".");
            return [];
        }

        try
        {
            // JSON null counts as an empty list. One malformed entry makes the whole deserializing
            // throw, so the bank is lost entirely, not just that entry.
            return [.. (JsonSerializer.Deserialize<List<Entry>>(text, Options) ?? []).Select(Container)];
        }
        catch (JsonException exception)
        {
            Log.Error($"Questionnaire: \"{path}\" is not a readable question bank: {exception.Message}");
            return [];
        }
    }

    private static ZanthorelQuizQuestionContainer Container(Entry entry)
    {
        var container = new ZanthorelQuizQuestionContainer(entry.Type);
        var question = container.GetQuestion()!;
        Fill(question, entry);
        // Replaces the age group that the container's constructor put in, so an entry without ages
        // is chosen for no questionnaire.
        question.validAges = entry.Ages;
        if (question is ZanthorelFourOptionQuizQuestion four)
        {
            // The setter takes exactly four options scored 0 to 3; with three, for example, it
            // logs an error and the question keeps its empty slots.
            four.Options = [.. entry.Options.Select(Option)];
        }
        else if (question is ZanthorelQuizMultiSubQuestion multi)
        {
            multi.SubQuestions = [.. entry.SubQuestions.Select(Sub)];
        }

        return container;
    }

    /// <summary>
    /// Reads only the texts, picture, addressee, ability and options; a type, ages or deeper
    /// sub-questions in the entry have no effect.
    /// </summary>
    private static ZanthorelQuizMiniQuestion? Sub(Entry entry)
    {
        var sub = new ZanthorelQuizMiniQuestion();
        Fill(sub, entry);
        // Needed here because the container's constructor activates only the question it makes
        // itself.
        sub.isActive = true;
        sub.Options = [.. entry.Options.Select(Option)];
        return sub;
    }

    private static void Fill(ZanthorelQuizQuestion question, Entry entry)
    {
        question.name = entry.Name;
        question.questionText = entry.Question;
        question.questionImage = Picture(entry.Image);
        question.questionAddressee = entry.Addressee;
        question.questionAbility = entry.Ability;
    }

    private static ZanthorelQuizOption? Option(OptionEntry option) =>
        new() { optionText = option.Text, score = option.Score, optionImage = Picture(option.Image) };

    private static Sprite? Picture(string? name) => string.IsNullOrEmpty(name) ? null : Sprites.Get(name, optional: true);

    private sealed record Entry(
        ZanthorelQuizQuestionContainer.ZanthorelQuizQuestionContainerType Type,
        string Name,
        string Question,
        string? Image,
        ZanthorelQuestionAddressee Addressee,
        CognitiveAbility Ability,
        List<ZanthorelQuestionAge> Ages,
        List<OptionEntry> Options,
        List<Entry> SubQuestions)
    {
        /// <summary>
        /// A list left out of the JSON reaches the constructor as null; this initializer makes it
        /// empty, so Container can go through it without a check.
        /// </summary>
        public List<ZanthorelQuestionAge> Ages { get; init; } = Ages ?? [];

        public List<OptionEntry> Options { get; init; } = Options ?? [];

        public List<Entry> SubQuestions { get; init; } = SubQuestions ?? [];
    }

    private sealed record OptionEntry(string Text, int Score, string? Image);
}
