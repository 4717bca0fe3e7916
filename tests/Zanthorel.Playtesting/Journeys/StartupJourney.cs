/*
 * Gives start-up journeys a shared arrival check: ArriveWithMusic waits for the main menu scene,
 * then for its sleep panel, and only then demands that the background music plays.
 */
using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Journeys;

/// <summary>What the start-up journeys share: the way to the main menu, and the arrival with music.</summary>
public abstract class StartupJourney : Player
{
    protected const string MainMenu = MainMenuScene.Name;

    protected bool InMainMenu => Run.Engine.Scenes.Active.Name == MainMenu;

    protected IEnumerator ArriveWithMusic()
    {
        yield return WaitUntil(() => InMainMenu, "the main menu", patienceSeconds: 20);
        yield return WaitUntil(() => World.Find<AppSleepPanel>() is not null, "the main menu to be built");
        Expect(Music()?.IsPlaying == true, "the main menu is reached without music");
        Moment("menu");
    }

    /// <summary>
    /// Null when the node or its audio source is absent, which the caller's comparison with true
    /// counts as no music.
    /// </summary>
    private static AudioSource? Music() =>
        World.FindNode(nameof(ZanthorelBackGroundSoundManager))?.GetComponent<AudioSource>();
}
