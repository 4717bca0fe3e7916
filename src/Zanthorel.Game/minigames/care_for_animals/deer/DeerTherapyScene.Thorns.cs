using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;

namespace Zanthorel.CFA.Therapy.Deer;

public sealed partial class DeerTherapyScene
{
    /// <summary>Where the forceps and the tray wait once they have come, and the close look at the deer.</summary>
    public static readonly Vector3 ForcepsPlace = new(2.2f, -0.6f, 0);
    public static readonly Vector3 TrayPlace = new(3.6f, -3.6f, 0);
    private static readonly Vector3 CloseUp = new(-1.2f, -1.2f, -10);

    /// <summary>The thorn step with its tools; the glow over the thorns that shows where they are until the first is pulled.</summary>
    private static (RemoveThrones Step, Node Glow) ThornStep(Puppet deer)
    {
        var step = new Node(nameof(RemoveThrones));
        var glow = new Node("Thorn Glow");
        var thorns = new Node("Thorns");
        var pickable = new List<SpriteRenderer>();
        for (var i = 1; i <= 7; i++)
        {
            var bone = $"thorn{i}";
            Follow(new Node($"Glow {i}", glow), deer, bone).Add(new SpriteRenderer { Sprite = TherapyArt.Picture(Tools + "thorn-glow"), SortingLayer = "Default", SortingOrder = 9 });

            // The thorn the forceps carry away: hidden while the figure draws it in the skin.
            var thorn = Follow(new Node(bone, thorns), deer, bone).Add(new SpriteRenderer { Sprite = TherapyArt.Picture("deer/thorn"), SortingLayer = "Effects", SortingOrder = 30 });
            thorn.Enabled = false;
            pickable.Add(thorn);

            var grip = Follow(new Node($"Thorn Grip {i}"), deer, bone);
            var spot = new Node("Spot", grip) { LocalPosition = new Vector3(0, 0.2f, 0) };
            TherapyArt.Round(spot, 0.28f);
        }

        glow.SetActive(false);
        var forceps = Forceps(pickable);
        var tray = Tray(thorns);
        step.Add(new IdleHint { term = "CareForAnimals.Deer.ThornHint", after = 9 });
        return (step.Add(new RemoveThrones
        {
            forceps = forceps,
            tray = tray,
            endState = TherapyArt.Effect("right"),
            introDialogTerm = "CareForAnimals.Deer.Thorns",
            cameraPosition = CloseUp,
            cameraZoom = 4.0f,
        }), glow);
    }

    private static Node Follow(Node node, Puppet deer, string bone)
    {
        node.Add(new BoneFollower { Puppet = deer, BoneName = bone });
        return node;
    }

    /// <summary>
    /// Where the forceps' jaws meet, in their own units. They glide to put their origin under the finger,
    /// so the tool leans up to its right with the jaws just up and left of the finger:
    /// close enough to aim with, yet not hidden under it.
    /// </summary>
    private static readonly Vector3 ForcepsJaws = new(-0.33f, 0.2f, 0);

    /// <summary>How far the forceps' pictures lean, in degrees: the jaws down to the left and the handle up to the right, as a right hand holds them.</summary>
    private const float ForcepsTilt = -50;

    private static ThornsForceps Forceps(List<SpriteRenderer> thorns)
    {
        var node = new Node("Forceps") { Position = ForcepsPlace, LocalScale = new Vector3(0.75f, 0.75f, 1) };
        node.Add(new SortingGroup { SortingLayer = "Effects", SortingOrder = 40 });

        // The pictures are drawn leaned by the tilt about their middles: the places of the upright tool, turned the same way, are theirs.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ForcepsTilt * MathF.PI / 180);
        Vector3 Leaned(float x, float y) => Vector3.Transform(new Vector3(x, y, 0), turn);
        var arm = ForcepsJaws - Leaned(0.05f, -1.55f);
        TherapyArt.Put(node, "Arm", Tools + "forceps-arm", arm, 1, "Effects", 41);
        var jaw = TherapyArt.Put(node, "Jaw", Tools + "forceps-jaw", arm + Leaned(0.3f, 0), 1, "Effects", 40);
        jaw.Node.LocalEuler = new Vector3(0, 0, -4);
        var middle = arm + Leaned(0.1f, 0.1f);
        TherapyArt.Box(node, new Vector2(2.6f, 2.2f), new Vector2(middle.X, middle.Y));
        var tip = new Node("Tip", node) { LocalPosition = ForcepsJaws };
        TherapyArt.Round(tip, 0.18f, trigger: true);
        tip.Add(new ForcepsHead { thornGameObjects = thorns });
        node.Add(new MouseEventHandler());
        Hint(node, new Vector3(1.5f, 3.4f, 0), ForcepsPlace.Y + 1.5f);
        return node.Add(new ThornsForceps
        {
            front = jaw,
            workAngle = new Vector3(0, 0, 5),
            calculateTouchOffset = false,
            introSound = TherapyArt.Effect("whoosh"),
            workSound = TherapyArt.Effect("click"),
        });
    }

    /// <summary>The dish with seven places, one for each thorn; the places are its only children.</summary>
    private static ThornTray Tray(Node thorns)
    {
        var tray = TherapyArt.Put(null, "Thorn Tray", Tools + "thorn-tray", TrayPlace, 1, "Default", 20);
        TherapyArt.Box(tray.Node, new Vector2(2.6f, 1.1f));
        var places = new List<Node>();
        for (var i = 0; i < 7; i++)
        {
            var place = new Node($"Place {i + 1}", tray.Node) { LocalPosition = new Vector3(-0.95f + (i * 0.32f), 0.15f + ((i % 2) * 0.12f), 0), LocalEuler = new Vector3(0, 0, -70 + (i * 8)) };
            places.Add(place);
        }

        return tray.Node.Add(new ThornTray
        {
            locations = places,
            thorns = thorns,
            introSound = TherapyArt.Effect("drawer-open"),
            catchThornSound = TherapyArt.Effect("ding"),
        });
    }

    /// <summary>A pointing hand that slides down from a tool when it waits too long to be taken.</summary>
    private static void Hint(Node tool, Vector3 at, float endY)
    {
        var hand = TherapyArt.Put(tool, "Hint", "icon:backhand-index-pointing-down", at, 0.9f, "HUD", 5);
        tool.Add(new ScannerHint { hint = hand, endY = endY });
    }
}
