using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

namespace Korvex.Zanthorel;

/// <summary>
/// One balloon of the reward rain: a tap pops it once. The pop swells and fades it; its start brings
/// the sound and the burst, its end hides the balloon and hands it back to the rain.
/// </summary>
public sealed class Balloon : Component, IPooled
{
    /// <summary>Seconds the pop takes.</summary>
    private const float PopSeconds = 0.15f;

    public SpriteRenderer? spriteRenderer;

    public bool didBursted;

    /// <summary>Gives the balloon one of the rain's looks.</summary>
    public void SetData(Sprite look)
    {
        if (spriteRenderer is not null)
        {
            spriteRenderer.Sprite = look;
        }
    }

    /// <summary>Pops the balloon, whether or not it was popped before.</summary>
    public void BurstBalloon()
    {
        didBursted = true;
        OnBurstAnimationStart();
        Node.ScaleTo(Node.LocalScale * 1.35f, PopSeconds).Ease(Ease.OutQuad).OnComplete(OnBalloonBursted);
        spriteRenderer?.FadeTo(0, PopSeconds);
    }

    /// <summary>The start of the pop: sound and burst where the balloon is.</summary>
    public void OnBurstAnimationStart() => BalloonGenerator.instance?.OnBalloonPopStart(Node.Position);

    /// <summary>The end of the pop: the balloon vanishes and goes back to the rain.</summary>
    public void OnBalloonBursted()
    {
        if (spriteRenderer is not null)
        {
            spriteRenderer.Color = new Color(0, 0, 0, 0);
        }

        // Handing the balloon back switches it off, which must not happen inside a step of its own.
        Invoker.Do(0.1f, () =>
        {
            if (this.IsAlive() && didBursted)
            {
                BalloonGenerator.instance?.ReleaseBalloon(this);
            }
        });
    }

    public void OnTakenFromPool()
    {
        StopPop();
        Node.LocalScale = Vector3.One;
        if (spriteRenderer is not null)
        {
            spriteRenderer.Color = Color.White;
        }
    }

    public void OnReturnedToPool()
    {
        StopPop();
        didBursted = false;
    }

    protected override void OnPointerPress(PointerInfo pointer)
    {
        if (!didBursted)
        {
            BurstBalloon();
        }
    }

    private void StopPop()
    {
        Tweening.KillTarget(Node);
        if (spriteRenderer is not null)
        {
            Tweening.KillTarget(spriteRenderer);
        }
    }
}
