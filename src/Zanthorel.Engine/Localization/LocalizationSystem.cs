namespace Zanthorel.Engine.Localization;

/// <summary>
/// The run's languages and terms. The current language is kept in the key-value store and comes
/// back at the next start (Persian until one is chosen). Terms come from several sources, looked up
/// in order: the packed term files (<c>terms/*.json</c>, then each exercise's <c>terms.json</c>, read
/// at the first look-up), then sources added at run time. A term's spoken form is the sound
/// <c>audio/speech/CODE/KEY</c>. A missing text is never shown as its key: the term's text in another
/// language is given, or an empty text, with a warning once; under a strict headless run it is an
/// error unless the caller marks it optional.
/// </summary>
public sealed partial class LocalizationSystem
{
    /// <summary>The store key that keeps the chosen language's code.</summary>
    public const string LanguageKey = "Zanthorel_Language";

    private readonly Engine engine;
    private readonly List<TermSource> sources = [];
    private readonly TermSource builtIn = BuiltInTerms.Source();
    private readonly HashSet<(string Term, string Language)> reported = [];
    private bool packedRead;
    private Task<PackedFile[]>? packedReading;
    private Language? current;

    internal LocalizationSystem(Engine engine) => this.engine = engine;

    /// <summary>Raised with the new language after it changed.</summary>
    public event Action<Language>? LanguageChanged;

    public IReadOnlyList<Language> Languages => Language.All;

    public Language Current => current ??= Restored();

    public bool IsRightToLeft => Current.IsRightToLeft;

    /// <summary>The term sources in the order they are searched.</summary>
    public IReadOnlyList<TermSource> Sources
    {
        get
        {
            ReadPackedSources();
            return sources;
        }
    }

    /// <summary>Makes a language current, keeps it in the store and tells the listeners; nothing when it already is.</summary>
    public void SetLanguage(Language language)
    {
        ArgumentNullException.ThrowIfNull(language);
        if (language == Current)
        {
            return;
        }

        current = language;
        engine.Store.SetString(LanguageKey, language.Code);
        foreach (var listener in LanguageChanged?.GetInvocationList() ?? [])
        {
            engine.Guard(() => ((Action<Language>)listener)(language), this, "a language change");
        }
    }

    /// <summary>Sets the language of a code or name; false (and a warning) for one the game does not speak.</summary>
    public bool SetLanguage(string codeOrName)
    {
        if (Language.Find(codeOrName) is not { } language)
        {
            Log.Warning($"Terms: there is no language \"{codeOrName}\".");
            return false;
        }

        SetLanguage(language);
        return true;
    }

    /// <summary>Adds a source after the others; one with the same id is replaced where it stands.</summary>
    public void AddSource(TermSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        ReadPackedSources();
        var index = sources.FindIndex(s => s.Id == source.Id);
        if (index >= 0)
        {
            sources[index] = source;
        }
        else
        {
            sources.Add(source);
        }
    }

    /// <summary>Reads a term file of the content and adds it as a source under its path; none when it is missing or unreadable.</summary>
    public TermSource? AddSourceFile(string resourcePath, bool optional = false)
    {
        if (engine.Resources.LoadText(resourcePath, optional) is not { } json || TermSource.Parse(resourcePath, json) is not { } source)
        {
            return null;
        }

        AddSource(source);
        return source;
    }

    public bool RemoveSource(string id)
    {
        ReadPackedSources();
        return sources.RemoveAll(s => s.Id == id) > 0;
    }

    /// <summary>True when some source has the term.</summary>
    public bool Has(string term) => FindEntry(term) is not null;

    public override string ToString() => "the languages";

    private Language Restored()
    {
        var stored = engine.Store.GetString(LanguageKey, "");
        return Language.Find(stored) ?? Language.Persian;
    }

    private TermEntry? FindEntry(string term)
    {
        if (string.IsNullOrEmpty(term))
        {
            return null;
        }

        foreach (var source in Sources)
        {
            if (source.Find(term) is { } entry)
            {
                return entry;
            }
        }

        return builtIn.Find(term);
    }

    private void ReadPackedSources()
    {
        if (packedRead)
        {
            return;
        }

        packedRead = true;
        var packed = packedReading?.GetAwaiter().GetResult() ?? ReadPacked();
        packedReading = null;

        // What a file could not give is said here, on the frame thread, in the order of the files.
        foreach (var problem in packed.SelectMany(file => file.Problems))
        {
            Log.Error(problem);
        }

        sources.InsertRange(0, packed.Select(file => file.Source).OfType<TermSource>());
    }

    /// <summary>True once the packed term files have been read, by a look-up or ahead of one.</summary>
    internal bool PackedFilesRead => packedRead || packedReading is { IsCompleted: true };

    /// <summary>Begins reading the packed term files on another thread; the first look-up takes what was read.</summary>
    internal void ReadAhead()
    {
        if (!packedRead)
        {
            packedReading ??= engine.InBackground(ReadPacked);
        }
    }

    private PackedFile[] ReadPacked()
    {
        var paths = PackedPaths().ToArray();

        // The files are many and small: they are read side by side, and kept in the order listed.
        var packed = new PackedFile[paths.Length];
        engine.SideBySide(paths.Length, i =>
        {
            var problems = new List<string>();
            var source = engine.Resources.LoadText(paths[i]) is { } json ? TermSource.Parse(paths[i], json, problems.Add) : null;
            packed[i] = new PackedFile(source, problems);
        });
        return packed;
    }

    private IEnumerable<string> PackedPaths()
    {
        foreach (var file in engine.Resources.List("terms").Where(name => name.EndsWith(".json", StringComparison.OrdinalIgnoreCase)))
        {
            yield return $"terms/{file}";
        }

        foreach (var exercise in engine.Resources.ListFolders("exercises"))
        {
            if (engine.Resources.Exists($"exercises/{exercise}/terms.json"))
            {
                yield return $"exercises/{exercise}/terms.json";
            }
        }
    }

    /// <summary>A packed term file as read: its terms, and what it could not give.</summary>
    private sealed record PackedFile(TermSource? Source, List<string> Problems);
}
