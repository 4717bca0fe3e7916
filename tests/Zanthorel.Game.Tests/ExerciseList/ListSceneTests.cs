/*
 * Drives the exercise list scene in a headless run and checks what its taps, tutorial step, button
 * bar and layout lead to. Most tests begin with ListScene, which boots the scene and waits until
 * the list reports its tiles ready, then reach the running objects through their static instance
 * fields. Nothing moves between steps: a test acts, advances the run with Step, StepSeconds or
 * RunUntil, and then looks at the state. Tests of the tutorial also call Tutorial, which makes a
 * DimmingTutorial the chosen one and so exposes the hole that the list asks for.
 */
using System.Collections;
using System.Numerics;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Game.Tests.Minigames.CareForAnimals;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.ExerciseList;

/// <summary>The list scene itself: taps on its tiles, its tutorial step and its button bar.</summary>
public sealed class ListSceneTests
{
    /// <summary>
    /// The two waits bracket the start: 0.8 seconds after the tap the exercise is not open yet and
    /// the tiles are locked, and by 1.0 second it is open. A change to the length of the punch or
    /// the hand-over has to keep the start within that window or move both numbers.
    /// </summary>
    [Fact]
    public void A_full_tile_starts_its_exercise_after_the_punch_and_the_hand_over()
    {
        using var run = ListScene();
        var tile = Tile("4_25");

        tile.button.Click();
        run.StepSeconds(0.2 + 0.6);
        Assert.False(CTE_LoadManager.instance!.HasActiveCTE);
        Assert.False(CTEListManager.instance!.isAllItemEnable);
        run.StepSeconds(0.2);

        Assert.True(CTE_LoadManager.instance.HasActiveCTE);
        Assert.Equal("4_25", CTE_LoadManager.instance.CTE_SceneName);
    }

    /// <summary>Stands for the first exercise tile whose scene is not made yet, whichever that is.</summary>
    private const string ComingTile = "coming";

    /// <summary>
    /// Each row blocks the start for one reason alone. With 5 points required the progress is 0,
    /// while with 0 required the tile is full and just its coming flag holds it back.
    /// </summary>
    [Theory]
    [InlineData("a tile short of its points", "4_25", 5)]
    [InlineData("a tile whose scene is still being made", ComingTile, 0)]
    public void A_tile_that_cannot_start_gives_the_tiles_back(string what, string id, int requireProgress)
    {
        using var run = ListScene();
        // Once every exercise has its scene, one that has stands in for a coming one.
        var coming = id == ComingTile ? CTEListManager.instance!.items.Find(item => item.data is { isCTE: true, isComing: true }) : null;
        // Outside the coming case, or when the search finds nothing, the tile is looked up by
        // name, with 4_25 taking the place of the marker.
        var tile = coming ?? Tile(id == ComingTile ? "4_25" : id);
        tile.data!.game!.requireProgress = requireProgress;
        // UpdateList works out progressPercent again from the requirement just set; without it the
        // tile would keep the progress from the scene's start.
        CTEListManager.instance!.UpdateList();
        // The or-assignment leaves the flag as it is for the row that is short of points and
        // forces it on for the other.
        tile.data!.isComing |= id == ComingTile;
        Assert.Equal(requireProgress == 0 ? 1 : 0, tile.data!.progressPercent);

        tile.button.Click();
        // Waits well past the one second in which a startable tile opens its exercise, so a late
        // start would be caught too.
        run.StepSeconds(1.5);

        Assert.False(CTE_LoadManager.instance!.HasActiveCTE, what);
        Assert.True(CTEListManager.instance!.isAllItemEnable, what);
        Assert.All(CTEListManager.instance.items, item => Assert.True(item.button.Interactable));
    }

