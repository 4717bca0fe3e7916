/*
 * Lays a score out as a tempo track followed by one track per part. Events are gathered at
 * absolute ticks, and only Encode sorts them and turns them into the time differences MIDI stores.
 * Tracks are built in memory first, because each one's length precedes its data and a score with
 * too many parts then fails before the file is created. Their common end lies a tail after the
 * last pass, leaving time for the final notes to ring out.
 */
namespace Zanthorel.Workbench.Content.Music;

/// <summary>Writes a score as a standard MIDI file for the synthesiser, played a number of times over.</summary>
internal static class MidiFile
{
    private const int TicksPerBeat = 480;

    public static void Write(string path, Score score, int passes, double tailBeats)
    {
        var end = Tick((score.Beats * passes) + tailBeats);
        var tracks = new List<byte[]> { TempoTrack(score.Tempo, end) };
        // Fifteen channels remain for melodic parts, so a sixteenth such part throws; percussion
        // parts share channel 9 and use none up.
        var channels = new Queue<int>(Enumerable.Range(0, 16).Where(channel => channel != GeneralMidi.PercussionChannel));
        foreach (var part in score.Parts)
        {
            var channel = part.Percussion ? GeneralMidi.PercussionChannel
                : channels.Count > 0 ? channels.Dequeue() : throw new ContentException("More parts than MIDI channels.");
            tracks.Add(PartTrack(part, channel, score, passes, end));
        }

        using var file = File.Create(path);
        file.Write("MThd"u8);
        WriteBigEndian(file, 6, 4);
        WriteBigEndian(file, 1, 2);
        WriteBigEndian(file, tracks.Count, 2);
        WriteBigEndian(file, TicksPerBeat, 2);
        foreach (var track in tracks)
        {
            file.Write("MTrk"u8);
            WriteBigEndian(file, track.Length, 4);
            file.Write(track);
        }
    }

    /// <summary>
    /// Rounds absolute positions, not lengths, so rounding errors do not add up over the passes.
    /// </summary>
    private static long Tick(double beats) => (long)Math.Round(beats * TicksPerBeat);

    private static byte[] TempoTrack(double tempo, long end)
    {
        // MIDI stores tempo as microseconds per beat in three bytes: 120 beats a minute gives
        // 500,000, or 07 A1 20.
        var microseconds = (int)Math.Round(60_000_000 / tempo);
        var events = new List<(long Tick, int Order, byte[] Bytes)>
        {
            (0, 0, [0xFF, 0x51, 0x03, (byte)(microseconds >> 16), (byte)(microseconds >> 8), (byte)microseconds]),
        };
        return Encode(events, end);
    }

    private static byte[] PartTrack(ScorePart part, int channel, Score score, int passes, long end)
    {
        var events = new List<(long Tick, int Order, byte[] Bytes)>
        {
            (0, 0, [(byte)(0xB0 | channel), 7, (byte)Math.Clamp(part.Volume, 0, 127)]),
            (0, 0, [(byte)(0xB0 | channel), 91, (byte)Math.Clamp(part.Reverb, 0, 127)]),
            (0, 0, [(byte)(0xB0 | channel), 93, (byte)Math.Clamp(part.Chorus, 0, 127)]),
            (0, 0, [(byte)(0xC0 | channel), (byte)part.Program]),
        };
        for (var pass = 0; pass < passes; pass++)
        {
            var offset = pass * score.Beats;
            foreach (var note in part.Notes)
            {
                var on = Tick(score.Swung(offset + note.Start));
                // Even a note that rounds to no length lasts one tick; otherwise its end would
                // sort before its own start.
                var off = Math.Max(on + 1, Tick(score.Swung(offset + note.Start + note.Length)));

                // At one tick, notes end before new ones start, so a repeated key sounds again.
                events.Add((on, 2, [(byte)(0x90 | channel), (byte)note.Key, (byte)note.Velocity]));
                events.Add((off, 1, [(byte)(0x80 | channel), (byte)note.Key, 0]));
            }
        }

        return Encode(events, end);
    }

    private static byte[] Encode(List<(long Tick, int Order, byte[] Bytes)> events, long end)
    {
        using var track = new MemoryStream();
        long now = 0;
        foreach (var (tick, _, bytes) in events.OrderBy(e => e.Tick).ThenBy(e => e.Order))
        {
            WriteVariable(track, tick - now);
            track.Write(bytes);
            now = tick;
        }

        // Waits out the rest up to the common end; a note ringing past it gives zero, not a
        // negative wait.
        WriteVariable(track, Math.Max(0, end - now));
        track.Write([0xFF, 0x2F, 0x00]);
        return track.ToArray();
    }

    /// <summary>
    /// Seven bits a byte, highest group first, with the top bit set on all but the last. The stack
    /// reverses the groups, which come off lowest first: 480 becomes 83 60.
    /// </summary>
    private static void WriteVariable(Stream stream, long value)
    {
        var buffer = new Stack<byte>();
        buffer.Push((byte)(value & 0x7F));
        while ((value >>= 7) > 0)
        {
            buffer.Push((byte)((value & 0x7F) | 0x80));
        }

        foreach (var b in buffer)
        {
            stream.WriteByte(b);
        }
    }

    private static void WriteBigEndian(Stream stream, int value, int bytes)
    {
        for (var shift = (bytes - 1) * 8; shift >= 0; shift -= 8)
        {
            stream.WriteByte((byte)(value >> shift));
        }
    }
}
