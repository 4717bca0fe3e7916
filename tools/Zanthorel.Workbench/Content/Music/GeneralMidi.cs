/*
 * Turns the names a score uses for its sounds into the numbers a MIDI file carries. Program finds
 * an instrument's place in one table, Drum a percussion key in the other. PartBuilder asks for a
 * program when it builds a melodic part, and for a drum key for each tone in the pattern steps of
 * a percussion part; MidiFile writes both and keeps PercussionChannel away from melodic parts.
 * Names must match exactly, case included, and an unknown one throws a ContentException instead of
 * picking a substitute.
 */
namespace Zanthorel.Workbench.Content.Music;

/// <summary>The standard instrument and percussion names of General MIDI, as sources write them.</summary>
internal static class GeneralMidi
{
    /// <summary>The channel that plays percussion instead of an instrument.</summary>
    public const int PercussionChannel = 9;

    /// <summary>
    /// A name's index is its program number, counted from zero, so the order is the data: "violin"
    /// is 40. An entry added or removed in the middle would change the instrument of those after
    /// it. The first two rows hold four names, the others eight.
    /// </summary>
    private static readonly string[] Instruments =
    [
        "acoustic-grand-piano", "bright-acoustic-piano", "electric-grand-piano", "honky-tonk-piano",
        "electric-piano-1", "electric-piano-2", "harpsichord", "clavinet",
        "celesta", "glockenspiel", "music-box", "vibraphone", "marimba", "xylophone", "tubular-bells", "dulcimer",
        "drawbar-organ", "percussive-organ", "rock-organ", "church-organ", "reed-organ", "accordion", "harmonica", "tango-accordion",
        "nylon-guitar", "steel-guitar", "jazz-guitar", "clean-guitar", "muted-guitar", "overdriven-guitar", "distortion-guitar", "guitar-harmonics",
        "acoustic-bass", "finger-bass", "pick-bass", "fretless-bass", "slap-bass-1", "slap-bass-2", "synth-bass-1", "synth-bass-2",
        "violin", "viola", "cello", "contrabass", "tremolo-strings", "pizzicato-strings", "orchestral-harp", "timpani",
        "string-ensemble-1", "string-ensemble-2", "synth-strings-1", "synth-strings-2", "choir-aahs", "voice-oohs", "synth-voice", "orchestra-hit",
        "trumpet", "trombone", "tuba", "muted-trumpet", "french-horn", "brass-section", "synth-brass-1", "synth-brass-2",
        "soprano-sax", "alto-sax", "tenor-sax", "baritone-sax", "oboe", "english-horn", "bassoon", "clarinet",
        "piccolo", "flute", "recorder", "pan-flute", "blown-bottle", "shakuhachi", "whistle", "ocarina",
        "square-lead", "sawtooth-lead", "calliope-lead", "chiff-lead", "charang-lead", "voice-lead", "fifths-lead", "bass-lead",
        "new-age-pad", "warm-pad", "polysynth-pad", "choir-pad", "bowed-pad", "metallic-pad", "halo-pad", "sweep-pad",
        "rain", "soundtrack", "crystal", "atmosphere", "brightness", "goblins", "echoes", "sci-fi",
        "sitar", "banjo", "shamisen", "koto", "kalimba", "bagpipe", "fiddle", "shanai",
        "tinkle-bell", "agogo", "steel-drums", "woodblock", "taiko-drum", "melodic-tom", "synth-drum", "reverse-cymbal",
        "guitar-fret-noise", "breath-noise", "seashore", "bird-tweet", "telephone-ring", "helicopter", "applause", "gunshot",
    ];

    /// <summary>
    /// On the percussion channel a key selects a sound, not a pitch, so these values are MIDI keys.
    /// Each is spelled out, so entries may stand in any order.
    /// </summary>
    private static readonly Dictionary<string, int> Percussion = new(StringComparer.Ordinal)
    {
        ["kick"] = 36,
        ["side-stick"] = 37,
        ["snare"] = 38,
        ["clap"] = 39,
        ["low-tom"] = 45,
        ["closed-hat"] = 42,
        ["pedal-hat"] = 44,
        ["open-hat"] = 46,
        ["mid-tom"] = 47,
        ["high-tom"] = 50,
        ["crash"] = 49,
        ["ride"] = 51,
        ["ride-bell"] = 53,
        ["tambourine"] = 54,
        ["splash"] = 55,
        ["cowbell"] = 56,
        ["high-bongo"] = 60,
        ["low-bongo"] = 61,
        ["high-conga"] = 63,
        ["low-conga"] = 64,
        ["cabasa"] = 69,
        ["maracas"] = 70,
        ["short-whistle"] = 71,
        ["claves"] = 75,
        ["high-woodblock"] = 76,
        ["low-woodblock"] = 77,
        ["shaker"] = 82,
        ["jingle-bell"] = 83,
        ["bell-tree"] = 84,
        ["castanets"] = 85,
        ["mute-triangle"] = 80,
        ["open-triangle"] = 81,
    };

    /// <summary>
    /// IndexOf returns -1 for an unlisted name, which must not reach the file as a program. "drums"
    /// is not listed either, so PartBuilder uses 0 for percussion parts without calling this.
    /// </summary>
    public static int Program(string name)
    {
        var index = Array.IndexOf(Instruments, name);
        return index >= 0 ? index : throw new ContentException($"\"{name}\" is not a General MIDI instrument.");
    }

    public static int Drum(string name) =>
        Percussion.TryGetValue(name, out var key) ? key : throw new ContentException($"\"{name}\" is not a percussion sound here.");
}
