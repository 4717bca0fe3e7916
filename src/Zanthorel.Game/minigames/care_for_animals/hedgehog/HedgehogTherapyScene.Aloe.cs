/*
 * Builds the node tree for the aloe step and wires its components together. AloeTable lays out
 * table, rail, desk and leaf, then has Pieces, Skins and BowlAndPestle make their parts and hands
 * the results to one Aloevera on the leaf. The Ointment on the table is what the caller gets back.
 * Pieces, skins, bowl and pestle must exist before Aloevera is made, because it receives
 * references to them.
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
    /// <summary>Where the work table stands once it has slid in.</summary>
    public static readonly Vector3 TablePlace = new(3.9f, -3.1f, 0);

    /// <summary>The table and all on it are drawn this much larger than their pictures.</summary>
    public const float TableScale = 1.15f;

    /// <summary>Piece centres along the leaf, and the right edge of each piece that is cut off, in world units from the leaf's middle.</summary>
    private static readonly float[] PieceCentres = [-1.9f, -0.675f, 0.575f, 1.85f];
    /// <summary>
    /// Each offset is used as a local x under its own piece, so it counts from that piece's centre:
    /// the first line lies at -1.9 + 0.6 = -1.3 along the leaf, the others at -0.05 and 1.2. There
    /// is one entry fewer than in PieceCentres, which leaves the last piece without a cut line.
    /// </summary>
    private static readonly float[] CutOffsets = [0.6f, 0.625f, 0.625f];

    private static readonly Template AloeSplash = TherapyProps.Burst("Aloe Splash", "#D7F2C4", 0.2f, 12, 6);

    /// <summary>The aloe step: the table with the leaf on its desk, the bowl and the pestle beside it.</summary>
    private static Ointment AloeTable()
    {
        var table = new Node(nameof(Ointment)) { Position = TablePlace, LocalScale = new Vector3(TableScale, TableScale, 1) };
        table.Add(new SpriteRenderer { Sprite = Sprites.Get(Tools + "work-table"), SortingLayer = "Middle" });
        // The desk slides on a rail of half its size, so its moves aside are half as far as its own units say.
        var rail = new Node("Desk Rail", table) { LocalScale = new Vector3(0.5f, 0.5f, 1) };
        // The scale of 2 cancels the rail's 0.5, so the leaf keeps the table's size. A local move
        // of 1 on the desk is 0.5 in table units, or 0.575 in the world at TableScale 1.15.
        var desk = new Node("Desk", rail) { LocalScale = new Vector3(2, 2, 1) };
        var leaf = new Node("Leaf", desk) { LocalPosition = new Vector3(0, 1.15f, 0) };
        var parts = Pieces(leaf);
        var backPart = new Node("Back Part", leaf);
        backPart.Add(new SpriteRenderer { Sprite = Sprites.Get(Tools + "aloe-flesh"), SortingLayer = "Foreground" });
        var front = Skins(leaf, "aloe-skin", "Front Skin");
        // The back skins hang under backPart, so they move and hide together with the flesh; the
        // front skins hang on the leaf itself.
        var back = Skins(backPart, "aloe-back", "Back Skin");

        var spot = new Node("Bowl Spot", table) { LocalPosition = new Vector3(0, 2.2f, 0) };
        var (bowl, smasher) = BowlAndPestle(spot);
        leaf.Add(new Aloevera
        {
            frontSkins = front,
            backSkins = back,
            parts = parts,
            backPart = backPart,
            bowl = bowl.Node,
            smasher = smasher,
            cutAloeveraTerm = "CareForAnimals.Hedgehog.Cut",
            dropInBowlTerm = "CareForAnimals.Hedgehog.Bowl",
            crushTerm = "CareForAnimals.Hedgehog.Crush",
            aloeveraPeelSound = Effect("peel"),
            bowlIntro = Effect("whoosh"),
            aloeveraMove = Effect("plop"),
            deskOutro = Effect("whoosh"),
        });
        leaf.Add(new IdleHint { term = "CareForAnimals.Hedgehog.Peel", after = 9 });
        return table.Add(new Ointment
        {
            tableIntro = Effect("slide"),
            stateStartTerm = "CareForAnimals.Hedgehog.Aloe",
            peelAloeveraTerm = "CareForAnimals.Hedgehog.Peel",
        });
    }

    private static AloeveraPart[] Pieces(Node leaf)
    {
        // The pieces get a parent of their own so that their sibling index equals their place in
        // the row. AloeveraPart uses that index for its slide after a cut: the first moves by
        // -1.5, the second by -1.1, the third by -0.7.
        var pieces = new Node("Pieces", leaf);
        // There is one part per centre, four in all, and AloeveraBowl.partCounts also starts at
        // four and reports when it reaches zero. Change the two together.
        var parts = new AloeveraPart[PieceCentres.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var node = new Node($"Piece {i + 1}", pieces) { LocalPosition = new Vector3(PieceCentres[i], 0, 0) };
            node.Add(new SpriteRenderer { Sprite = Sprites.Get(Tools + $"aloe-piece-{i + 1}"), SortingLayer = "Foreground", SortingOrder = 1 });
            // The collider starts disabled, so the piece can't be pressed or dragged until it is
            // switched on.
            node.Add(new BoxCollider { Size = new Vector2(1.2f, 1.1f) }).Enabled = false;
            SpriteRenderer? dash = null;
            EdgeCollider? edge = null;
            // A piece past the end of CutOffsets keeps both references null, and
            // AloeveraPart.Enable then calls its callback at once instead of waiting for a cut.
            if (i < CutOffsets.Length)
            {
                var line = new Node("Dash Line", node) { LocalPosition = new Vector3(CutOffsets[i], 0, 0) };
                dash = line.Add(new SpriteRenderer { Sprite = Sprites.Get(Tools + "dash-line"), SortingLayer = "Foreground", SortingOrder = 3 });
                line.SetActive(false);
                // The order of the points sets the direction of the cut: CutLine takes the first
                // as the entry and the last as the exit, so the player draws from top to bottom.
                edge = node.Add(new EdgeCollider { Points = [new Vector2(CutOffsets[i], 0.62f), new Vector2(CutOffsets[i], -0.62f)], IsTrigger = true });
                edge.Enabled = false;
            }

            node.Add(new PressSound { clip = Effect("pop") });
            parts[i] = node.Add(new AloeveraPart
            {
                dashline = dash,
                edgeCollider = edge,
                smash = Sprites.Get(Tools + "aloe-mush"),
                smashParticle = AloeSplash,
                cutSound = Effect("snip"),
            });
        }

        return parts;
    }

    /// <summary>Three pictures of one side's skin coming off, each with the hand that shows how.</summary>
    private static MouseEventHandler[] Skins(Node parent, string picture, string name)
    {
        var skins = new MouseEventHandler[3];
        for (var i = 0; i < skins.Length; i++)
        {
            var node = new Node($"{name} {i + 1}", parent);
            node.Add(new SpriteRenderer { Sprite = Sprites.Get(Tools + $"{picture}-{i + 1}"), SortingLayer = "Foreground", SortingOrder = 2 });
            node.Add(new BoxCollider { Size = new Vector2(5.2f, 1.4f) });
            skins[i] = node.Add(new MouseEventHandler());
            node.Add(new PressSound { clip = Effect("rustle") });
            // The hands start at x -2, -0.4 and 1.2 in the skin's space, one further right for
            // each skin.
            var hand = new Node("Hint", node) { LocalPosition = new Vector3(-2f + (i * 1.6f), -0.35f, 0) };
            var handPicture = hand.Add(new SpriteRenderer { Sprite = Sprite.Icon("backhand-index-pointing-right", 90), SortingLayer = "Effects", SortingOrder = 4 });
            // endX is a world position, unlike the hand's local one: 3.9 + 2.2 * 1.15 = 6.43. With
            // the leaf centred on the table at TablePlace, even the third hand starts left of it,
            // at 3.9 + 1.2 * 1.15 = 5.28, so each slides to the right.
            node.Add(new AloeveraPeelHint { hint = handPicture, endX = TablePlace.X + (2.2f * TableScale), rotateZ = -15 });
        }

        return skins;
    }

    /// <summary>
    /// Makes the bowl and the pestle as siblings under the spot, each knowing the other. The bowl
    /// is returned switched off, and the pestle hides itself in OnCreate.
    /// </summary>
    private static (AloeveraBowl Bowl, AloeveraSmasher Smasher) BowlAndPestle(Node spot)
    {
        var bowlNode = new Node("Aloe Bowl", spot) { LocalPosition = new Vector3(2.6f, -1.3f, 0) };
        var bowlPicture = bowlNode.Add(new SpriteRenderer { Sprite = Sprites.Get(Tools + "aloe-bowl"), SortingLayer = "Foreground", SortingOrder = 5 });
        bowlNode.Add(new BoxCollider { Size = new Vector2(2.4f, 1.4f), IsTrigger = true });
        var cream = new Node("Crushed Aloe", bowlNode) { LocalPosition = new Vector3(0, 0.58f, 0) };
        var creamPicture = cream.Add(new SpriteRenderer { Sprite = Sprites.Get(Tools + "aloe-cream"), SortingLayer = "Foreground", SortingOrder = 7 });
        cream.SetActive(false);

        var pestle = new Node("Pestle", spot) { LocalPosition = new Vector3(0, 1.4f, 0) };
        pestle.Add(new SpriteRenderer { Sprite = Sprites.Get(Tools + "pestle"), SortingLayer = "Effects" });
        pestle.Add(new BoxCollider { Size = new Vector2(1f, 3f) });
        pestle.Add(new PressSound { clip = Effect("knock") });
        // AloeveraBowl tests the position of this node, not of the pestle, to tell a blow, so its
        // offset decides how low the pestle must be dragged.
        var head = new Node("Head", pestle) { LocalPosition = new Vector3(0, -1.1f, 0) };
        // The markers share the pestle's parent space, as its drag check requires, and this node
        // must stay at the spot's origin with no scale of its own. The pestle starts at (0, 1.4),
        // within the area, and its y range of -0.7 to 2.6 carries the head from -1.8 to 1.5.
        var markers = new Node("Pestle Area", spot);
        var bowl = bowlNode.Add(new AloeveraBowl { smasherHead = head, smashedAloevera = creamPicture, smashSound = Effect("squish") });
        // AloeveraBowl collects the pieces from its children in OnEnable, so it stays off until
        // the pestle has landed. The pieces must be children of the bowl by then, or they are not
        // in its list.
        bowl.Enabled = false;
        var smasher = pestle.Add(new AloeveraSmasher
        {
            bowl = bowlPicture,
            minXGO = new Node("Min X", markers) { LocalPosition = new Vector3(-1.2f, 0, 0) },
            maxXGO = new Node("Max X", markers) { LocalPosition = new Vector3(1.2f, 0, 0) },
            minYGO = new Node("Min Y", markers) { LocalPosition = new Vector3(0, -0.7f, 0) },
            maxYGO = new Node("Max Y", markers) { LocalPosition = new Vector3(0, 2.6f, 0) },
            introSound = Effect("whoosh"),
            outroSound = Effect("whoosh"),
        });
        // The pestle finds AloeveraBowl through the picture's node, so both must sit on the same
        // node. The link back can only be set here, once the pestle exists.
        bowl.smasher = smasher;
        bowlNode.SetActive(false);
        return (bowl, smasher);
    }
}
