/*
 * Drives the main character through its outfits, reactions, idles, greeting, hunger and boarding,
 * and checks that the packed rig has the clips and skins these need. Most tests prepare stored
 * values or helper nodes, let CharacterStage.Controller run the character's start, then step
 * frames and read the clip on track 0. Times in seconds become frames at 60 a second. In the rig's
 * names Idle1 is the first idle and Idle the second.
 */
using Korvex.Utility;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Storage;
using static Zanthorel.Game.Tests.Character.CharacterStage;

namespace Zanthorel.Game.Tests.Character;

public sealed class MainCharacterControllerTests
{
    [Theory]
    [InlineData(null, "Tamam Rokh")]
    [InlineData("wizard", "wizard")]
    [InlineData("sailor", "Tamam Rokh")]
    public void The_character_wears_the_stored_outfit_and_its_plain_look_for_none_or_an_unknown_one(string? stored, string worn)
    {
        using var run = Run();
        if (stored is not null)
        {
            // Saved before the character is made, because its start is what puts the skin on.
            MainCharacterController.SaveSkinName(stored);
        }

        var character = Controller(run);

        Assert.Equal(worn, character.animationController!.Skeleton.Skin?.Name);
        // An unknown outfit changes only what is worn: "sailor" stays the stored name while the
        // figure shows "Tamam Rokh".
        Assert.Equal(stored ?? "Tamam Rokh", MainCharacterController.GetSkinName());
    }

    [Theory]
    [InlineData("HeRo", "confirm hero")]
    [InlineData("cap", "confirm")]
    public void A_right_answer_is_the_outfits_confirmation_or_the_rare_reaction_half_each_and_plays_only_when_asked(string skin, string confirmation)
    {
        using var run = Run();
        MainCharacterController.SaveSkinName(skin);
        var character = Controller(run);
        var puppet = character.animationController!;
        var chosen = new Dictionary<string, int>();
        for (var i = 0; i < 300; i++)
        {
            var playing = Shown(puppet);
            var length = 0f;
            // Only picks the clip and writes its duration into length; the returned action is what
            // starts it. The two checks of the shown clip, before and after that call, hold this
            // split.
            var react = character.PrepareCTEReactAnimation(ref length);
            Assert.Equal(playing, Shown(puppet));
            react();
            var name = Shown(puppet);
            Assert.Equal(puppet.Skeleton.Data.FindClip(name)!.Duration, length);
            chosen[name] = chosen.GetValueOrDefault(name) + 1;
        }

        // Puts the confirmation first whichever was drawn first, so this compares the set of clips
        // and fails if a third one appears.
        Assert.Equal([confirmation, CharacterRig.HappyDance], chosen.Keys.Order().ToArray().OrderBy(name => name == confirmation ? 0 : 1));
        // An even split of 300 gives 150 each, and a margin of 40 is over four standard
        // deviations.
        Assert.InRange(chosen[confirmation], 110, 190);
    }

    [Fact]
    public void After_a_reaction_the_character_rests_in_its_second_idle_and_an_open_exercise_keeps_it_there()
    {
        using var run = Run();
        // The open exercise is in place before the character starts, so it holds through the first
        // idle as well as the second.
        var host = new Node(nameof(CTE_LoadManager)).Add(new CTE_LoadManager { HasActiveCTE = true });
        var character = Controller(run, inSpaceship: true);
        var puppet = character.animationController!;
        run.Step(600);
        Assert.Equal(CharacterRig.Idle1, Shown(puppet));

        var length = 0f;
        character.PrepareCTEReactAnimation(ref length)();
        // Waits for the reaction's own length plus ten frames for the switch to the idle.
        run.Step((int)(length * 60) + 10);
        Assert.Equal(CharacterRig.Idle, Shown(puppet));

        // Minutes of breathing with an exercise open: never a wave, never the first idle.
        for (var i = 0; i < 120; i++)
        {
            // Looks every half second, 120 times, which makes 3600 frames or sixty seconds.
            run.Step(30);
            Assert.Equal(CharacterRig.Idle, Shown(puppet));
        }

        Assert.True(host.HasActiveCTE);
    }

    [Theory]
    [InlineData("no chooser", CharacterRig.Wave)]
    [InlineData("tutorials to play", CharacterRig.Wave)]
    [InlineData("tutorials played", CharacterRig.Idle1)]
    public void The_menu_character_greets_with_a_wave_until_every_tutorial_is_played(string tutorials, string first)
    {
        using var run = Run();
        // Without a chooser nothing says that the tutorials are done, so the character waves just
        // as it does when some are left. The chooser has to exist before the character starts,
        // because the greeting is chosen there.
        if (tutorials != "no chooser")
        {
            var driver = new Node("Tutorial").Add(new StubTutorial { DidAllTutorialPlayed = tutorials == "tutorials played" });
            new Node("Chooser").Add(new ZanthorelTutorialHandler()).Choose(driver);
        }

        var character = Controller(run);
        Assert.Equal(first, Shown(character.animationController!));
    }

