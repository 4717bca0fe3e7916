using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The frog sitting on its safe: it breathes, and hops for joy the moment the safe shows itself open.
/// It only watches the safe's picture and decides nothing.
/// </summary>
internal sealed class SafeFrog : Component
{
    private bool wasOpen;

    public UiImage Safe { get; init; } = null!;

    /// <summary>The open safe's picture, the very one the game puts on the safe.</summary>
    public Sprite OpenSafe { get; init; } = null!;

    protected override void OnStart() =>
        Node.ScaleYTo(1.04f, 1.5f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).Id($"breathe{Node.Id}");

    protected override void OnFrame()
    {
        var open = ReferenceEquals(Safe.Sprite, OpenSafe);
        if (open && !wasOpen)
        {
            Hop(70);
        }

        wasOpen = open;
    }

    private void Hop(float height)
    {
        Tweening.Complete($"hop{Node.Id}");
        Node.PunchPosition(new Vector3(0, height, 0), 0.5f, vibrato: 1, elasticity: 0.5f).Id($"hop{Node.Id}");
        SoundManager.instance?.PlaySound(Clips.Get("audio/effects/hop"), default);
    }
}
