/*
 * Converts note names to numbers for Chord, which needs only the pitch class (0 to 11), and for
 * PartBuilder, which needs full MIDI keys. Key builds on PitchClass and adds the octave.
 */
namespace Zanthorel.Workbench.Content.Music;

/// <summary>Note names as sources write them: a letter, an optional # or b, and an octave (c4 is middle C).</summary>
internal static class Pitch
{
    public static int PitchClass(string letterAndAccidental)
    {
        if (letterAndAccidental.Length == 0)
        {
            throw new ContentException("An empty note name.");
        }

        var natural = char.ToLowerInvariant(letterAndAccidental[0]) switch
        {
            'c' => 0,
            'd' => 2,
            'e' => 4,
            'f' => 5,
            'g' => 7,
            'a' => 9,
            'b' => 11,
            _ => throw new ContentException($"\"{letterAndAccidental}\" is not a note name."),
        };
        var accidental = letterAndAccidental[1..] switch
        {
            "" => 0,
            "#" => 1,
            "b" => -1,
            _ => throw new ContentException($"\"{letterAndAccidental}\" is not a note name."),
        };
        // Adding 12 keeps "cb" from going negative: 0 - 1 + 12 gives 11, and "b#" wraps to 0.
        return (natural + accidental + 12) % 12;
    }

    /// <summary>The key number of a note with its octave, as in "f#4".</summary>
    public static int Key(string note)
    {
        var digits = note.Length - note.TrimEnd("0123456789".ToCharArray()).Length;
        if (digits == 0 || digits == note.Length)
        {
            throw new ContentException($"\"{note}\" needs a note name and an octave, as in c4.");
        }

        var octave = int.Parse(note[^digits..], System.Globalization.CultureInfo.InvariantCulture);
        var letter = note[..^digits];
        var natural = PitchClass(letter);
        // The octave belongs to the written letter, so a wrapped pitch class must be moved back
        // across the boundary: "b#3" is 48 + 0 + 12 = 60, the same key as c4, and "cb4" is 60 + 11
        // - 12 = 59.
        var shift = letter.EndsWith('#') && natural == 0 ? 12 : letter.Length > 1 && letter[1] == 'b' && natural == 11 ? -12 : 0;
        return ((octave + 1) * 12) + natural + shift;
    }
}
