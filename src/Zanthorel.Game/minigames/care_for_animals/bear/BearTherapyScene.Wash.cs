using System.Numerics;
using Korvex.Utility;
using Zanthorel.CFA;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

public sealed partial class BearTherapyScene
{
    /// <summary>
    /// The stomach wash inside the zoomed belly. The forceps and the tray belong to the step and come in
    /// with it; the syringe and the laser stand apart, present from the start, and hide until their turn.
    /// </summary>
    private static GastricLavage StomachWash(Belly belly)
    {
        var node = new Node("Stomach Wash");
        var tray = TrayOf(node, belly);
        ForcepsOf(node);
        SyringeOf(belly);
        LaserOf(belly);
        _ = tray;
        return node.Add(new GastricLavage { startStateDialogTerm = "CareForAnimals.Bear.Wash" });
    }

    /// <summary>The kidney dish the rubbish goes in. It has no child of its own: it counts what it holds.</summary>
    private static Tray TrayOf(Node step, Belly belly)
    {
        var tray = TherapyArt.Put(step, "Tray", "tools/tray", BellySpot + new Vector3(-2.55f, -1.25f, 0), 0.72f, "Effects", 20);
        TherapyArt.Box(tray.Node, new Vector2(2.5f, 1.1f));
        return tray.Node.Add(new Tray { belly = belly });
    }

    /// <summary>
    /// Where the forceps' jaws meet, in their own units. A drag puts the forceps' origin under the
    /// finger, so the pictures sit to its right with the jaws just up and left of the finger: close
    /// enough to aim with, yet not hidden under it.
    /// </summary>
    private static readonly Vector3 ForcepsJaws = new(-0.25f, 0.15f, 0);

    private static Forceps ForcepsOf(Node step)
    {
        // The picture's jaws are at its left end, 1.04 from its middle.
        var art = ForcepsJaws + new Vector3(1.04f, 0, 0);
        const float scale = 0.8f;
        var node = new Node("Forceps", step) { LocalPosition = BellySpot + new Vector3(2.3f, 0.9f, 0) - (art * scale), LocalScale = new Vector3(scale, scale, 1) };
        node.Add(new SortingGroup { SortingLayer = "Effects", SortingOrder = 22 });
        var back = TherapyArt.Put(node, "Back Half", "tools/forceps-back", art, 1, "Effects", 22);
        var front = TherapyArt.Put(node, "Front Half", "tools/forceps-front", art, 1, "Effects", 23);
        TherapyArt.Box(node, new Vector2(2.2f, 0.9f), new Vector2(art.X + 0.1f, art.Y));
        node.Add(new TouchSound { clip = TherapyArt.Effect("click") });

        // The forceps are there only while there is rubbish to pick, so their hint is too.
        node.Add(new IdleHint { term = "CareForAnimals.Bear.WashHint", after = 9 });
        var tip = new Node("Tip", node) { LocalPosition = ForcepsJaws + new Vector3(0.04f, 0, 0) };
        TherapyArt.Round(tip, 0.16f, trigger: true);
        var clamp = tip.Add(new Trigger2DEventHandler());
        return node.Add(new Forceps
        {
            frontSpriteRenderer = front,
            backSpriteRenderer = back,
            ClampTrigger = clamp,
            introSound = TherapyArt.Effect("hop"),
        });
    }

    private static Syringe SyringeOf(Belly belly)
    {
        var node = new Node("Syringe") { LocalPosition = BellySpot + new Vector3(-0.05f, 0.6f, 0), LocalScale = new Vector3(0.9f, 0.9f, 1) };
        var level = new Node("Drawn Water", node) { LocalPosition = new Vector3(0, -0.58f, 0), LocalScale = new Vector3(1, 0.001f, 1) };
        TherapyArt.Put(level, "Water", "tools/syringe-fill", new Vector3(0, 0.7f, 0), 1, "Effects", 20);
        TherapyArt.Put(node, "Barrel", "tools/syringe", Vector3.Zero, 1, "Effects", 21);
        var bar = TherapyArt.Put(node, "Plunger", "tools/syringe-bar", new Vector3(0, 0.9f, 0), 1, "Effects", 19);
        TherapyArt.Box(bar.Node, new Vector2(1.0f, 0.6f), new Vector2(0, 0.44f));
        var handler = bar.Node.Add(new MouseEventHandler());
        bar.Node.Add(new TouchSound { clip = TherapyArt.Effect("squeak") });
        node.Add(new IdleHint { term = "CareForAnimals.Bear.SuctionHint", after = 9 });
        var syringe = node.Add(new Syringe { barEventHandler = handler, removeDirtyLiquidDialogTerm = "CareForAnimals.Bear.Suction", belly = belly });
        node.Add(new SyringeFill { syringe = syringe, level = level });
        return syringe;
    }

    private static Laser LaserOf(Belly belly)
    {
        var node = new Node("Laser");
        var gun = new Node("Laser Gun", node) { LocalPosition = BellySpot + new Vector3(2.2f, 0.2f, 0), LocalScale = new Vector3(0.8f, 0.8f, 1) };
        gun.Add(new SortingGroup { SortingLayer = "Effects", SortingOrder = 21 });
        TherapyArt.Put(gun, "Gun", "tools/laser-gun", new Vector3(0.1f, 0, 0), 1, "Effects", 21);
        TherapyArt.Put(gun, "Beam", "tools/laser-beam", new Vector3(-1.34f, 0.04f, 0), 1, "Effects", 20);
        TherapyArt.Box(gun, new Vector2(1.9f, 1.3f), new Vector2(0.15f, 0));
        var handler = gun.Add(new MouseEventHandler());
        gun.Add(new TouchSound { clip = TherapyArt.Effect("click") });
        var tip = new Node("Beam Tip", gun) { LocalPosition = new Vector3(-1.8f, 0.04f, 0) };
        TherapyArt.Round(tip, 0.18f, trigger: true);
        var trigger = tip.Add(new Trigger2DEventHandler());
        node.Add(new IdleHint { term = "CareForAnimals.Bear.LaserHint", after = 9 });
        return node.Add(new Laser
        {
            laserGun = gun,
            handler = handler,
            laserTrigger = trigger,
            laserIntro = TherapyArt.Effect("laser-zap"),
            laserOutro = TherapyArt.Effect("sparkle"),
            belly = belly,
            introDialogTerm = "CareForAnimals.Bear.Laser",
        });
    }
}
