using System.Numerics;
using Korvex.Utility;
using Zanthorel.CFA.Therapy.Deer;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA.Therapy.Giraffe;

/// <summary>
/// The giraffe's corner of the hospital: the giraffe walks in with a crooked, sore neck. The x-ray arm
/// finds the broken spot and the child turns the crooked bones straight inside its window; splints are
/// laid on the neck, bandages wrapped round it and the bandage's end cut; then it eats, and the
/// examination closes the therapy.
/// </summary>
[Scene(Name)]
public sealed partial class GiraffeTherapyScene : SceneBlueprint
{
    public const string Name = "therapy-giraffe";

    private const string Own = "giraffe/";
    private const string Tools = "giraffe/tools/";

    /// <summary>Where the giraffe stands, and its size.</summary>
    public static readonly Vector3 GiraffeFeet = new(-2.4f, -4.7f, 0);
    public const float GiraffeScale = 1.25f;

    public override void Build(Scene scene)
    {
        var camera = TherapyRoom.Ward();

        var steps = new Node(nameof(TherapyManager), null, startActive: false);
        var treated = TreatedGiraffe();
        var scanner = XRayArm(treated.Node);
        var splints = SplintStep();
        var bandages = BandageStep(treated.Node);
        var giraffe = WalkingGiraffe(steps);
        var table = Table();
        var canvas = TherapyRoom.Interface(camera);
        var examination = TherapyExamination.Build(
            new TherapyExamination.Parts(giraffe.happySkeletonAnimation!, giraffe.happyAnimation, AnimalType.Giraffe, TherapyRoom.ExitTo(TherapyRoom.ReleaseScene), TherapyRoom.Transition(canvas)),
            at: GiraffeFeet + new Vector3(0.2f, 0, 0),
            scale: 1.45f);
        steps.Add(new TherapyManager { states = [scanner, splints, bandages, table, examination] });
    }

    /// <summary>A point of the giraffe's figure, in the figure's own units, where it shows in the room.</summary>
    public static Vector3 OnFigure(float x, float y) => GiraffeFeet + (new Vector3(x, y, 0) * GiraffeScale);

    /// <summary>The giraffe that walks in and goes home: the sad figure, with the happy one beside it for later.</summary>
    private static Giraffe WalkingGiraffe(Node steps)
    {
        var node = new Node("Giraffe") { Position = GiraffeFeet, LocalScale = new Vector3(GiraffeScale, GiraffeScale, 1) };
        var sad = node.Add(new Puppet { DataPath = TherapyArt.Folder + Own + "giraffe-sad", StartAnimation = "sadIdle", SortingLayer = "Default", SortingOrder = 10 });
        var happyNode = new Node("Happy Giraffe", node, startActive: false);
        var happy = happyNode.Add(new Puppet { DataPath = TherapyArt.Folder + Own + "giraffe-happy", StartAnimation = "happyIdle", SortingLayer = "Default", SortingOrder = 10 });
        TherapyArt.Box(node, new Vector2(2.6f, 5.6f), new Vector2(0.2f, 2.9f));
        node.Add(new AnimalTouch { illSound = TherapyArt.Effect("deer-whimper"), wellSound = TherapyArt.Effect("cheer") });
        return node.Add(new Giraffe
        {
            mouth = Mouth(happy),
            therapyManager = steps,
            happySkeletonAnimation = happy,
            skeletonAnimation = sad,
            giraffeHurt = TherapyArt.Effect("deer-ouch"),
            giraffeHappy = TherapyArt.Effect("cheer"),
            giraffeHurtDialogTerm = "CareForAnimals.Giraffe.Hurt",
        });
    }

    /// <summary>The giraffe as it stands for the treatment, from the x-ray to the bandage's cut: hidden until then.</summary>
    private static Puppet TreatedGiraffe()
    {
        var node = new Node("Treated Giraffe", null, startActive: false) { Position = GiraffeFeet, LocalScale = new Vector3(GiraffeScale, GiraffeScale, 1) };
        node.Add(new AnimalTouch { illSound = TherapyArt.Effect("deer-whimper") });
        TherapyArt.Box(node, new Vector2(2.6f, 2.4f), new Vector2(0, 1.6f));
        return node.Add(new Puppet { DataPath = TherapyArt.Folder + Own + "giraffe-sad", StartAnimation = "sadIdle", SortingLayer = "Default", SortingOrder = 10 });
    }

    /// <summary>The mouth rides on the happy figure's mouth bone, since the giraffe only eats once it is happy.</summary>
    private static Trigger2DEventHandler Mouth(Puppet happy)
    {
        var mouth = new Node("Mouth");
        mouth.Add(new BoneFollower { Puppet = happy, BoneName = "mouth", FollowRotation = false });
        TherapyArt.Round(mouth, 0.5f, trigger: true);
        return mouth.Add(new Trigger2DEventHandler());
    }
}
