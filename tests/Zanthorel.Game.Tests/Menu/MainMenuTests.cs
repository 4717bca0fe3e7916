/*
 * Drives MainMenuManager and the panels around it as a player would, by taps, the back key and
 * typed text on a MenuStage, and reads the result from component state, Store and the active
 * scene. Controls are switched as a group, so several tests check that a flight, a fade or an open
 * album turns them off, and that they come back after a fade in or a closed album. MainMenuManager
 * is also a state machine whose currentState tells which panel is open. Conditions the menu must
 * find at its start go into the prepare callback or a data folder.
 */
using Korvex.Zanthorel;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Storage;

namespace Zanthorel.Game.Tests.Menu;

/// <summary>The menu's controller: its button layouts, its controls as a group, the rating and the quit dialog.</summary>
public sealed class MainMenuTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_stored_layout_decides_whether_the_questionnaire_button_leads_to_the_check(int layout, bool opens)
    {
        using var stage = new MenuStage(prepare: () => Store.SetInt("Zanthorel_MainMenuIconKey", layout));
        var manager = stage.Find<MainMenuManager>();

        stage.Tap(manager.quizButton!.Node);

        Assert.Equal(opens, stage.Find<VerifyingQuestionPanel>().IsOpen);
        // The fallback -1 shows that layout 2 leaves the awake panel key unwritten, while layouts
        // 0 and 1 store 1 in it.
        Assert.Equal(opens ? 1 : -1, Store.GetInt(AccountPanel.AwakePanelKey, -1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_books_of_the_pop_up_group_stand_apart_close_the_group_and_lead_into_the_exercise_list(bool withRating)
    {
        var folder = Directory.CreateTempSubdirectory("zanthorel-pop-ups-").FullName;
        if (withRating)
        {
            // The settings with a message gateway are what adds the rating button to the group:
            // six spots are expected with them, five without.
            File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "smsGatewayAddress": "https://gateway.invalid/", "smsGatewayUsername": "acc" }""");
        }

        try
        {
            // OpenTheBooks disposes the stage it is given, so the stage is gone before the folder
            // under it is deleted.
            OpenTheBooks(new MenuStage(dataFolder: folder), withRating);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void OpenTheBooks(MenuStage menu, bool withRating)
    {
        using var stage = menu;
        var popUps = stage.Find<MainPopUpManager>();

        stage.Tap(World.FindNode("Pop-up Button")!);
        stage.Run.RunUntil(() => popUps.isOpen, 2, "the pop-up group to open");
        stage.Run.StepSeconds(0.6);
        // Two buttons outside the group are added to its own, so five spots mean three entries in
        // the group and six mean four.
        var spots = popUps.buttons.Select(entry => entry.Node).Append(World.FindNode("Pop-up Button")!).Append(World.FindNode("Spaceship Album Button")!).Select(Spot).ToList();
        Assert.Equal(withRating ? 6 : 5, spots.Count);
        // Skip(i + 1) compares a spot only with later ones, which covers each pair once and keeps
        // a spot from meeting itself: five spots give 4 + 3 + 2 + 1 = 10 pairs.
        Assert.All(spots, (spot, i) => Assert.DoesNotContain(spots.Skip(i + 1), other => spot.Overlaps(other)));
        stage.Tap(World.FindNode("Exercise List Button")!);

        stage.Run.RunUntil(() => !popUps.isOpen, 1, "the group to close");
        stage.Run.RunUntil(() => World.Scenes.Active.Name == CTEPanelScene.Name, 6, "the exercise list");
    }

    private static Rect Spot(Node button)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        button.GetComponent<Zanthorel.Engine.UI.UiRect>()!.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, and taking minimum and maximum keeps the
        // rectangle upright even if they come swapped: (3, 1) and (1, 2) give (1, 1) to (3, 2).
        return Rect.FromMinMax(new(MathF.Min(corners[0].X, corners[2].X), MathF.Min(corners[0].Y, corners[2].Y)), new(MathF.Max(corners[0].X, corners[2].X), MathF.Max(corners[0].Y, corners[2].Y)));
    }

    [Fact]
    public void The_character_answers_each_of_the_spaceships_boarding_calls_once()
    {
        using var stage = new MenuStage();
        var ships = SpaceShipManager.instance!;

        // A handler subscribed twice would make the character answer one boarding twice, so the
        // invocation list must hold exactly one entry.
        Assert.Single(ships.OnPassengerGetInSpaceShip!.GetInvocationList());
        Assert.Single(ships.OnPassengerGetOutOfSpaceShip!.GetInvocationList());
        Assert.Same(MainCharacterController.instance, ships.OnPassengerGetInSpaceShip.Target);
    }

    [Fact]
    public void The_group_switch_reaches_buttons_the_character_the_spaceship_and_the_pop_ups_but_waits_out_a_running_tutorial()
    {
        using var stage = new MenuStage();
        var manager = stage.Find<MainMenuManager>();
        var popUps = stage.Find<MainPopUpManager>();
        var character = manager.openCusomizationPanelWithClickOnCharacter!.GetComponent<Collider>()!;
        var ship = SpaceShipManager.instance!.CurrentSpaceship!;

        manager.DisableAllButtons();
        Assert.False(manager.mainPlayButton!.Interactable || manager.parentPanelButton!.Interactable || manager.quizButton!.Interactable);
        Assert.False(character.Enabled || popUps.isPanelEnable);
        Assert.True(ship.isColliderOnCooldown);
        Assert.Equal(0, popUps.OpenPopups(hasTimeOut: false));

        // The stub reports a running tutorial for as long as it exists, so the switch has to hold
        // back without a real tutorial being played.
        var tutorial = new Node("Running Tutorial").Add(new RunningTutorial());
        ZanthorelTutorialHandler.instance!.activeTutorial = tutorial.Node;
        manager.EnableAllButtons(tutorialState: true);
        Assert.False(manager.mainPlayButton.Interactable);

        manager.EnableAllButtons(tutorialState: false);
        Assert.True(manager.mainPlayButton.Interactable && manager.parentPanelButton!.Interactable && character.Enabled && popUps.isPanelEnable);
        Assert.False(ship.isColliderOnCooldown);
    }

    [Fact]
    public void A_flight_however_it_is_asked_for_stills_the_menu_and_ends_the_characters_hunger()
    {
        using var stage = new MenuStage();
        var manager = stage.Find<MainMenuManager>();
        var character = MainCharacterController.instance!;
        character.isHungry = true;
        var hungerChanges = 0;
        character.OnHungerStateChange += () => hungerChanges++;

        // The flight is started on the spaceship itself and not by a button, so the stilled menu
        // must come from the flight and not from a press.
        SpaceShipManager.instance!.CurrentSpaceship!.Fly(manager.mainPlayButton!.Node.Position);

        Assert.False(character.IsHungry);
        Assert.Equal(1, hungerChanges);
        Assert.False(manager.mainPlayButton.Interactable || manager.parentPanelButton!.Interactable || manager.spaceshipAlbumButton!.Interactable);
    }

    /// <summary>
    /// The cases lie on either side of the limit: 14 seconds left keep the ship at home, 60 let it
    /// fly. Nine seconds are then enough for the flight to reach the list.
    /// </summary>
    [Theory]
    [InlineData(14f, false)]
    [InlineData(60f, true)]
    public void The_play_button_sends_the_spaceship_to_the_list_except_in_the_play_times_last_seconds(float secondsLeft, bool flies)
    {
        using var stage = new MenuStage(prepare: () =>
        {
            var node = new Node(nameof(ZanthorelTimerManager));
            node.Add(new ZanthorelTimerManager { _levelSelector = node.Add(new LevelSelector { LevelName = MainMenuScene.Name }) });
        });
        var timer = ZanthorelTimerManager.instance!;
        timer.isEnable = true;
        timer.timerTime = secondsLeft;
        var manager = stage.Find<MainMenuManager>();

        stage.Tap(manager.mainPlayButton!.Node);
        stage.Run.StepSeconds(9);

        Assert.Equal(flies ? CTEPanelScene.Name : MainMenuScene.Name, World.Scenes.Active.Name);
        if (!flies)
        {
            Assert.False(manager.mainPlayButton.Interactable);
            Assert.Equal("", LevelSelector.PreviousSceneName);
        }
        else
        {
            Assert.Equal(MainMenuScene.Name, LevelSelector.PreviousSceneName);
        }
    }

    [Fact]
    public void The_album_opens_half_a_second_after_its_press_ignores_a_second_press_and_gives_the_menu_back_when_it_closes()
    {
        using var stage = new MenuStage();
        var manager = stage.Find<MainMenuManager>();
        var album = stage.Find<SpaceshipCustomizationManager>();

        stage.Tap(manager.spaceshipAlbumButton!.Node);
        Assert.True(manager.spaceshipAlbumButtonCooldown);
        // This second press falls inside the cooldown and must not start a second opening or upset
        // the first.
        manager.spaceshipAlbumButton.InvokeOnClick(doItSilently: true);
        stage.Run.StepSeconds(0.6);
        Assert.Same(album, manager.currentState);
        Assert.False(manager.spaceshipAlbumButtonCooldown);
        Assert.False(manager.mainPlayButton!.Interactable);

        stage.Run.StepSeconds(1);
        stage.Tap(album.closeButton!.Node);
        stage.Run.StepSeconds(2.5);
        Assert.Same(stage.Find<MinigameSelectionPanel>(), manager.currentState);
        Assert.Equal(1, manager.mainMenuCanvasGroup!.Alpha);
        Assert.True(manager.mainPlayButton.Interactable);
    }

    [Fact]
    public void Fading_out_takes_the_menu_and_its_planets_away_and_fading_in_brings_them_back_with_the_controls_after_it()
    {
        using var stage = new MenuStage();
        var manager = stage.Find<MainMenuManager>();

        manager.FadeOutMainMenu(includeMainCharacter: true);
        stage.Run.StepSeconds(0.7);
        Assert.Equal(0, manager.mainMenuCanvasGroup!.Alpha);
        Assert.False(manager.mainPlayButton!.Interactable);
        Assert.Empty(World.FindAll<MainMenuPlanet>());

        manager.FadeInMainMenu(includeMainCharacter: true);
        // The controls must stay off while the fade runs: 0.3 seconds is partway, and the further
        // 0.4 bring it to 0.7, the time given to the fade out as well.
        stage.Run.StepSeconds(0.3);
        Assert.False(manager.mainPlayButton.Interactable);
        stage.Run.StepSeconds(0.4);
        Assert.Equal(1, manager.mainMenuCanvasGroup.Alpha);
        Assert.True(manager.mainPlayButton.Interactable);
        Assert.NotEmpty(World.FindAll<MainMenuPlanet>());
    }

    [Fact]
    public void The_rating_prompt_takes_a_low_rating_as_a_review_and_a_high_one_as_rated_for_good()
    {
        using var stage = new MenuStage();
        var manager = stage.Find<MainMenuManager>();
        var rating = stage.Find<RateAppPanel>();
        Assert.False(RateAppPanel.hasRated);
        // The store already holds -1 for not rated, since an unwritten key would have read as the
        // fallback 0.
        Assert.Equal(-1, Store.GetInt("hasRated", 0));

        manager.OpenRatePanel();
        Assert.Same(rating, manager.currentState);
        // The buttons count from zero, so index 2 is the third star and a rating of 3, which opens
        // the review panel; index 3 below is four stars and counts as rated.
        stage.Tap(rating.starButtons[2].Node);
        Assert.Equal(3, RateAppPanel.appRating);
        Assert.True(rating.reviewPanel!.Node.ActiveInHierarchy);
        Assert.Equal([true, true, true, false, false], rating.starButtons.Select(star => star.isActive));
        Assert.All(rating.starButtons, star => Assert.False(star.button!.Interactable));

        rating.Close();
        manager.OpenRatePanel();
        // A rating locks the stars, so opening the panel again has to unlock them or no second
        // choice could be made.
        Assert.All(rating.starButtons, star => Assert.True(star.button!.Interactable));
        stage.Tap(rating.starButtons[3].Node);
        Assert.True(RateAppPanel.hasRated);
        Assert.False(rating.Node.ActiveSelf);

        // The state is cleared first so that a null afterwards proves that OpenRatePanel did
        // nothing once the app was rated.
        manager.ChangeState(null, null);
        manager.OpenRatePanel();
        Assert.Null(manager.currentState);
    }

    [Fact]
    public void A_typed_review_goes_out_with_the_date_the_phone_and_the_stars_and_a_blank_one_does_not()
    {
        using var stage = new MenuStage();
        var rating = stage.Find<RateAppPanel>();
        var sent = new List<string>();
        // The sender is swapped for Sending, which records the message and reports success, so
        // nothing goes over the network.
        rating.sendReview = (message, onSent, _) => Sending(message, sent, onSent);
        stage.Find<MainMenuManager>().OpenRatePanel();
        stage.Tap(rating.starButtons[1].Node);
        stage.Tap(rating.reviewText!.Node);

        stage.Run.Platform.PushText("   ");
        stage.Run.Step();
        stage.Tap(rating.reviewSendButton!.Node);
        Assert.Empty(sent);
        Assert.True(rating.reviewPanel!.Node.ActiveInHierarchy);

        rating.reviewText.Text = "";
        stage.Tap(rating.reviewText.Node);
        stage.Run.Platform.PushText("بازی خوبی است");
        stage.Run.Step();
        Assert.Equal("بازی خوبی است", rating.reviewText.Label!.Text);
        stage.Tap(rating.reviewSendButton.Node);
        stage.Run.Step(2);

        var lines = Assert.Single(sent).Split('\n');
        // The first line is left out of the comparison because it carries the date and so changes
        // from run to run.
        Assert.Equal(["", "2 ستاره", "بازی خوبی است"], lines[1..]);
        Assert.False(rating.Node.ActiveSelf);
    }

    /// <summary>
    /// As an iterator it runs nothing until it is stepped; the first step adds the message, calls
    /// onSent and ends, as there is no pause in between.
    /// </summary>
    private static System.Collections.IEnumerator Sending(string message, List<string> sent, Action? onSent)
    {
        sent.Add(message);
        onSent?.Invoke();
        yield break;
    }

    [Fact]
    public void The_back_key_opens_and_closes_the_quit_dialog_and_its_quit_choice_saves_and_quits()
    {
        using var stage = new MenuStage();
        var quit = stage.Find<QuitGame>();

        stage.Back();
        Assert.True(quit.dialogbox!.Node.ActiveSelf);
        stage.Back();
        Assert.False(quit.dialogbox.Node.ActiveSelf);

        stage.Back();
        stage.Run.StepSeconds(0.5);
        stage.Tap(quit.cancelButton!.Node);
        Assert.False(quit.dialogbox.Node.ActiveSelf);
        Assert.False(stage.Run.Engine.QuitRequested);

        stage.Back();
        stage.Run.StepSeconds(0.5);
        // The write leaves something unsaved, so that HasUnsavedChanges being false afterwards
        // shows that quitting saved it.
        Store.SetInt("unsaved", 1);
        stage.Tap(quit.quitButton!.Node);
        Assert.True(stage.Run.Engine.QuitRequested);
        Assert.False(stage.Run.Engine.Store.HasUnsavedChanges);
    }

    /// <summary>
    /// Plays a tutorial that never ends: IsTutorialRunning stays true even after StartTutorial has
    /// raised the finished event.
    /// </summary>
    private sealed class RunningTutorial : Component, ITutorialManager
    {
        private Action? finished;

        public event Action? OnTutorialProcessFinished
        {
            add => finished += value;
            remove => finished -= value;
        }

        public bool DidAllTutorialPlayed => false;

        public bool IsTutorialRunning => true;

        public void StartTutorial() => finished?.Invoke();
    }
}
