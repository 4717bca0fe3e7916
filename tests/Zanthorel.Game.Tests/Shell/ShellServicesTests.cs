/*
 * Checks the connection probe, the play time limit, the stored progress and the background music,
 * each against a GameRun of its own. Settings and stored values are put in place before the
 * component under test is added, and game time then moves only through Step, at 60 frames to the
 * second. Listeners, the limit and the sleep flag are static members, so they are reached through
 * the class and not through the node.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Storage;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Shell;

public sealed class ShellServicesTests
{
    [Fact]
    public void TheProbeStartsConnectedAndTellsOnlyOfChangesWhileANewProbeDropsTheOldListeners()
    {
        // The server's answer reads this captured variable, so assigning it below changes what
        // later probes are told.
        var status = 200;
        using var server = new LoopbackServer(_ => status);
        using var run = new GameRun(platform => platform.AddContent(AppSettings.FileName, $"{{\"{InternetStatus.ProbeAddressSetting}\":\"{server.Address}\"}}"));
        var heardBefore = new List<bool>();
        // This listener subscribes before the probe exists. Adding the probe drops it, so its list
        // must stay empty through both changes.
        InternetStatus.OnConnectionStatusChange += heardBefore.Add;
        var probe = new Node("Probe").Add(new InternetStatus());
        Assert.True(probe.ConnectedToInternet);
        Assert.Empty(heardBefore);

        var heard = new List<bool>();
        InternetStatus.OnConnectionStatusChange += heard.Add;
        status = 500;
        // However many probes fail during this wait, the list may hold only one false, because a
        // repeated result is not a change.
        StepUntil(run, () => server.Heard.Count >= 2, seconds: 5.5);
        Assert.Equal([false], heard);
        status = 200;
        StepUntil(run, () => heard.Count == 2, seconds: 0.5);

        Assert.Equal([false, true], heard);
        Assert.Empty(heardBefore);
        Assert.Same(probe, InternetStatus.Instance);
    }

    [Fact]
    public void TheLimitCountsDownOnScaledTimeIntoSleepAndTheSleepScene()
    {
        using var run = new GameRun();
        var timer = Timer(run, sleepScene: SleepRoom.Name);
        var sleeps = 0;
        timer.onStartSleepMode += () => sleeps++;
        ZanthorelTimerManager.kidTimeLimitDuration = 1;
        Assert.Equal(1, Store.GetInt(ZanthorelTimerManager.KidTimeLimitKey));

        // The limit of 1 is a minute, or 60 s. After 44 s there are 16 s left and no warning; 2 s
        // more leave 14 s and the warning is on; the last 14 s and 5 frames run past zero.
        run.Step(44 * 60);
        Assert.False(timer.isAboutToTimeOut);
        // At scale zero, 20 s of frames pass, more than the 16 s that were left, and the countdown
        // must not move.
        Time.Scale = 0;
        run.Step(20 * 60);
        Assert.False(timer.isAboutToTimeOut);
        Time.Scale = 1;
        run.Step(2 * 60);
        Assert.True(timer.isAboutToTimeOut);
        run.Step(14 * 60 + 5);

        Assert.Equal((1, true, true, false), (sleeps, timer.timeout, ZanthorelTimerManager.isSleepMode, timer.isAboutToTimeOut));
        run.Step(5 * 60);
        Assert.Equal(SleepRoom.Name, run.Engine.Scenes.Active.Name);
    }

    [Fact]
    public void NoStoredLimitStoresNoneANegativeOneStopsAndTheSameValueKeepsTheCountdown()
    {
        using var run = new GameRun();
        var timer = Timer(run, sleepScene: "Bootstrap");
        // The fallback of -1 tells a stored 0 from a missing key, so this shows that a 0 really
        // was written.
        Assert.Equal((0, false), (Store.GetInt(ZanthorelTimerManager.KidTimeLimitKey, -1), timer.isEnable));

        ZanthorelTimerManager.kidTimeLimitDuration = 20;
        run.Step(60);
        // One second has gone, so 1199 s remain. Setting the same 20 again must not put the timer
        // back to 1200; the last argument below compares to one decimal place.
        ZanthorelTimerManager.kidTimeLimitDuration = 20;
        Assert.Equal(20 * 60 - 1, timer.timerTime, 1);
        ZanthorelTimerManager.kidTimeLimitDuration = -5;

        Assert.Equal((0, false, false), (ZanthorelTimerManager.kidTimeLimitDuration, timer.isEnable, timer.isAboutToTimeOut));
    }

    [Fact]
    public void ProgressIsAddedStoredInTheProfileAndEveryChangeIsHeard()
    {
        using var run = new GameRun();
        UserProfile.SaveUserProfileInLocal(new UserProfile("0912", new DateTime(2026, 1, 2), 5));
        var progress = new Node("Progress").Add(new ZanthorelProgressManager());
        var heard = new List<bool>();
        progress.OnUserProgressChanged += heard.Add;

        progress.AddProgress(1);
        progress.AddProgress(1);
        // The flag adds one point during the next step, so 5 + 1 + 1 + 1 gives 8, with one notice
        // for each point.
        progress.addProgress = true;
        run.Step();

        var stored = UserProfile.GetUserProfileFromLocal();
        Assert.Equal((8, 8, "0912"), (progress.progress, stored.userProgress, stored.phoneNumber));
        Assert.Equal([false, false, false], heard);
        // These two lines raise one notice between them, the fourth in all, and removing a point
        // at 0 leaves 0 and not -1.
        progress.progress = 0;
        progress.RemoveProgress();
        Assert.Equal((0, 4), (progress.progress, heard.Count));
    }

    [Fact]
    public void AFreshProfileGetsItsFirstPoint()
    {
        using var run = new GameRun();
        new Node("Progress").Add(new ZanthorelProgressManager()).AddProgress(1);

        var stored = UserProfile.GetUserProfileFromLocal();
        Assert.Equal((1, null), (stored.userProgress, stored.phoneNumber));
    }

    [Fact]
    public void TheTrackStartsMutedWhenTheParentSwitchedMusicOffAndScenesNeverRestartIt()
    {
        using var run = new GameRun();
        // Switched off before the manager is added. The track must still start, only muted, so
        // that switching music on later needs no restart.
        ParentSoundSwitches.BackgroundMusicSetting.Value = false;
        var node = new Node("Music");
        var source = node.Add(new AudioSource { Loop = true, Group = AudioGroup.Music });
        var tracks = new[] { Clip("a"), Clip("b") };
        var music = node.Add(new ZanthorelBackGroundSoundManager { mainMenuBackgroundMusics = tracks });
        Assert.True(source.IsPlaying);
        Assert.True(source.Mute);

        run.Step(30);
        var track = source.Clip;
        var position = source.Time;
        run.Load("Bootstrap");
        run.Load("Bootstrap");
        music.OnBackGroundMusicSettingChange(true);

        Assert.Equal(track, source.Clip);
        Assert.True(source.Time >= position);
        Assert.False(source.Mute);
        // A source that has stopped is different from one still playing: the next scene load has
        // to start it again.
        source.Stop();
        run.Load("Bootstrap");
        Assert.True(source.IsPlaying);
    }

    private static ZanthorelTimerManager Timer(GameRun run, string sleepScene)
    {
        var node = new Node(nameof(ZanthorelTimerManager));
        // The initializer runs before the outer Add, so the LevelSelector is already on the node
        // when the timer joins it.
        var timer = node.Add(new ZanthorelTimerManager { _levelSelector = node.Add(new LevelSelector { LevelName = sleepScene }) });
        run.Step();
        return timer;
    }

    /// <summary>
    /// Thirty seconds of silence at 8000 samples a second, long enough that the half second played
    /// in the test does not wrap round to the start.
    /// </summary>
    private static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[8000 * 30], 1, 8000);

    /// <summary>
    /// Steps game time in strides and sleeps 20 ms of real time between them, because the loopback
    /// server answers in real time. A stride of 5.5 s is 331 frames. It gives up after 10 real
    /// seconds, however much game time has passed.
    /// </summary>
    private static void StepUntil(GameRun run, Func<bool> done, double seconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "never happened");
            run.Step((int)(seconds * 60) + 1);
            Thread.Sleep(20);
        }
    }
}
