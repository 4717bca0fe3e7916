/*
 * Turns the lines of a score into a Score: Line is called once for each line in file order, then
 * Build once at the end. A keyword line changes a setting, opens a block or adds a part, while a
 * line starting with '|' goes to whichever block is open. Chords are laid end to end as spans in
 * beats, and pattern and note lines go to the part added last. Build then gives each part the
 * finished chords, which set the length of the tune.
 */
using System.Globalization;

namespace Zanthorel.Workbench.Content.Music;

/// <summary>Collects a score's lines in order and checks that every part fills the tune exactly.</summary>
internal sealed class ScoreBuilder
{
    private readonly List<ChordSpan> chords = [];
    private readonly List<PartBuilder> parts = [];
    private double tempo = 90;
    private int meter = 4;
    private double swing = 0.5;
    private double roomSize = 0.5;
    /// <summary>
    /// Every keyword line resets this to None before it is handled, so bars that follow a tempo or
    /// pattern line are refused instead of joining an earlier block.
    /// </summary>
    private Block block = Block.None;

    private enum Block
    {
        None,
        Chords,
        Notes,
    }

    public void Line(string line)
    {
        if (line.StartsWith('|'))
        {
            Continue(line);
            return;
        }

        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The line must be trimmed and not blank, as SourceLines.Read delivers it: words[0] is
        // read unchecked, and the cut by its length assumes the word starts the line.
        var rest = line[words[0].Length..].Trim();
        block = Block.None;
        switch (words[0])
        {
            case "tempo":
                tempo = Number(rest);
                break;
            case "meter":
                // Chords and notes are measured with the meter in force when they are read, but
                // Build counts bars with the last one set, so this line belongs before them.
                meter = (int)Number(rest);
                break;
            case "swing":
                // At 0.5 Score.Swung leaves every moment where it is; at 0.66 beat 2.5 moves to
                // 2.66.
                swing = Math.Clamp(Number(rest), 0.5, 0.75);
                break;
            case "room":
                roomSize = Math.Clamp(Number(rest), 0, 1);
                break;
            case "chords":
                block = Block.Chords;
                Continue(rest);
                break;
            case "part":
                parts.Add(new PartBuilder(words.Length > 1 ? words[1] : throw new ContentException("A part needs a name."), ScoreReader.Settings(words.Skip(2))));
                break;
            case "pattern":
                Current().AddPattern(rest);
                break;
            case "notes":
                block = Block.Notes;
                Continue(rest);
                break;
            default:
                throw new ContentException($"\"{words[0]}\" is not a score line.");
        }
    }

    public Score Build()
    {
        if (chords.Count == 0)
        {
            throw new ContentException("A score needs its chords, one bar after another.");
        }

        // Rounding absorbs the error of added fractions: an end of 15.9999999 in a meter of 4 is 4
        // bars, where a plain cast would give 3.
        var bars = (int)Math.Round(chords[^1].End / meter);
        var built = parts.Select(part => part.Build(chords, meter, bars)).ToList();
        return new Score(tempo, meter, bars, swing, roomSize, built);
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private PartBuilder Current() => parts.Count > 0 ? parts[^1] : throw new ContentException("Patterns and notes belong to a part.");

    private void Continue(string line)
    {
        switch (block)
        {
            case Block.Chords:
                // Empty pieces are dropped, so the outer bars of "| C | G |" add nothing and two
                // bars remain.
                foreach (var bar in line.Split('|').Select(bar => bar.Trim()).Where(bar => bar.Length > 0))
                {
                    AddChordBar(bar);
                }

                break;
            case Block.Notes:
                Current().AddNotes(line, meter);
                break;
            default:
                if (line.Trim('|', ' ').Length > 0)
                {
                    throw new ContentException("Bars belong after \"chords\" or \"notes\".");
                }

                break;
        }
    }

    /// <summary>A bar of chords: one symbol for the whole bar, several that share it, or "%" for the last bar again.</summary>
    private void AddChordBar(string bar)
    {
        var start = chords.Count > 0 ? chords[^1].End : 0;
        var symbols = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (symbols is ["%"])
        {
            // Takes the spans of the last bar, with a little slack for rounding: at beat 8 in a
            // meter of 4, those from beat 4 on are copied 4 beats later. The list is made first
            // because chords cannot grow while it is being enumerated.
            var previous = chords.Where(span => span.Start >= start - meter - 1e-9).ToList();
            chords.AddRange(previous.Count > 0
                ? previous.Select(span => span with { Start = span.Start + meter })
                : throw new ContentException("No bar to repeat yet."));
            return;
        }

        var lengths = symbols.Select(symbol => symbol.Contains(':') ? ScoreReader.Beats(symbol[(symbol.IndexOf(':') + 1)..]) : (double?)null).ToList();
        var given = lengths.Sum(length => length ?? 0);
        var unsized = lengths.Count(length => length is null);
        // Too many beats are refused in any case, too few only when no symbol without a length is
        // there to take the rest.
        if (given > meter + 1e-9 || (unsized == 0 && Math.Abs(given - meter) > 1e-9))
        {
            throw new ContentException($"The chords \"{bar}\" do not fill a bar of {meter}.");
        }

        for (var i = 0; i < symbols.Length; i++)
        {
            // Symbols without a length share what is left: "C:1 F G" in a meter of 4 gives 1, 1.5
            // and 1.5 beats.
            var length = lengths[i] ?? ((meter - given) / unsized);
            var symbol = symbols[i].Split(':')[0];
            chords.Add(new ChordSpan(start, length, symbol, Chord.Parse(symbol)));
            start += length;
        }
    }
}

/// <summary>A chord over a stretch of the tune, in beats.</summary>
internal sealed record ChordSpan(double Start, double Length, string Symbol, Chord Chord)
{
    public double End => Start + Length;
}
