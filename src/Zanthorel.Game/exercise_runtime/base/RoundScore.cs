/// <summary>The points of one scored round and the mapped score of a run.</summary>
public static class RoundScore
{
    /// <summary>Options less the wrong answers less one, never below 0.</summary>
    public static int AnswerPoints(int optionsCount, int wrongAnswers) => Math.Max(0, optionsCount - wrongAnswers - 1);

    /// <summary>
    /// Time points for a round of <paramref name="seconds"/> whose minimum time is <paramref name="minimum"/>:
    /// all within m, one less within 2m, two less within 3m + 1, three less within 5m, none after.
    /// </summary>
    public static int TimePoints(float seconds, int minimum, int maximumTimeScore)
    {
        float m = minimum;
        return seconds <= m ? maximumTimeScore
            : seconds <= 2 * m ? maximumTimeScore - 1
            : seconds <= (3 * m) + 1 ? maximumTimeScore - 2
            : seconds <= 5 * m ? maximumTimeScore - 3
            : 0;
    }

    /// <summary>The score on a scale of 0 to 5, worked out in double precision.</summary>
    public static float Mapped(int score, int maxPossibleScore) => (float)(score * 5.0 / maxPossibleScore);
}
