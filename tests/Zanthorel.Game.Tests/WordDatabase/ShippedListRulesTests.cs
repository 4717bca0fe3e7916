/*
 * Runs a set of named rules over the word lists and proves that they detect damage. Rules maps a
 * name to a function that takes a Lists reader and yields one line of text per problem. Breakages
 * maps a kind of damage to the rule that must notice it, the text its report must hold, and the
 * edit that causes it. One theory applies each rule to the shipped lists and expects silence. The
 * other copies those lists into a run's own folder through ListFolder, damages the copy and
 * expects the named rule to speak up.
 */
using System.Text;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Resources;
using Zanthorel.Game.Tests.Fixture;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.WordDatabase;

/// <summary>
/// The rules the shipped word lists keep so that every word exercise finds what it draws, at every level:
/// each rule is checked on the lists as packed, and each is shown to catch a list that breaks it.
/// </summary>
public sealed class ShippedListRulesTests
{
    private const char Zwnj = '\u200C';
    private const char Shadda = '\u0651';
    /// <summary>
    /// Kept apart from the shadda because word rows may carry a shadda but none of these marks.
    /// </summary>
    private const string VowelMarks = "\u064E\u064F\u0650";
    private const string PersianLetters = Utils.PersianAlphabet + "آئ";
    /// <summary>
    /// The clip of a word is looked up under this folder by its spelling without marks.
    /// </summary>
    private const string WordClipFolder = "Audio/Words/";

    // The bookshelf pads its word with stray letters up to this many before looking for books without them.
    private const int ShelfGuideLength = 8;

    // The guide-letters game shows at most this many of a word's letters.
    private const int MostGuideLetters = 6;

    /// <summary>
    /// Lists whose rows must each be one word. They also supply the real words that a misspelling
    /// must not produce.
    /// </summary>
    private static readonly DatabasePrefix[] PersianWordLists = [DatabasePrefix.Words, DatabasePrefix.Hardwords, DatabasePrefix.RhymeWords];
    /// <summary>
    /// Lists whose rows are comma-separated groups, and so the only Persian lists where a comma is
    /// allowed.
    /// </summary>
    private static readonly DatabasePrefix[] GroupLists = [DatabasePrefix.Synonyms, DatabasePrefix.Antonyms];

    /// <summary>
    /// The keys serve as test case names and are also how Breakages refers to a rule, so a renamed
    /// rule must be renamed there too or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, Func<Lists, IEnumerable<string>>> Rules = new()
    {
        ["folders hold only their parts"] = FolderProblems,
        ["files are bare UTF-8 lines"] = FileProblems,
        ["rows appear once, also without vowel marks"] = RepeatProblems,
        ["Persian rows hold Persian letters only"] = LetterProblems,
        ["word rows are single plain words"] = PlainWordProblems,
        ["parts keep their sizes in step"] = PartSizeProblems,
        ["Words have several of every length"] = WordLengthProblems,
        ["every word leaves rows without its guide letters"] = GuideProblems,
        ["every word leaves a book however its letters are padded"] = ShelfProblems,
        ["no misspelling is a real word"] = MisspellingProblems,
        ["shadda words are written and spoken right"] = ShaddaProblems,
        ["groups are a head word with different partners"] = GroupProblems,
        ["sentences are plain words in every count and length"] = SentenceProblems,
        ["English words are short lower-case words with a clip"] = EnglishProblems,
        ["the lists hold enough material"] = AmountProblems,
    };

