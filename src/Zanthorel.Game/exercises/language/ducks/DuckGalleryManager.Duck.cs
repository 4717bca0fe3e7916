using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace Minigame.Gallery;

public abstract partial class DuckGalleryManager
{
    /// <summary>
    /// One duck slot of the stand: the picture that flips up and down on its stick, with the button that
    /// takes its taps, and the label it carries.
    /// </summary>
    public sealed class Duck
    {
        /// <summary>Seconds a duck takes to stand up or to fall back.</summary>
        public const float FlipSeconds = 0.5f;

        /// <summary>The turn about the horizontal axis of a duck that lies back edge-on, out of sight.</summary>
        public static readonly Vector3 Down = new(90, 0, 0);

        public TextLabel text = null!;

        public bool isAnswer;

        /// <summary>The duck's picture; it carries the button and is what flips.</summary>
        public Node image = null!;

        /// <summary>Where the tutorial's hand points: on the stick under the label, so the hand hangs below the duck and leaves its letter in sight.</summary>
        public Node? handPoint;

        public string character
        {
            get => text.Text;
            set => text.Text = value;
        }

        public ZanthorelButton button => image.GetComponent<ZanthorelButton>()!;

        /// <summary>The duck's own picture, which greys and brightens with the round.</summary>
        public SpriteRenderer? picture => image.GetComponent<SpriteRenderer>();

        private string FlipId => $"duckFlip {image.Id}";

        /// <summary>The duck stands up and faces the child.</summary>
        public void PlayDuckUpAnimation() => Flip(Vector3.Zero, Ease.OutBack);

        /// <summary>The duck falls back edge-on, out of sight.</summary>
        public void PlayDuckDownAnimation() => Flip(Down, Ease.InQuad);

        /// <summary>True while the duck is standing, or on its way up.</summary>
        public bool IsUp => image.LocalEuler.X < 45f;

        internal void PlayHint() =>
            image.PunchRotation(new Vector3(0, 0, 8f), 0.6f, vibrato: 6).Id($"duckHint {image.Id}");

        // A new flip replaces the one under way, so a duck that falls and rises at once ends up standing.
        // It springs as it stands up, but falls without overshooting, which would show its back.
        private void Flip(Vector3 to, Ease ease)
        {
            Tweening.Kill(FlipId);
            image.LocalRotateTo(to, FlipSeconds).Ease(ease).Id(FlipId);
        }
    }
}
