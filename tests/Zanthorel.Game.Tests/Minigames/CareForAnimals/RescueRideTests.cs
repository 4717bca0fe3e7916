/*
 * Checks the rescue ride at two levels: some tests boot the whole scene, others build parts of it
 * by hand, mostly through the nested Ride, inside a bare GameRun. For a Ride the run and its
 * camera come first, then any stored values, and the viewfinder is enabled last, since it starts
 * disabled and reads the last cured animal when it wakes. Photographs are taken with real pointer
 * events, and the results are read back from nodes, lists and the store.
 */
namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

// Inside the namespace, so the ride's GameManager and the world's Constants win over the minigames' global ones.
using System.Numerics;
using Zanthorel.CFA;
using Zanthorel.CFA.Truck;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.UI;
using Zanthorel.Game.Tests.Fixture;
using Zanthorel.Playtesting.Hosting;

/// <summary>
/// The rescue ride before the drive: the opening hands over to the viewfinder, the animal cured last
/// stays home, photographs fill the board's slots in turn and become the truck's stops and the menu's
/// animals, and a truck picture's name gives its colour.
/// </summary>
public sealed class RescueRideTests
{
    [Fact]
    public void The_ride_takes_as_many_photographs_as_the_board_and_the_menu_have_places_and_names_its_trucks_by_colour()
    {
        using var run = HeadlessRun.Boot(RescueRideScene.Name);
        run.Step();
        var ride = GameManager.instance!;
        var viewfinder = ride.targetFollower!;
        var board = viewfinder.slidingPanel!;
        var choice = ride.chooseTruckPanel!.GetComponent<TruckChoose>()!;

        Assert.InRange(viewfinder.TargetsToCaptureCount, 1, 3);
        // As many slots as photographs, so that each picture has a place of its own to land in.
        Assert.Equal(viewfinder.TargetsToCaptureCount, board.slots.Count);
        Assert.All(board.slots, slot => Assert.StartsWith("Slot", slot.Name, StringComparison.Ordinal));
        Assert.True(ride.cameraFrame!.ChildCount >= 5);
        Assert.True(viewfinder.pictureFrame!.Instantiate().LocalScale.X > 2);
        // ColourOf works from the sprite's name alone, so renaming a truck picture changes its
        // colour here.
        Assert.Equal([TruckColor.PINK, TruckColor.GREEN, TruckColor.RED], choice.TruckSprites.Select(sprite => TruckChoose.ColourOf(sprite?.Name)));
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void The_photo_board_stands_whole_in_the_view_under_the_way_back_button(int width, int height)
    {
        using var run = HeadlessRun.Boot(RescueRideScene.Name, new RunOptions { PixelWidth = width, PixelHeight = height });
        run.Step();
        var board = GameManager.instance!.targetFollower!.slidingPanel!.board!;
        var camera = Camera.Main!;
        var back = World.FindAll<UiRect>().First(rect => rect.Node.Name == "Back");
        // The horizontal scale is applied to the height as well, which holds as long as the board
        // is scaled evenly.
        var size = board.Sprite!.WorldSize * board.Node.WorldScale.X;
        var view = camera.WorldRect;
        var top = board.Node.Position.Y + (size.Y / 2);
        // The board's position is taken as its centre, so half its height either way gives the
        // edges. The upper bound is the board's own top, so this line tests the bottom edge
        // against the view and the next one tests the top.
        Assert.InRange(board.Node.Position.Y - (size.Y / 2), view.Y, top);
        Assert.True(top < view.YMax, "the board's top is cut off");

        // Along the top of the board, as it stands when slid in, the button is never over it.
        for (var k = 0; k <= 8; k++)
        {
            // The nine points start at the view's left edge, where the board stands once slid in,
            // whatever its present place: k = 0 is that edge, k = 4 half a board's width further
            // and k = 8 its right end.
            var point = new Vector3(view.X + (size.X * k / 8), top, 0);
            Assert.True(back.ScreenToLocal(camera.WorldToScreen(point), null, out var local));
            Assert.False(back.Rect.Contains(local), $"the way-back button lies over the board's top at {point}");
        }
    }

    [Fact]
    public void Without_its_line_the_opening_still_hands_over_to_the_viewfinder_and_the_drone_flies_off_by_twice_its_place()
    {
        // Without content every line is missing: the loader logs it and the line lasts no time.
        using var run = new GameRun();
        run.AddCamera();
        var follower = new Node("Viewfinder").Add(new TargetFollower());
        // Switched off by hand first, so that finding it enabled at the end proves the opening
        // handed over.
        follower.Enabled = false;
        var intro = new Node("Intro");
        var drone = new Node("Drone", intro) { LocalPosition = new Vector3(-2, 1, 0) };
        intro.Add(new CareForAnimalIntroManager { drone = drone, targetFollower = follower, introDialogTerm = "CareForAnimals.Ride.NotSaid" });

        run.Step(60 * 3);

        Assert.True(follower.Enabled);
        Assert.False(intro.ActiveSelf);
        Assert.Contains(run.Logged, line => line.Contains("LoadAudioClip", StringComparison.Ordinal));
        // The drone moves by its own place plus (30, 5), counted from that same place. From (-2,
        // 1) the move is (28, 6), which ends at (26, 7).
        Assert.Equal(new Vector3(-2 + (-2 + 30), 1 + (1 + 5), 0), drone.LocalPosition);
    }

    /// <summary>
    /// The numbers 7 and -1 belong to no animal, so nobody stays home and all four are offered. In
    /// those rows leftHome is null, which no node's name equals, so the last check expects every
    /// animal to be active.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "Bear")]
    [InlineData(3, 3, "Giraffe")]
    [InlineData(7, 4, null)]
    [InlineData(-1, 4, null)]
    public void The_animal_cured_last_is_not_offered_and_the_rest_come_in_a_random_order_each_once(int cured, int offered, string? leftHome)
    {
        using var run = new GameRun();
        run.AddCamera();
        Store.SetInt(Constants.LastCureAnimal, cured);
        var ride = new Ride();

        ride.Follower.Enabled = true;
        run.Step();

        Assert.Equal(offered, ride.Follower.potentialTargets.Count);
        // Sorted, the drawn numbers must be exactly 0 up to offered - 1, so none is repeated or
        // left out; the shuffled order itself is not pinned down.
        Assert.Equal(Enumerable.Range(0, offered), ride.Follower.randomNumbers.Order());
        Assert.All(ride.Animals, animal => Assert.Equal(animal.Name != leftHome, animal.ActiveSelf));
    }

    [Fact]
    public void Each_photograph_lands_in_the_next_slot_and_the_last_makes_the_stops_the_menu_and_the_truck_choice()
    {
        using var run = new GameRun();
        run.AddCamera();
        Store.SetInt(Constants.LastCureAnimal, (int)AnimalType.Bear);
        var ride = new Ride();
        ride.Follower.Enabled = true;
        run.Step();

        // The random numbers are indexes into potentialTargets, so this gives the animals in the
        // order they will be asked for. With the bear at home three remain, one for each shot.
        var order = ride.Follower.randomNumbers.Select(i => ride.Follower.potentialTargets[i]).ToList();
        for (var shot = 0; shot < 3; shot++)
        {
            ride.PhotographCurrent();
            run.Step(60 * 6);
            var frames = World.FindAll<PictureFrame>();
            Assert.Equal(shot + 1, frames.Count);
            // The newest photograph is the last in the list and must be bound for the slot with
            // the same index as the shot.
            Assert.Same(ride.Slots[shot], frames[^1].targetObject);
        }

        run.Step(60 * 4);
        var stops = ride.Stops.targets;
        // The truck visits the animals' stops in the order they were photographed and the hospital
        // after them; the menu's list below keeps the same order as animal numbers.
        Assert.Equal([.. order.Select(animal => animal.Find("Stop")!), ride.Hospital], stops);
        Assert.Equal(order.Select(animal => (int)animal.GetComponent<SickAnimal>()!.animalType), AnimalList.Read(Constants.MainMenuItems));
        Assert.All(order, animal => Assert.NotNull(animal.GetComponent<AnimalPlacable>()));
        Assert.True(ride.ChooseTruck.ActiveSelf);
        Assert.False(ride.Follower.Enabled);
        Assert.True(ride.Manager.isUIOnScreen());
    }

    [Fact]
    public void A_press_held_near_the_animal_takes_no_photograph_until_the_view_is_on_it_and_a_release_circles_again()
    {
        using var run = new GameRun();
        run.AddCamera();
        var ride = new Ride();
        ride.Follower.Enabled = true;
        run.Step(90);
        var animal = ride.Follower.targetTransform!;

        // Held still, the view does not move, so a finger merely resting does not photograph.
        ride.Follower.Node.Position = animal.Position + new Vector3(1, 0, 0);
        run.Pointer(PointerPhase.Began, new Vector2(640, 360));
        run.Step(30);
        Assert.Equal(0, ride.Follower.Photographed);

        run.Pointer(PointerPhase.Ended, new Vector2(640, 360));
        run.Step(2);
        Assert.Equal(0, ride.Follower.Photographed);
        // Letting go without a photograph starts a live spin tween, so the view is circling again
        // rather than left where the finger dropped it.
        Assert.True(ride.Follower.spinTweenRef is { IsActive: true });

        ride.PhotographCurrent();
        Assert.Equal(1, ride.Follower.Photographed);
        Assert.False(ride.Follower.AllowCameraMovement);
    }

    [Fact]
    public void A_view_held_at_the_edge_of_its_reach_goes_no_further_out_but_comes_back_when_the_finger_turns()
    {
        using var run = new GameRun();
        run.AddCamera();
        var ride = new Ride();
        ride.Follower.Enabled = true;
        run.Step(90);
        run.Pointer(PointerPhase.Began, new Vector2(640, 360));
        run.Step();
        var orbitPoint = ride.Follower.spinAroundPlaceHolders[ride.Follower.currentIndex].Position;
        // Measures how far the view is from its current orbit point in the plane; depth is left
        // out because the view may lie at another Z.
        float Out() => new Vector2(ride.Follower.Node.Position.X - orbitPoint.X, ride.Follower.Node.Position.Y - orbitPoint.Y).Length();

        // Dragged out past its reach, the view stays where it is while the finger still points away...
        ride.Follower.Node.Position = orbitPoint + new Vector3(6.2f, 0, 0);
        // The finger went down at x = 640, so 840 points 200 pixels to the right, the side on
        // which the view already stands.
        run.Pointer(PointerPhase.Moved, new Vector2(840, 360));
        run.Step(20);
        Assert.Equal(6.2f, Out(), 3);

        // ...and follows the finger back in once it points the other way, without a release.
        run.Pointer(PointerPhase.Moved, new Vector2(440, 360));
        run.Step(20);
        Assert.True(Out() < 5.5f, $"the view stayed {Out()} units out");
    }

    [Fact]
    public void Left_alone_the_viewfinder_shows_its_hint_hand_four_seconds_after_it_first_reaches_the_orbit_and_a_press_hides_it()
    {
        using var run = new GameRun();
        run.AddCamera();
        var ride = new Ride();
        var hand = new Node("Hint Hand");
        ride.Follower.handMarkerGuide = hand;
        ride.Follower.Enabled = true;

        // The hand is due at about step 300: some 60 steps to reach the orbit, then four seconds
        // of 60 steps. It is still hidden at 290 and has to show by 310.
        run.Step(60 * 5 - 10);
        Assert.False(hand.ActiveSelf);
        run.Step(20);
        Assert.True(hand.ActiveSelf);

        run.Pointer(PointerPhase.Began, new Vector2(640, 360));
        run.Step();
        Assert.False(hand.ActiveSelf);
    }

    /// <summary>
    /// Only the character at index 5 counts, in either case: "abcdegREEN" has a g there and is
    /// green. "TruckBlue" has a B, which stands for no colour, and "Truck" ends before that index,
    /// so both give null.
    /// </summary>
    [Theory]
    [InlineData("TruckGreen", TruckColor.GREEN)]
    [InlineData("abcdegREEN", TruckColor.GREEN)]
    [InlineData("TruckPink", TruckColor.PINK)]
    [InlineData("TruckRed", TruckColor.RED)]
    [InlineData("TruckBlue", null)]
    [InlineData("Truck", null)]
    public void A_truck_pictures_colour_is_the_letter_after_its_first_five(string name, TruckColor? colour) =>
        Assert.Equal(colour, TruckChoose.ColourOf(name));

    [Fact]
    public void A_truck_of_no_known_colour_leaves_the_choice_open_and_stores_pink_while_a_known_one_is_chosen_and_stored()
    {
        using var run = new GameRun();
        run.AddCamera();
        var ride = new Ride();
        var slots = ride.ChooseTruck.Add(new SlotController());
        ride.ChooseTruck.Add(new TruckChoose());
        // The panel stays inactive until both components are on it, and the step after this lets
        // them start before a cell is picked.
        ride.ChooseTruck.SetActive(true);
        run.Step();

        slots.CellViewSelected(Cell("TruckBlue"));
        Assert.True(ride.ChooseTruck.ActiveSelf);
        // The default of -1 tells a stored pink from a key that was never written.
        Assert.Equal((int)TruckColor.PINK, Store.GetInt(Constants.LastSelectedTruck, -1));

        slots.CellViewSelected(Cell("TruckRed"));
        Assert.False(ride.ChooseTruck.ActiveSelf);
        Assert.True(ride.Loading.ActiveSelf);
        Assert.Equal((int)TruckColor.RED, Store.GetInt(Constants.LastSelectedTruck, -1));
    }

    [Fact]
    public void A_press_anywhere_puts_the_glow_and_sparkles_out_and_the_release_brings_them_back_after_two_seconds()
    {
        using var run = new GameRun();
        run.AddCamera();
        var panel = new Node("Choose Truck");
        panel.Add(new SlotController());
        var glow = new Node("Glow", panel);
        glow.Add(new UiRect());
        var sparkles = new Node("Sparkles");
        var choose = panel.Add(new TruckChoose { GlowFrame = glow.Add(new UiImage()), truckChooseParticle = sparkles });
        run.Step();

        run.Pointer(PointerPhase.Began, new Vector2(300, 300));
        run.Step(30);
        Assert.False(sparkles.ActiveSelf);
        Assert.Equal(0, choose.GlowFrame!.Color.A, 3);
        Assert.True(choose.isFaded);

        run.Pointer(PointerPhase.Ended, new Vector2(300, 300));
        run.Step(60);
        // The faded flag clears well before the glow returns: after 60 steps it is already false
        // while the sparkles are still off. Another 65 make 125, just past the two seconds of 120
        // steps.
        Assert.False(choose.isFaded);
        Assert.False(sparkles.ActiveSelf);
        run.Step(65);
        // The glow comes back to an alpha of 0.6, not to full strength.
        Assert.Equal(0.6, choose.GlowFrame.Color.A, 3);
        Assert.True(sparkles.ActiveSelf);
    }

    /// <summary>
    /// Builds a truck cell whose sprite carries the given name, the part the colour is read from;
    /// the picture itself is empty.
    /// </summary>
    private static Node Cell(string sprite)
    {
        var cell = new Node(sprite);
        cell.Add(new UiRect());
        cell.Add(new UiImage { Sprite = Sprite.FromSvgText(sprite, "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'/>") });
        return cell;
    }

    /// <summary>
    /// The ride's pieces on a bare stage: four animals in a row, each with its glow first and its stop,
    /// the hospital, an orbit round the origin, a board with three slots and the controller's panels.
    /// </summary>
    private sealed class Ride
    {
        /// <summary>
        /// The parts are made in order of need: the viewfinder's initializer takes the points,
        /// animals, hospital, stops and photo place, and the game manager takes the viewfinder and
        /// both panels.
        /// </summary>
        public Ride()
        {
            Animals = [.. Enum.GetValues<AnimalType>().Select(Animal)];
            Hospital = new Node("Hospital") { Position = new Vector3(20, 0, 0) };
            var orbit = new Node("Orbit");
            // Four points one unit from the centre, a quarter turn apart: right, top, left and
            // bottom for i from 0 to 3.
            var points = Enumerable.Range(0, 4).Select(i => new Node("Point", orbit) { LocalPosition = new Vector3(MathF.Cos(i * MathF.PI / 2), MathF.Sin(i * MathF.PI / 2), 0) }).ToArray();
            var board = new Node("Board");
            board.Add(new SpriteRenderer());
            var pins = new Node("Pins", board);
            Slots = [.. Enumerable.Range(1, 3).Select(i => new Node("Slot " + i, pins) { LocalPosition = new Vector3(0, i, 0) })];
            var holder = new Node("Photo Place", pins);
            Stops = new Node("Navigator").Add(new Car2Target());
            Stops.Enabled = false;
            // Both panels start inactive, so a test that finds one active knows the ride opened
            // it.
            ChooseTruck = new Node("Choose Truck", null, startActive: false);
            Loading = new Node("Loading", null, startActive: false);
            Follower = new Node("Viewfinder").Add(new TargetFollower
            {
                spinAroundPlaceHolders = points,
                potentialTargets = [.. Animals],
                TargetsToCaptureCount = 3,
                hospitalTransform = Hospital,
                slidingPanel = board.Add(new PanelManager()),
                car2target = Stops,
                pictureFrame = new Template("Photograph", node =>
                {
                    node.Add(new SpriteRenderer());
                    new Node("Picture", node).Add(new SpriteRenderer());
                    node.Add(new PictureFrame());
                }),
                pictureFramePlaceHolder = holder,
            });
            // Disabled before any frame has run, so a test can still write to the store or change
            // fields before the viewfinder starts.
            Follower.Enabled = false;
            Manager = new Node("Game Manager").Add(new GameManager { targetFollower = Follower, chooseTruckPanel = ChooseTruck, carRidingLoadingPanel = Loading });
        }

        public List<Node> Animals { get; }

        public Node Hospital { get; }

        public List<Node> Slots { get; }

        public Car2Target Stops { get; }

        public Node ChooseTruck { get; }

        public Node Loading { get; }

        public TargetFollower Follower { get; }

        public GameManager Manager { get; }

        /// <summary>Puts the view just off the animal looked for and holds a finger down while it slides on.</summary>
        public void PhotographCurrent()
        {
            var run = Zanthorel.Engine.Engine.Current;
            var animal = Follower.targetTransform!;
            // A spin tween left running would go on moving the view and undo the position set
            // next.
            Follower.spinTweenRef?.Kill();
            Follower.Node.Position = animal.Position + new Vector3(0.3f, 0, 0);
            var platform = (TestPlatform)run.Platform;
            Press(platform, PointerPhase.Began, new Vector2(640, 360));
            Step(run);
            // Points 200 pixels left of the press, which steers the view back over the animal from
            // 0.3 units to its right; a finger that stays put would not move it.
            Press(platform, PointerPhase.Moved, new Vector2(440, 360));
            // Camera movement being barred is the sign that the photograph was taken. After 60
            // frames without it the loop simply ends, and the caller's checks have to notice.
            for (var i = 0; i < 60 && Follower.AllowCameraMovement; i++)
            {
                Step(run);
            }

            Press(platform, PointerPhase.Ended, new Vector2(440, 360));
            Step(run);
        }

        /// <summary>
        /// Tests give screen points, while the platform expects surface points, so each position is
        /// converted through the current frame.
        /// </summary>
        private static void Press(TestPlatform platform, PointerPhase phase, Vector2 screen) =>
            platform.Push(new Zanthorel.Engine.Platform.PointerEvent(Zanthorel.Engine.Input.InputSystem.PrimaryPointerId, phase, Zanthorel.Engine.Engine.Current.Drawing.Frame.ScreenToSurface(screen)));

        /// <summary>
        /// The clock is moved on before the frame runs, so that the frame sees the time as passed;
        /// drawing is skipped.
        /// </summary>
        private static void Step(Zanthorel.Engine.Engine run)
        {
            ((TestPlatform)run.Platform).Advance(GameRun.FrameSeconds);
            run.RunFrame(draw: false);
        }

        /// <summary>
        /// The glow is added before the stop so that it is the first child. With five units between
        /// animals, they stand at x = 0, 5, 10 and 15.
        /// </summary>
        private static Node Animal(AnimalType type, int index)
        {
            var node = new Node(type.ToString()) { Position = new Vector3(index * 5, 0, 0) };
            new Node("Glow", node);
            new Node("Stop", node) { Tag = "Target", LocalPosition = new Vector3(0, -1, 0) };
            node.Add(new SickAnimal { animalType = type });
            return node;
        }
    }

    [Theory]
    [InlineData(null, CTEPanelScene.Name)]
    [InlineData("", CTEPanelScene.Name)]
    [InlineData("2,0,1", "CareForAnimals")]
    public void The_way_back_leads_to_the_list_until_the_ride_has_animals_for_the_ward(string? stored, string leadsTo)
    {
        using var run = HeadlessRun.Boot(RescueRideScene.Name);
        // A null row leaves the key unwritten. The list is stored after booting, so that it lands
        // in this run's store, and before the button is tapped.
        if (stored is not null)
        {
            Store.SetString(Constants.MainMenuItems, stored);
        }

        run.StepSeconds(1);
        Finger.Tap(run, World.FindNode("Back")!.Position);
        run.StepSeconds(10);

        Assert.Equal(leadsTo, run.Engine.Scenes.Active.Name);
    }
}
