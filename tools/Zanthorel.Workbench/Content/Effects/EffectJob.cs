/*
 * Renders sound effects by mixing the layers of a source file into one clip. Tone and noise layers
 * are synthesised straight into the mix by EffectSynth, while note layers are played together
 * through a MIDI file and the sound font and then added. The mix is faded, passed through sox for
 * reverb and trimming, and handed to ClipFinisher, which sets its level and writes the output. The
 * working files have fixed names, so two renders must not share a work folder.
 */
using System.Globalization;
using Zanthorel.Workbench.Content.Audio;
using Zanthorel.Workbench.Content.Music;

namespace Zanthorel.Workbench.Content.Effects;

/// <summary>One sound effect from sources/effects/NAME.sound to audio/effects/NAME.ogg.</summary>
internal sealed class EffectJob(string source) : SourceFileJob(source, "audio/effects", "effect 2", ClipLevel.Effect)
{
    public override ContentKind Kind => ContentKind.Effects;

    public static IEnumerable<EffectJob> For(string folder) => Sources(folder, "*.sound").Select(file => new EffectJob(file));

    public override ClipReport Render(string outputPath, string workFolder)
    {
        var effect = EffectSource.Read(File.ReadAllText(Source), SourceName);
        var rate = Level.Rate;
        var mix = Samples.Silence(effect.Length, rate);
        var index = 0;
        foreach (var layer in effect.Layers.Where(layer => layer.Kind != "note"))
        {
            // Seeds count from 1 in the order of the tone and noise layers, so a source gives the
            // same sound each time. Putting a layer in front of others shifts their seeds and
            // changes their noise and jitter.
            EffectSynth.Add(mix, layer, seed: ++index);
        }

        var notes = effect.Layers.Where(layer => layer.Kind == "note").ToList();
        if (notes.Count > 0)
        {
            // Mixed at 0 dB because each layer's gain is already in its MIDI volume. Whatever
            // rings past the effect's length is cut, as MixIn stops at the end of the mix.
            mix.MixIn(PlayNotes(notes, effect.Length, rate, workFolder), 0);
        }

        mix.FadeOut(effect.Fade);
        var wave = Path.Combine(workFolder, "layers.wav");
        mix.WriteWave(wave);
        var reverb = effect.Reverb.ToString(CultureInfo.InvariantCulture);
        // The padding adds half a second of silence at the end, giving the reverb somewhere to
        // ring out.
        string[] room = effect.Reverb > 0 ? ["pad", "0", "0.5", "reverb", reverb, "50", "60"] : [];
        // The silence effect trims from the start, so the clip is turned round, trimmed and turned
        // back to lose its quiet tail.
        var finished = Samples.Read(wave, rate, [.. room, "reverse", "silence", "1", "0.005", "-70d", "reverse"]);
        finished.FadeOut(0.012);
        return ClipFinisher.Finish(finished, Level, outputPath, workFolder, effect.Level);
    }

    /// <summary>Plays the note layers through the sound font, each layer an instrument at its own volume.</summary>
    private static Samples PlayNotes(List<EffectLayer> layers, double length, int rate, string workFolder)
    {
        // At sixty beats a minute a beat is a second, so layer times are written as they are.
        var parts = layers.Select((layer, index) => new ScorePart(
            $"notes{index}",
            GeneralMidi.Program(layer.Instrument),
            Percussion: false,
            Volume: (int)Math.Clamp(Math.Round(127 * Math.Pow(10, layer.Gain / 40)), 1, 127),
            Reverb: 0,
            Chorus: 0,
            Notes: [.. layer.Keys.SelectMany((keys, step) => keys.Select(key =>
                new NoteEvent(layer.At + (step * layer.Step), layer.Length, key, Math.Clamp(layer.Velocity, 1, 127))))])).ToList();
        // With one beat to a bar at sixty beats a minute a bar is a second, so a length of 1.2
        // rounds up to 2 bars.
        var score = new Music.Score(Tempo: 60, Meter: 1, Bars: (int)Math.Ceiling(length), Swing: 0.5, RoomSize: 0, parts);
        var midi = Path.Combine(workFolder, "notes.mid");
        var played = Path.Combine(workFolder, "notes.wav");
        MidiFile.Write(midi, score, passes: 1, tailBeats: 0);
        FluidSynth.Render(midi, played, rate, roomSize: 0);
        return Samples.Read(played, rate);
    }
}
