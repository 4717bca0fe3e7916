/*
 * Builds the hedgehog as one parent node that carries two puppets, front and back, with the front
 * one showing first. The cream card hangs under the back figure, and its ScratchCardManager goes
 * into the Animal_Hedgehog, where OintmentLiquid later picks it up to wire a new blob to it. Build
 * hands the returned component to the cream step and reads its animator for the examination, so
 * animator must be set here.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;

namespace Zanthorel.CFA.Therapy;

public sealed partial class HedgehogTherapyScene
{
    /// <summary>The front and back figures on one node; the back, with the cream card over its patch, waits hidden.</summary>
    private static Animal_Hedgehog Hedgehog()
    {
        var node = new Node("Hedgehog") { Position = HedgehogPlace, LocalScale = new Vector3(HedgehogScale) };
        var front = new Node("Front", node).Add(new Puppet { DataPath = Art + "hedgehog/hedgehog-front", SortingLayer = "Characters", StartAnimation = "sadIdle" });
        var back = new Node("Back", node).Add(new Puppet { DataPath = Art + "hedgehog/hedgehog-back", SortingLayer = "Characters", StartAnimation = "idle" });
        back.Node.SetActive(false);
        var backAnimations = back.Node.Add(new HedgehogAnimationManager { skeletonAnimation = back, currentAnimation = "idle" });

        // The mouth sits where the rig's mouth rests, on the front figure.
        var mouth = new Node("Mouth", front.Node) { LocalPosition = new Vector3(1.6f, 0.62f, 0) };
        // A trigger reports overlaps without blocking what touches it, and the handler added
        // beside it is what the hedgehog receives as its mouth. The offset scales with the parent:
        // 1.6 times HedgehogScale of 1.6 puts the mouth 2.56 to the right of the hedgehog.
        mouth.Add(new CircleCollider { Radius = 0.35f, IsTrigger = true });
        var mouthEvents = mouth.Add(new Trigger2DEventHandler());

        var card = CreamCard(back.Node);
        var hedgehog = node.Add(new Animal_Hedgehog
        {
            animator = front,
            backAnimator = back,
            mouth = mouthEvents,
            scratchCardManager = card,
            hedgehogHairRegrowTerm = "CareForAnimals.Hedgehog.SpikesBack",
            eatingSound = Effect("bite-2"),
            happyend = Effect("cheer"),
            animations = new AnimalAnimation
            {
                Idel = "sadIdle",
                Turbulent = "Turbulent",
                Turbulent_Loop = "Turbulent_Loop",
                Eating = "Eating",
                Eating_Loop = "Eating_Loop",
                Eating_End = "Eating_End",
                Happy = "happy",
                Happy_Loop = "breathHappy",
                Goodbay = "goodbye",
            },
        });
        _ = backAnimations;
        return hedgehog;
    }

    /// <summary>The cream over the bald patch: erased all at once when the hedgehog turns, painted back by the blob.</summary>
    private static ScratchCardManager CreamCard(Node back)
    {
        var node = new Node("Cream Card", back) { LocalPosition = new Vector3(0, 1.22f, 0) };
        var picture = node.Add(new SpriteRenderer { Sprite = Sprites.Get(Tools + "cream-layer"), SortingLayer = "Characters", SortingOrder = 5 });
        picture.Enabled = false;
        // In Restore mode painting lowers the erased share, so spreading runs from 1 after a
        // FillAll down to the brush's CoveredAt of 0.1.
        var surface = node.Add(new ScratchSurface { Mode = ScratchMode.Restore, Look = ScratchLook.ErasingHidesPicture, BrushRadius = 0.32f });
        var card = node.Add(new ScratchCardManager { surface = surface });
        node.Add(new IdleHint { term = "CareForAnimals.Hedgehog.Cream", after = 9 });
        // The card has its own switch besides the back figure's: activating the back alone leaves
        // the card, and the hint on it, off.
        node.SetActive(false);
        return card;
    }
}
