using System.Numerics;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA.Truck;

/// <summary>
/// The rescue ride: clouds part over the meadow while the main character and the drone explain the
/// task, the child photographs the sick animals through the drone's viewfinder, chooses a truck on a
/// carousel, and after the loading bar drives to each animal and on to the hospital.
/// </summary>
[Scene(Name)]
public sealed partial class RescueRideScene : SceneBlueprint
{
    public const string Name = "CareForAnimalsRide";

    public const string Art = TherapyArt.Folder + "ride/";

    /// <summary>Photographs a ride takes: one for each place of the animal menu.</summary>
    public const int PlacesInMenu = 3;

    /// <summary>Width of the view in world units: the frame is 16:9 and ten units high.</summary>
    private const float ViewWidth = 10f * 16 / 9;

    public override void Build(Scene scene)
    {
        new Node(nameof(Invoker)).Add(new Invoker());
        var rig = new Node("Viewfinder") { Position = StartView };
        var camera = new Node("Main Camera", rig) { Tag = Camera.MainTag, LocalPosition = new Vector3(0, 0, -10) }.Add(new Camera { Background = Color.Hex("#8FD46B") });
        var map = RideMap.Build(null);
        var drive = Drive(map);
        var frame = CameraFrame(rig, out var shutter);
        var follower = Viewfinder(rig, map, frame, shutter, drive.Stops);
        var (clouds, timeline) = Clouds(rig);
        var carFollower = rig.Add(new CarFollower { CarTransform = drive.Truck.Node });
        carFollower.Enabled = false;
        Intro(rig, follower);
        TherapyRoom.Interface(camera).Find("Back")!.Add(new RideWayBack());
        var panels = Panels(camera);
        new Node(nameof(GameManager)).Add(new GameManager
        {
            introTimeline = timeline,
            followIconDialogTerm = "CareForAnimals.Ride.FollowIcons",
            cameraFrame = frame,
            clouds = clouds,
            playerController = drive.PlayerController,
            chooseTruckPanel = panels.ChooseTruck,
            carRidingLoadingPanel = panels.Loading,
            targetFollower = follower,
            carFollower = carFollower,
            truckManager = drive.Truck,
        });
    }

    /// <summary>Where the view starts: over the middle of the meadow.</summary>
    private static readonly Vector3 StartView = new(0, 0, 0);

    /// <summary>The picture a photograph shows of an animal.</summary>
    internal static Sprite? PhotoOf(Node animal) => animal.GetComponent<SickAnimal>() is { } sick ? RideMap.Portrait(sick.animalType) : null;

    /// <summary>The truck and its runner, off until the photographs are done; the truck ignores the finger while a panel is up.</summary>
    private static DriveRig Drive(DriveMap map)
    {
        var drive = RideTruck.Build(null, map);
        drive.Truck.isUIOnScreen = () => GameManager.GetInstance()?.isUIOnScreen() ?? false;
        return drive;
    }
}