    [Fact]
    public void A_wave_without_its_own_ending_goes_back_to_the_second_idle()
    {
        using var run = Run();
        var character = Controller(run, inSpaceship: true);
        var length = character.PlayHandShakeAnimation(null);
        Assert.Equal(character.animationController!.Skeleton.Data.FindClip(CharacterRig.Wave)!.Duration, length);
        // With null for the ending, the character goes back to idling by itself; 2.2 seconds
        // beyond the wave are allowed for that.
        run.Step((int)((length + 2.2f) * 60));
        Assert.Equal(CharacterRig.Idle, Shown(character.animationController!));
    }

    [Fact]
    public void A_hungry_character_neither_idles_nor_jumps_until_its_hunger_is_cancelled_once()
    {
        using var run = Run();
        var character = Controller(run, inSpaceship: true, hungry: true);
        var puppet = character.animationController!;
        var changes = 0;
        character.OnHungerStateChange += () => changes++;

        character.PlayIdleAnimation();
        character.PlayTutorialIdleAnimation();
        character.PlayJumpAnimation(playIdleAfter: true);
        // None of the three calls got through: a jump would show Jump, and the first idle is still
        // playing.
        Assert.Equal(CharacterRig.Idle1, Shown(puppet));

        character.CancelFeelings();
        // The second call finds no hunger left, so the event is raised once and not twice.
        character.CancelFeelings();
        Assert.Equal(1, changes);
        Assert.False(character.IsHungry);
        character.PlayJumpAnimation(playIdleAfter: true);
        Assert.Equal(CharacterRig.Jump, Shown(puppet));
    }

    [Fact]
    public void Boarding_leaps_out_of_view_hides_the_figure_and_shows_it_again_after_the_delay()
    {
        using var run = Run();
        var character = Controller(run, inSpaceship: true);
        var puppet = character.animationController!;
        var tapArea = new Node("Tap Area", character.Node);
        character.mainCharacterCustomizationClickDetector = tapArea.Add(new MouseEventHandler());
        var gone = false;
        var done = false;

        // The first callback marks the end of the leap, the second the figure's return after the
        // 0.1 second delay. The tap area goes off within the call itself, before a frame has
        // passed.
        character.PlayEnterSpaceshipAnimation(0.1f, () => gone = true, () => done = true);
        Assert.False(tapArea.ActiveSelf);
        // Two frames past the leap is still inside the delay of six, so gone is set and done is
        // not.
        run.Step((int)(puppet.Skeleton.Data.FindClip(CharacterRig.Exit)!.Duration * 60) + 2);
        Assert.True(gone && !done);
        Assert.Equal(0, puppet.Color.A);

        // Half a second covers the rest of the delay and the return to full opacity.
        run.Step(30);
        Assert.True(done && tapArea.ActiveSelf);
        Assert.Equal(1, puppet.Color.A, 0.01f);
    }

    [Fact]
    public void The_rig_has_every_animation_the_character_names_and_a_skin_for_every_outfit()
    {
        using var run = Run();
        var data = Animations.LoadSkeleton(CharacterRig.DataPath)!;
        var names = new MainCharacterAnimations();
        // Reads the public fields by reflection, so a newly added animation name is checked
        // without touching this test. Each such field must hold a string, or the cast throws.
        foreach (var field in typeof(MainCharacterAnimations).GetFields())
        {
            var name = (string)field.GetValue(names)!;
            Assert.True(data.FindClip(name) is { Duration: > 0 }, $"the rig has no animation \"{name}\" for {field.Name}");
        }

        // Caps the leap at 1.1 seconds, which also bounds how long boarding waits before its first
        // callback.
        Assert.True(data.FindClip(names.idle2ToExit)!.Duration <= 1.1f);
        var outfits = MainCharacterCustomData.Load().mainCharacterCustomDataList;
        Assert.True(outfits.Count >= 10);
        Assert.Contains(outfits, outfit => outfit.skinName.Contains("hero", StringComparison.OrdinalIgnoreCase));
        // A skin that exists but has no attachments fails too, since it would draw nothing for the
        // outfit.
        Assert.All(outfits, outfit => Assert.True(data.FindSkin(outfit.skinName) is { } skin && skin.Attachments.Any(), $"the rig does not draw the outfit \"{outfit.skinName}\""));
        Assert.NotNull(data.FindSkin(CharacterRig.StartSkin));
        Assert.True(Store.HasKey(MainCharacterController.SkinKey) is false);
    }

    /// <summary>
    /// Stands in for the tutorials with a fixed answer. It is never running, and starting it
    /// reports the end at once.
    /// </summary>
    private sealed class StubTutorial : Component, ITutorialManager
    {
        public event Action? OnTutorialProcessFinished;

        public bool DidAllTutorialPlayed { get; init; }

        public bool IsTutorialRunning => false;

        public void StartTutorial() => OnTutorialProcessFinished?.Invoke();
    }
}
