/*
 * Builds the far background and sets its small movements going. Sky creates the root node, the
 * backdrop and the twinkles, then calls one method for each living detail, and each hangs its own
 * nodes on that root. The comet, the pink planet and the sun's rays move by endless tweens started
 * here. The three faces carry a collider and an EyeMovement, whose filled fields decide what each
 * face can do.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

public sealed partial class MainMenuScene
{
    /// <summary>The far layer and its living details: twinkles, a comet, and three faces (one blinks, one winks, the sun looks around).</summary>
    private static void Sky()
    {
        var sky = new Node("Sky");
        // The sky node carries this component and is also its night background. The full name
        // keeps the type apart from System.Environment.
        sky.Add(new Korvex.Zanthorel.Environment { _nightBackground = sky });
        MenuArt.Put(sky, "Backdrop", MenuArt.Picture("backdrop"), Vector3.Zero, 1, "Background");
        // Six sparks a second, each living 3.5 seconds at most, make about 21 at once, well under
        // the cap of 40. Prewarm fills the sky from the first frame.
        new Node("Twinkles", sky) { LocalPosition = new Vector3(0, 1.6f, 0) }.Add(new ParticleSystem
        {
            Sprite = ParticleSprites.Spark,
            Shape = ParticleShape.Box(17.4f, 6.4f),
            Prewarm = true,
            RateOverTime = 6,
            StartLifetime = new FloatRange(1.5f, 3.5f),
            StartSpeed = 0,
            StartSize = new FloatRange(0.1f, 0.26f),
            StartColor = new ColorRange(Color.White, Color.Hex("#FFD23F")),
            SizeOverLifetime = ParticleCurve.Pop,
            SortingLayer = "Background",
            SortingOrder = 1,
            MaxParticles = 40,
        });
        // Within the Background layer the order rises from the twinkles at 1 to the comet and the
        // sun's rays at 2, the faces at 3, eyes at 4 and pupils at 5. A new detail needs a number
        // that fits between its neighbours.
        Comet(sky);
        BlinkingFace(sky);
        Sun(sky);
        WinkingMoon(sky);
    }

    private static void Comet(Node sky)
    {
        var comet = MenuArt.Put(sky, "Comet", MenuArt.Picture("comet"), new Vector3(-1.2f, 4.3f, 0), 0.55f, "Background", 2).Node;
        // The comet drifts 0.8 right and 0.7 down in 2.4 seconds and returns the same way, without
        // end.
        comet.LocalMoveTo(new Vector3(-0.4f, 3.6f, 0), 2.4f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);
    }

    private static void BlinkingFace(Node sky)
    {
        // The holder does the bobbing, between 1.5 and 1.7, so the face below it keeps its own
        // position and scale.
        var holder = new Node("Pink Planet", sky) { LocalPosition = new Vector3(-6.3f, 1.5f, 0) };
        var face = MenuArt.Put(holder, "Face", MenuArt.Picture("face-pink"), Vector3.Zero, 0.68f, "Background", 3);
        face.Node.Add(new CircleCollider { Radius = 1.45f });
        // This face blinks by swapping whole pictures, so it has no separate eye nodes as the sun
        // and the moon have.
        face.Node.Add(new EyeMovement { OpenEyes = MenuArt.Picture("face-pink"), CloseEyes = MenuArt.Picture("face-pink-closed"), maxDelay = 3.5f, clickSound = Clips.Get("audio/effects/pop", optional: true) });
        holder.LocalMoveYTo(1.7f, 2.2f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);
    }

    private static void Sun(Node sky)
    {
        var holder = new Node("Sun", sky) { LocalPosition = new Vector3(6.2f, 1.3f, 0) };
        var rays = MenuArt.Put(holder, "Rays", MenuArt.Picture("sun-rays"), Vector3.Zero, 0.62f, "Background", 2).Node;
        // A full turn in 24 seconds is 15 degrees a second. Since 360 degrees looks the same as 0,
        // the restart does not show, and linear easing keeps the speed even across it. The rays
        // are the face's sibling, so the face does not turn with them.
        rays.LocalRotateTo(360, 24).Ease(Ease.Linear).Loops(-1, LoopKind.Restart);
        // The scale of 0.55 is also the first and last key of both scale tracks in DizzyClip.
        // Change them together, or the face will jump in size when the clip starts and end at a
        // different size.
        var face = MenuArt.Put(holder, "Face", MenuArt.Picture("face-sun"), Vector3.Zero, 0.55f, "Background", 3);
        face.Node.Add(new CircleCollider { Radius = 1.35f });
        // The eyes hang on the face and the pupils on the eyes, so the squash and the rocking
        // carry them along.
        var leftEye = MenuArt.Put(face.Node, "Left Eye", MenuArt.Picture("sun-eye"), new Vector3(-0.32f, 0.12f, 0), 1, "Background", 4);
        var rightEye = MenuArt.Put(face.Node, "Right Eye", MenuArt.Picture("sun-eye"), new Vector3(0.28f, 0.12f, 0), 1, "Background", 4);
        var leftPupil = MenuArt.Put(leftEye.Node, "Pupil", MenuArt.Picture("sun-pupil"), new Vector3(0.02f, -0.02f, 0), 1, "Background", 5);
        var rightPupil = MenuArt.Put(rightEye.Node, "Pupil", MenuArt.Picture("sun-pupil"), new Vector3(0.02f, -0.02f, 0), 1, "Background", 5);
        var dizzy = DizzyClip();
        var controller = new AnimatorController();
        controller.AddState(dizzy.Name, dizzy);
        var animator = face.Node.Add(new Animator { Controller = controller });
        // The animator starts disabled, so the clip leaves the face at rest until something
        // enables it.
        animator.Enabled = false;
        face.Node.Add(new EyeMovement
        {
            leftEyeBall = leftPupil,
            rightEyeBall = rightPupil,
            animator = animator,
            animationClip = dizzy,
            clickSound = Clips.Get("audio/effects/sparkle", optional: true),
        });
    }

    // The sun's answer to a tap: it squashes and rocks, as if dizzy.
    private static AnimationClip DizzyClip() => new AnimationClip("Dizzy")
        .Animate(ClipProperty.ScaleX, Curve((0, 0.55f), (0.25f, 0.62f), (0.5f, 0.5f), (0.75f, 0.6f), (1, 0.55f)))
        .Animate(ClipProperty.ScaleY, Curve((0, 0.55f), (0.25f, 0.5f), (0.5f, 0.62f), (0.75f, 0.52f), (1, 0.55f)))
        .Animate(ClipProperty.EulerZ, Curve((0, 0), (0.3f, 12), (0.6f, -12), (1, 0)));

    /// <summary>
    /// Keys are passed on in the order written; the tracks in DizzyClip list theirs by rising time
    /// from 0 to 1, so they start and end together.
    /// </summary>
    private static AnimationCurve Curve(params (float Time, float Value)[] keys) =>
        new(keys.Select(key => new Keyframe(key.Time, key.Value)));

    private static void WinkingMoon(Node sky)
    {
        // The moon has no tween, so it hangs straight on the sky without a holder.
        var moon = MenuArt.Put(sky, "Little Moon", MenuArt.Picture("moon-face"), new Vector3(-3.4f, 3.5f, 0), 0.42f, "Background", 3);
        moon.Node.Add(new CircleCollider { Radius = 0.95f });
        var left = MenuArt.Put(moon.Node, "Left Eye", MenuArt.Picture("moon-eye"), new Vector3(-0.24f, 0.03f, 0), 1, "Background", 4);
        var right = MenuArt.Put(moon.Node, "Right Eye", MenuArt.Picture("moon-eye"), new Vector3(0.26f, 0.03f, 0), 1, "Background", 4);
        // Each eye is its own renderer, so one can close while the other stays open.
        moon.Node.Add(new EyeMovement { leftEye = left, rightEye = right, maxDelay = 4 });
    }
}
