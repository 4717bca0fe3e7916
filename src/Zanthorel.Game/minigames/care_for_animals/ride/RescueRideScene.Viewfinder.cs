using System.Numerics;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Truck;

public sealed partial class RescueRideScene
{
    /// <summary>How far the orbit points lie from the orbit's centre.</summary>
    private const float OrbitRadius = 1.5f;

    private const int OrbitPoints = 8;

    /// <summary>The photo board's size on screen.</summary>
    private const float BoardScale = 0.78f;

    /// <summary>How far under the middle of the view the photo board stands, so its top clears the way-back button in the corner.</summary>
    private const float BoardDrop = 0.68f;

    /// <summary>The four corners and the middle mark of the viewfinder (its first five children), a recording badge and the shutter.</summary>
    private static Node CameraFrame(Node rig, out Node shutter)
    {
        var frame = new Node("Camera Frame", rig, startActive: false);
        var (x, y) = (6.0f, 3.55f);
        Corner(frame, "Corner Top Left", new Vector3(-x, y, 0), new Vector3(1, 1, 1));
        Corner(frame, "Corner Top Right", new Vector3(x, y, 0), new Vector3(-1, 1, 1));
        Corner(frame, "Corner Bottom Left", new Vector3(-x, -y, 0), new Vector3(1, -1, 1));
        Corner(frame, "Corner Bottom Right", new Vector3(x, -y, 0), new Vector3(-1, -1, 1));
        Picture(frame, "Middle", "frame-centre", Vector3.Zero, 1, "Effects", 20);
        Picture(frame, "Recording", "rec-dot", new Vector3(x - 0.4f, y + 0.75f, 0), 1, "Effects", 20);
        shutter = Shutter(frame);
        return frame;
    }

    private static void Corner(Node frame, string name, Vector3 at, Vector3 mirror)
    {
        // The bracket is drawn as the top left corner with its tip at the picture's upper left.
        var corner = new Node(name, frame) { LocalPosition = at, LocalScale = mirror };
        TherapyArt.Put(corner, "Bracket", "ride/frame-corner", new Vector3(0.65f, -0.65f, 0), 1, "Effects", 20);
    }

    /// <summary>The flash and the closing iris of a photograph, played by the trigger "Shot".</summary>
    private static Node Shutter(Node frame)
    {
        var shutter = new Node("Ring Shutter", frame);
        var flash = Picture(shutter, "Flash", "flash", Vector3.Zero, 1, "Effects", 40);
        flash.Node.LocalScale = new Vector3(ViewWidth + 1, 11, 1);
        flash.Color = new Color(1, 1, 1, 0);
        var iris = Picture(shutter, "Iris", "shutter-iris", Vector3.Zero, 5, "Effects", 41);
        iris.Color = new Color(1, 1, 1, 0);
        var shot = new AnimationClip("Shot")
            .Animate("Flash", ClipProperty.ColorA, Curve((0, 0), (0.12f, 0.95f), (0.6f, 0)))
            .Animate("Iris", ClipProperty.ColorA, Curve((0, 0), (0.08f, 1), (0.3f, 1), (0.45f, 0)))
            .Animate("Iris", ClipProperty.ScaleX, Curve((0, 5), (0.18f, 2.6f), (0.45f, 5)))
            .Animate("Iris", ClipProperty.ScaleY, Curve((0, 5), (0.18f, 2.6f), (0.45f, 5)));
        var controller = new AnimatorController { DefaultState = "Idle" };
        controller.AddParameter("Shot", ParameterKind.Trigger);
        controller.AddState("Idle", null);
        controller.AddState("Shot", shot);
        controller.AddTransition(null, "Shot").When("Shot");
        controller.AddTransition("Shot", "Idle").AfterExitTime();
        shutter.Add(new Animator { Controller = controller });
        return shutter;
    }

    private static AnimationCurve Curve(params (float Time, float Value)[] keys) => new(keys.Select(key => new Keyframe(key.Time, key.Value)));

