using System.Collections;
using System.Reflection;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.Video;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// What every interactive video's automatic player does around its stops, as a child reaches it from
/// the exercise list: the host loads the video scene over the list, the player taps the big play
/// button, answers the stops while the film runs, and waits for the film's end to close the exercise
/// as finished, with the list's tiles taking taps again. Closed midway, it presses the video's own
/// close button a little into the film and checks that nothing counted as finished.
/// </summary>
public abstract class InteractiveVideoPlayer : Player
{
    /// <summary>
    /// Game seconds to wait for the film. Its clock follows the game clock but waits for the decoder,
    /// and a headless run's frames come far faster than frames of film are decoded.
    /// </summary>
    public const double FilmPatience = 2400;

    protected string GameId => GetType().GetCustomAttribute<PlaysAttribute>()!.Target;

    protected ZanthorelInteractiveVideoManager Manager { get; private set; } = null!;

    protected VideoPlayer Film => Manager.videoPlayer;

    public override IEnumerator Play()
    {
        if (Settings.CloseMidway)
        {
            yield return CloseMidway();
        }

        var completed = CTE_LoadManager.CompletedCTE;
        yield return OpenVideo();
        Moment("start");
        yield return PressPlay();
        yield return PlayStops();
        yield return WaitUntil(() => CTE_LoadManager.instance is { HasActiveCTE: false }, "the film to end and close the exercise", FilmPatience);
        Moment("end");
        yield return WaitForList();
        Expect(CTE_LoadManager.CompletedCTE == completed + 1, "the film's end did not count as a finished exercise");
        yield return WaitUntil(() => CTEListManager.instance is not { isAllItemEnable: false }, "the list's tiles to take taps again", 5);
    }

    /// <summary>Opens the video from the list and starts its film.</summary>
    public override IEnumerator? OpenToPlay() => OpenAndPlay();

    private IEnumerator OpenAndPlay()
    {
        yield return OpenVideo();
        yield return PressPlay();
    }

    /// <summary>Answers the film's stops until it plays on to its end.</summary>
    protected abstract IEnumerator PlayStops();

    private IEnumerator OpenVideo()
    {
        yield return WaitUntil(() => CTE_LoadManager.instance is not null && GameContainer.instance is not null, "the exercise host");
        yield return CloseRunningExercise();
        var entry = GameContainer.instance!.Find(GameId);
        Expect(entry is not null, $"the catalogue has no exercise {GameId}");
        Doing = $"opening {GameId}";
        CTE_LoadManager.instance!.LoadCTE(entry!, false, 0, 1, 2, false);
        yield return WaitUntil(() => World.Find<ZanthorelInteractiveVideoManager>() is { } manager && manager.videoButton.Node.ActiveInHierarchy && CTE_LoadManager.instance is { CTE_Scene.IsLoaded: true }, "the video's play button");
        Manager = World.Find<ZanthorelInteractiveVideoManager>()!;
        Expect(Manager.downloadButton.Node.ActiveInHierarchy == !File.Exists(ZanthorelInteractiveVideoManager.GetInteractiveVideoLocation(GameId, true)), "the download button does not show whether a copy is missing");
    }

    private IEnumerator PressPlay()
    {
        yield return TapWorld(Manager.videoButton.Node);
        yield return WaitUntil(() => Film.Time > 0.2, "the film to start", FilmPatience);
        Expect(!Manager.videoButton.Node.ActiveInHierarchy && !Manager.backgroundRatioFitter.Node.ActiveInHierarchy, "the poster and its play button stay over the film");
    }

    private IEnumerator CloseMidway()
    {
        var completed = CTE_LoadManager.CompletedCTE;
        yield return OpenVideo();
        yield return PressPlay();
        yield return Wait(1.5);
        Moment("closing midway");
        yield return TapWorld(Manager.closeButton.Node);
        yield return WaitForList();
        Expect(CTE_LoadManager.CompletedCTE == completed, "closing the video midway counted it as finished");
        yield return WaitUntil(() => CTEListManager.instance is not { isAllItemEnable: false }, "the list's tiles after a close", 5);
    }

    private IEnumerator WaitForList()
    {
        var host = CTE_LoadManager.instance!;
        yield return WaitUntil(() => !host.HasActiveCTE && host.CTE_Scene is not { IsValid: true } && !host.canvasGroup.Node.ActiveSelf, "the host to unload the video");
        Moment("back in the list");
    }

    /// <summary>Waits for a panel to have scaled in fully.</summary>
    protected IEnumerator WaitForPanel(Node panel, Func<bool> open, string what)
    {
        yield return WaitUntil(() => open() && panel.LocalScale.X >= 0.999f && !Tweening.IsTweening(panel), what, FilmPatience);
    }
}
