/*
 * Animates one photograph from its first showing to its place on the board. SetTargetAndSprite has
 * to come before DoAnimate, which reads the slot once and builds the whole flight from it as a
 * single tween sequence. The sequence ends in Sparkle, with or without a slot to fly to.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Truck;

/// <summary>
/// A framed photograph: it shows large for a moment where it was taken, then spins and jumps into its
/// slot on the photo board and sparkles there. Its first child shows the picture.
/// </summary>
public sealed class PictureFrame : Component
{
    public Node? targetObject;
    public Template? starParticle;
    public AudioClip? pictureToPanelSound;

    private const float ShowSeconds = 2;
    private const float ShrinkSeconds = 0.6f;
    private const float FlightSeconds = 1;

    /// <summary>
    /// Hidden from creation until DoAnimate switches it on.
    /// </summary>
    protected override void OnCreate() => Node.SetActive(false);

    public void SetTargetAndSprite(Node? slot, Sprite? sprite)
    {
        targetObject = slot;
        if (Node.ChildCount == 0 || Node.GetChild(0).GetComponent<SpriteRenderer>() is not { } picture)
        {
            return;
        }

        picture.Sprite = sprite;
        var frameHeight = GetComponent<SpriteRenderer>()?.Sprite?.WorldSize.Y ?? 0;
        var pictureHeight = sprite?.WorldSize.Y ?? 0;
        // Makes the picture 0.8 of the frame's height: a frame 5 high and a picture 4 high give
        // 0.8 * 1.25 = 1. A missing or flat picture keeps scale 1 and avoids a division by zero.
        var scale = pictureHeight <= 0 ? 1 : 0.8f * (frameHeight / pictureHeight);
        picture.Node.LocalScale = new Vector3(scale, scale, 1);
    }

    public void DoAnimate()
    {
        Node.SetActive(true);
        var slot = targetObject;
        // The shrink is relative: the photograph template's scale of 2.4 drops by 2 to 0.4 before
        // the flight grows it to the slot's scale.
        var flight = Tween.Sequence().For(Node)
            .AppendInterval(ShowSeconds)
            .Append(Node.ScaleTo(new Vector3(-2, -2, 0), ShrinkSeconds).Relative())
            .AppendCallback(() => SoundManager.instance?.PlaySound(pictureToPanelSound, Node.Position));
        if (slot.IsAlive())
        {
            // The slot's local position is used as the frame's own, so both must have the same
            // parent. Growing, turning and jumping run together for one second.
            flight.Append(Node.ScaleTo(slot!.LocalScale, FlightSeconds))
                .Join(Node.LocalRotateTo(new Vector3(0, 0, 360), FlightSeconds).Relative())
                .Join(Node.LocalJumpTo(slot.LocalPosition, 3, 1, FlightSeconds));
        }

        flight.AppendCallback(Sparkle);
    }

    private void Sparkle()
    {
        if (starParticle is null)
        {
            return;
        }

        var stars = starParticle.Instantiate(Node);
        stars.LocalPosition = Vector3.Zero;
        var system = stars.GetComponent<ParticleSystem>();
        system?.Play();
        // The stars are children of the frame and go half a second after the time read here, or
        // after 0.5 seconds if they have no particle system.
        World.Destroy(stars, (system?.Time ?? 0) + 0.5);
    }
}