    /// <summary>The viewfinder on the view's node, the orbit it circles on, the photo board and the hint hand.</summary>
    private static TargetFollower Viewfinder(Node rig, DriveMap map, Node frame, Node shutter, Car2Target car2Target)
    {
        var orbit = new Node("Orbit");
        var points = Enumerable.Range(0, OrbitPoints).Select(i =>
        {
            var angle = i * MathF.Tau / OrbitPoints;
            return new Node("Orbit Point " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), orbit) { LocalPosition = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * OrbitRadius };
        }).ToArray();
        var panel = PhotoBoard(rig, out var placeHolder);
        var follower = rig.Add(new TargetFollower
        {
            spinAroundPlaceHolders = points,
            potentialTargets = [.. map.Animals.Select(animal => animal.Node)],
            TargetsToCaptureCount = PlacesInMenu,
            handMarkerGuide = HintHand(rig),
            ringShutter = shutter,
            shutterFlashSound = TherapyArt.Effect("camera-shutter"),
            cameraFrame = frame,
            hospitalTransform = map.Hospital,
            slidingPanel = panel,
            car2target = car2Target,
            sceneStartDialogTerm = "CareForAnimals.Ride.Look",
            pictureFrame = PhotoTemplate(),
            pictureFramePlaceHolder = placeHolder,
            photoOf = PhotoOf,
        });
        follower.Enabled = false;
        rig.Add(new ViewfinderTouchSound { clip = TherapyArt.Effect("scanner-beep"), viewfinder = follower });
        return follower;
    }

    /// <summary>The board at the left edge with a slot for each photograph; new photographs appear at the middle of the view.</summary>
    private static PanelManager PhotoBoard(Node rig, out Node placeHolder)
    {
        var node = new Node("Photo Board", rig) { LocalScale = new Vector3(BoardScale, BoardScale, 1) };
        var board = node.Add(new SpriteRenderer { Sprite = TherapyArt.Picture("ride/photo-board"), SortingLayer = "Effects", SortingOrder = 10 });
        var width = board.Sprite!.WorldSize.X * BoardScale;
        node.LocalPosition = new Vector3((-ViewWidth / 2) - (width / 2), -BoardDrop, 0);
        var slots = new Node("Pins", node) { LocalPosition = new Vector3(0.05f, 0.1f, 0) };
        foreach (var (y, i) in new[] { 2.2f, -0.5f, -3.2f }.Select((y, i) => (y, i)))
        {
            new Node("Slot " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), slots) { LocalPosition = new Vector3(0, y, 0), LocalScale = new Vector3(0.63f, 0.63f, 1) };
        }

        // The photographs fly in the slots' own units, so they appear under the slots' parent; its middle is the middle of the view when the board is in.
        var inAt = (-ViewWidth / 2) + (width / 2);
        placeHolder = new Node("Photo Place", slots) { LocalPosition = new Vector3((-inAt / BoardScale) - 0.05f, ((0.3f + BoardDrop) / BoardScale) - 0.1f, 0) };
        return node.Add(new PanelManager { board = board });
    }

    private static Template PhotoTemplate() => new("Photograph", node =>
    {
        node.LocalScale = new Vector3(2.4f, 2.4f, 1);
        node.Add(new SpriteRenderer { Sprite = TherapyArt.Picture("ride/photo-frame"), SortingLayer = "Effects", SortingOrder = 30 });
        new Node("Picture", node) { LocalPosition = new Vector3(0, 0.18f, 0) }.Add(new SpriteRenderer { SortingLayer = "Effects", SortingOrder = 31 });
        node.Add(new PictureFrame { starParticle = Stars(), pictureToPanelSound = TherapyArt.Effect("whoosh") });
    });

    private static Template Stars() => new("Stars", node => node.Add(new ParticleSystem
    {
        Sprite = ParticleSprites.Star,
        StartColor = Color.Hex("#FFD23F"),
        Shape = ParticleShape.Circle(0.6f),
        PlayOnEnable = false,
        Looping = false,
        Duration = 0.2f,
        RateOverTime = 0,
        StartLifetime = new FloatRange(0.3f, 0.5f),
        StartSpeed = new FloatRange(2f, 3.5f),
        StartSize = new FloatRange(0.25f, 0.45f),
        Gravity = 0,
        SortingLayer = "Effects",
        SortingOrder = 35,
        MaxParticles = 16,
        Bursts = { new ParticleBurst(0, 12) },
    }));

    /// <summary>A hand that shows the drag: pressed on the view, it slides off and back.</summary>
    private static Node HintHand(Node rig)
    {
        var hand = new Node("Hint Hand", rig, startActive: false) { LocalPosition = new Vector3(1.2f, -1.4f, 0) };
        var picture = TherapyArt.Put(hand, "Hand", "icon:backhand-index-pointing-up", Vector3.Zero, 1.4f, "Overlay", 5).Node;
        picture.LocalMoveTo(new Vector3(1.6f, 0.9f, 0), 0.9f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);
        return hand;
    }
}