    /// <summary>
    /// Only the named rule runs on the damaged copy, so an edit may break other rules as well. In
    /// the سگ case the rows without its letters are دل and لب, and padding with ل alone rules out
    /// both. In the سد case, swapping س for ص gives صد, which must be among the shipped words for
    /// the case to work. Rows added to a group list make it longer than its partner.
    /// </summary>
    private static readonly Dictionary<string, Breakage> Breakages = new()
    {
        ["a stray file"] = new("folders hold only their parts", "notes.txt", f => f.Write("Words/notes.txt", "x")),
        ["a final line break"] = new("files are bare UTF-8 lines", "Words_3", f => f.Append("Words/Words_3.txt", "\n")),
        ["a byte order mark"] = new("files are bare UTF-8 lines", "Synonyms_1", f => f.Edit("Synonyms/Synonyms_1.txt", text => "\uFEFF" + text)),
        ["a word again with a vowel mark"] = new("rows appear once, also without vowel marks", "گُل", f => f.AddRow("Words/Words_2.txt", "گُل")),
        ["an Arabic yeh"] = new("Persian rows hold Persian letters only", "ماهي", f => f.AddRow("Words/Words_3.txt", "ماهي")),
        ["a phrase among the words"] = new("word rows are single plain words", "اسب آبی", f => f.AddRow("Words/Words_3.txt", "اسب آبی")),
        ["one group list longer"] = new("parts keep their sizes in step", "index 1", f => f.AddRow("Synonyms/Synonyms_1.txt", "پتو,لحاف")),
        ["no eight-letter words at first"] = new("Words have several of every length", "8 letters", f => f.Edit("Words/Words_1.txt", text => string.Join('\n', text.Split('\n').Where(row => row.Length != 8)))),
        ["words that all share a letter"] = new("every word leaves rows without its guide letters", "بابا", f => f.Write("Words/Words_1.txt", "بابا\nآب\nتاب")),
        ["too few books beside a word"] = new("every word leaves a book however its letters are padded", "سگ", f => f.Write("Words/Words_1.txt", "سگ\nگل\nدل\nلب")),
        ["a word whose misspelling is a word"] = new("no misspelling is a real word", "صد", f => f.AddRow("Words/Words_3.txt", "سد")),
        ["a shadda on a shadda"] = new("shadda words are written and spoken right", "بچّّه", f => f.AddRow("Hardwords/Hardwords_3.txt", "بچّّه")),
        ["a shadda word without its clip"] = new("shadda words are written and spoken right", "جدّی", f => f.AddRow("Hardwords/Hardwords_3.txt", "جدّی")),
        ["a blank beside a comma"] = new("groups are a head word with different partners", "شاد, خوشحال", f => f.AddRow("Synonyms/Synonyms_2.txt", "شاد, خوشحال")),
        ["a sentence with a joiner"] = new("sentences are plain words in every count and length", "می\u200Cبارد", f => f.AddRow("Sentences/Sentences_1.txt", "باران می\u200Cبارد")),
        ["a sentence with a repeated word"] = new("sentences are plain words in every count and length", "من من", f => f.AddRow("Sentences/Sentences_2.txt", "من من آمدم")),
        ["a sentence with a comma"] = new("sentences are plain words in every count and length", "آمد,", f => f.AddRow("Sentences/Sentences_2.txt", "باد آمد,رفت")),
        ["a long English word"] = new("English words are short lower-case words with a clip", "elephant", f => f.AddRow("EnglishWords/EnglishWords_3.txt", "elephant")),
        ["an English word without a clip"] = new("English words are short lower-case words with a clip", "zebu", f => f.AddRow("EnglishWords/EnglishWords_3.txt", "zebu")),
        ["too few words"] = new("the lists hold enough material", "Words", f => f.Write("Words/Words_3.txt", "کبک")),
    };

    /// <summary>
    /// Built from the keys, so a new entry in Rules becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> RuleNames => [.. Rules.Keys];

    public static TheoryData<string> BreakageNames => [.. Breakages.Keys];