    /// <summary>
    /// The same call, OnTutorialItemClicked, does two things in turn: the first tap starts the
    /// exercise and finishes the step, and a later one leaves for the main menu. The blocker must
    /// be on while the step waits and off once the exercise has opened, or the list would stay deaf
    /// to taps.
    /// </summary>
    [Fact]
    public void The_tutorial_step_centres_its_tile_dims_around_it_and_its_taps_start_the_exercise_then_leave()
    {
        using var run = ListScene();
        var list = CTEListManager.instance!;
        var tutorial = Tutorial();
        var finished = 0;
        list.onTutorialFinished = () => finished++;

        list.StartRoutine(list.StartTutorial());
        run.StepSeconds(2);
        var tile = Tile("4_25");
        // The hole is a circle as wide as the tile's longer side, and the same length serves as
        // collider width. A tile of 200 by 300, for example, would need 300 for both.
        var side = MathF.Max(tile.Node.GetComponent<Zanthorel.Engine.UI.UiRect>()!.SizeDelta.X, tile.Node.GetComponent<Zanthorel.Engine.UI.UiRect>()!.SizeDelta.Y);
        Assert.Equal((false, side, side), tutorial.Hole);
        Assert.True(list.CTEPanelTouchBlocker!.Node.ActiveSelf);
        Assert.False(list.exitButton!.Interactable);

        list.OnTutorialItemClicked();
        run.StepSeconds(1.2);
        Assert.True(CTE_LoadManager.instance!.HasActiveCTE);
        Assert.Equal(1, finished);
        Assert.False(list.CTEPanelTouchBlocker.Node.ActiveSelf);

        // Later in the tutorial, a tap in the hole leaves through the exit button, for the main menu.
        list.OnTutorialItemClicked();
        run.RunUntil(() => World.Scenes.Active.Name == MainMenuScene.Name, 10, "the main menu");
    }

    /// <summary>
    /// Covers the race between a child's tap and the start of the step. The exercise wins: the step
    /// holds its dimming back while the exercise is open and asks for the hole after it has closed.
    /// </summary>
    [Fact]
    public void A_tile_tapped_as_the_tutorial_step_begins_opens_its_exercise_and_the_step_dims_once_the_child_is_back()
    {
        using var run = ListScene();
        var list = CTEListManager.instance!;
        var tutorial = Tutorial();
        // Any startable tile but the tutorial's own will do, and it is made full by requiring 0
        // points, as a tap on a short tile would open nothing.
        var other = list.items.First(item => item.data is { isCTE: true, isComing: false } && item.data.Name != list.tutorialCTE);
        other.data!.game!.requireProgress = 0;
        list.UpdateList();

        other.button.Click();
        // One step lets the tap take hold before the tutorial routine starts; the exercise itself
        // is not open yet.
        run.Step();
        list.StartRoutine(list.StartTutorial());
        run.RunUntil(() => CTE_LoadManager.instance!.HasActiveCTE, 5, "the tapped exercise to open");
        // Two seconds is the time after which the undisturbed step has already dimmed in the test
        // above, so a hole that is still null shows that the step is waiting.
        run.StepSeconds(2);
        Assert.Null(tutorial.Hole);

        CTE_LoadManager.instance!.CloseCTE(true);
        run.RunUntil(() => tutorial.Hole is not null, 10, "the step to dim around its tile");
        Assert.False(CTE_LoadManager.instance.HasActiveCTE, "the exercise is still open under the dim");
        Assert.True(list.CTEPanelTouchBlocker!.Node.ActiveSelf, "the list takes taps outside the hole");
        Assert.False(list.exitButton!.Interactable, "the exit takes taps during the step");
    }

    /// <summary>
    /// A tutorial that names a tile the list does not have must still end, report its finish once
    /// and unlock tiles and exit, since otherwise the child would be stuck behind the blocker.
    /// </summary>
    [Fact]
    public void Without_its_tile_the_tutorial_step_gives_the_list_back_and_ends()
    {
        using var run = ListScene();
        var list = CTEListManager.instance!;
        Tutorial();
        list.tutorialCTE = "9_99";
        var finished = 0;
        list.onTutorialFinished = () => finished++;

        // The routine handle is kept so that the test can tell a step that ended from one that
        // still waits.
        var step = list.StartRoutine(list.StartTutorial());
        run.StepSeconds(2);

        Assert.True(step.IsDone);
        Assert.Equal(1, finished);
        Assert.False(list.CTEPanelTouchBlocker!.Node.ActiveSelf);
        Assert.True(list.exitButton!.Interactable && list.isAllItemEnable);
    }

