using System.Collections;
using System.Reflection;
using Zanthorel.Engine.Drawing;
using Zanthorel.Global;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// What every exercise's automatic player does around its rounds: it taps the start panel's start
/// button (or the play-tutorial button when only that is offered), plays its rounds, and waits for the
/// exercise to finish and hand its score on, as the child sees it end. Its levels are those of the
/// exercise's catalogue entry, and a level is played by storing it before the scene loads, so the
/// catalogue starts the exercise there.
/// </summary>
public abstract class ExercisePlayer<TGame> : Player
    where TGame : MonoBase
{
    private bool finished;

    /// <summary>The game id, from the player's mark.</summary>
    protected string GameId => GetType().GetCustomAttribute<PlaysAttribute>()!.Target;

    /// <summary>The last level of the catalogue's difficulty table.</summary>
    public override int Levels
    {
        get
        {
            var file = ContentFiles.Resolve($"{ExerciseEntries.Folder}/{GameId}/{ExerciseEntries.FileName}");
            return File.Exists(file) ? ExerciseEntries.Read(GameId, File.ReadAllText(file))?.gameType.LastLevel() ?? 1 : 1;
        }
    }

    public override void Prepare(HeadlessRun target)
    {
        target.Engine.MakeCurrent();
        Utils.SetGameState(new GameState { gameID = GameId, level = Settings.Level, currentDatabaseIndex = 1 });
    }

    /// <summary>The mapped score the exercise handed on when it finished.</summary>
    protected float? Result { get; private set; }

    /// <summary>True once the exercise has finished and handed its score on.</summary>
    protected bool Finished => finished;

    public override IEnumerator Play()
    {
        MonoBase.OnCTEFinished += Hear;
        try
        {
            yield return WaitUntil(() => Zanthorel.Engine.World.Find<TGame>() is { overly: not null }, $"the {typeof(TGame).Name}");
            var game = Zanthorel.Engine.World.Find<TGame>()!;
            yield return Wait(0.5);
            Moment("start");
            yield return PressStart(game);
            yield return PlayRounds(game);
            yield return WaitUntil(() => finished, "the exercise to finish", 15);
            Moment("end");
        }
        finally
        {
            MonoBase.OnCTEFinished -= Hear;
        }
    }

    /// <summary>Plays until the last round has ended.</summary>
    protected abstract IEnumerator PlayRounds(TGame game);

    private IEnumerator PressStart(TGame game)
    {
        var panel = game.overly!.tutorialCanvas;
        var start = panel.StartGame.Node.ActiveInHierarchy ? panel.StartGame : panel.PlayTutorialOnce;
        if (start.Node.ActiveInHierarchy)
        {
            yield return TapWorld(start.Node);
        }
    }

    private void Hear(float mapped)
    {
        finished = true;
        Result = mapped;
    }
}
