/*
 * Pins the exact text that three JSON writers produce and what their readers accept: JsonFields
 * for records made of fields, JsonItems for bare arrays and GeneralJson for whole object graphs.
 * The round-trip tests write a private fixture type, compare it with a literal, then read the
 * literal back. The fixture types at the end carry the cases, so changing their field order,
 * initial values or modifiers changes the expected text.
 */
using System.Globalization;
using System.Text.Json;
using Zanthorel.Engine.Storage;

namespace Zanthorel.Engine.Tests.Storage;

public sealed class JsonTests
{
    /// <summary>
    /// The literal shows the rules at work: the base class's field comes first, a null string
    /// becomes "", a null array becomes [] and a null Note is written as a default Note. The
    /// readonly field, the [NonSerialized] field and the properties are absent. 1099511627776 is 1L
    /// &lt;&lt; 40.
    /// </summary>
    private const string EntryJson =
        "{\"baseValue\":7,\"level\":2,\"name\":\"\",\"speed\":0.1,\"mood\":3,\"done\":false,\"big\":1099511627776,\"ratio\":2.5,"
        + "\"rounds\":[{\"options\":3,\"seconds\":12,\"hints\":0},{\"options\":4,\"seconds\":9,\"hints\":1}],"
        + "\"tags\":[],\"note\":{\"text\":\"ستاره \\\"قطبی\\\"\"}}";

    /// <summary>
    /// The gap between 0 and 3 proves that the value is written: the position of Happy would give
    /// 1.
    /// </summary>
    private enum Mood
    {
        Calm = 0,
        Happy = 3,
    }

    [Fact]
    public void The_field_order_writer_keeps_declaration_order_and_the_invariant_culture_and_reads_back()
    {
        var culture = CultureInfo.CurrentCulture;
        // This culture has its own number format, so 0.1 and 2.5 in the expected text show that
        // the writer does not follow the current culture. The finally block restores the old one
        // for later tests on this thread.
        CultureInfo.CurrentCulture = new CultureInfo("fa-IR");
        try
        {
            var entry = new Entry { level = 2, rounds = [new Round(3, 12, 0), new Round(4, 9, 1)] };

            Assert.Equal(EntryJson, JsonFields.ToJson(entry));

            var read = JsonFields.FromJson<Entry>(EntryJson);
            Assert.Equal(EntryJson, JsonFields.ToJson(read));
            Assert.Equal(0.1f, read.Speed);
            // scratch is not in the text, so this 9 comes from its field initializer.
            Assert.Equal(9, read.scratch);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Overwriting_sets_only_the_keys_present_and_of_the_right_kind()
    {
        var entry = new Entry { level = 5, name = "old", ratio = double.NaN };
        // JSON has no number for NaN, so it is written as a string, and the overwrite below takes
        // that string back for a double.
        Assert.Contains("\"ratio\":\"NaN\"", JsonFields.ToJson(entry));

        // The keys try one case each: level has the wrong kind and keeps 5, unknown matches no
        // field, mood 0 becomes Calm, and the element 1 is no Round object, so rounds stays empty.
        JsonFields.FromJsonOverwrite("""{"level":"seven","name":"new","unknown":[1],"done":true,"mood":0,"ratio":"NaN","rounds":[1]}""", entry);

        Assert.Equal((5, "new", true, Mood.Calm), (entry.level, entry.name, entry.done, entry.mood));
        Assert.True(double.IsNaN(entry.ratio));
        Assert.Empty(entry.rounds);
    }

    [Fact]
    public void A_bare_array_goes_inside_an_object_with_one_items_field()
    {
        Round[] rounds = [new(1, 2, 3), new(4, 5, 6)];

        var text = JsonItems.ToJson(rounds);

        Assert.Equal("""{"Items":[{"options":1,"seconds":2,"hints":3},{"options":4,"seconds":5,"hints":6}]}""", text);
        // Round is a struct without an Equals of its own, so this compares field values.
        Assert.Equal(rounds, JsonItems.FromJson<Round>(text));
        Assert.Empty(JsonItems.FromJson<Round>("{}"));
        // JsonFields refuses an array as the root both when writing and when reading. The cut-off
        // text uses ThrowsAny because the parser may throw a type derived from JsonException.
        Assert.Throws<ArgumentException>(() => JsonFields.ToJson(rounds));
        Assert.Throws<JsonException>(() => JsonFields.FromJson<Entry>("[1, 2]"));
        Assert.ThrowsAny<JsonException>(() => JsonFields.FromJson<Entry>("{\"level\": 2"));
    }

    /// <summary>
    /// A null nested object is written as a default one, which would never end for a type that
    /// holds itself. One level opens one brace, so ten braces mean ten levels, the root included.
    /// </summary>
    [Fact]
    public void A_record_that_holds_its_own_type_is_written_to_a_bounded_depth() =>
        Assert.Equal(10, JsonFields.ToJson(new Chain()).Count(c => c == '{'));

    [Fact]
    public void The_general_writer_keeps_nulls_enums_as_numbers_and_nested_lists_and_reads_back()
    {
        var profile = new Profile { userJoinDate = "2026-03-21 10:00:00", userProgress = 12, mood = Mood.Happy, lists = [[1], [2, 3]] };
        // Unlike JsonFields, this writer leaves null as null and can put lists inside lists.
        const string expected = """{"phoneNumber":null,"userJoinDate":"2026-03-21 10:00:00","userProgress":12,"mood":3,"lists":[[1],[2,3]],"name":"ستاره"}""";

        Assert.Equal(expected, GeneralJson.Serialize(profile));

        var read = GeneralJson.Deserialize<Profile>(expected)!;
        Assert.Null(read.phoneNumber);
        Assert.Equal(expected, GeneralJson.Serialize(read));
        // The key is in capitals here, so reading matches names without regard to case.
        Assert.Equal(12, GeneralJson.Deserialize<Profile>("""{"USERPROGRESS":12}""")!.userProgress);
    }

    private struct Round(int options, int seconds, int hints)
    {
        public int options = options;
        public int seconds = seconds;
        public int hints = hints;
    }

    private class Base
    {
        public int baseValue = 7;
    }

    private sealed class Note
    {
        public string text = "ستاره \"قطبی\"";
    }

    private sealed class Entry : Base
    {
        public readonly int fixedValue = 5;
        public int level = 1;
        public string? name;
        /// <summary>
        /// The attribute brings this private field into the text. The Speed property lets the test
        /// see the value that was read back.
        /// </summary>
        [JsonField]
        private float speed = 0.1f;
        public Mood mood = Mood.Happy;
        [NonSerialized]
        public int scratch = 9;
        public bool done = false;
        public long big = 1L << 40;
        public double ratio = 2.5;
        public List<Round> rounds = [];
        public string[]? tags = null;
        public Note? note = null;

        public float Speed => speed;

        public int Count { get; set; } = 4;
    }

    private sealed class Chain
    {
        public Chain? next = null;
    }

    private sealed class Profile
    {
        public string? phoneNumber = null;
        public string? userJoinDate;
        public int userProgress;
        public Mood mood;
        public List<List<int>> lists = [];
        public string name = "ستاره";
    }
}