    /// <summary>
    /// Arriving from the minigame scene scrolls to the remembered tile and empties the remembered
    /// name. Arriving from Bootstrap leaves the tile outside the view and the name in place.
    /// </summary>
    [Theory]
    [InlineData("DishWash", true)]
    [InlineData("Bootstrap", false)]
    public void Back_from_the_minigame_last_opened_its_tile_is_in_view_and_the_list_counts_as_ready(string previous, bool fromMinigame)
    {
        // The run is built by hand instead of through ListScene because the previous scene and the
        // stored minigame name have to be set before the list scene loads.
        using var run = new HeadlessRun(new RunOptions { Seed = 3 });
        run.Engine.MakeCurrent();
        LevelSelector.PreviousSceneName = previous;
        Store.SetString("CTEListManager_LastSelectedMinigame", "CareForAnimals");
        run.Load(CTEPanelScene.Name);
        run.RunUntil(() => CTEListManager.instance is { OnListItemInit: true }, 5, "the list to be ready");
        run.Step(2);

        var list = CTEListManager.instance!;
        var tile = Tile("CareForAnimals").Node.GetComponent<Zanthorel.Engine.UI.UiRect>()!;
        var viewport = list.scrollRect.Viewport;
        // Both tile edges are brought into the viewport's own space, so that they can be compared
        // with its rectangle whatever the scroll offset. A tile that is cut by either edge counts
        // as out of view.
        var left = viewport.Node.WorldToLocal(tile.WorldPointAt(Vector2.Zero)).X;
        var right = viewport.Node.WorldToLocal(tile.WorldPointAt(Vector2.One)).X;
        Assert.Equal(fromMinigame, left >= viewport.Rect.X && right <= viewport.Rect.XMax);
        Assert.Equal(fromMinigame ? "" : "CareForAnimals", list.lastSelectedMinigame.Value);
    }