    /// <summary>
    /// Rules yield their problems lazily, so ToList does the work while the run is still open. It
    /// also lets a failure show the complete list.
    /// </summary>
    [Theory]
    [MemberData(nameof(RuleNames))]
    public void TheShippedListsKeepTheRule(string rule)
    {
        using var run = new HeadlessRun();
        var problems = Rules[rule](new Lists(run.Engine.Resources)).ToList();
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>
    /// Proves that a rule is able to fail. Without this, one that never reports anything would pass
    /// the shipped lists unnoticed.
    /// </summary>
    [Theory]
    [MemberData(nameof(BreakageNames))]
    public void AListThatBreaksARuleIsCaughtByIt(string breakage)
    {
        var (rule, shown, edit) = Breakages[breakage];
        // The copy is made and damaged while the run is being set up, before Lists is created,
        // because Lists counts the parts once at that moment.
        using var run = new GameRun(platform => edit(new ListFolder(platform.ContentFolder)));
        var problems = Rules[rule](new Lists(run.Engine.Resources)).ToList();
        // One matching problem is enough, since an edit can cause several.
        Assert.Contains(problems, problem => problem.Contains(shown, StringComparison.Ordinal));
    }

    /// <summary>
    /// The part count comes from the Words folder, so a stray file there raises it. With three
    /// parts and notes.txt, four are expected: notes.txt is reported as a stray, and each numbered
    /// list is reported as lacking a part.
    /// </summary>
    private static IEnumerable<string> FolderProblems(Lists lists)
    {
        if (!lists.Files(DatabasePrefix.RhymeWords).SequenceEqual(["RhymeWords.txt"]))
        {
            yield return "RhymeWords holds more than RhymeWords.txt";
        }

        foreach (var prefix in Lists.Numbered)
        {
            var expected = Enumerable.Range(1, lists.Parts).Select(part => $"{prefix}_{part}.txt").Order(StringComparer.Ordinal);
            foreach (var stray in lists.Files(prefix).Except(expected))
            {
                yield return $"{prefix} holds {stray}, which would count as a part";
            }

            if (lists.Files(prefix).Intersect(expected).Count() != lists.Parts)
            {
                yield return $"{prefix} lacks one of its {lists.Parts} parts";
            }
        }
    }

    /// <summary>
    /// Looks at raw bytes, because parsing the rows strips line breaks from their ends and would
    /// hide some of these faults.
    /// </summary>
    private static IEnumerable<string> FileProblems(Lists lists)
    {
        // Throws on invalid bytes. The default decoder would put a replacement character there and
        // carry on.
        var strict = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
        foreach (var (name, bytes) in lists.FileBytes())
        {
            string? text;
            try
            {
                text = strict.GetString(bytes);
            }
            catch (DecoderFallbackException)
            {
                text = null;
            }

            // The null arm must come first, as the others read the text. Decoding keeps a byte
            // order mark as the first character, so it can be seen here. The final line break is
            // tested before the general empty-row case to give the clearer message.
            var problem = text switch
            {
                null => "is not UTF-8",
                _ when text.StartsWith('\uFEFF') => "starts with a byte order mark",
                _ when text.Contains('\r') => "has carriage returns",
                _ when text.EndsWith('\n') => "ends with a line break, which makes an empty row",
                _ when text.Length == 0 || text.Contains("\n\n") => "has an empty row",
                _ => null,
            };
            if (problem is not null)
            {
                yield return $"{name} {problem}";
            }
        }
    }

    /// <summary>
    /// Groups rows by their spelling without marks, so گُل and گل count as one row twice, just as
    /// two identical rows do.
    /// </summary>
    private static IEnumerable<string> RepeatProblems(Lists lists) =>
        Enum.GetValues<DatabasePrefix>().SelectMany(prefix => lists.All(prefix)
            .GroupBy(Bare, StringComparer.Ordinal)
            .Where(same => same.Count() > 1)
            .Select(same => $"{prefix}: \"{string.Join("\", \"", same)}\" is one row twice"));

    private static IEnumerable<string> LetterProblems(Lists lists)
    {
        foreach (var prefix in Enum.GetValues<DatabasePrefix>().Where(prefix => prefix != DatabasePrefix.EnglishWords))
        {
            // Space and joiner are allowed here for the Persian lists in general. Stricter rules
            // for word rows and sentences are checked separately.
            var allowed = PersianLetters + Shadda + VowelMarks + Zwnj + " " + (GroupLists.Contains(prefix) ? "," : "");
            foreach (var row in lists.All(prefix).Where(row => row.Any(c => !allowed.Contains(c))))
            {
                // Prints the code of each foreign character, since look-alikes cannot be told
                // apart by eye: the last letter of ماهي shows as U+064A.
                yield return $"{prefix}: \"{row}\" holds {string.Concat(row.Where(c => !allowed.Contains(c)).Select(c => $"U+{(int)c:X4} "))}";
            }
        }
    }

    /// <summary>
    /// A shadda is allowed and is left out of the test on purpose, because the shadda exercise
    /// needs such words.
    /// </summary>
    private static IEnumerable<string> PlainWordProblems(Lists lists) =>
        PersianWordLists.SelectMany(prefix => lists.All(prefix)
            .Where(row => row.Length == 0 || row.Any(c => c is ' ' or Zwnj || VowelMarks.Contains(c)))
            .Select(row => $"{prefix}: \"{row}\" is no single word without joiners and vowel marks"));

    /// <summary>
    /// Rows for an index include the earlier parts, so these are running totals. At each index
    /// there must be at least 13 words, no fewer words than synonym groups or sentences, and as
    /// many synonym groups as antonym groups.
    /// </summary>
    private static IEnumerable<string> PartSizeProblems(Lists lists)
    {
        foreach (var index in lists.Indexes)
        {
            int Count(DatabasePrefix prefix) => lists.Rows(prefix, index).Count;
            var words = Count(DatabasePrefix.Words);
            if (words < Count(DatabasePrefix.Synonyms) || words < Count(DatabasePrefix.Sentences)
                || Count(DatabasePrefix.Synonyms) != Count(DatabasePrefix.Antonyms) || words < 13)
            {
                yield return $"index {index}: {words} Words, {Count(DatabasePrefix.Synonyms)} synonym and {Count(DatabasePrefix.Antonyms)} antonym groups, {Count(DatabasePrefix.Sentences)} sentences";
            }
        }
    }

    /// <summary>
    /// Covers lengths 2 to 8. Words with a shadda are left out because the mark would add one to
    /// their length. Later indexes only add rows, so the first part is the one to check.
    /// </summary>
    private static IEnumerable<string> WordLengthProblems(Lists lists) =>
        from length in Enumerable.Range(2, 7)
        let count = lists.Rows(DatabasePrefix.Words, 1).Count(row => !row.Contains(Shadda) && row.Length == length)
        where count < 3
        select $"Words_1 has {count} words of {length} letters";

    /// <summary>
    /// Takes the first six different letters of a word and needs at least one row with none of
    /// them. With only بابا, آب and تاب, the guide of بابا is ب and ا, and each row holds ب.
    /// </summary>
    private static IEnumerable<string> GuideProblems(Lists lists) =>
        from index in lists.Indexes
        let bare = lists.Rows(DatabasePrefix.Words, index).Select(Bare).ToList()
        from word in bare
        let guide = string.Concat(word.Distinct().Take(MostGuideLetters))
        where !bare.Any(row => !row.Any(guide.Contains))
        select $"index {index}: every word shares a letter with \"{guide}\" of {word}";

    /// <summary>
    /// Books are the rows that share no letter with the word, each reduced to the letters that
    /// padding could add. A word is reported when some choice of padding hits each of its books,
    /// because then none would be left. سگ has 2 letters and takes 6 more, while a word of 8 takes
    /// none and only needs one book to exist.
    /// </summary>
    private static IEnumerable<string> ShelfProblems(Lists lists) =>
        from index in lists.Indexes
        let rows = lists.Rows(DatabasePrefix.Words, index)
        from word in rows
        where word.Length <= ShelfGuideLength
        let pads = PadLetters(word)
        let books = rows.Where(row => !row.Any(word.Contains)).Select(row => row.Where(pads.Contains).ToHashSet()).ToList()
        where CanCoverAll(books, ShelfGuideLength - word.Length)
        select $"index {index}: padding {word} with {ShelfGuideLength - word.Length} letters can leave no book";

    private static IEnumerable<string> MisspellingProblems(Lists lists)
    {
        // Includes the rhyme words, so a misspelling of a word in one list is also caught when it
        // is a real word in another.
        var real = PersianWordLists.SelectMany(lists.All).Select(Bare).ToHashSet(StringComparer.Ordinal);
        foreach (var prefix in new[] { DatabasePrefix.Words, DatabasePrefix.Hardwords })
        {
            var misspelt = new DatabaseBuilder(prefix.ToString(), lists.Parts);
            var found = new HashSet<string>(StringComparer.Ordinal);

            // Each swap draws among at most three substitutes, so this many draws give every misspelling.
            for (var draw = 0; draw < 64; draw++)
            {
                // A MisSpell call draws one substitute per row, so the results of repeated calls
                // are merged. Marks are removed afterwards so that both sides compare in the same
                // spelling.
                found.UnionWith(misspelt.MisSpell().RemoveDiacritic().Rows);
            }

            foreach (var word in found.Where(real.Contains))
            {
                yield return $"{prefix}: a misspelling gives the real word {word}";
            }
        }
    }

    /// <summary>
    /// Checks that the first part has a shadda word, that some word has two, that each shadda
    /// follows a letter, and that each such word has a clip.
    /// </summary>
    private static IEnumerable<string> ShaddaProblems(Lists lists)
    {
        var rows = new[] { DatabasePrefix.Words, DatabasePrefix.Hardwords }.SelectMany(lists.All).Where(row => row.Contains(Shadda)).ToList();
        if (!lists.Rows(DatabasePrefix.Words, 1).Any(row => row.Contains(Shadda)))
        {
            yield return "Words_1 has no shadda word for the shadda game's first level";
        }

        // One such word anywhere in the two lists is enough.
        if (!rows.Any(row => row.Count(c => c == Shadda) >= 2))
        {
            yield return "no shadda word has two shaddas";
        }

        // The test for position 0 comes first so that the letter before can be read. In بچّّه the
        // second shadda follows another shadda, not a letter, and is reported.
        foreach (var row in rows.Where(row => Enumerable.Range(0, row.Length).Any(at => row[at] == Shadda && (at == 0 || !PersianLetters.Contains(row[at - 1])))))
        {
            yield return $"\"{row}\" has a shadda that follows no letter";
        }

        // The clip is named without marks, so جدّی needs Audio/Words/جدی.
        foreach (var row in rows.Where(row => !lists.Resources.Exists(WordClipFolder + Bare(row))))
        {
            yield return $"\"{row}\" has no clip {WordClipFolder}{Bare(row)}";
        }
    }

    /// <summary>
    /// Requires at least two items, no repeats, no empty item and no blanks around one: "شاد,
    /// خوشحال" fails on its second item.
    /// </summary>
    private static IEnumerable<string> GroupProblems(Lists lists) =>
        from prefix in GroupLists
        from row in lists.All(prefix)
        let items = row.Split(',')
        where items.Length < 2 || items.Distinct().Count() != items.Length || items.Any(item => item.Length == 0 || item.Trim() != item)
        select $"{prefix}: \"{row}\" is no head word with different partners";

    private static IEnumerable<string> SentenceProblems(Lists lists)
    {
        foreach (var row in lists.All(DatabasePrefix.Sentences))
        {
            var words = row.Split(' ');
            // An empty word means a doubled or outer space. Words may hold letters only, so a
            // comma, joiner or shadda also fails, and so does a word used twice.
            if (words.Any(word => word.Length == 0 || !word.All(PersianLetters.Contains)) || words.Distinct().Count() != words.Length)
            {
                yield return $"\"{row}\" is no sentence of different plain words";
            }
        }

        foreach (var index in lists.Indexes)
        {
            var sentences = lists.Rows(DatabasePrefix.Sentences, index);
            // Covers 2 to 5 words, with two sentences needed for each count at each index.
            foreach (var count in Enumerable.Range(2, 4).Where(count => sentences.Count(row => row.Split(' ').Length == count) < 2))
            {
                yield return $"index {index} has too few sentences of {count} words";
            }

            // Covers lengths 2 to 6. A sentence counts once per length, even when several of its
            // words have it.
            foreach (var length in Enumerable.Range(2, 5).Where(length => sentences.Count(row => row.Split(' ').Any(word => word.Length == length)) < 3))
            {
                yield return $"index {index} has too few sentences with a word of {length} letters";
            }
        }
    }

    private static IEnumerable<string> EnglishProblems(Lists lists)
    {
        var words = lists.All(DatabasePrefix.EnglishWords);
        // The length pattern is tested as a whole before the letters: elephant has 8 letters and
        // fails on length alone.
        foreach (var word in words.Where(word => word.Length is < 2 or > 7 || !word.All(char.IsAsciiLetterLower)))
        {
            yield return $"\"{word}\" is no lower-case English word of 2 to 7 letters";
        }

        // Asks the localization system for the path, so the check follows the same naming as its
        // speech clips.
        foreach (var word in words.Where(word => !lists.Resources.Exists(LocalizationSystem.SpeechPath(Language.English, word))))
        {
            yield return $"\"{word}\" has no clip";
        }

        if (lists.Rows(DatabasePrefix.EnglishWords, 1).Count < 13)
        {
            yield return "EnglishWords_1 has fewer than 13 words";
        }
    }

    /// <summary>
    /// Hardwords has no minimum of its own here, but its rows count towards the shadda total.
    /// </summary>
    private static IEnumerable<string> AmountProblems(Lists lists)
    {
        var least = new Dictionary<DatabasePrefix, int>
        {
            [DatabasePrefix.Words] = 400,
            [DatabasePrefix.Synonyms] = 60,
            [DatabasePrefix.Antonyms] = 60,
            [DatabasePrefix.Sentences] = 120,
            [DatabasePrefix.RhymeWords] = 40,
            [DatabasePrefix.EnglishWords] = 150,
        };
        foreach (var (prefix, count) in least.Where(need => lists.All(need.Key).Count < need.Value))
        {
            yield return $"{prefix} has {lists.All(prefix).Count} rows of the {count} wanted";
        }

        var shaddas = new[] { DatabasePrefix.Words, DatabasePrefix.Hardwords }.SelectMany(lists.All).Count(row => row.Contains(Shadda));
        if (shaddas < 30 || lists.Parts < 3)
        {
            yield return $"{shaddas} shadda words in {lists.Parts} parts; 30 in 3 wanted";
        }
    }

    /// <summary>The letters the bookshelf may pad a word with, found by asking the helper it pads with.</summary>
    private static HashSet<char> PadLetters(string word)
    {
        var letters = new HashSet<char>();
        // The letters are sampled, not computed, so the set follows the helper if its choice
        // changes. A missed letter could hide a way to cover the books, so many draws are taken.
        for (var draw = 0; draw < 400; draw++)
        {
            letters.Add(Utils.GetRandomAlphabetNotIn(word)[0]);
        }

        return letters;
    }

    /// <summary>True when some choice of at most <paramref name="letters"/> letters lands in every book.</summary>
    private static bool CanCoverAll(List<HashSet<char>> books, int letters)
    {
        // With no books left to hit, the letters chosen so far are enough. This also makes a word
        // that starts with no books count as a problem.
        if (books.Count == 0)
        {
            return true;
        }

        // A full cover must hit this book too, so trying only its letters loses no solution, and
        // the smallest book gives the fewest branches.
        var fewest = books.MinBy(book => book.Count)!;
        // Each choice removes the books it hits and uses up one letter. {a,b} and {b,c} are
        // covered by b alone, while {a} and {b} need two letters. A book with no pad letters can
        // never be hit, which makes the result false.
        return letters > 0 && fewest.Any(letter => CanCoverAll([.. books.Where(book => !book.Contains(letter))], letters - 1));
    }

    /// <summary>A row without its vowel marks and shaddas, as the games compare and speak it.</summary>
    private static string Bare(string row) => string.Concat(row.Where(c => c != Shadda && !VowelMarks.Contains(c)));

    /// <summary>
    /// Rule is a key of Rules, Shown is a piece of text that one reported problem must contain, and
    /// Edit does the damage to the copied lists.
    /// </summary>
    private sealed record Breakage(string Rule, string Shown, Action<ListFolder> Edit);

    /// <summary>The lists of one content folder, as the word database reads them.</summary>
    private sealed class Lists(ResourceLibrary resources)
    {
        /// <summary>
        /// The lists split into numbered parts. RhymeWords is a single file and is read with index
        /// 0.
        /// </summary>
        public static readonly DatabasePrefix[] Numbered = [.. Enum.GetValues<DatabasePrefix>().Where(prefix => prefix != DatabasePrefix.RhymeWords)];

        public ResourceLibrary Resources => resources;

        /// <summary>
        /// Counts whatever files the Words folder holds, once, when the object is made. Edits to
        /// the lists must come before that.
        /// </summary>
        public int Parts { get; } = resources.List("Datasets/" + DatabasePrefix.Words).Count;

        /// <summary>
        /// Starts at 1 because index 0 means a list without numbered parts.
        /// </summary>
        public IEnumerable<int> Indexes => Enumerable.Range(1, Parts);

        public IReadOnlyList<string> Files(DatabasePrefix prefix) => resources.List("Datasets/" + prefix);

        /// <summary>
        /// Holds parts 1 to index together, not part index alone. The builder is given no library,
        /// so it reads from the current run, which must be the one this object was made for.
        /// </summary>
        public IReadOnlyList<string> Rows(DatabasePrefix prefix, int index) => new DatabaseBuilder(prefix.ToString(), index).Rows;

        public IReadOnlyList<string> All(DatabasePrefix prefix) => Rows(prefix, prefix == DatabasePrefix.RhymeWords ? 0 : Parts);

        /// <summary>
        /// Loads the files unparsed, so faults that row parsing would tidy away remain visible.
        /// </summary>
        public IEnumerable<(string Name, byte[] Bytes)> FileBytes() =>
            Enum.GetValues<DatabasePrefix>().SelectMany(prefix => Files(prefix).Select(name => (name, resources.LoadBytes($"Datasets/{prefix}/{name}")!)));
    }

    /// <summary>A copy of the shipped lists in a test's own content folder, to break one rule in.</summary>
    private sealed class ListFolder
    {
        /// <summary>
        /// Root of the copy. The edit methods take paths relative to it, such as Words/Words_1.txt.
        /// </summary>
        private readonly string datasets;

        /// <summary>
        /// Copies the whole tree from beside the test program, so edits never touch the shipped
        /// files. File.Copy refuses to overwrite, so the target must not hold these lists yet.
        /// </summary>
        public ListFolder(string contentFolder)
        {
            datasets = Path.Combine(contentFolder, "Datasets");
            var shipped = Path.Combine(AppContext.BaseDirectory, "content", "Datasets");
            foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(datasets, Path.GetRelativePath(shipped, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
        }

        /// <summary>
        /// Replaces the whole content, or creates the file when it is new, as the stray-file case
        /// needs.
        /// </summary>
        public void Write(string path, string text) => File.WriteAllText(Path.Combine(datasets, path), text);

        /// <summary>
        /// Adds the text exactly as given, with no line break, so a case can leave a file ending in
        /// one.
        /// </summary>
        public void Append(string path, string text) => File.AppendAllText(Path.Combine(datasets, path), text);

        /// <summary>
        /// The line break goes first because shipped files end without one. Putting it last would
        /// join the new row to the previous one and leave an empty row at the end.
        /// </summary>
        public void AddRow(string path, string row) => Append(path, "\n" + row);

        /// <summary>
        /// Reads the whole file, changes it and writes it back. Writing adds no byte order mark, so
        /// the only one present is what the change puts there.
        /// </summary>
        public void Edit(string path, Func<string, string> change) =>
            File.WriteAllText(Path.Combine(datasets, path), change(File.ReadAllText(Path.Combine(datasets, path))));
    }
}
