using Zanthorel.Engine;
using Zanthorel.Global;

/// <summary>
/// The start data of the next exercise run, which only the catalogue may hand over: the exercise's
/// stored state, its rounds, its difficulty settings and its tutorial rounds. The exercise base reads
/// <see cref="Current"/> when its scene sets up; each hand-over replaces the one before.
/// </summary>
public sealed record ExerciseStart(GameState GameState, int RoundCount, GameType GameType, int TutorialRoundCount, bool ForcePlayTutorial)
{
    private static readonly RunLocal<ExerciseStart?> Handed = new();

    /// <summary>The start data last handed over in this run; none before the first.</summary>
    public static ExerciseStart? Current => Handed.Value;

    /// <summary>The start data as the running exercise keeps it: its game id, level and difficulty settings.</summary>
    public GameInitData InitData => new() { gameType = GameType, gameID = GameState.gameID, level = GameState.level };

    /// <summary>Makes <paramref name="start"/> the next run's start data; refused unless <paramref name="caller"/> is the catalogue's live token.</summary>
    public static void Hand(GameContainerToken caller, ExerciseStart start)
    {
        if (!caller.IsValid)
        {
            throw new InvalidOperationException("NO, You can not call this method from here...");
        }

        Handed.Value = start;
    }
}
