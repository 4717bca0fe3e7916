/*
 * Checks when the main character's voice lines are heard: by kind, by chance, by the parent's
 * switch and by whether a spaceship is flying. Each test starts its run first, then builds a
 * manager through Voice, which gives each defined kind one clip. Spoken then counts how many audio
 * sources a burst of PlaySound calls adds to the world.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Storage;
using Zanthorel.Game.Tests.Fixture;
using Zanthorel.Playtesting.Hosting;
using Sounds = MainCharacterSoundManager.MainCharacterSounds;

namespace Zanthorel.Game.Tests.Character;

public sealed class VoiceTests
{
    [Fact]
    public void Every_kind_speaks_unless_it_waits_on_the_half_chance_and_an_unknown_or_empty_kind_says_nothing()
    {
        using var run = new GameRun();
        var voice = Voice();
        Assert.Equal(200, Spoken(() => voice.PlaySound(Sounds.Jump, 0, false), 200));
        // HandWave waits on the half chance, so 200 calls should speak about 100 times. The
        // standard deviation is near 7, so 30 either way leaves ample room for luck.
        Assert.InRange(Spoken(() => voice.PlaySound(Sounds.HandWave, 0, false), 200), 70, 130);
        Assert.Equal(0, Spoken(() => voice.PlaySound((Sounds)26, 0, false), 20));
        voice.sounds[Sounds.ZoghCycle] = [];
        Assert.Equal(0, Spoken(() => voice.PlaySound(Sounds.ZoghCycle, 0, false), 20));
    }

    [Fact]
    public void With_the_voice_switched_off_nothing_is_said_yet_each_line_still_draws_its_chance()
    {
        // Returns the draw that follows three chances, taken either inside PlaySound or straight
        // from the shared random. Both runs start from seed 5, so equal results show that the
        // muted calls moved the generator as far as three plain draws did.
        int NextDraw(bool speak)
        {
            using var run = new GameRun(seed: 5);
            ParentSoundSwitches.MainCharacterSoundSetting.Value = false;
            var voice = Voice();
            for (var i = 0; i < 3; i++)
            {
                if (speak)
                {
                    Assert.Equal(0, Spoken(() => voice.PlaySound(i == 0 ? Sounds.Yohoo : Sounds.Jump, 0, false), 1));
                }
                else
                {
                    Dyrk.Utility.random.Range(1, 101);
                }
            }

            return Dyrk.Utility.random.Range(1, 1000);
        }

        Assert.Equal(NextDraw(speak: false), NextDraw(speak: true));
    }

    [Fact]
    public void While_the_spaceship_flies_only_its_cheer_is_heard()
    {
        using var run = new HeadlessRun();
        Store.SetString(SpaceShipManager.SpaceShipStringKey, "Zephyr");
        var intro = new Node("Intro") { Position = new Vector3(1, 2, 0) };
        var manager = new Node("Menu Spaceship") { Position = new Vector3(-8, -1, 0) }.Add(new SpaceShipManager { spaceShipIntroPosition = intro });
        // CurrentSpaceship is used below without a null check, so the manager needs its steps
        // first. The Jump heard after them shows that a ship at rest does not mute the voice.
        run.Step(2);
        var voice = Voice();
        Assert.Equal(1, Spoken(() => voice.PlaySound(Sounds.Jump, 0, false), 1));

        manager.CurrentSpaceship!.Fly(new Vector3(5, 5, 0));
        Assert.True(manager.CurrentSpaceship.IsFlying);
        Assert.Equal(0, Spoken(() => voice.PlaySound(Sounds.Jump, 0, false), 5));
        Assert.Equal(5, Spoken(() => voice.PlaySound(Sounds.Yohoo, 0, false), 5));
    }

    private static MainCharacterSoundManager Voice()
    {
        var voice = new Node("Voice").Add(new MainCharacterSoundManager());
        foreach (var kind in Enum.GetValues<Sounds>())
        {
            voice.sounds[kind] = [AudioClip.FromSamples(kind.ToString(), new float[800], 1, 8000)];
        }

        return voice;
    }

    private static int Spoken(Action say, int times)
    {
        var before = World.FindAll<AudioSource>().Count;
        for (var i = 0; i < times; i++)
        {
            say();
        }

        return World.FindAll<AudioSource>().Count - before;
    }
}
