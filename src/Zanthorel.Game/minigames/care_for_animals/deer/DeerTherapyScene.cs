using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>
/// The deer's bed in the hospital: the deer limps in with seven thorns in its skin and brambles round
/// its legs. The child pulls the thorns with forceps into a dish, cuts the vines with scissors, cleans
/// and bandages its wounds, feeds it, and the examination closes the therapy.
/// </summary>
[Scene(Name)]
public sealed partial class DeerTherapyScene : SceneBlueprint
{
    public const string Name = "therapy-deer";

    private const string Tools = "deer/tools/";

    /// <summary>Where the deer stands, and its size.</summary>
    public static readonly Vector3 DeerFeet = new(-2.6f, -4.5f, 0);
    public const float DeerScale = 1.4f;

    public override void Build(Scene scene)
    {
        var camera = TherapyRoom.Ward();

        var steps = new Node(nameof(TherapyManager), null, startActive: false);
        var puppet = DeerFigure();
        var thorns = ThornStep(puppet);
        var vines = VineStep(puppet);
        var wounds = WoundStep();
        var table = Table();
        var canvas = TherapyRoom.Interface(camera);
        var examination = TherapyExamination.Build(
            new TherapyExamination.Parts(puppet, "happy", AnimalType.Deer, TherapyRoom.ExitTo(TherapyRoom.ReleaseScene), TherapyRoom.Transition(canvas)),
            at: DeerFeet + new Vector3(0.2f, 0, 0),
            scale: 1.05f);
        steps.Add(new TherapyManager { states = [thorns.Step, vines.Step, wounds, table, examination] });
        puppet.Node.Add(new Deer
        {
            skeletonAnimation = puppet,
            mouth = Mouth(puppet),
            therapyManager = steps,
            thrones = thorns.Glow,
            vines = vines.Parent,
            introDialogTerm = "CareForAnimals.Deer.Intro",
            injuredSound = TherapyArt.Effect("deer-whimper"),
            hurtSounds = [.. new[] { "deer-ouch", "deer-whimper" }.Select(TherapyArt.Effect).OfType<Zanthorel.Engine.Audio.AudioClip>()],
            happySound = TherapyArt.Effect("cheer"),
            happyParticleSound = TherapyArt.Effect("sparkle"),
            happyJumpSound = TherapyArt.Effect("hop"),
        });
    }

    private static Puppet DeerFigure()
    {
        var node = new Node("Deer") { Position = DeerFeet, LocalScale = new Vector3(DeerScale, DeerScale, 1) };
        return node.Add(new Puppet { DataPath = TherapyArt.Folder + "deer/deer", StartAnimation = "sadIdle", SortingLayer = "Default", SortingOrder = 10 });
    }

    /// <summary>The mouth rides on the rig's mouth bone, so food finds it however the head hangs.</summary>
    private static Trigger2DEventHandler Mouth(Puppet deer)
    {
        var mouth = new Node("Mouth");
        mouth.Add(new BoneFollower { Puppet = deer, BoneName = "mouth", FollowRotation = false });
        TherapyArt.Round(mouth, 0.45f, trigger: true);
        return mouth.Add(new Trigger2DEventHandler());
    }
}
