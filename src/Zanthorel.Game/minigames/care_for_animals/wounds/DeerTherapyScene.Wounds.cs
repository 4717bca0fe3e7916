using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA.Therapy.Deer;

public sealed partial class DeerTherapyScene
{
    private const string Care = "wounds/";

    /// <summary>The middle of the close look, and where the tools wait beside it.</summary>
    public static readonly Vector3 PanelCentre = new(-1.3f, -0.2f, 0);
    public static readonly Vector3 JarPlace = new(6.4f, -2.3f, 0);
    public static readonly Vector3 BinPlace = new(-7.7f, -2.8f, 0);
    public static readonly Vector3 PadWaits = new(6.2f, 1.3f, 0);

    /// <summary>The close look's window, in world units.</summary>
    public static readonly Vector2 PanelSize = new(10, 7.6f);

    /// <summary>Each wound on the close picture of the deer, in the picture's units: one on its flank, one on its foreleg.</summary>
    private static readonly Vector3[] WoundSpots = [new(-2.0f, 0.6f, 0), new(1.0f, -4.3f, 0)];

    /// <summary>Where a tape's place lies across the laid pad, and its tilt.</summary>
    private static readonly (Vector3 At, float Angle)[] TapeSpots = [(new Vector3(-0.82f, 0, 0), 6), (new Vector3(0.82f, 0, 0), -6)];

    private static readonly Template Stars = TherapyProps.Burst("Bandage Stars", "#FFD23F", 0.6f, 14, -1);

    /// <summary>The wound step: the close look with its wounds, the jar of medicine and the bin for used cotton.</summary>
    private static WoundHealing WoundStep()
    {
        var step = new Node(nameof(WoundHealing)) { Position = PanelCentre };
        var panel = new Node("Close Look", step, startActive: false);
        TherapyArt.Put(panel, "Window", Care + "panel-back", Vector3.Zero, 1, "Characters", 0);
        panel.Add(new SpriteMask { Sprite = TherapyArt.Picture(Care + "panel-mask"), IsCustomRange = true, BackSortingLayer = "Characters", BackSortingOrder = 0, FrontSortingLayer = "Effects", FrontSortingOrder = 30 });
        TherapyArt.Put(panel, "Frame", Care + "panel-frame", Vector3.Zero, 1, "Characters", 20);

        // The deer in the close look whimpers when touched; the tools are drawn in front, so they are reached first.
        TherapyArt.Box(panel, PanelSize);
        panel.Add(new TouchSound { clip = TherapyArt.Effect("deer-whimper") });
        var deer = TherapyArt.Put(panel, "Deer Close", Care + "closeup", -WoundSpots[0], 1, "Characters", 2, MaskInteraction.VisibleInsideMask);
        var wounds = WoundSpots.Select(spot => WoundAt(deer.Node, spot)).ToList();
        panel.Add(new WoundManager { wounds = wounds, sadDeer = deer });
        Jar();
        Bin();
        return step.Add(new WoundHealing { panel = panel, introDialog = "CareForAnimals.Deer.Wounds", happyDialog = "CareForAnimals.Deer.Healed" });
    }

    private static Wound WoundAt(Node deer, Vector3 spot)
    {
        var node = new Node("Wound", deer) { LocalPosition = spot };
        TherapyArt.Put(node, "Scrape", Care + "scrape", Vector3.Zero, 1, "Characters", 3, MaskInteraction.VisibleInsideMask);
        var card = MedicineCard(node);
        var holder = new Node("Pad Place", node, startActive: false);
        TherapyArt.Put(holder, "Outline", Care + "pad-place", Vector3.Zero, 1, "Characters", 4, MaskInteraction.VisibleInsideMask);
        TherapyArt.Box(holder, new Vector2(1.9f, 1.25f), trigger: true);
        var pad = Pad(node);
        var tapes = TapeSet(node);
        return node.Add(new Wound
        {
            bandage = pad,
            bandageHolder = holder.Add(new BandageHolder { bandage = pad, doneParticle = Stars, workSound = TherapyArt.Effect("squish") }),
            bandageHolderManager = tapes,
            eraseProgress = card,
            woundLocation = -spot,
        });
    }

    /// <summary>The medicine over the wound: erased all at once when the cotton comes, painted back by its tip.</summary>
    private static ScratchCardManager MedicineCard(Node wound)
    {
        var holder = new Node("Medicine", wound, startActive: false);
        var node = new Node("Medicine Card", holder);
        var picture = node.Add(new SpriteRenderer { Sprite = TherapyArt.Picture(Care + "salve"), SortingLayer = "Characters", SortingOrder = 3, MaskInteraction = MaskInteraction.VisibleInsideMask });
        picture.Enabled = false;
        var surface = node.Add(new ScratchSurface { Mode = ScratchMode.Restore, Look = ScratchLook.ErasingHidesPicture, BrushRadius = 0.34f });
        return node.Add(new ScratchCardManager { surface = surface });
    }

