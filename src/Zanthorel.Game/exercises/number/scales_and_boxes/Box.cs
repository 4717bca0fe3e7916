using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Minigame._4_2;

/// <summary>
/// One answer box: a crate with two fruit pictures and their counts. It waits below the view, comes
/// up to its place when shown, and hops when chosen; a tap makes it the manager's chosen box.
/// </summary>
public sealed class Box : Component
{
    /// <summary>How far below its place a box waits, in world units.</summary>
    public const float WaitBelow = 3.5f;

    public const string BoxShow = "BoxShow";

    public const string BoxCorrect = "BoxCorrect";

    public UiImage image = null!;

    public ZanthorelButton button = null!;

    public UiImage[] fruits = new UiImage[2];

    public TextLabel[] texts = new TextLabel[2];

    /// <summary>This box holds the counts the inner basket will have.</summary>
    public bool isAnswer;

    private string AnimationId => $"box {Node.Id}";

    /// <summary>Plays one of the box's two moves: its entry onto its place, or the hop of a chosen box.</summary>
    public void Play(string clip)
    {
        Tweening.Kill(AnimationId, complete: true);
        if (clip == BoxShow)
        {
            // The entry ends on the place itself, wherever the box was, so boxes never drift.
            Node.LocalMoveTo(Vector3.Zero, 0.45f).Ease(Ease.OutBack).Id(AnimationId);
            return;
        }

        Node.PunchScale(new Vector3(0.15f, 0.15f, 0), 0.4f, vibrato: 6).Id(AnimationId);
    }

    /// <summary>Ready for a round: below its place, empty, white and tappable.</summary>
    public void Reset()
    {
        Tweening.Kill(AnimationId);
        Node.LocalScale = Vector3.One;
        Node.Position -= new Vector3(0, WaitBelow, 0);
        foreach (var fruit in fruits)
        {
            fruit.Sprite = null;
        }

        foreach (var text in texts)
        {
            text.Text = "";
        }

        isAnswer = false;
        image.Color = Color.White;
        button.Interactable = true;
    }

    /// <summary>The counts the box shows, as numbers.</summary>
    public (string First, string Second) Counts => (texts[0].Text, texts[1].Text);

    protected override void OnStart() => button.AddClickListener(() =>
    {
        if (ScalesManager.instance is { } game)
        {
            game.selectedBox = this;
        }
    });
}
