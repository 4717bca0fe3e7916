/*
 * Exercises the character's room: the outfit drawer and its nudge, changing clothes, leaving for
 * sleep mode, and the cushion, lamps, window and figure that answer taps. Each test builds just
 * the nodes it needs, steps so that components can start, then acts and reads their state. Tests
 * that tap add a camera first, because the tap is aimed through it. Those that need the rig or
 * outfit pictures start from CharacterStage.Run, the others from a bare GameRun.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.UI;
using Zanthorel.Game.Tests.Fixture;
using Zanthorel.MainCharacter.Customization;
using static Zanthorel.Game.Tests.Character.CharacterStage;

namespace Zanthorel.Game.Tests.Character;

public sealed class RoomTests
{
    [Fact]
    public void The_drawer_lists_free_outfits_that_have_a_skin_and_earned_ones_in_order_and_marks_an_earned_one_until_chosen()
    {
        using var run = Run();
        // Makes the wizard count as earned. The crown is locked and not in this list, so it stays
        // out although its order of 0 would put it first.
        StoredList.Write(ZanthorelUserInventory.userMainCharacterCustomDataInventoryID, new List<int> { 2 });
        var drawer = new Node("Drawer").Add(new ClothDrawer
        {
            customData = new MainCharacterCustomData
            {
                mainCharacterCustomDataList =
                [
                    Outfit(3, "hero", "hero", locked: false),
                    Outfit(1, "cap", "", locked: false),
                    Outfit(2, "wizard", "wizard", locked: true),
                    Outfit(0, "crown", "crown", locked: true),
                    Outfit(1, "scarf", "scarf", locked: false),
                ],
            },
        });
        var list = drawer.Node.Add(new CustomizationScrollViewController { drawer = drawer });

        // The cap is free but has an empty skin name and drops out. The rest sort by orderInList:
        // scarf 1, wizard 2, hero 3.
        Assert.Equal(["scarf", "wizard", "hero"], drawer.WearableItems().Select(item => item.skinName));
        var wizard = Sprites.Get("collections/outfits/wizard")!;
        Assert.Equal("wizard", drawer.GetSkinName(wizard));
        // A picture that belongs to no outfit gives null.
        Assert.Null(drawer.GetSkinName(Sprites.Get("art/room/cushion")));
        Assert.True(list.IsNewUnlocked(wizard.Name));
        // The hero is free, not earned, so it carries no mark even though it was never chosen.
        Assert.False(list.IsNewUnlocked(Sprites.Get("collections/outfits/hero")!.Name));

        // Choosing the outfit is recorded under its picture's name, and that clears the mark.
        CustomizationScrollViewController.SaveUnlockCustom(wizard.Name);
        Assert.False(list.IsNewUnlocked(wizard.Name));
    }

    [Fact]
    public void A_chosen_outfit_is_stored_at_once_shows_a_moment_later_and_sparkles_only_when_it_is_new()
    {
        using var run = Run();
        var node = new Node("Main Character");
        Figure(node);
        // Does not play when enabled, so any emission seen later comes from ChangeCloth.
        var sparkles = new Node("Sparkles", node).Add(new ParticleSystem { PlayOnEnable = false, Looping = false, Duration = 0.3f, RateOverTime = 40 });
        var room = node.Add(new CharacterCustomizationManager { changeClothParticle = sparkles });
        run.Step(3);

        room.ChangeCloth("crown", enableParticle: true);
        Assert.Equal("crown", MainCharacterControllerSkin());
        Assert.True(sparkles.IsEmitting);
        // The outfit is still unchanged after 6 frames and worn after 14, so the change lands
        // between 0.1 and about 0.23 seconds.
        run.Step(6);
        Assert.NotEqual("crown", room.maincharacter!.Skeleton.Skin?.Name);
        run.Step(8);
        Assert.Equal("crown", room.maincharacter!.Skeleton.Skin?.Name);

        // Outlasts the 0.3 second burst, so that sparkles seen afterwards could only come from the
        // second call. That call asks for them too, but the crown is already worn.
        run.Step(60);
        room.ChangeCloth("crown", enableParticle: true);
        Assert.False(sparkles.IsEmitting);
        Assert.Equal("crown", MainCharacterControllerSkin());
    }

    [Fact]
    public void A_shut_drawer_left_alone_nudges_for_a_second_and_a_half_every_three_point_two_seconds()
    {
        using var run = new GameRun();
        var node = new Node("Drawer");
        var rect = node.Add(new UiRect { SizeDelta = new Vector2(400, 600) });
        rect.AnchoredPosition = new Vector2(100, 0);
        node.Add(new ClothDrawer { drawerTransform = rect, closeDrawerX = 100, openDrawerX = 400 });
        var starts = new List<double>();
        var lastOut = 0;
        for (var frame = 1; frame <= 60 * 10; frame++)
        {
            run.Step();
            // Half a unit of slack over the shut position of 100 keeps tiny offsets from counting
            // as a nudge.
            var pulledOut = rect.AnchoredPosition.X > 100.5f;

            // A nudge goes out and back twice; a new one starts only after the drawer has rested.
            if (pulledOut && frame - lastOut > 30)
            {
                starts.Add(frame / 60.0);
            }

            // Frame 216 is 3.6 seconds: the nudge begun at 2.0 ended at 3.5, and the next is not
            // due until 5.2.
            if (frame == (int)(60 * 3.6))
            {
                Assert.Equal(100, rect.AnchoredPosition.X, 0.5f);
            }

            // Updated after the check above; done earlier, the gap would be zero on each
            // pulled-out frame and no start would be recorded.
            if (pulledOut)
            {
                lastOut = frame;
            }
        }

        // Nudges start near 2.0, 5.2 and 8.4 seconds; a fourth would come at 11.6, after the ten
        // seconds watched.
        Assert.Equal(3, starts.Count);
        Assert.Equal(2.0, starts[0], 0.1);
        Assert.Equal(3.2, starts[1] - starts[0], 0.1);
        Assert.Equal(3.2, starts[2] - starts[1], 0.1);
    }

    [Fact]
    public void Sleep_mode_leaves_the_room_as_the_close_button_does()
    {
        using var run = new GameRun();
        var timer = new Node("Timer").Add(new ZanthorelTimerManager());
        var way = new Node("Navigator").Add(new CountingNavigator());
        new Node("Room").Add(new CustomizationSceneController { levelSelector = way });
        // Lets the room's controller start before sleep mode begins. It is handed only the
        // navigator, so it has to reach the timer by itself.
        run.Step(2);

        timer.StartSleepMode();
        Assert.Equal(1, way.Trips);
    }

    [Fact]
    public void A_cushion_hops_to_its_mirror_place_facing_the_other_way_and_ignores_taps_on_the_way()
    {
        using var run = new GameRun();
        run.AddCamera();
        var seat = new Node("Seat");
        var cushion = new Node("Cushion", seat) { LocalPosition = new Vector3(0.8f, 0.1f, 0) };
        var picture = cushion.Add(new SpriteRenderer { Sprite = Square("cushion") });
        cushion.Add(new BoxCollider { Size = new Vector2(1, 1) });
        var hop = cushion.Add(new SofaCushion());
        run.Step();

        Tap(run, cushion.Position);
        Assert.True(hop.IsHopping);
        // Aimed at where the cushion is now, so the tap meets it in mid-hop and is ignored there,
        // not merely missed.
        Tap(run, cushion.Position);
        run.Step(50);
        Assert.False(hop.IsHopping);
        // Both coordinates are mirrored through the seat's origin, and the comparison is exact, so
        // the hop must end on the very spot.
        Assert.Equal(new Vector3(-0.8f, -0.1f, 0), cushion.LocalPosition);
        Assert.True(picture.FlipX);
    }

    [Fact]
    public void Two_taps_on_the_ceiling_lamp_leave_its_bulb_as_it_was_and_push_it_on_its_hinge()
    {
        using var run = new GameRun(seed: 3);
        run.AddCamera();
        var holder = new Node("Holder") { Position = new Vector3(0, 4, 0) };
        var cap = holder.Add(new SpriteRenderer { Sprite = Square("cap") });
        var anchor = holder.Add<Rigidbody>(body => body.Kind = BodyKind.Static);
        var wire = new Node("Wire");
        wire.Add(new LineRenderer());
        var head = new Node("Lamp") { Position = new Vector3(0, 1.5f, 0) };
        var shade = head.Add(new SpriteRenderer { Sprite = Square("shade") });
        var on = new Node("On", head).Add(new SpriteRenderer { Sprite = Square("on") });
        var off = new Node("Off", head).Add(new SpriteRenderer { Sprite = Square("off") });
        // Only the lit bulb is left showing, so the lamp starts on and the first tap turns it off.
        off.Enabled = false;
        head.Add(new BoxCollider { Size = new Vector2(1.4f, 1) });
        head.Add<Rigidbody>(body => body.Mass = 2.5f);
        // The anchor lies 2.5 above the lamp's centre at 1.5, which is the holder's height of 4.
        // The lamp therefore hangs from the holder, and the wire's first point is checked at that
        // height.
        var hinge = head.Add<HingeJoint>(joint => (joint.ConnectedBody, joint.Anchor) = (anchor, new Vector2(0, 2.5f)));
        var lamp = head.Add(new CeilingLamp { lampHolder = cap, lampHead = shade, lampBulbOn = on, lampBulbOff = off, lampWire = wire });
        run.Step(2);

        Tap(run, head.Position);
        Assert.False(lamp.IsOn);
        var swing = 0f;
        for (var i = 0; i < 30; i++)
        {
            run.Step();
            // Keeps the widest angle over half a second, because a swinging lamp may be passing
            // through zero at any single frame.
            swing = MathF.Max(swing, MathF.Abs(hinge.Angle));
        }

        // Uses the lamp's present position, since the first push has set it moving.
        Tap(run, head.Position);
        Assert.True(lamp.IsOn && !off.Enabled);
        Assert.True(swing > 0.5f, $"the lamp swung only {swing}°");
        Assert.Equal(4, wire.GetComponent<LineRenderer>()!.GetPoint(0).Y, 0.01f);
    }

    [Fact]
    public void A_lamp_or_window_showing_neither_picture_counts_as_lit_and_as_night()
    {
        using var run = new GameRun();
        run.AddCamera();
        var lampNode = new Node("Lamp") { Position = new Vector3(-2, 0, 0) };
        // Matches neither lampOn nor lampOff. Such a lamp counts as lit, so its first tap shows
        // "dark"; the window likewise counts as night and turns to "day".
        var lampPicture = lampNode.Add(new SpriteRenderer { Sprite = Square("other") });
        lampNode.Add(new BoxCollider { Size = new Vector2(1, 1) });
        var lamp = lampNode.Add(new Lamp { lampOn = Square("lit"), lampOff = Square("dark") });
        // Four units from the lamp, with boxes one unit wide, so each tap reaches just one of
        // them.
        var windowNode = new Node("Window") { Position = new Vector3(2, 0, 0) };
        var pane = windowNode.Add(new SpriteRenderer { Sprite = Square("other") });
        windowNode.Add(new BoxCollider { Size = new Vector2(1, 1) });
        var window = windowNode.Add(new InteractiveWindow { window = pane, daySprite = Square("day"), nightSprite = Square("night") });
        run.Step();

        Assert.True(lamp.IsOn);
        Tap(run, lampNode.Position);
        Tap(run, windowNode.Position);
        Assert.Equal("dark", lampPicture.Sprite?.Name);
        Assert.Equal("day", pane.Sprite?.Name);
        Tap(run, lampNode.Position);
        Tap(run, windowNode.Position);
        Assert.Equal("lit", lampPicture.Sprite?.Name);
        Assert.Equal("night", pane.Sprite?.Name);
    }

    [Fact]
    public void A_press_during_a_tap_reaction_is_ignored()
    {
        using var run = Run();
        run.AddCamera();
        var node = new Node("Figure") { Position = new Vector3(0, -2, 0) };
        Figure(node);
        node.Add(new BoxCollider { Size = new Vector2(2, 3), Offset = new Vector2(0, 1.5f) });
        var reactions = node.Add(new MainCharacterClickReactionController());
        run.Step();
        var puppet = node.GetComponent<Puppet>()!;

        // The box is raised by 1.5 from the node's origin, so the tap is aimed at its centre.
        Tap(run, node.Position + new Vector3(0, 1.5f, 0));
        var reaction = puppet.State.GetCurrent(0)!;
        Assert.Contains("idle click reaction", reaction.Animation.Name);
        Tap(run, node.Position + new Vector3(0, 1.5f, 0));
        // Compares the track entry itself, not the clip's name, so a new entry playing the same
        // clip would also fail.
        Assert.Same(reaction, puppet.State.GetCurrent(0));
        // Two seconds let the reaction run out and the idle loop return.
        run.Step(120);
        Assert.Equal(reactions.idleLoopAnimation, Shown(puppet));
    }

    private static string MainCharacterControllerSkin() => Korvex.Zanthorel.MainCharacterController.GetSkinName();

    private static MainCharacterCustomDataModel Outfit(int order, string picture, string skin, bool locked) =>
        new() { orderInList = order, picture = $"collections/outfits/{picture}", skinName = skin, isLock = locked };

    /// <summary>
    /// All squares look alike; the tests tell them apart by name.
    /// </summary>
    private static Sprite Square(string name) => Sprite.FromSvgText(name, "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'><rect width='100' height='100' fill='#FFD23F'/></svg>");

    /// <summary>
    /// Counts requests to leave without changing scene, so the test can go on to read the number.
    /// </summary>
    private sealed class CountingNavigator : LevelSelector
    {
        public int Trips { get; private set; }

        public override void GoToLevel(bool useTransition) => Trips++;
    }
}
