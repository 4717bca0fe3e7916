/*
 * Boots the drive showcase without a window and checks the rescue ride through the live scene.
 * Tests about the roads take a DriveMap from Drive.MapOf, while tests about the moving truck take
 * the rig from Drive.Start; both step the run before they look anything up. Finger actions go
 * through the Drive helpers, which turn world or screen points into pointer events and step frames
 * so that the scene can react. The paw test is the exception: it lays its own small grid and
 * runner inside the booted run. World lookups take no run as argument, so a test must boot its run
 * first.
 */
using System.Numerics;
using Zanthorel.CFA;
using Zanthorel.CFA.Truck;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Physics.Navigation;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Scenes;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Showcase;

namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

/// <summary>The rescue ride's drive: its map and roads, the way the truck faces, the runner that never goes on alone, loading the animals and the trail of paws.</summary>
public sealed class RideDriveTests
{
    [Fact]
    public void Every_animal_has_its_glow_first_and_a_stop_beside_a_road_that_the_truck_can_reach()
    {
        using var run = HeadlessRun.Boot(DriveShowcase.Name);
        var map = Drive.MapOf(run);

        Assert.Equal([AnimalType.HedgeHog, AnimalType.Bear, AnimalType.Deer, AnimalType.Giraffe], map.Animals.Select(a => a.animalType));
        foreach (var animal in map.Animals)
        {
            Assert.NotNull(animal.Node.GetChild(0).GetComponent<SpriteRenderer>());
            Assert.Equal("Glow", animal.Node.GetChild(0).Name);
            // Assert.Single fails on none as well as on two, so each animal must carry exactly one
            // target node, and that node is then used for both the road and the path check.
            var stop = Assert.Single(animal.Node.SelfAndDescendants(), node => node.Tag == RideMap.TargetTag);
            Assert.True(DistanceToARoad(stop.Position) < 2, $"the {animal.animalType}'s stop is off the roads");
            Assert.True(map.Graph.FindPath(Flat(map.TruckStart), Flat(stop.Position)).Found, $"no way leads to the {animal.animalType}");
        }

        Assert.True(map.Graph.FindPath(Flat(map.TruckStart), Flat(map.Hospital.Position)).Found);
    }

    [Fact]
    public void Along_every_road_both_ways_the_found_way_turns_the_truck_to_a_direction()
    {
        using var run = HeadlessRun.Boot(DriveShowcase.Name);
        var map = Drive.MapOf(run);

        foreach (var (from, to) in RideMap.Roads)
        {
            // Each road is tried both ways, because turning round shifts the heading by 180
            // degrees and so lands on a different direction.
            foreach (var (a, b) in new[] { (from, to), (to, from) })
            {
                // The middle stretch, clear of the corners the way may cut.
                var path = map.Graph.FindPath(Vector2.Lerp(a, b, 0.2f), Vector2.Lerp(a, b, 0.8f));
                for (var i = 1; i < path.Points.Count; i++)
                {
                    // Atan2 measures from the positive X axis, and taking off 90 makes straight up
                    // zero. A step to the right gives 0 - 90 = -90, a step to the left 180 - 90 =
                    // 90. Straight up would give 0, which DirectionOf answers with NONE, so no
                    // stretch of road may run that way.
                    var step = path.Points[i] - path.Points[i - 1];
                    var heading = MathF.Atan2(step.Y, step.X) * 180 / MathF.PI;
                    Assert.NotEqual(TruckManager.Direction.NONE, Navigator.DirectionOf(Normalized(heading - 90)));
                }
            }
        }
    }

