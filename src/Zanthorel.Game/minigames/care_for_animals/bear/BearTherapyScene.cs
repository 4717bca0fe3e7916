using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.CFA;
using Zanthorel.CFA.Therapy;
using Zanthorel.CFA.Therapy.Deer;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.UI;

/// <summary>
/// The bear's therapy in the animal hospital: the x-ray arm finds what hurts, the stomach wash clears
/// it inside the zoomed belly, the bear is fed at a table and the examination marks it cured.
/// </summary>
[Scene(Name)]
public sealed partial class BearTherapyScene : SceneBlueprint
{
    public const string Name = "therapy-bear";

    /// <summary>Where the bear stands, and the size it is drawn at.</summary>
    private static readonly Vector3 BearFeet = new(-1.2f, -4.1f, 0);
    private const float BearScale = 0.95f;

    /// <summary>The spot in its belly the x-ray is looking for.</summary>
    private static readonly Vector3 BellySpot = new(-1.2f, -2.3f, 0);

    public override void Build(Scene scene)
    {
        var camera = TherapyRoom.Ward();
        var bear = Bear();
        var belly = BellyInside();
        var scanner = XRayArm(belly);
        var lavage = StomachWash(belly);
        var table = Table();
        var canvas = TherapyRoom.Interface(camera);
        var examination = TherapyExamination.Build(
            new TherapyExamination.Parts(bear.animator!, "happy", AnimalType.Bear, TherapyRoom.ExitTo(TherapyRoom.ReleaseScene), TherapyRoom.Transition(canvas)),
            at: BearFeet,
            scale: BearScale);
        new Node(nameof(TherapyManager)).Add(new TherapyManager { states = [scanner, lavage, table, examination] });
    }

    private static Animal_Bear Bear()
    {
        var node = new Node("Bear") { Position = BearFeet, LocalScale = new Vector3(BearScale, BearScale, 1) };
        var puppet = node.Add(new Puppet { DataPath = TherapyArt.Folder + "bear/bear", StartAnimation = "sad idle", SortingLayer = "Default", SortingOrder = 10 });
        TherapyArt.Box(node, new Vector2(2.6f, 4.4f), new Vector2(0, 2.6f));
        node.Add(new AnimalTouch { illSound = TherapyArt.Effect("bear-groan"), wellSound = TherapyArt.Effect("bear-happy") });
        var mouth = new Node("Mouth", node) { LocalPosition = new Vector3(0, 3.45f, 0) };
        TherapyArt.Round(mouth, 0.42f, trigger: true);
        var handler = mouth.Add(new Korvex.Utility.Trigger2DEventHandler());
        return node.Add(new Animal_Bear
        {
            animator = puppet,
            mouth = handler,
            hurt = TherapyArt.Effect("bear-groan"),
            animations = new AnimalAnimation
            {
                Idel = "sad idle",
                Happy = "happy",
                Happy_Loop = "idle",
                Turbulent = "hurt",
                Turbulent_Loop = "sad idle",
                Eating = "Eating",
                Eating_Loop = "Eating",
                Eating_End = "Eating_End",
                Goodbay = "goodbye",
            },
        });
    }
}
