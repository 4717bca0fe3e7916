using System.Globalization;

namespace Zanthorel.Workbench.Content.Effects;

/// <summary>
/// One layer of a sound effect as its line reads: a synthesised tone, a band of noise, or notes of a
/// General MIDI instrument; where it starts, how long it lasts, how it swells and fades, how loud it is.
/// </summary>
internal sealed class EffectLayer
{
    private static readonly string[] Known =
    [
        "at", "len", "gain", "attack", "decay", "release", "pitch", "wave", "vibrato", "voices", "detune",
        "band", "q", "repeat", "every", "jitter", "instrument", "keys", "step", "velocity",
    ];

    private readonly Dictionary<string, string> settings;

    public EffectLayer(string kind, Dictionary<string, string> settings)
    {
        Kind = kind is "tone" or "noise" or "note" ? kind : throw new ContentException($"\"{kind}\" is not a layer (tone, noise or note).");
        this.settings = settings;
        var unknown = settings.Keys.Except(Known).FirstOrDefault();
        if (unknown is not null)
        {
            throw new ContentException($"A {kind} layer has no setting \"{unknown}\".");
        }
    }

    public string Kind { get; }

    public double At => Number("at", 0);

    public double Length => Number("len", 0.1);

    public double Gain => Number("gain", 0);

    public double Attack => Number("attack", 0.002);

    /// <summary>Seconds for the level to fall to a third after the attack; zero holds it.</summary>
    public double Decay => Number("decay", 0);

    public double Release => Number("release", 0.01);

    public string Wave => settings.GetValueOrDefault("wave", "sine");

    public int Voices => (int)Number("voices", 1);

    public double Detune => Number("detune", 0);

    public double Q => Number("q", 1);

    public int Repeat => (int)Number("repeat", 1);

    public double Every => Number("every", 0.1);

    public double Jitter => Number("jitter", 0);

    public string Instrument => settings.GetValueOrDefault("instrument", "glockenspiel");

    public double Step => Number("step", 0);

    public int Velocity => (int)Number("velocity", 100);

    /// <summary>A start and end frequency: "880", "440>880", or note names such as "e5>c5".</summary>
    public (double From, double To) Pitch => Sweep("pitch", "440");

    /// <summary>The centre of the noise band, swept like a pitch.</summary>
    public (double From, double To) Band => Sweep("band", "2000");

    /// <summary>Vibrato as "rate:semitones".</summary>
    public (double Rate, double Depth) Vibrato
    {
        get
        {
            var parts = settings.GetValueOrDefault("vibrato", "0:0").Split(':');
            return (Parse(parts[0]), parts.Length > 1 ? Parse(parts[1]) : 0);
        }
    }

    /// <summary>The keys a note layer plays, one after another by its step: "c5,e5,g5"; "c5+e5" sound together.</summary>
    public IReadOnlyList<int[]> Keys =>
        [.. settings.GetValueOrDefault("keys", "c5").Split(',').Select(group => group.Split('+').Select(Music.Pitch.Key).ToArray())];

    private (double From, double To) Sweep(string key, string fallback)
    {
        var parts = settings.GetValueOrDefault(key, fallback).Split('>');
        var from = Frequency(parts[0]);
        return (from, parts.Length > 1 ? Frequency(parts[1]) : from);
    }

    private static double Frequency(string text) =>
        char.IsAsciiLetter(text[0]) ? 440 * Math.Pow(2, (Music.Pitch.Key(text) - 69) / 12.0) : Parse(text);

    private double Number(string key, double fallback) => settings.TryGetValue(key, out var text) ? Parse(text) : fallback;

    private static double Parse(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
