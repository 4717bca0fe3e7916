using System.Globalization;

namespace Zanthorel.Workbench.Content.Music;

/// <summary>
/// One part of a score as it is read: its settings, its written notes, and its patterns, which are laid
/// over the chords once all of them are known.
/// </summary>
internal sealed class PartBuilder
{
    private const int Accent = 16;

    private readonly string name;
    private readonly Dictionary<string, string> settings;
    private readonly List<NoteEvent> notes = [];
    private readonly List<string> patterns = [];
    private readonly bool percussion;
    private readonly int velocity;
    private double written;
    private double lastLength = 1;

    public PartBuilder(string name, Dictionary<string, string> settings)
    {
        this.name = name;
        this.settings = settings;
        percussion = Setting("instrument", "acoustic-grand-piano") == "drums";
        velocity = (int)Number("velocity", 80);
    }

    /// <summary>Written notes, a bar between bars: "e5:1" (a note and its beats), "r:2" a rest, "-:1" a tie.</summary>
    public void AddNotes(string line, int meter)
    {
        foreach (var bar in line.Split('|').Select(bar => bar.Trim()).Where(bar => bar.Length > 0))
        {
            var start = written;
            foreach (var token in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                AddNote(token);
            }

            if (Math.Abs(written - start - meter) > 1e-9)
            {
                throw new ContentException($"The bar \"{bar}\" of {name} lasts {written - start:0.###} beats, not {meter}.");
            }
        }
    }

    public void AddPattern(string line) => patterns.Add(line);

    public ScorePart Build(IReadOnlyList<ChordSpan> chords, int meter, int bars)
    {
        if (notes.Count > 0 && Math.Abs(written - (bars * meter)) > 1e-9)
        {
            throw new ContentException($"The notes of {name} last {written} beats; the chords last {bars * meter}.");
        }

        foreach (var pattern in patterns)
        {
            LayPattern(pattern, chords, meter, bars);
        }

        var program = percussion ? 0 : GeneralMidi.Program(Setting("instrument", "acoustic-grand-piano"));
        return new ScorePart(name, program, percussion, (int)Number("volume", 100), (int)Number("reverb", 40), (int)Number("chorus", 0),
            [.. notes.OrderBy(note => note.Start).ThenBy(note => note.Key)]);
    }

    private void AddNote(string token)
    {
        var (body, accent) = SplitAccent(token);
        var colon = body.IndexOf(':');
        var pitch = colon >= 0 ? body[..colon] : body;
        var length = colon >= 0 ? ScoreReader.Beats(body[(colon + 1)..]) : lastLength;
        if (pitch == "-")
        {
            var last = notes.Count > 0 && notes[^1].Start + notes[^1].Length >= written - 1e-9 ? notes[^1] : throw new ContentException("A tie needs a note before it.");
            notes[^1] = last with { Length = last.Length + length };
        }
        else if (pitch != "r")
        {
            notes.Add(new NoteEvent(written, length, Pitch.Key(pitch), Loudness(notes.Count, accent)));
        }

        lastLength = length;
        written += length;
    }

    /// <summary>"STEP [bars=A-B] [gate=G]: token token …", each token lasting STEP beats, repeated over the bars.</summary>
    private void LayPattern(string line, IReadOnlyList<ChordSpan> chords, int meter, int bars)
    {
        var colon = line.IndexOf(':');
        if (colon < 0)
        {
            throw new ContentException($"The pattern \"{line}\" of {name} needs a ':' before its steps.");
        }

        var head = line[..colon].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var steps = line[(colon + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var step = ScoreReader.Beats(head[0]);
        var options = ScoreReader.Settings(head.Skip(1));
        var range = options.GetValueOrDefault("bars", $"1-{bars}").Split('-');
        var first = int.Parse(range[0], CultureInfo.InvariantCulture);
        var last = int.Parse(range[^1], CultureInfo.InvariantCulture);
        var gate = options.TryGetValue("gate", out var g) ? double.Parse(g, CultureInfo.InvariantCulture) : 0.92;
        if (steps.Length == 0 || first < 1 || last > bars || first > last)
        {
            throw new ContentException($"The pattern \"{line}\" of {name} has no steps or bars outside 1-{bars}.");
        }

        var sounding = new List<int>();
        var end = last * meter;
        for (var index = 0; ((first - 1) * meter) + (index * step) < end - 1e-9; index++)
        {
            var start = ((first - 1) * meter) + (index * step);
            var token = steps[index % steps.Length];
            if (token == "-")
            {
                foreach (var held in sounding)
                {
                    notes[held] = notes[held] with { Length = notes[held].Length + step };
                }

                continue;
            }

            sounding.Clear();
            if (token == ".")
            {
                continue;
            }

            var (body, accent) = SplitAccent(token);
            var chord = chords.Last(span => span.Start <= start + 1e-9).Chord;
            foreach (var key in Keys(body, chord))
            {
                sounding.Add(notes.Count);
                notes.Add(new NoteEvent(start, step * gate, key, Loudness(notes.Count, accent)));
            }
        }
    }

    /// <summary>
    /// The keys of one step. Tones stacked with '+' are folded into the octave above the part's floor,
    /// so a chord takes the inversion nearest the one before and the voices move by small steps.
    /// </summary>
    private IEnumerable<int> Keys(string body, Chord chord)
    {
        var tones = body.Split('+');
        if (tones.Length == 1 || percussion)
        {
            return tones.Select(tone => Key(tone, chord));
        }

        var floor = Pitch.Key(Setting("from", "c4"));
        return tones.Select(tone => Above(floor, Key(tone, chord) % 12)).Distinct().Order();
    }

    /// <summary>A percussion name, "b" for the chord's bass, or a chord degree, "_" before it for an octave lower.</summary>
    private int Key(string tone, Chord chord)
    {
        if (percussion)
        {
            return GeneralMidi.Drum(tone);
        }

        var from = Pitch.Key(Setting("from", "c4"));
        if (tone == "b")
        {
            return Above(from, chord.Bass);
        }

        var lower = tone.StartsWith('_');
        var degree = int.Parse(lower ? tone[1..] : tone, CultureInfo.InvariantCulture);
        return Above(from, chord.Root) + chord.Degree(degree) - (lower ? 12 : 0);
    }

    /// <summary>The lowest key at or above a floor with the given pitch class: keeps every chord in the same range.</summary>
    private static int Above(int floor, int pitchClass) => floor + ((pitchClass - floor) % 12 + 12) % 12;

    /// <summary>A slight, repeatable unevenness, so repeated notes do not sound stamped.</summary>
    private int Loudness(int index, int accent) => Math.Clamp(velocity + accent + (index * 7919 % 7) - 3, 1, 127);

    private static (string Body, int Accent) SplitAccent(string token) => token[^1] switch
    {
        '!' => (token[..^1], Accent),
        '?' => (token[..^1], -Accent),
        _ => (token, 0),
    };

    private string Setting(string key, string fallback) => settings.GetValueOrDefault(key, fallback);

    private double Number(string key, double fallback) =>
        settings.TryGetValue(key, out var text) ? double.Parse(text, CultureInfo.InvariantCulture) : fallback;
}
