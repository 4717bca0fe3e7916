namespace Zanthorel.Workbench.Content.Music;

/// <summary>One note of a part, in beats from the start of the tune.</summary>
internal sealed record NoteEvent(double Start, double Length, int Key, int Velocity);

/// <summary>One instrument's line of a tune: its General MIDI sound, its mixer settings and its notes.</summary>
internal sealed record ScorePart(string Name, int Program, bool Percussion, int Volume, int Reverb, int Chorus, IReadOnlyList<NoteEvent> Notes);

/// <summary>A tune read from a score file: its pace, its bars and its parts. It is written to loop.</summary>
internal sealed record Score(double Tempo, int Meter, int Bars, double Swing, double RoomSize, IReadOnlyList<ScorePart> Parts)
{
    public double Beats => Bars * Meter;

    public double SecondsPerBeat => 60 / Tempo;

    public double Seconds => Beats * SecondsPerBeat;

    /// <summary>
    /// Where a moment in beats falls once swung: the off-beat half of each beat moves from 0.5 to the
    /// swing value, and everything between follows in proportion.
    /// </summary>
    public double Swung(double beats)
    {
        var whole = Math.Floor(beats);
        var part = beats - whole;
        var moved = part <= 0.5 ? part / 0.5 * Swing : Swing + ((part - 0.5) / 0.5 * (1 - Swing));
        return whole + moved;
    }
}
