using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Tweens;

namespace Minigame.Gallery;

/// <summary>
/// The ball thrown at a duck: it leaps from the counter in an arc and shrinks into the distance as it
/// flies, then is back in its place at once for the next throw.
/// </summary>
public abstract class GalleryBall : Component
{
    public Vector3 initialPosition;

    public Vector3 initialScale = Vector3.One;

    /// <summary>How far above a target's foot the ball lands: on the duck's body, not on its stick.</summary>
    public float aimHeight;

    /// <summary>The swish of the throw.</summary>
    public AudioClip? throwSound;

    protected override void OnStart()
    {
        initialPosition = Node.Position;
        initialScale = Node.LocalScale;
    }

    /// <summary>Throws the ball at the target; <paramref name="OnCompleted"/> runs once it is back.</summary>
    public void HitTarget(Node target, Action OnCompleted)
    {
        SoundManager.instance.PlaySound(throwSound, Node.Position);
        // Tied to the ball, the flight ends silently with the scene, and never judges a tap for a gallery that is gone.
        var flight = Tween.Sequence().For(Node);
        flight.Append(Node.JumpTo(new Vector3(target.Position.X, target.Position.Y + aimHeight, 0), 2f, 1, 0.5f));
        flight.Join(Node.ScaleTo(Vector3.Zero, 0.4f).Ease(Ease.InCirc));
        flight.OnComplete(() =>
        {
            ResetTransform();
            OnCompleted();
        });
    }

    public void ResetTransform()
    {
        Node.Position = initialPosition;
        Node.LocalScale = initialScale;
    }
}
