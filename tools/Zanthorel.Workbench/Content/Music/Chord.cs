namespace Zanthorel.Workbench.Content.Music;

/// <summary>A chord symbol such as C, Am7, Fmaj7, Gsus4 or C/E: a root, its tones above it, a bass note.</summary>
internal sealed record Chord(int Root, IReadOnlyList<int> Tones, int Bass)
{
    private static readonly Dictionary<string, int[]> Qualities = new(StringComparer.Ordinal)
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7"] = [0, 3, 7, 10],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["9"] = [0, 4, 7, 10, 14],
        ["maj9"] = [0, 4, 7, 11, 14],
        ["m9"] = [0, 3, 7, 10, 14],
        ["add9"] = [0, 4, 7, 14],
        ["madd9"] = [0, 3, 7, 14],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
        ["aug"] = [0, 4, 8],
    };

    public static Chord Parse(string symbol)
    {
        var slash = symbol.IndexOf('/');
        var body = slash >= 0 ? symbol[..slash] : symbol;
        var rootLength = body.Length > 1 && (body[1] == '#' || body[1] == 'b') ? 2 : 1;
        if (body.Length == 0 || !Qualities.TryGetValue(body[rootLength..], out var tones))
        {
            throw new ContentException($"\"{symbol}\" is not a chord this score format knows.");
        }

        var root = Pitch.PitchClass(body[..rootLength]);
        var bass = slash >= 0 ? Pitch.PitchClass(symbol[(slash + 1)..]) : root;
        return new Chord(root, tones, bass);
    }

    /// <summary>
    /// The semitones above the root of a chord degree: 1, 3 and 5 are the chord's first three tones,
    /// 7 its fourth (or the octave), 9 its ninth; 8, 10 and 12 are 1, 3 and 5 an octave up.
    /// </summary>
    public int Degree(int degree) => degree switch
    {
        1 => 0,
        3 => Tones[1],
        5 => Tones[2],
        6 or 7 => Tones.Count > 3 && Tones[3] < 12 ? Tones[3] : 12,
        8 => 12,
        9 => Tones.FirstOrDefault(tone => tone > 12, 14),
        10 => Tones[1] + 12,
        12 => Tones[2] + 12,
        _ => throw new ContentException($"{degree} is not a chord degree (1, 3, 5, 7, 8, 9, 10 or 12)."),
    };
}
