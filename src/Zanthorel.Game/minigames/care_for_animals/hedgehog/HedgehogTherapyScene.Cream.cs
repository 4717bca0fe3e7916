/*
 * Builds the cream step around a hedgehog that already exists. CreamSet makes the bowl with its
 * pressable cream, links the cream to the card and the animations on the hedgehog's back, and
 * returns the Treatment that holds the step. CreamBlob describes the blob that the cream is given
 * as its template.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA.Therapy;

public sealed partial class HedgehogTherapyScene
{
    /// <summary>Where the bowl of cream lands, beside the hedgehog.</summary>
    public static readonly Vector3 CreamBowlPlace = new(-0.9f, -3.7f, 0);

    /// <summary>
    /// One template serves every blob: CreamBlob passes it to the foam as its doneParticle.
    /// </summary>
    private static readonly Template Sparkles = TherapyProps.Burst("Spikes Sparkles", "#FFD23F", 0.8f, 20, -1);

    /// <summary>The cream step: the bowl whose cream makes a blob that spreads over the card on the hedgehog's back.</summary>
    private static Treatment CreamSet(Animal_Hedgehog hedgehog)
    {
        var set = new Node(nameof(Treatment));
        var bowl = new Node("Cream Bowl", set) { Position = CreamBowlPlace, LocalScale = new Vector3(1.35f, 1.35f, 1) };
        bowl.Add(new SpriteRenderer { Sprite = Sprites.Get(Tools + "cream-bowl"), SortingLayer = "Foreground" });
        var cream = new Node("Cream", bowl) { LocalPosition = new Vector3(0, 0.35f, 0) };
        // The bowl's scale applies here too, so the radius of 0.7 comes to about 0.95 in the
        // world.
        cream.Add(new CircleCollider { Radius = 0.7f });
        cream.Add(new PressSound { clip = Effect("splat") });
        // The hedgehog must come with its card and its back animator already set; if either is
        // null, building the step fails here or on the next line.
        var card = hedgehog.scratchCardManager!;
        var backAnimations = hedgehog.backAnimator!.GetComponent<HedgehogAnimationManager>();
        cream.Add(new OintmentLiquid
        {
            liquidInstance = CreamBlob(),
            hedgehogBack = card.SurfaceRenderer,
            hedgehogAnimationManager = backAnimations,
            animal_Hedgehog = hedgehog,
        });
        // The Treatment sits on the parent of the bowl, so moving or hiding its node takes the
        // bowl and the cream along.
        return set.Add(new Treatment
        {
            ointmentBowl = bowl.Add(new OintmentBowl()),
            hedgehog = hedgehog,
            aloeVeraCreamTerm = "CareForAnimals.Hedgehog.Cream",
        });
    }

    private static Template CreamBlob() => new("Cream Blob", node =>
    {
        node.Add(new SpriteRenderer { Sprite = Sprites.Get(Tools + "cream-blob"), SortingLayer = "Effects", SortingOrder = 6 });
        node.Add(new CircleCollider { Radius = 0.45f });
        // The foam is added first because the brush takes a reference to it; both sit on the
        // blob's own node.
        var foam = node.Add(new OintmentFoam { doneParticle = Sparkles, spikeGrow = Effect("grow") });
        node.Add(new OintmentFoamBrush { foam = foam, workSound = Effect("rub") });
    });
}
