/*
 * Takes the test exercise through the exercise host three times and checks after each play what
 * was stored: reports, the host's finished and ended counts, and the level. Play fixes the order,
 * and its expected totals add up from one play to the next, so no play can be dropped or moved
 * without changing the later checks. PlayRounds answers from the manager's own state, its right
 * button and whether it takes answers, instead of reading the star's colour.
 */
using System.Collections;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Exercises;

/// <summary>
/// The runtime's own journey, as a child would take it from the exercise list: the test exercise played
/// through its tutorial rounds and scored rounds to its result, opened again and closed midway, and
/// opened a third time and played to its end without tutorial rounds.
/// </summary>
[Plays(Name, Kind = TargetKind.Journey, Start = CTEPanelScene.Name, TimeLimitSeconds = 300)]
public sealed class TestExercisePlayer : ExercisePlayer<TestExerciseGameManager>
{
    public const string Name = "test-exercise";

    protected override string GameId => TestExercise.GameId;

    public override int Levels => TestExercise.Levels;

    protected override global::Game? Entry => TestExercise.Game();

    private TestExerciseGameManager Manager => Game!;

    public override IEnumerator Play()
    {
        // Random taps before the journey may have opened, closed or finished exercises of the list's tiles.
        yield return WaitUntil(() => CTE_LoadManager.instance is not null, "the exercise host");
        yield return CloseRunningExercise();
        // Read only after the running exercise is closed, because a close also raises the ended
        // count and would otherwise be counted as part of this journey.
        var completedBefore = CTE_LoadManager.CompletedCTE;
        var endedBefore = Store.GetInt(CTE_LoadManager.CTE_COUNT, 0);
        int Completed() => CTE_LoadManager.CompletedCTE - completedBefore;
        int Ended() => Store.GetInt(CTE_LoadManager.CTE_COUNT, 0) - endedBefore;

        yield return base.Play();
        Expect(Results() == 1 && Completed() == 1, "the first play did not leave one result and one finished exercise");
        Expect(Store.GetInt(MonoBase.PlayedTutorialKey(GameId), 0) == 1, "the first play did not mark the tutorial played");
        var level = Utils.GetGameState(GameId).level;
        Expect(Utils.GetGameState(GameId).levelCheckCounter == 1, "the first play did not count towards the level");

        yield return OpenExercise();
        yield return PressStart();
        yield return WaitUntil(() => Manager.TakesAnswers, "the first round");
        Expect(!Manager.isTutorial, "the second play started with a tutorial round");
        Moment("closing midway");
        yield return CloseExercise();
        yield return WaitForClose();
        // A midway close moves only the ended count, from 1 to 2; results and finished exercises
        // stay at 1.
        Expect(Results() == 1 && Completed() == 1 && Ended() == 2, "closing midway wrote a result or counted the exercise as finished");
        Expect(Utils.GetGameState(GameId).level == level, "closing midway changed the level");

        yield return base.Play();
        Expect(Results() == 2 && Completed() == 2 && Ended() == 3, "the third play did not finish as the first did");
        // The cap matters at the top: from level 2 the player must reach 3, and from 3 it must
        // stay at 3. Runs that make mistakes skip the check.
        Expect(Settings.Mistakes || Utils.GetGameState(GameId).level == Math.Min(level + 1, Levels), "two good plays did not step the level up");
    }

    protected override IEnumerator PlayRounds(TestExerciseGameManager game)
    {
        var rounds = MonoBase.RoundCount;
        for (var round = 0; round < rounds; round++)
        {
            // Both conditions are needed: answers may still be open from the round just tapped,
            // and a new round's number may come before its buttons have grown in. RoundNumber
            // counts from 0, the message from 1.
            yield return WaitUntil(() => Manager.TakesAnswers && Manager.RoundNumber == round, $"round {round + 1}");
            if (Manager.isTutorial)
            {
                yield return WaitUntil(() => World.Find<Tutorial>() is { optionToFollow: not null }, "the hand to point");
                Expect(World.Find<Tutorial>()!.optionToFollow == Manager.RightButton, "the hand points at a wrong button");
                Moment("tutorial round");
            }
            else if (ErrsNow(0.5))
            {
                yield return TapWorld(WrongButton());
            }

            yield return TapWorld(Manager.RightButton!);
            Moment(Manager.isTutorial ? "tutorial answered" : "round answered");
        }

    }

    /// <summary>
    /// Takes the first other button in list order: purple when blue is right, otherwise blue.
    /// </summary>
    private Node WrongButton() => Manager.Buttons.First(button => button != Manager.RightButton);

    /// <summary>
    /// Has no starting count to subtract, unlike the two counters in Play, so the journey needs a
    /// store without earlier reports for this game id.
    /// </summary>
    private int Results() => Utils.GetAllGameReports().Count(report => report.gameID == GameId);
}
