/*
 * Exercises SoundManager from a single call up to its life across scene loads: channel and volume
 * per kind of sound, the lifetime of the node that hosts a sound, muting, dialog over music, and
 * the stored switches. Every test starts its own GameRun and then fetches SoundManager.instance,
 * so state set through the service belongs to that run. Clip makes silent audio of an exact
 * length, which lets the timing tests count steps, and Write puts a settings file in place before
 * the service reads it.
 */
using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Storage;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.App;

public sealed class SoundServiceTests
{
    /// <summary>
    /// The value 7 is no named kind here; it must fall back to full volume on the effects channel
    /// instead of failing.
    /// </summary>
    [Theory]
    [InlineData(SoundType.SFX, 0.5f, AudioGroup.Effects)]
    [InlineData(SoundType.Dialog, 0.7f, AudioGroup.Speech)]
    [InlineData(SoundType.MainCharacter, 0.6f, AudioGroup.Speech)]
    [InlineData((SoundType)7, 1f, AudioGroup.Effects)]
    public void EachKindPlaysOnItsChannelAtItsVolumeOnAHostAtThePlace(SoundType type, float volume, string channel)
    {
        using var run = new GameRun();
        var sounds = SoundManager.instance;
        // Each volume differs, so a mix-up shows: the second is read for effects, the third for
        // the main character and the fourth for dialog.
        sounds.currentSetting = new SceneSoundSetting(0.4f, 0.5f, 0.6f, 0.7f);

        var source = sounds.PlaySound(Clip(1), new Vector3(2, 3, 0), type: type)!;

        Assert.Equal((volume, channel), (source.Volume, source.Group));
        Assert.Equal((SoundManager.HostName, new Vector3(2, 3, 0)), (source.Node.Name, source.Node.Position));
        Assert.True(source.IsPlaying);
        Assert.Null(sounds.PlaySound(null, Vector3.Zero));
    }

    [Fact]
    public void AOneShotsHostGoesASecondAfterItsSoundInRealTimeWhileGameTimeStands()
    {
        using var run = new GameRun();
        var source = SoundManager.instance.PlaySound(Clip(2), Vector3.Zero, delay: 0.5f)!;
        // Stops game time after the sound has started; a countdown that used scaled time would
        // never remove the host.
        Time.Scale = 0;

        // The host is due to go after 0.5 of delay, 2 of sound and 1 of margin, 3.5 seconds in
        // all. At about 60 steps a second that is step 210, between the checks at 205 and 213.
        run.Step(205);
        Assert.True(source.IsAlive());
        run.Step(8);
        Assert.False(source.IsAlive());
    }

    [Fact]
    public void MutingReachesTheLoopingSoundsThatPlayNowAndThePartsSwitchesReachVoiceAndMusic()
    {
        using var run = new GameRun();
        var sounds = SoundManager.instance;
        var looping = sounds.PlaySound(Clip(1), Vector3.Zero, loop: true)!;
        var oneShot = sounds.PlaySound(Clip(1), Vector3.Zero)!;
        var line = sounds.PlayDialog(Clip(1))!;
        sounds.MuteAllSfx();
        var later = sounds.PlaySound(Clip(1), Vector3.Zero, loop: true)!;
        // Muting acts once, on loops already playing. The one-shot, the dialog line and a loop
        // started afterwards all stay audible.
        Assert.Equal((true, false, false, false), (looping.Mute, oneShot.Mute, line.Mute, later.Mute));

        sounds.StopLoopingSound(looping);
        run.Step();
        Assert.False(looping.IsAlive());

        ParentSoundSwitches.MainCharacterSoundSetting.Value = false;
        ParentSoundSwitches.BackgroundMusicSetting.Value = false;
        // Changing the switch values is followed by this call, which carries them to the music
        // group and to main character lines played from then on.
        sounds.ApplyParentSwitches();
        Assert.True(sounds.PlayMainCharacterDialog(Clip(1))!.Mute);
        Assert.True(Sound.Group(AudioGroup.Music).Mute);
    }