    [Theory]
    [InlineData(-110f, TruckManager.Direction.SOUTH, "TruckGreen", 1)]
    [InlineData(120f, TruckManager.Direction.WEST, "TruckGreen", -1)]
    [InlineData(60f, TruckManager.Direction.NORTH, "TruckGreen-back", -1)]
    [InlineData(-60f, TruckManager.Direction.EAST, "TruckGreen-back", 1)]
    public void A_heading_shows_its_drawing_mirrored_for_the_left_hand_ways(float z, TruckManager.Direction direction, string drawing, int mirror)
    {
        // The four rows take one angle from each direction. SOUTH and WEST share the front
        // drawing, NORTH and EAST the back one, and the sign of the X scale tells the two of a
        // pair apart: positive angles are mirrored, negative ones are not.
        using var run = HeadlessRun.Boot(DriveShowcase.Name);
        var drive = Drive.Start(run);

        Assert.Equal(direction, Navigator.DirectionOf(z));
        drive.Rig.Truck.SetDirection(direction);
        run.Step();

        Assert.EndsWith("/" + drawing, drive.Rig.Truck.truckImage!.Find("Body")!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal(mirror, MathF.Sign(drive.Rig.Truck.Node.LocalScale.X));
        // Zero lies between the tested 60 for NORTH and -60 for EAST and belongs to neither.
        Assert.Equal(TruckManager.Direction.NONE, Navigator.DirectionOf(0));
    }

    [Fact]
    public void With_the_finger_lifted_the_truck_and_its_runner_stand_still_while_the_way_is_still_searched()
    {
        using var run = HeadlessRun.Boot(DriveShowcase.Name);
        var drive = Drive.Start(run);
        var searches = 0;
        drive.Rig.Navigator.GetComponent<PathAgent>()!.PathCompleted += _ => searches++;
        run.Step(40);

        drive.Hold(run, 60);
        var truck = drive.Rig.Truck.Node;
        Assert.True(Vector3.Distance(truck.Position, RideMap.TruckStartPoint) > 2, "the truck did not drive while the finger was down");

        drive.Lift(run);
        var stoppedAt = truck.Position;
        // The baseline is taken after the finger is up, so only searches completed during the 120
        // waiting frames count below.
        var searchesBefore = searches;
        run.Step(120);

        // The truck must not have moved at all, hence the exact comparison; the runner only has to
        // be within a hundredth of a unit of it.
        Assert.Equal(stoppedAt, truck.Position);
        Assert.True(Vector3.Distance(drive.Rig.Navigator.Node.Position, stoppedAt) < 0.01f, "the runner went on without the truck");
        Assert.False(drive.Rig.Stops.hasReached);
        Assert.True(searches > searchesBefore, "the way was not searched while the truck waited");
    }

    [Fact]
    public void An_animal_is_in_the_truck_from_the_first_touch_so_touching_again_or_letting_go_loads_it_once()
    {
        using var run = HeadlessRun.Boot(DriveShowcase.Name);
        var drive = Drive.Start(run);
        // The truck must stand at the stop before its position and the animal's bounds are read,
        // since the finger's whole path is built from them.
        drive.ArriveAt(run, 0);
        var first = drive.Animals[0];
        Assert.Equal(AnimalType.HedgeHog, first.GetComponent<SickAnimal>()!.animalType);
        var body = first.GetComponent<BoxCollider>()!;
        var truck = drive.Rig.Truck.Node.Position;

        // Onto the truck, off it again and back before the hop, then let go beside the road.
        var grip = new Vector3(body.Bounds.Center, 0);
        drive.Press(run, grip);
        // Five points at six frames each make 30 frames: resting on the grip, onto the truck, four
        // units above it, back onto it, and out to where the finger is released.
        drive.MoveThrough(run, grip, truck, truck + new Vector3(0, 4, 0), truck, truck + new Vector3(3, 3, 0));
        drive.Release(run, truck + new Vector3(3, 3, 0));
        run.Step(150);

        Assert.True(first.isInTruck);
        // A second loading would show here as a second seat, and below as a target index past 1.
        Assert.Single(drive.Rig.Seats.items);
        Assert.Equal(drive.Rig.Seats.items[0], first.Node.Parent);
        Assert.Equal(1, drive.Rig.Stops.currentTargetIndex);
        Assert.True(drive.Rig.Truck.isMoveAllowed);
    }

    [Fact]
    public void Loaded_animals_move_together_to_the_seat_of_the_way_the_truck_turns_to()
    {
        using var run = HeadlessRun.Boot(DriveShowcase.Name);
        var drive = Drive.Start(run);
        var seats = drive.Rig.Seats;
        var two = drive.Animals.Take(2).ToList();
        var places = two.Select(animal => seats.AddItem(animal.Node)).ToList();
        // AddItem returns the place given to the animal, and before any turn that is the animal's
        // own east offset.
        Assert.Equal(two.Select(a => a.GetComponent<SickAnimal>()!.east), places);

        drive.Rig.Truck.SetDirection(TruckManager.Direction.NORTH);

        Assert.Equal(seats.north, seats.current);
        Assert.True(seats.north!.ActiveSelf);
        Assert.False(seats.east!.ActiveSelf);
        foreach (var (place, animal) in seats.items.Zip(two))
        {
            // Each animal hangs under a place node of its own. Turning moves that node to the
            // other seat and gives it the animal's offset for the new direction, while the animal
            // stays at zero beneath it.
            Assert.Equal(seats.north, place.Parent);
            Assert.Equal(animal.GetComponent<SickAnimal>()!.north, place.LocalPosition);
            Assert.Equal(Vector3.Zero, animal.Node.LocalPosition);
        }
    }

    [Fact]
    public void A_way_of_seven_points_gets_paws_on_every_second_point_from_its_end()
    {
        using var run = HeadlessRun.Boot(DriveShowcase.Name);
        var graph = new Node("Grid").Add<GridGraph>(g =>
        {
            // Seven cells of size 1 in one row have their centres at X 0.5 to 6.5, so the way from
            // the first to the last has exactly seven points.
            g.Area = new Rect(0, 0, 7, 1);
            g.CellSize = 1;
        });
        var runner = new Node("Runner") { Position = new Vector3(0.5f, 0.5f, 0) };
        // The agent is stopped, so it finds a way without walking it. No frame is stepped in this
        // test after booting, so the asserts rely on the path arriving within the SetDestination
        // call.
        runner.Add(new PathAgent { Graph = graph, IsStopped = true, RepathInterval = 0 });
        var trail = runner.Add(new PathAgent_IconViewer { icon = new Template("Paw", _ => { }) });
        GridPath? way = null;
        runner.GetComponent<PathAgent>()!.PathCompleted += p => way = p;

        runner.GetComponent<PathAgent>()!.SetDestination(new Vector2(6.5f, 0.5f));

        Assert.Equal(7, way!.Points.Count);
        // Counting back by two from the last index gives 6, 4, 2 and 0; the list holds those paws
        // with the start of the way first.
        Assert.Equal([way.Points[0], way.Points[2], way.Points[4], way.Points[6]], trail.instantiatedIcons.Select(icon => new Vector2(icon.Position.X, icon.Position.Y)));

        trail.ClearPrevPath();
        Assert.Empty(trail.instantiatedIcons);
        // Once the trail is cleared, another search must not lay paws again.
        runner.GetComponent<PathAgent>()!.SearchPath();
        Assert.Empty(trail.instantiatedIcons);
    }

    /// <summary>
    /// Converts a screen point to surface coordinates and hands it to the platform. It steps no
    /// frame itself, so the caller has to step for the scene to respond.
    /// </summary>
    private static void Pointer(HeadlessRun run, PointerPhase phase, Vector2 screen) =>
        run.Platform.PushPointer(InputSystem.PrimaryPointerId, phase, run.Engine.Drawing.Frame.ScreenToSurface(screen));

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    /// <summary>
    /// Brings an angle into the range above -180 up to and including 180, correcting by one turn at
    /// most. That is enough here, because Atan2 less 90 stays between -270 and 90: -225 becomes
    /// 135, and -180 becomes 180.
    /// </summary>
    private static float Normalized(float degrees) => degrees <= -180 ? degrees + 360 : degrees > 180 ? degrees - 360 : degrees;

    private static float DistanceToARoad(Vector3 point) => RideMap.Roads.Min(road =>
    {
        var p = Flat(point);
        var along = road.To - road.From;
        // Projects the point onto the road and clamps to its ends, so that a point beyond an end
        // is measured to that end. For a road from (0, 0) to (10, 0) and the point (12, 1), t is
        // 1.2, clamped to 1, and the distance is about 2.24. A road's two ends must differ, as its
        // squared length is the divisor.
        var t = Math.Clamp(Vector2.Dot(p - road.From, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(p, road.From + (along * t));
    });

    /// <summary>The drive as the photographs leave it: the truck at the start, three animals to fetch, then the hospital.</summary>
    private sealed record Drive(DriveRig Rig, Camera Camera, List<AnimalPlacable> Animals)
    {
        public static Drive Start(HeadlessRun run)
        {
            run.Step();
            var stops = World.Find<Car2Target>()!;
            var rig = new DriveRig(stops.Node.Parent!, World.Find<TruckManager>()!, World.Find<Navigator>()!, stops, World.Find<TruckCapacityManager>()!);
            // The last target is the hospital and has no animal, so it is left out. The rest keep
            // the order of the targets, so Animals[0] belongs to stop 0.
            var animals = stops.targets.SkipLast(1).Select(stop => stop.Parent!.GetComponent<AnimalPlacable>()!).ToList();
            return new Drive(rig, Camera.Main!, animals);
        }

        /// <summary>The map of the drive scene once its roads are laid, at the scene's start.</summary>
        public static DriveMap MapOf(HeadlessRun run)
        {
            run.Step(2);
            // Sorting by the enum value makes the order independent of how the scene is searched.
            var animals = World.FindAll<SickAnimal>(includeInactive: true).OrderBy(a => a.animalType).ToList();
            return new DriveMap(animals[0].Node.Parent!, World.Find<GridGraph>()!, animals, World.FindNode("Hospital")!, RideMap.TruckStartPoint, default);
        }

        /// <summary>Puts the truck at the stop, as if driven there.</summary>
        public void ArriveAt(HeadlessRun run, int stop)
        {
            // The truck is set down on the target and the navigator told not to move, then two
            // frames let the stop notice it. The asserts make sure that a test goes on only from a
            // truck that is really held at the stop.
            run.Step(40);
            var at = Rig.Stops.targets[stop].Position;
            Rig.Truck.Node.Position = at;
            Rig.Navigator.SetDoMove(false);
            run.Step(2);
            Assert.True(Rig.Stops.hasReached);
            Assert.False(Rig.Truck.isMoveAllowed);
        }

        public void Hold(HeadlessRun run, int frames)
        {
            // The finger stays down when this returns, and the last Moved is still waiting for a
            // step; Lift ends the press at the same spot.
            var spot = new Vector2(640, 60);
            Pointer(run, PointerPhase.Began, spot);
            for (var i = 0; i < frames; i++)
            {
                run.Step();
                Pointer(run, PointerPhase.Moved, spot);
            }
        }

        public void Lift(HeadlessRun run)
        {
            Pointer(run, PointerPhase.Ended, new Vector2(640, 60));
            run.Step();
        }

        public void Press(HeadlessRun run, Vector3 world)
        {
            Pointer(run, PointerPhase.Began, Camera.WorldToScreen(world));
            run.Step();
        }

        public void MoveThrough(HeadlessRun run, params Vector3[] points)
        {
            // The first point is both start and first goal, so the finger rests there for six
            // frames before it travels.
            var from = points[0];
            foreach (var to in points)
            {
                for (var i = 1; i <= 6; i++)
                {
                    Pointer(run, PointerPhase.Moved, Camera.WorldToScreen(Vector3.Lerp(from, to, i / 6f)));
                    run.Step();
                }

                from = to;
            }
        }

        public void Release(HeadlessRun run, Vector3 world)
        {
            Pointer(run, PointerPhase.Ended, Camera.WorldToScreen(world));
            run.Step();
        }
    }
}