    /// <summary>
    /// The scene loads straight after the read-ahead begins, with no step between them, so the two
    /// overlap. The list must still end with 66 tiles, a picture on each, and a log without errors
    /// or warnings.
    /// </summary>
    [Fact]
    public void A_list_opened_while_its_read_ahead_still_runs_has_every_tile_and_picture()
    {
        using var run = new HeadlessRun(new RunOptions { Seed = 3 });
        run.Engine.MakeCurrent();
        Zanthorel.Game.App.ReadAhead.Begin(run.Engine);
        run.Load(CTEPanelScene.Name);
        run.RunUntil(() => CTEListManager.instance is { OnListItemInit: true }, 5, "the list to be ready");

        var tiles = CTEListManager.instance!.items;
        Assert.Equal(64 + 2, tiles.Count);
        Assert.All(tiles, tile => Assert.NotNull(tile.CTEImage!.Sprite));
        Assert.Empty(run.Log.Errors);
        Assert.DoesNotContain(run.Log.Lines, line => line.Contains(" Warning ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Enabling is refused when a tutorial is running and two exercises are completed, and goes
    /// through with one completed. The tiles are disabled first, so that a false flag afterwards
    /// means the enable call was held back.
    /// </summary>
    [Fact]
    public void A_running_tutorial_after_two_finished_exercises_holds_the_tiles_back()
    {
        using var run = ListScene();
        var list = CTEListManager.instance!;
        Store.SetInt(CTE_LoadManager.COMPLETED_CTE_COUNT, 2);
        Tutorial();
        list.DisableAllCTEItems();

        list.EnableAllCTEItems();
        Assert.False(list.isAllItemEnable);

        Store.SetInt(CTE_LoadManager.COMPLETED_CTE_COUNT, 1);
        list.EnableAllCTEItems();
        Assert.True(list.isAllItemEnable);
    }

    /// <summary>
    /// The questionnaire button stores the parent panel key as soon as the check opens, before any
    /// answer. The right answer then leads on to the parent area.
    /// </summary>
    [Fact]
    public void The_bar_hides_sharing_when_it_is_off_and_its_questionnaire_opens_the_parent_area_behind_the_check()
    {
        using var run = ListScene();
        var bar = CTEPanelButtonHandler.instance!;
        Assert.False(bar.referralButton.Node.ActiveSelf);

        Finger.Tap(run, bar.quizButton!.Node.Position);
        run.StepSeconds(1);
        var check = VerifyingQuestionPanel.instance!;
        Assert.True(check.IsOpen);
        // The default of -1 keeps a key that was not written apart from a stored value.
        Assert.Equal(1, Store.GetInt(CTEPanelButtonHandler.ParentPanelAwakeKey, -1));

        Finger.Tap(run, Menu.ParentalCheckTests.Option(check, right: true).Node.Position);
        run.RunUntil(() => run.Engine.Scenes.Active.Name == "ParentPanel", 10, "the parent area");
    }

    /// <summary>
    /// The bar's currentState follows what is on top: the album while it is open, and the selection
    /// panel after the close. The list's canvas group has to reach 0 and come back to 1, and the
    /// passenger must be aboard again.
    /// </summary>
    [Fact]
    public void The_album_button_fades_the_list_and_opens_the_album_whose_close_brings_the_list_back()
    {
        using var run = ListScene();
        var bar = CTEPanelButtonHandler.instance!;
        run.StepSeconds(1);

        bar.spaceshipAlbumButton.InvokeOnClick(true);
        run.StepSeconds(2);
        var album = SpaceshipCustomizationManager.instance!;
        Assert.Same(album, bar.currentState);
        Assert.True(album.IsOpen && album.CurrentPreviewSpaceship is not null);
        Assert.Equal(0, bar.mainCanvasGroup.Alpha);

        album.Close(saveChanges: true, null);
        run.StepSeconds(2);
        Assert.False(album.panel!.Node.ActiveSelf);
        Assert.Same(Korvex.Zanthorel.Menu.MinigameSelectionPanel.instance, bar.currentState);
        Assert.Equal(1, bar.mainCanvasGroup.Alpha);
        Assert.True(SpaceShipManager.instance!.CurrentSpaceship!.IsPassengerIn);
    }

    /// <summary>
    /// Choosing a card changes the ship shown in the album, and closing with saveChanges carries
    /// the choice over to the ship manager. The new ship then has to arrive near the hover place,
    /// within 0.6 units.
    /// </summary>
    [Fact]
    public void A_spaceship_equipped_in_the_album_flies_into_view_as_the_list_comes_back()
    {
        using var run = ListScene();
        var bar = CTEPanelButtonHandler.instance!;
        var ships = SpaceShipManager.instance!;
        run.StepSeconds(1);
        // The ship must be usable and differ from the present one, since otherwise the close would
        // have nothing to swap.
        var other = ships.SpaceShipDatas.First(row => SpaceshipCustomizationManager.IsUsable(row) && row.UniqueName != ships.spaceshipName).UniqueName;

        bar.spaceshipAlbumButton.InvokeOnClick(true);
        run.StepSeconds(2);
        var album = SpaceshipCustomizationManager.instance!;
        // Children of the scroller without a list item component give null here, which the
        // null-conditional test passes over.
        album.SpaceshipScroller!.Content.Node.Children.Select(card => card.GetComponent<SpaceShipListItem>()).First(card => card?.UniqueName == other)!.button!.InvokeOnClick(true);
        run.StepSeconds(2);
        Assert.Equal(other, album.currentShowingSpaceship);

        album.Close(saveChanges: true, null);
        run.StepSeconds(2.5);
        Assert.Equal(other, ships.spaceshipName);
        var shown = ships.CurrentSpaceship!;
        Assert.True(shown.Node.ActiveInHierarchy && shown.IsPassengerIn);
        Assert.True(Vector3.Distance(ListSpaceship.HoverPlace, shown.Node.Position) < 0.6f, $"the new spaceship waits at {shown.Node.Position}, out of view");
    }

    /// <summary>
    /// Passing true takes the tiles along with the fade. Each fade is given 0.6 seconds, after
    /// which locks and alpha values must have reached their end.
    /// </summary>
    [Fact]
    public void Fading_out_and_in_with_the_tiles_ends_with_every_tile_and_button_taking_taps()
    {
        using var run = ListScene();
        var bar = CTEPanelButtonHandler.instance!;

        bar.FadeOutUI(true);
        run.StepSeconds(0.6);
        // The or inside Assert.False demands that tiles and album button are both locked.
        Assert.False(CTEListManager.instance!.isAllItemEnable || bar.spaceshipAlbumButton.Interactable);
        Assert.Equal(0, bar.cteCanvasGroup.Alpha);

        bar.FadeInUI(true);
        run.StepSeconds(0.6);
        Assert.True(CTEListManager.instance.isAllItemEnable && bar.spaceshipAlbumButton.Interactable);
        Assert.Equal(1, bar.mainCanvasGroup.Alpha);
    }

    /// <summary>
    /// A tile counts as drawn when its shownGroup has an alpha above 0. Moving the scroll to the
    /// middle must drop the early tile 4_25, which shows that tiles are hidden again as well as
    /// revealed.
    /// </summary>
    [Fact]
    public void Only_the_tiles_in_view_are_drawn_and_a_drag_brings_others_in()
    {
        using var run = ListScene();
        var list = CTEListManager.instance!;
        string Shown() => string.Join(",", list.items.Where(item => item.shownGroup!.Alpha > 0).Select(item => item.data!.Name));
        var before = Shown();

        Assert.InRange(before.Split(',').Length, 8, 20);
        Assert.Contains("4_25", before);
        list.scrollRect.HorizontalNormalizedPosition = 0.5f;
        run.Step(2);
        Assert.DoesNotContain("4_25", Shown());
        Assert.NotEqual(before, Shown());
    }

    /// <summary>
    /// The language is set before the scene loads, so the names are laid out in it from the start.
    /// </summary>
    [Theory]
    [InlineData("fa")]
    [InlineData("en")]
    public void Every_tile_name_fits_its_box_clear_of_the_tiles_foot_and_under_its_picture(string language)
    {
        using var run = new HeadlessRun(new RunOptions { Seed = 3 });
        run.Engine.MakeCurrent();
        run.Engine.Localization.SetLanguage(Zanthorel.Engine.Localization.Language.Find(language)!);
        run.Load(CTEPanelScene.Name);
        run.RunUntil(() => CTEListManager.instance is { OnListItemInit: true }, 5, "the list");
        run.Step(2);

        var tiles = CTEListManager.instance!.items;
        // Makes sure that a two-line name exists in this language; without one the size rule for
        // two lines would pass untested.
        Assert.Contains(tiles, tile => tile.gameNameText.LineCount == 2);
        Assert.All(tiles, tile =>
        {
            var name = tile.gameNameText;
            var what = $"{tile.data?.Name} \"{name.PlainText}\"";
            // A font that has shrunk all the way to its minimum counts as not fitting, even if the
            // text takes two lines or fewer.
            Assert.True(name.LineCount <= 2 && name.FittedFontSize > name.MinFontSize, $"{what} does not fit its box");
            Assert.True(name.LineCount == 1 || name.FittedFontSize >= 18, $"{what} takes two lines at only {name.FittedFontSize}");
            var (card, box, picture) = (Span(tile.Node), Span(name.Node), Span(tile.Node.Find("Picture")!));
            // World length of one layout unit, which turns the margin of 4 units into world space.
            // A card 200 units high that spans 2 world units gives 0.01, so the name must stay
            // 0.04 above the foot.
            var unit = (card.Top - card.Bottom) / tile.Node.GetComponent<Zanthorel.Engine.UI.UiRect>()!.Rect.Height;
            Assert.True(box.Bottom - card.Bottom >= 4 * unit, $"{what} sits on the tile's foot");
            Assert.True(box.Top <= picture.Bottom + 0.01f, $"{what} runs into the picture");
        });
    }

    /// <summary>
    /// Gives the lowest and highest world Y of a node from two of its corners. Taking minimum and
    /// maximum keeps the order right whichever corner is the higher.
    /// </summary>
    private static (float Bottom, float Top) Span(Node node)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        node.GetComponent<Zanthorel.Engine.UI.UiRect>()!.GetWorldCorners(corners);
        return (MathF.Min(corners[0].Y, corners[2].Y), MathF.Max(corners[0].Y, corners[2].Y));
    }

    /// <summary>
    /// The fixed seed keeps random choices the same from run to run. The caller owns the returned
    /// run and must dispose it.
    /// </summary>
    private static HeadlessRun ListScene()
    {
        var run = HeadlessRun.Boot(CTEPanelScene.Name, new RunOptions { Seed = 3 });
        run.RunUntil(() => CTEListManager.instance is { OnListItemInit: true }, 5, "the list");
        return run;
    }

    /// <summary>
    /// Throws when no tile has the name, so a missing tile fails the test at once; tiles without
    /// data are passed over.
    /// </summary>
    private static GameItemList Tile(string name) => CTEListManager.instance!.items.First(item => item.data?.Name == name);

    /// <summary>
    /// Needs a run whose scene is up, as it adds nodes to it. From the call on, the list sees a
    /// tutorial that is running and not yet played.
    /// </summary>
    private static DimmingTutorial Tutorial()
    {
        var tutorial = new Node("Tutorial").Add(new DimmingTutorial());
        new Node("Chooser").Add(new ZanthorelTutorialHandler()).Choose(tutorial);
        return tutorial;
    }

    /// <summary>A running tutorial that records the hole it was asked for.</summary>
    private sealed class DimmingTutorial : Component, ITutorialManager, ITutorialDimmer
    {
        /// <summary>
        /// Null until the first request to dim, which is how the tests tell a waiting step from one
        /// that has begun.
        /// </summary>
        public (bool IsRect, float Collider, float Circle)? Hole { get; private set; }

        private Action? finished;

        public event Action? OnTutorialProcessFinished
        {
            add => finished += value;
            remove => finished -= value;
        }

        public bool DidAllTutorialPlayed => false;

        public bool IsTutorialRunning => true;

        public void StartTutorial() => throw new InvalidOperationException("the list's tests run the list's step themselves");

        public void DimScreenOnTargetPosition(Vector3 targetOffset, Vector3 targetPosition, bool isRect, float handDelay, float colliderWidth, float dimCircleWidth) =>
            Hole = (isRect, colliderWidth, dimCircleWidth);
    }
}
