using System.Numerics;
using Korvex.Utility;
using Zanthorel.CFA;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.UI;

namespace Zanthorel.CFA.Therapy;

/// <summary>
/// The hedgehog's hospital room: the hedgehog on the floor on the left; a work table comes with an aloe
/// leaf to peel, cut and crush; the cream made of it is spread on the bald patch of its back until the
/// spikes grow again; then it eats, and the examination closes the therapy.
/// </summary>
[Scene(Name)]
public sealed partial class HedgehogTherapyScene : SceneBlueprint
{
    public const string Name = "therapy-hedgehog";

    private const string Art = "art/minigames/care_for_animals/";
    private const string Tools = Art + "hedgehog/tools/";

    /// <summary>Where the hedgehog stands, and its size.</summary>
    public static readonly Vector3 HedgehogPlace = new(-5.9f, -4.3f, 0);
    public const float HedgehogScale = 1.6f;

    /// <summary>The examination scanner's size over the hedgehog.</summary>
    private const float ExaminationScale = 1.0f;

    public override void Build(Scene scene)
    {
        new Node(nameof(Invoker)).Add(new Invoker());
        var camera = new Node("Main Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = Color.Hex("#DFF3EE") });
        new Node("Ward").Add(new SpriteRenderer { Sprite = Sprites.Get(Art + "ward"), SortingLayer = "Background" });

        var steps = new Node(nameof(TherapyManager));
        var hedgehog = Hedgehog();
        var ointment = AloeTable();
        var treatment = CreamSet(hedgehog);
        var dining = DiningTable();
        var canvas = TherapyRoom.Interface(camera);
        var examination = TherapyExamination.Build(
            new TherapyExamination.Parts(hedgehog.animator!, "happy", AnimalType.HedgeHog, TherapyRoom.ExitTo(TherapyRoom.ReleaseScene), TherapyRoom.Transition(canvas)),
            at: HedgehogPlace + new Vector3(0.1f, 0, 0),
            scale: ExaminationScale);
        steps.Add(new TherapyManager { states = [ointment, treatment, dining, examination] });

        // The hedgehog starts the steps itself once its opening fidget is over.
        steps.GetComponent<TherapyManager>()!.Enabled = false;
    }

    private static AudioClip? Effect(string name) => TherapyArt.Effect(name);
}
