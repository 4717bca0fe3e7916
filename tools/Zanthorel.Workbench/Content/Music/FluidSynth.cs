/*
 * Runs the external fluidsynth program on a finished MIDI file and leaves the wave file that
 * MusicJob then reads back.
 */
using System.Globalization;
using Zanthorel.Workbench.Content.Tools;

namespace Zanthorel.Workbench.Content.Music;

/// <summary>Plays a MIDI file through the General MIDI sound font into a wave file, faster than real time.</summary>
internal static class FluidSynth
{
    public const string SoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    public static IReadOnlyList<string> Packages => [DebianPackages.FluidSynth, DebianPackages.GeneralMidiFont, DebianPackages.Sox, DebianPackages.SoxFormats];

    public static void Render(string midi, string wave, int rate, double roomSize)
    {
        // Checked first, so a missing font is reported by its path before a process is started.
        if (!File.Exists(SoundFont))
        {
            throw new ContentException($"The sound font {SoundFont} is missing.");
        }

        // A locale with decimal commas would write "0,50", which the synthesiser's option does not
        // take as one half.
        var room = roomSize.ToString("0.00", CultureInfo.InvariantCulture);
        // Reverb and chorus are switched on here so that the amounts MidiFile sets for each part
        // are heard.
        ProcessRunner.Run("fluidsynth", [
            "-n", "-i", "-q",
            "-r", $"{rate}",
            "-g", "0.4",
            "-o", "synth.reverb.active=1",
            "-o", $"synth.reverb.room-size={room}",
            "-o", "synth.reverb.width=0.8",
            "-o", "synth.reverb.damp=0.4",
            "-o", "synth.chorus.active=1",
            "-F", wave,
            SoundFont, midi,
        ]);
    }
}
