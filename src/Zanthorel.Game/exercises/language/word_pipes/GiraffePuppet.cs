/*
 * Builds the giraffe as a tree of nodes and returns the character component that will run it. A
 * root stands at the feet and holds the sorting group, the shadow and a body; the arms, mouth,
 * closed eyes and sparkle hang under that body. Build makes the tree from the pictures its art
 * function supplies, with Part making each small piece. It then hands the pieces, sounds and pose
 * pictures to the component, so nothing here moves the giraffe afterwards.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Game.Kit;

/// <summary>
/// The giraffe of the word pipes, seen from the front: a body, two arms that turn at the shoulders and
/// change with each pose, a mouth, closed eyes over each eye and a sparkle for the clean smile.
/// </summary>
internal static class GiraffePuppet
{
    private const string Layer = "Middle";

    /// <summary>The shoulders from the feet: the giraffe's right (on the viewer's left) and its left.</summary>
    private static readonly Vector3 RightShoulder = new(-0.65f, 2.4f, 0);
    private static readonly Vector3 LeftShoulder = new(0.65f, 2.4f, 0);
    /// <summary>
    /// Shared by the mouth piece, the sparkle and the clean smile, so moving it moves all three
    /// together.
    /// </summary>
    private static readonly Vector3 Mouth = new(0, 3.72f, 0);

    public static Minigame._1_6.MinigameMainCharacter Build(Func<string, Sprite> art, Vector2 feet)
    {
        var root = new Node("Giraffe") { LocalPosition = new Vector3(feet, 0) };
        root.Add(new SortingGroup { SortingLayer = Layer, SortingOrder = 6 });
        new Node("Shadow", root) { LocalScale = new Vector3(1.6f, 0.5f, 1) }
            .Add(new SpriteRenderer { Sprite = Zanthorel.Game.Kit.KitArt.Shadow, SortingLayer = Layer, SortingOrder = -1 });
        // Everything drawn hangs under the body, so a touch squashes the giraffe as one.
        var body = new Node("Body", root);
        // The pivot at the bottom centre puts the picture's feet on the body's origin, from which
        // the shoulder, eye and mouth positions are measured. The with expression changes a copy,
        // not the sprite that art returned.
        var picture = art("giraffe") with { Pivot = new Vector2(0.5f, 0) };
        body.Add(new SpriteRenderer { Sprite = picture, SortingLayer = Layer });
        // The box is raised by half the height because the pivot is at the feet. A picture 4 wide
        // and 6 tall gets a box of 3.2 by 4.8 centred at height 3, reaching from 0.6 to 5.4.
        body.Add(new BoxCollider { Size = picture.WorldSize * 0.8f, Offset = new Vector2(0, picture.WorldSize.Y * 0.5f), IsTrigger = true });
        body.Add(new Touchable { Sound = "audio/effects/boing" });
        var closed = new Node("Eyes closed", body);
        var right = Part(closed, "Right eye closed", art("eye-closed"), new Vector3(-0.4f, 4.55f, 0), 4);
        var left = Part(closed, "Left eye closed", art("eye-closed"), new Vector3(0.4f, 4.55f, 0), 4);
        // Only the shared parent is switched off; the two eye nodes keep their own state, so the
        // component can be given the pair and each eye separately.
        closed.SetActive(false);
        var sparkle = Part(body, "Sparkle", art("sparkle"), Mouth, 6).Node;
        sparkle.SetActive(false);
        // The initializer runs before root.Add, so the arms and mouth exist and every field below
        // is set by the time the component joins the root. The mouth starts with no sprite.
        return root.Add(new Minigame._1_6.MinigameMainCharacter
        {
            closedEyes = closed,
            rightClosedEye = right.Node,
            leftClosedEye = left.Node,
            whiteSparkle = sparkle,
            rightHand = Part(body, "Right arm", art("arm-r-down"), RightShoulder, 2),
            leftHand = Part(body, "Left arm", art("arm-l-down"), LeftShoulder, 2),
            mouth = Part(body, "Mouth", null, Mouth, 3),
            gurgleSound = Clips.Get("audio/effects/water"),
            shineSound = Clips.Get("audio/effects/sparkle"),
            winkSound = Clips.Get("audio/effects/boing"),
            brushTeethSound = Clips.Get("audio/effects/scrub"),
            idleRightHand = art("arm-r-down"),
            idleRightHandPosition = RightShoulder,
            idleLeftHand = art("arm-l-down"),
            idleLeftHandPosition = LeftShoulder,
            sudsSprite = art("suds"),
            brushingRightHand = art("arm-r-down"),
            brushingRightHandPosition = RightShoulder,
            brushingLeftHand = art("arm-l-brush"),
            brushingLeftHandPosition = LeftShoulder,
            fullWaterRightHand = art("arm-r-glass-full"),
            fillWaterRightHand = art("arm-r-glass"),
            fillGlassRightHandPosition = RightShoulder,
            fillWaterLeftHand = art("arm-l-down"),
            fillWaterLeftHandPosition = LeftShoulder,
            sadSudsSprite = art("sad-suds"),
            washMouthRightHand = art("arm-r-drink"),
            washMouthRightHandPosition = RightShoulder,
            washMouthLeftHand = art("arm-l-down"),
            washMouthLeftHandPosition = LeftShoulder,
            cleanMouthSprite = art("smile"),
            cleanMouthPosition = Mouth,
            cleanMouthRightHand = art("arm-r-down"),
            cleanMouthRightHandPosition = RightShoulder,
            cleanMouthLeftHand = art("arm-l-up"),
            cleanMouthLeftHandPosition = LeftShoulder,
            blinkDelay = 3f,
        });
    }

    /// <summary>
    /// The position is relative to the parent, and a higher order draws in front: arms 2, mouth 3,
    /// closed eyes 4, sparkle 6.
    /// </summary>
    private static SpriteRenderer Part(Node parent, string name, Sprite? art, Vector3 at, int order) =>
        new Node(name, parent) { LocalPosition = at }.Add(new SpriteRenderer { Sprite = art, SortingLayer = Layer, SortingOrder = order });
}
