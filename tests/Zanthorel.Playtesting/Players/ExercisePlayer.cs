using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Global;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// A player of an exercise as a child reaches it: the run starts in the exercise list, the host loads
/// the exercise over it, and the player taps the start panel, plays the rounds and waits for the host
/// to close the exercise. The level to play is stored before the list loads, as a child's would be.
/// </summary>
public abstract class ExercisePlayer : Player
{
    /// <summary>The exercise running now, once the host has loaded it.</summary>
    protected MonoBase? Exercise { get; private set; }

    /// <summary>The exercise's game id.</summary>
    protected abstract string GameId { get; }

    /// <summary>The exercise's entry: the catalogue's by default.</summary>
    protected virtual global::Game? Entry => GameContainer.instance?.Find(GameId);

    public override void Prepare(HeadlessRun target) =>
        Utils.SetGameState(new GameState { gameID = GameId, level = Settings.Level, currentDatabaseIndex = 1 });

    public override IEnumerator Play()
    {
        yield return OpenExercise();
        yield return StartExercise();
        yield return PlayRounds();
        yield return WaitForClose();
    }

    /// <summary>The rounds, from the first round's start to the last answer.</summary>
    protected abstract IEnumerator PlayRounds();

    /// <summary>Has the host load the exercise, as the list's tile does, and waits for its start panel.</summary>
    protected IEnumerator OpenExercise()
    {
        yield return WaitUntil(() => CTE_LoadManager.instance is { HasActiveCTE: false } && GameContainer.instance is not null, "the exercise host");
        var game = Entry;
        Expect(game is not null, $"the catalogue has no exercise {GameId}");
        Doing = $"opening {GameId}";
        CTE_LoadManager.instance!.LoadCTE(game!, false, 0, 1, 2, false);
        yield return WaitUntil(() => World.Find<MonoBase>() is { overly: not null } exercise && exercise.overly.tutorialCanvas.canvas.Node.ActiveInHierarchy && !Tweening.IsTweening(exercise.overly.tutorialCanvas.canvas), "the start panel");
        Exercise = World.Find<MonoBase>()!;
        Moment("start panel");
    }

    /// <summary>Taps the start panel's button: the start button, or the tutorial button when the tutorial is forced.</summary>
    protected IEnumerator StartExercise()
    {
        var panel = Exercise!.overly!.tutorialCanvas;
        var button = panel.StartGame.Node.ActiveInHierarchy ? panel.StartGame : panel.PlayTutorialOnce;
        yield return TapWorld(button.Node);
        yield return WaitUntil(() => !panel.canvas.Node.ActiveInHierarchy, "the start panel to go");
    }

    /// <summary>Taps the top bar's close button.</summary>
    protected IEnumerator CloseExercise()
    {
        var close = CTE_LoadManager.instance!.topBar!.closeButton;
        yield return WaitUntil(() => close.Interactable, "the close button");
        yield return TapWorld(close.Node);
    }

    /// <summary>Waits until the host has unloaded the exercise.</summary>
    protected IEnumerator WaitForClose()
    {
        var host = CTE_LoadManager.instance!;
        yield return WaitUntil(() => !host.HasActiveCTE && host.CTE_Scene is not { IsValid: true } && !host.canvasGroup.Node.ActiveSelf, "the host to close the exercise");
        Exercise = null;
        Moment("back in the list");
    }
}
