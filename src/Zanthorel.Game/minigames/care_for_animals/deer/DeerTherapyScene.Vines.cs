/*
 * Builds the vine-cutting step: three vines over the deer, the scissors that cut them and the step
 * that owns the scissors. VineStep returns the step for the therapy manager's list and the vines'
 * parent for the Deer, whose ChangeVinesState shows it later. Scissors assembles the tool from two
 * blades, a grab area and a separate cutting tip.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA.Therapy.Deer;

public sealed partial class DeerTherapyScene
{
    public static readonly Vector3 ScissorPlace = new(2.8f, -0.4f, 0);

    /// <summary>Where each vine lies over the deer, relative to its feet, and how the scissors turn to cut it.</summary>
    private static readonly (Vector3 At, float Angle, float Turn)[] VineSpots =
    [
        (new Vector3(-1.0f, 0.9f, 0), 15, 20),
        (new Vector3(1.1f, 1.0f, 0), -12, -15),
        (new Vector3(0.0f, 1.75f, 0), 4, 10),
    ];

    /// <summary>
    /// One burst template shared by the three vines.
    /// </summary>
    private static readonly Template Leaves = TherapyProps.Burst("Vine Leaves", "#6E8B3D", 0.3f, 10, 5);

    /// <summary>The vine step, its scissors, and the vines' parent, which holds nothing but the vines.</summary>
    private static (RemoveVine Step, Node Parent) VineStep(Puppet deer)
    {
        var step = new Node(nameof(RemoveVine));
        var vines = new Node("Vines");
        foreach (var (at, angle, turn) in VineSpots)
        {
            // Spots are in the deer's unscaled units, so they are multiplied by DeerScale before
            // its feet are added: the first lands at -2.6 - 1.4 = -4.0 across and -4.5 + 1.26 =
            // -3.24 up.
            var vine = new Node("Vine", vines) { Position = DeerFeet + (at * DeerScale), LocalEuler = new Vector3(0, 0, angle) };
            TherapyArt.Box(vine, new Vector2(2.4f, 0.5f));
            var one = TherapyArt.Put(vine, "Part One", Tools + "vine-left", new Vector3(-0.72f, 0, 0), 1, "Effects", 12);
            var two = TherapyArt.Put(vine, "Part Two", Tools + "vine-right", new Vector3(0.72f, 0, 0), 1, "Effects", 12);
            vine.Add(new Vine { partOne = one, partTwo = two, scissorRotate = new Vector3(0, 0, turn), doneParticle = Leaves, tornSound = TherapyArt.Effect("rustle") });
        }

        // The vines stay hidden until ChangeVinesState(true); the step sits on its own node, so
        // this does not switch it off.
        vines.SetActive(false);
        vines.Add(new IdleHint { term = "CareForAnimals.Deer.VineHint", after = 9 });
        return (step.Add(new RemoveVine { scissor = Scissors(), introDialogTerm = "CareForAnimals.Deer.VineHint" }), vines);
    }

    private static Scissor Scissors()
    {
        var node = new Node("Scissors") { Position = ScissorPlace, LocalScale = new Vector3(0.8f, 0.8f, 1) };
        node.Add(new SortingGroup { SortingLayer = "Effects", SortingOrder = 40 });
        var left = TherapyArt.Put(node, "Left Blade", Tools + "scissor-left", new Vector3(-0.12f, 0, 0), 1, "Effects", 40);
        var right = TherapyArt.Put(node, "Right Blade", Tools + "scissor-right", new Vector3(0.12f, 0, 0), 1, "Effects", 41);
        // Opposite turns of 14 degrees set the blades 28 degrees apart.
        left.Node.LocalEuler = new Vector3(0, 0, 14);
        right.Node.LocalEuler = new Vector3(0, 0, -14);
        // The grab box spans -1.4 to 0 in height and the tip's circle 0.78 to 1.22, so holding and
        // cutting areas do not overlap.
        TherapyArt.Box(node, new Vector2(1.6f, 1.4f), new Vector2(0, -0.7f));
        var tip = new Node("Tip", node) { LocalPosition = new Vector3(0, 1.0f, 0) };
        TherapyArt.Round(tip, 0.22f, trigger: true);
        tip.Add(new ScissorHead());
        node.Add(new MouseEventHandler());
        // The hand's end height follows ScissorPlace: -0.4 - 1.2 = -1.6.
        Hint(node, new Vector3(0.7f, 0.2f, 0), ScissorPlace.Y - 1.2f);
        return node.Add(new Scissor
        {
            leftSide = left,
            rightSide = right,
            head = tip,
            workSound = TherapyArt.Effect("snip"),
            introSound = TherapyArt.Effect("whoosh"),
            exitSound = TherapyArt.Effect("whoosh"),
        });
    }
}
