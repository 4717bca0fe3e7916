using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>The overlay an exercise makes at set-up: the sparks' sound and the start panel.</summary>
public sealed class OverlyCanvas : Component
{
    public AudioClip? particleAudioClip;

    public TutorialCanvas tutorialCanvas = new();

    /// <summary>The start panel: its group, its start button and its play-tutorial button.</summary>
    public sealed class TutorialCanvas
    {
        private static readonly Vector3 Squash = new(-0.1f, 0.1f, 0);

        public UiGroup canvas = null!;

        public ZanthorelButton StartGame = null!;

        public ZanthorelButton PlayTutorialOnce = null!;

        /// <summary>Shows the panel with a squash and a fade in.</summary>
        public void ShowPanel()
        {
            var node = canvas.Node;
            node.SetActive(true);
            canvas.Interactable = true;
            Animate(node, 0.7f, from: 0, to: 1, whenFaded: null);
        }

        /// <summary>Fades the panel out with a squash, its buttons off at once, and hides it when the fade ends.</summary>
        public void HidePanel()
        {
            var node = canvas.Node;
            canvas.Interactable = false;
            Animate(node, 0.3f, from: 1, to: 0, whenFaded: () => node.SetActive(false));
        }

        private void Animate(Node node, float seconds, float from, float to, Action? whenFaded)
        {
            var id = "StartPanel" + node.Id;
            Tweening.Kill(id, complete: true);
            node.PunchScale(Squash, seconds, 5, 1).Id(id);
            canvas.Alpha = from;
            var group = canvas;
            var fade = Engine.Current.Tweens.To(() => group.Alpha, alpha => group.Alpha = alpha, to, seconds).For(group).Id(id);
            if (whenFaded is not null)
            {
                fade.OnComplete(whenFaded);
            }
        }
    }
}
