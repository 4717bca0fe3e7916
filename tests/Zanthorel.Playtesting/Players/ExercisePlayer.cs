using System.Collections;
using System.Reflection;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;
using Zanthorel.Global;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// What every exercise's automatic player does around its rounds, as a child reaches the exercise:
/// the run starts in the exercise list, whose host loads the exercise over it; the player taps the
/// start panel's start button (or the play-tutorial button when only that is offered), plays its
/// rounds, and waits for the exercise to finish, hand its score on and be closed by the host. Its
/// levels are those of the exercise's catalogue entry, and a level is played by storing it before the
/// list loads, so the catalogue starts the exercise there.
/// </summary>
public abstract class ExercisePlayer<TGame> : Player
    where TGame : MonoBase
{
    private bool finished;

    /// <summary>The game id, from the player's mark.</summary>
    protected virtual string GameId => GetType().GetCustomAttribute<PlaysAttribute>()!.Target;

    /// <summary>The exercise's entry, which the host is given: the catalogue's by default.</summary>
    protected virtual global::Game? Entry => GameContainer.instance?.Find(GameId);

    /// <summary>The last level of the catalogue's difficulty table.</summary>
    public override int Levels
    {
        get
        {
            var file = ContentFiles.Resolve($"{ExerciseEntries.Folder}/{GameId}/{ExerciseEntries.FileName}");
            return File.Exists(file) ? ExerciseEntries.Read(GameId, File.ReadAllText(file))?.gameType.LastLevel() ?? 1 : 1;
        }
    }

    /// <summary>The exercise running now, once the host has loaded it.</summary>
    protected TGame? Game { get; private set; }

    /// <summary>The mapped score the exercise handed on when it finished.</summary>
    protected float? Result { get; private set; }

    /// <summary>True once the exercise has finished and handed its score on.</summary>
    protected bool Finished => finished;

    public override void Prepare(HeadlessRun target)
    {
        target.Engine.MakeCurrent();
        Utils.SetGameState(new GameState { gameID = GameId, level = Settings.Level, currentDatabaseIndex = 1 });
    }

    public override IEnumerator Play()
    {
        finished = false;
        MonoBase.OnCTEFinished += Hear;
        try
        {
            if (Settings.CloseMidway)
            {
                yield return CloseOnePlayMidway();
            }

            yield return OpenExercise();
            yield return PlayToClose();
        }
        finally
        {
            MonoBase.OnCTEFinished -= Hear;
        }
    }

    /// <summary>
    /// Plays an exercise that something else has opened (a tap on its tile, say): from its start panel
    /// through its rounds until the host has closed it.
    /// </summary>
    public IEnumerator PlayOpenedExercise()
    {
        finished = false;
        MonoBase.OnCTEFinished += Hear;
        try
        {
            yield return WaitForStartPanel();
            yield return PlayToClose();
        }
        finally
        {
            MonoBase.OnCTEFinished -= Hear;
        }
    }

    private IEnumerator PlayToClose()
    {
        yield return Wait(0.5);
        Moment("start");
        yield return PressStart();
        yield return PlayRounds(Game!);
        yield return WaitUntil(() => finished, "the exercise to finish", 15);
        Moment("end");
        yield return WaitForClose();
    }

    /// <summary>Plays until the last round has ended.</summary>
    protected abstract IEnumerator PlayRounds(TGame game);

    /// <summary>Opens the exercise from the list and presses start, so that its first round is on.</summary>
    public override IEnumerator? OpenToPlay() => OpenAndStart();

    private IEnumerator OpenAndStart()
    {
        yield return OpenExercise();
        yield return PressStart();
    }

    /// <summary>Has the host load the exercise, as the list's tile does, and waits for its start panel.</summary>
    protected IEnumerator OpenExercise()
    {
        yield return WaitUntil(() => CTE_LoadManager.instance is not null && GameContainer.instance is not null, "the exercise host");
        yield return CloseRunningExercise();
        var entry = Entry;
        Expect(entry is not null, $"the catalogue has no exercise {GameId}");
        Doing = $"opening {GameId}";
        CTE_LoadManager.instance!.LoadCTE(entry!, false, 0, 1, 2, false);
        yield return WaitForStartPanel();
    }

    /// <summary>Waits for the exercise's start panel to have come in.</summary>
    protected IEnumerator WaitForStartPanel()
    {
        yield return WaitUntil(() => World.Find<TGame>() is { overly: not null } game && game.overly.tutorialCanvas.canvas.Node.ActiveInHierarchy && !Tweening.IsTweening(game.overly.tutorialCanvas.canvas), $"the {typeof(TGame).Name}'s start panel");
        Game = World.Find<TGame>()!;
    }

    /// <summary>Taps the start panel's button: the start button, or the tutorial button when the tutorial is forced.</summary>
    protected IEnumerator PressStart()
    {
        var panel = Game!.overly!.tutorialCanvas;
        var start = panel.StartGame.Node.ActiveInHierarchy ? panel.StartGame : panel.PlayTutorialOnce;
        yield return TapWorld(start.Node);
        yield return WaitUntil(() => !panel.canvas.Node.ActiveInHierarchy, "the start panel to go");
    }

    /// <summary>
    /// Plays round after round until the exercise finishes: waits until the game takes answers, plays
    /// the round, marks the answer as a key moment and waits for the next round to begin.
    /// </summary>
    protected IEnumerator EachRound(TGame game, Func<bool> takesAnswers, string what, Func<IEnumerator> playRound)
    {
        var rounds = 0;
        while (!Finished)
        {
            yield return WaitUntil(() => takesAnswers() || Finished, what);
            if (Finished)
            {
                break;
            }

            var round = game.RoundNumber;
            yield return playRound();
            Moment(rounds == 0 ? "answered" : $"answered {rounds + 1}");
            rounds++;
            yield return WaitUntil(() => Finished || game.RoundNumber != round, "the next round");
        }
    }

    /// <summary>
    /// Opens the exercise, starts it, closes it a little into its first round and checks that closing
    /// wrote no result and finished nothing, as a child who gives up leaves it.
    /// </summary>
    protected IEnumerator CloseOnePlayMidway()
    {
        var results = Utils.GetAllGameReports().Count;
        var completed = CTE_LoadManager.CompletedCTE;
        yield return OpenExercise();
        yield return PressStart();
        yield return Wait(1.5);
        Moment("closing midway");
        yield return CloseExercise();
        yield return WaitForClose();
        Expect(!finished && Utils.GetAllGameReports().Count == results && CTE_LoadManager.CompletedCTE == completed, "closing midway wrote a result or finished the exercise");
    }

    /// <summary>Taps the top bar's close button.</summary>
    protected IEnumerator CloseExercise()
    {
        var close = CTE_LoadManager.instance!.topBar!.closeButton;
        yield return WaitUntil(() => close.Interactable, "the close button");
        yield return TapWorld(close.Node);
    }

    /// <summary>Waits until the host has unloaded the exercise and the list is back.</summary>
    protected IEnumerator WaitForClose()
    {
        var host = CTE_LoadManager.instance!;
        yield return WaitUntil(() => !host.HasActiveCTE && host.CTE_Scene is not { IsValid: true } && !host.canvasGroup.Node.ActiveSelf, "the host to close the exercise");
        Game = null;
        Moment("back in the list");
    }

    private void Hear(float mapped)
    {
        finished = true;
        Result = mapped;
    }
}