    /// <summary>
    /// The pad waits beside the close look, half again as large as it lies on the wound. A wound being
    /// treated stands in the middle of the close look, so that is where the pad's place is measured from.
    /// </summary>
    private static Bandage Pad(Node wound)
    {
        var node = new Node("Pad", wound) { LocalPosition = PadWaits - PanelCentre };
        node.Add(new SpriteRenderer { Sprite = TherapyArt.Picture(Care + "pad"), SortingLayer = "Effects", SortingOrder = 20 });
        TherapyArt.Box(node, new Vector2(2.9f, 1.9f));
        node.Add(new IdleHint { term = "CareForAnimals.Deer.PadHint", after = 9 });
        return node.Add(new Bandage { pickSound = TherapyArt.Effect("slide") });
    }

    private static BandageHolderManager TapeSet(Node wound)
    {
        var set = new Node("Tapes", wound, startActive: false);
        var places = TapeSpots.Select(tape =>
        {
            var place = new Node("Tape Place", set, startActive: false) { LocalPosition = tape.At, LocalEuler = new Vector3(0, 0, tape.Angle) };
            place.Add(new SpriteRenderer { Sprite = TherapyArt.Picture(Care + "tape-place"), SortingLayer = "Effects", SortingOrder = 24 });
            TherapyArt.Box(place, new Vector2(0.9f, 2.2f), trigger: true);
            return place.Add(new BandageHolderHint { doneParticle = Stars });
        }).ToList();
        set.Add(new IdleHint { term = "CareForAnimals.Deer.TapeHint", after = 9 });
        return set.Add(new BandageHolderManager { holderHints = places, bandageTapePrefab = Tape() });
    }

    private static Template Tape() => new("Tape", node =>
    {
        node.Add(new SpriteRenderer { Sprite = TherapyArt.Picture(Care + "tape"), SortingLayer = "Effects", SortingOrder = 26 });
        TherapyArt.Box(node, new Vector2(0.7f, 2.1f));
        node.Add(new BandageTape { pickSound = TherapyArt.Effect("pop") });
    });

    private static void Jar()
    {
        var jar = new Node("Medicine Jar") { Position = JarPlace };
        TherapyArt.Put(jar, "Back", Care + "jar-back", Vector3.Zero, 1, "Effects", 8);
        TherapyArt.Put(jar, "Front", Care + "jar-front", Vector3.Zero, 1, "Effects", 14);
        var inside = new Node("Cotton Place", jar) { LocalPosition = new Vector3(0, 0.55f, 0) };

        // A tap on the glass clinks; the cotton in it is drawn in front, so a press there takes the cotton.
        TherapyArt.Box(jar, new Vector2(1.7f, 2.3f), new Vector2(0, -0.1f));
        jar.Add(new TouchSound { clip = TherapyArt.Effect("clink") });
        jar.Add(new IdleHint { term = "CareForAnimals.Deer.CottonHint", after = 9 });
        jar.Add(new HealMaterialJar { cottonPrefab = Cotton(), cottonPosition = inside, introSound = TherapyArt.Effect("clink") });
    }

    /// <summary>A cotton on a stick: soaked with medicine at first, white once that is spread, and grubby under both.</summary>
    private static Template Cotton() => new("Cotton", node =>
    {
        node.Add(new SpriteRenderer { Sprite = TherapyArt.Picture(Care + "cotton-stick"), SortingLayer = "Effects", SortingOrder = 10 });
        TherapyArt.Box(node, new Vector2(0.7f, 2.4f), new Vector2(0, 0.1f));
        var tip = new Node("Tip", node) { LocalPosition = new Vector3(0, 1.05f, 0) };
        TherapyArt.Put(tip, "Used", Care + "cotton-used", Vector3.Zero, 1, "Effects", 11);
        var clean = TherapyArt.Put(tip, "Clean", Care + "cotton-clean", Vector3.Zero, 1, "Effects", 12);
        tip.Add(new SpriteRenderer { Sprite = TherapyArt.Picture(Care + "cotton-soaked"), SortingLayer = "Effects", SortingOrder = 13 });
        tip.Add(new CottonHead { cleanHead = clean, workSound = TherapyArt.Effect("rub") });
        node.Add(new PressSound { clip = TherapyArt.Effect("pop") });
        node.Add(new IdleHint { term = "CareForAnimals.Deer.RubHint", after = 9 }).Enabled = false;
        node.Add(new WoundCotton());
    });

    private static void Bin()
    {
        var bin = new Node("Cotton Bin") { Position = BinPlace };
        TherapyArt.Put(bin, "Back", Care + "bin-back", Vector3.Zero, 1, "Effects", 8);
        TherapyArt.Put(bin, "Front", Care + "bin-front", Vector3.Zero, 1, "Effects", 16);
        TherapyArt.Box(bin, new Vector2(1.8f, 2.0f), new Vector2(0, 0.1f), trigger: true);
        bin.Add(new TouchSound { clip = TherapyArt.Effect("knock") });
        var trash = new Node("Trash", bin) { LocalPosition = new Vector3(0, 0.35f, 0) };
        bin.Add(new IdleHint { term = "CareForAnimals.Deer.BinHint", after = 9 });
        bin.Add(new WoundCottonRecycleBin { trashLocation = trash, introSound = TherapyArt.Effect("boing") });
    }
}
