/*
 * Runs the menu's scenery on a MenuStage and samples it over simulated time. Three EyeMovement
 * faces are told apart by the pictures they hold: open and closed eyes, a left and a right eye, or
 * eyeballs. Sleep mode is started through ZanthorelTimerManager, and AssertAsleep checks its
 * effect both in the running menu and after a reload. The pop-up group is tested for its idle
 * closing and its switch, and for the position constraint that follows spaceships.
 */
using Korvex.Utility;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Game.Tests.Menu;

/// <summary>The faces of the menu's scenery, the pop-up group and what sleep mode does to them.</summary>
public sealed class DecorationTests
{
    [Fact]
    public void Faces_blink_wink_and_look_around_by_the_pictures_they_have()
    {
        using var stage = new MenuStage();
        var faces = World.FindAll<EyeMovement>();
        var blinking = faces.Single(face => face.OpenEyes is not null);
        var winking = faces.Single(face => face.leftEye is not null);
        var looking = faces.Single(face => face.leftEyeBall is not null);
        var seenClosed = false;
        var seenWink = false;
        var pupilRest = looking.leftEyeBall!.Node.Position.X;
        var pupilMoved = false;
        // Each movement shows in only some of the 480 frames, so the flags gather with |= and the
        // test asks just that each was seen once.
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            stage.Run.Step();
            seenClosed |= blinking.eye!.Sprite == blinking.CloseEyes;
            seenWink |= !winking.leftEye!.Node.ActiveSelf || !winking.rightEye!.Node.ActiveSelf;
            pupilMoved |= MathF.Abs(looking.leftEyeBall.Node.Position.X - pupilRest) > 0.03f;
        }

        Assert.True(seenClosed && seenWink && pupilMoved);
    }

    [Fact]
    public void Sleep_mode_closes_every_face_stops_the_characters_tap_and_shows_the_sleep_panel_also_in_a_later_menu()
    {
        using var stage = new MenuStage(prepare: () =>
        {
            var node = new Node(nameof(ZanthorelTimerManager));
            node.Add(new ZanthorelTimerManager { _levelSelector = node.Add(new LevelSelector { LevelName = MainMenuScene.Name }) });
        });
        stage.Run.StepSeconds(3);

        // The timeout flag is set by hand, so the test needs no countdown.
        ZanthorelTimerManager.instance!.timeout = true;
        ZanthorelTimerManager.instance.StartSleepMode();
        stage.Run.StepSeconds(1.5);

        AssertAsleep(stage);
        // The reloaded menu gets no second StartSleepMode call, so it must pick up the running
        // sleep mode by itself.
        stage.Run.Load(MainMenuScene.Name);
        stage.Run.StepSeconds(0.5);
        AssertAsleep(stage);
    }

    [Fact]
    public void The_pop_up_group_closes_after_its_idle_time_only_when_asked_and_a_closed_group_can_be_kept_shut()
    {
        using var stage = new MenuStage();
        var popUps = stage.Find<MainPopUpManager>();

        Assert.Equal(0.3f, popUps.OpenPopups(hasTimeOut: true), 3);
        stage.Run.StepSeconds(0.5);
        Assert.True(popUps.isOpen);
        Assert.All(popUps.buttons, button => Assert.True(button.state && button.button!.Interactable));
        // With the time-out, ten more seconds are enough to close the group; without it, the
        // fifteen below are not.
        stage.Run.StepSeconds(10);
        Assert.False(popUps.isOpen);
        Assert.All(popUps.buttons, button => Assert.False(button.state));

        popUps.OpenPopups(hasTimeOut: false);
        stage.Run.StepSeconds(15);
        Assert.True(popUps.isOpen);
        stage.Tap(popUps.buttons[0].Node);
        stage.Run.StepSeconds(0.3);
        Assert.False(popUps.isOpen);

        popUps.Disable();
        // OpenPopups returns the length of its opening, 0.3 above, so 0 means that nothing opened.
        Assert.Equal(0, popUps.OpenPopups(hasTimeOut: false));
        popUps.Enable();
        Assert.True(popUps.OpenPopups(hasTimeOut: false) > 0);
    }

    [Fact]
    public void A_group_that_stops_following_forgets_every_followed_object_so_a_new_follow_takes_only_the_new_one()
    {
        using var run = new Zanthorel.Game.Tests.Fixture.GameRun();
        var group = new Node("Pop-ups");
        var constraint = group.Add(new Zanthorel.Engine.Animation.PositionConstraint());
        var popUps = group.Add(new MainPopUpManager { buttonPositionConstraint = constraint });
        // Three ships matter: removing by rising index while the list shrinks would take the first
        // and third and leave the second.
        var ships = Enumerable.Range(0, 3).Select(i => new Node("Ship " + i) { Position = new System.Numerics.Vector3(i * 4, 0, 0) }).ToList();
        ships.ForEach(popUps.AddSpaceshipButtonConstraint);

        popUps.RemoveAllSpaceshipButtonConstraint();
        Assert.Empty(constraint.Sources);
        Assert.False(constraint.Enabled);

        popUps.AddSpaceshipButtonConstraint(ships[2]);
        Assert.Same(ships[2], Assert.Single(constraint.Sources).Node);
    }

    private static void AssertAsleep(MenuStage stage)
    {
        var faces = World.FindAll<EyeMovement>();
        // Each check below picks its face by a part that is not null, so the count comes first to
        // show that none is missing.
        Assert.Equal(3, faces.Count);
        var blinking = faces.Single(face => face.OpenEyes is not null);
        Assert.True(blinking.isSleepMode);
        Assert.Same(blinking.CloseEyes, blinking.eye!.Sprite);
        Assert.All(faces.Where(face => face.leftEye is not null), face => Assert.False(face.leftEye!.Node.ActiveSelf || face.rightEye!.Node.ActiveSelf));
        Assert.All(faces.Where(face => face.leftEyeBall is not null), face => Assert.False(face.leftEyeBall!.Node.ActiveInHierarchy));
        Assert.False(stage.Find<MainMenuManager>().openCusomizationPanelWithClickOnCharacter!.Enabled);
        Assert.True(World.Find<AppSleepPanel>()!.panel!.ActiveSelf);
    }
}
