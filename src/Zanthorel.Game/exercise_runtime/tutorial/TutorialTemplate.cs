using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;

namespace Minigame;

/// <summary>
/// The tutorial overlay's template: a cartoon glove with a soft shadow, above everything the exercise
/// draws, over a screen-wide touch blocker. It is made hidden; a demonstration shows it.
/// </summary>
internal static class TutorialTemplate
{
    private const string HandPicture = "art/kit/hand-pointer";

    /// <summary>Sorting order of the overlay in its layer: above the exercise's own overlays.</summary>
    private const int OverlayOrder = 1000;

    /// <summary>The glove's fingertip in the picture's pixels from its upper left, the point that touches.</summary>
    private static readonly Vector2 Fingertip = new(72, 36);

    /// <summary>About 2.1 units high: plainly a hand over a 72-pixel button, without hiding it.</summary>
    private static readonly Vector3 HandScale = new(0.75f);

    /// <summary>The shown hand is nearly opaque: a faint glove over a bright button is easily missed.</summary>
    private const float ShownOpacity = 0.95f;

    private static readonly Template Template = new("Tutorial", Build);

    /// <summary>
    /// Begins making the glove's soft shadow on another thread. Its blur is the costliest part of the
    /// overlay, and made when the first tutorial round shows the hand it held that frame up; the
    /// overlay, made later, finds it made, or waits only for the rest of a making still going.
    /// </summary>
    public static void PrepareInBackground() =>
        _ = Engine.Current.InBackground(() =>
        {
            try
            {
                return HandShadow.SoftSilhouette(HandPicture, Sprite.FromSvg(HandPicture + ".svg"), Fingertip);
            }
            catch (Exception)
            {
                // A missing or broken glove is left for the overlay to report when it is made.
                return null;
            }
        });

    public static Tutorial Instantiate()
    {
        var root = Template.Instantiate();
        root.SetActive(false);
        return root.GetComponent<Tutorial>()!;
    }

    private static void Build(Node root)
    {
        // The overlay comes first among its parts, so it has hidden the hand under a finger before the shadow follows.
        var tutorial = root.Add(new Tutorial { handShow = ShownOpacity });
        root.Add(new SortingGroup { SortingLayer = "Overlay", SortingOrder = OverlayOrder });
        // A trigger: it takes the touches but must not push the bodies of a scene out of its way.
        tutorial.touchBlockerCollider = new Node("Touch Blocker", root).Add(new BoxCollider { IsTrigger = true });

        var hand = new Node("Hand", root) { LocalScale = HandScale };
        var picture = Sprites.Get(HandPicture);
        tutorial.hand = hand.Add(new SpriteRenderer
        {
            Sprite = picture is null ? null : picture with { Pivot = HandShadow.PivotAt(Fingertip, picture.PixelSize, margin: 0) },
            Color = Color.White.WithAlpha(0),
            SortingOrder = 1,
        });

        var shadow = new Node("Shadow", hand) { LocalPosition = new Vector3(0.16f, -0.22f, 0) };
        shadow.Add(new SpriteRenderer { Sprite = HandShadow.SoftSilhouette(HandPicture, picture, Fingertip), Color = Color.Clear });
        shadow.Add(new HandShadow { Hand = tutorial.hand });
    }
}
