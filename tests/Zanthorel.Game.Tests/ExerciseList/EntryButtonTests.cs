/*
 * Follows the two routes from the main menu to the exercise list: the list button itself, and the
 * pop-up entry that hands over to it. Entry wires a button to a navigator that counts instead of
 * loading, and the tests step the run in stages to see what has happened before and after the
 * select sound ends.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.ExerciseList;

/// <summary>The main menu's ways into the exercise list.</summary>
public sealed class EntryButtonTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_list_opens_once_the_select_sound_has_played_and_not_after_the_play_time(bool timedOut, int opened)
    {
        using var run = new GameRun();
        var (entry, navigator) = Entry();
        new Node(nameof(ZanthorelTimerManager)).Add(new ZanthorelTimerManager()).timeout = timedOut;

        entry.GoToCTE();
        // Twenty steps end while the half-second sound still plays, and forty go past it. The
        // first check therefore catches a button that opens the list at once.
        run.Step(20);
        Assert.Equal(0, navigator.Opened);
        run.Step(20);
        Assert.Equal(opened, navigator.Opened);
    }

    [Fact]
    public void The_pop_up_entry_closes_its_group_before_it_leads_to_the_list()
    {
        using var run = new GameRun();
        var (entry, navigator) = Entry();
        var group = new Node("Pop-ups").Add(new MainPopUpManager());
        var popUp = new Node("List entry").Add(new CTEPopupButton { parent = group, CTEButton = entry });
        group.buttons.Add(popUp);
        group.OpenPopups(hasTimeOut: false);
        run.Step(60);
        Assert.True(group.isOpen);

        popUp.OpenCTEPage();
        run.Step(20);
        // The order is the point here: the group is already closed while the navigator has not yet
        // been called.
        Assert.False(group.isOpen);
        Assert.Equal(0, navigator.Opened);
        run.Step(40);
        Assert.Equal(1, navigator.Opened);
    }

    /// <summary>An entry whose select sound lasts half a second, over a navigator that only counts.</summary>
    private static (CTEButton Entry, CountingNavigator Navigator) Entry()
    {
        new Node(nameof(Invoker)).Add(new Invoker());
        var navigator = new Node("Navigator").Add(new CountingNavigator());
        var sound = AudioClip.FromSamples("select", new float[22050], 1, 44100);
        return (new Node("List Button").Add(new CTEButton { _mainMenuItemSelect = sound, _levelSelector = navigator }), navigator);
    }

    private sealed class CountingNavigator : LevelSelector
    {
        public int Opened { get; private set; }

        /// <summary>
        /// The base method is not called, so no level is loaded and the count is the only effect.
        /// </summary>
        public override void GoToLevel(bool useTransition) => Opened++;
    }
}