    [Fact]
    public void ANewLineCutsThePreviousOneTheDialogLengthIsThatOfTheLineAndMusicStaysUnderIt()
    {
        using var run = new GameRun();
        var sounds = SoundManager.instance;
        var music = Sound.Group(AudioGroup.Music);
        var first = sounds.PlayDialog(Clip(3))!;
        var second = sounds.PlayDialog(Clip(1.5f))!;
        Assert.False(first.IsPlaying);
        Assert.Equal(1.5f, sounds.DialogLength, 3);

        // A missing clip is logged and refused before it can cut the line that is playing.
        Assert.Null(sounds.PlayDialog(null));
        Assert.True(second.IsPlaying);
        Assert.Contains(run.Logged, entry => entry.Contains("SoundManager PlayDialog: AudioClip is null!!", StringComparison.Ordinal));

        // About half a second in, the 1.5-second line still plays and music is held low. After 150
        // steps, about 2.5 seconds, the line is over, its length reads zero and music is back at
        // full volume.
        run.Step(30);
        Assert.InRange(music.Volume, 0.3f, 0.4f);
        run.Step(120);
        Assert.Equal(0, sounds.DialogLength);
        Assert.Equal(1f, music.Volume, 3);
    }

    [Fact]
    public void TheSwitchesGoThroughSoundSettingsIntoTheNextRunWhateverTheCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // A culture with its own number and text conventions would expose settings written or
        // parsed by the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("fa-IR");
        try
        {
            byte[] stored;
            // The first run is disposed before the next starts, and only the file's bytes are
            // handed on, so the switches can reach the second run by no other way.
            using (var run = new GameRun())
            {
                SoundManager.instance.SetMusic(false);
                var path = Path.Combine(run.Platform.DataFolder, "AppData", "Audio", "sound.settings");
                stored = File.ReadAllBytes(path);
                // A leftover temporary file would mean the save had not completed its swap.
                Assert.False(File.Exists(AtomicFile.TemporaryPathOf(path)));
            }

            using var next = new GameRun(platform => Write(platform, stored));
            var sounds = SoundManager.instance;
            Assert.Equal((false, true), (sounds.Settings.MusicOn, sounds.Settings.SfxOn));

            // Resetting deletes the file but leaves the switches in memory alone, so music stays
            // off in this run.
            sounds.ResetSoundSettings();
            Assert.False(File.Exists(SoundSettingsFile.FilePath));
            Assert.False(sounds.Settings.MusicOn);
        }
        finally
        {
            // Restored even when an assertion fails, so that code running later does not inherit
            // the Persian culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void ADamagedSettingsFileIsLoggedAndBothSwitchesAreOn()
    {
        // The JSON breaks off inside a value, so it cannot be parsed even in part.
        using var run = new GameRun(platform => Write(platform, "{\"MusicOn\":fal"u8.ToArray()));
        var sounds = SoundManager.instance;

        Assert.Equal((true, true), (sounds.Settings.MusicOn, sounds.Settings.SfxOn));
        Assert.Contains(run.Logged, entry => entry.StartsWith("Warning", StringComparison.Ordinal) && entry.Contains("sound.settings is damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void TheServiceOfTheFirstSceneStaysTheOnlyOneAcrossLoadsAndTakesEachScenesVolumes()
    {
        using var run = new GameRun();
        run.Load("Bootstrap");
        var sounds = SoundManager.instance;
        Assert.Contains(nameof(SoundManager), DontDestroyOnLoadManager.GameObjectsName);

        run.Load("CTEPanel");
        Assert.Same(sounds.CTEPanelSetting, sounds.currentSetting);
        run.Load("Second sound service");
        Assert.Same(sounds, SoundManager.instance);
        // Inactive nodes are searched too, so a duplicate that was merely switched off would still
        // be counted.
        Assert.Single(World.FindAll<SoundManager>(includeInactive: true));
        Assert.Same(sounds.mainMenuSetting, sounds.currentSetting);

        run.Load("0_MainMenu");
        run.Step();
        Assert.True(sounds.IsAlive());
        Assert.Same(sounds.mainMenuSetting, sounds.currentSetting);
    }

    /// <summary>
    /// One channel at 8000 samples a second, so 1.5 seconds becomes 12000 zero samples and the
    /// clip's length equals the argument.
    /// </summary>
    private static AudioClip Clip(float seconds) => AudioClip.FromSamples("tone", new float[(int)(seconds * 8000)], 1, 8000);

    private static void Write(TestPlatform platform, byte[] contents)
    {
        var folder = Path.Combine(platform.DataFolder, "AppData", "Audio");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "sound.settings"), contents);
    }
}

/// <summary>
/// Carries a second SoundManager under the same node name, so loading it puts the rule of a single
/// service to the test.
/// </summary>
[Scene("Second sound service")]
internal sealed class SecondSoundServiceScene : SceneBlueprint
{
    public override void Build(Scene scene) =>
        new Node(nameof(SoundManager)).Add(new SoundManager { mainMenuSetting = new SceneSoundSetting(0, 0, 0, 0) });
}
