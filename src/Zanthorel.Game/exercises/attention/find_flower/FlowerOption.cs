using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

namespace Minigame._2_15;

/// <summary>The three pictures of one flower kind: white, in colour, and as the thought cloud shows it.</summary>
public sealed record FlowerData(Sprite whiteFlowerSprite, Sprite colorfulFlowerSprite, Sprite flowerPopupSprite);

/// <summary>One place of the meadow where a flower grows; a press sends the bee to it, once a round.</summary>
public sealed class FlowerOption : Component
{
    private const float GrowSeconds = 0.5f;

    public bool isAnswer;

    public SpriteRenderer whiteFlower = null!;

    public SpriteRenderer colorfulFlower = null!;

    public FindFlowerGameManager? gameManager;

    /// <summary>The place shows a flower that can still be tapped.</summary>
    public bool Active { get; set; }

    /// <summary>Grows the kind's white flower here; returns how long that takes.</summary>
    public float Spawn(FlowerData flowerData, bool withAnimation, bool isAnswer)
    {
        Tweening.KillTarget(Node);
        whiteFlower.Color = Color.White;
        colorfulFlower.Color = new Color(1, 1, 1, 0);
        this.isAnswer = isAnswer;
        whiteFlower.Sprite = flowerData.whiteFlowerSprite;
        colorfulFlower.Sprite = flowerData.colorfulFlowerSprite;
        Active = true;
        if (!withAnimation)
        {
            Node.LocalScale = Vector3.One;
            return 0;
        }

        Node.ScaleTo(1, GrowSeconds).Ease(Ease.OutBack);
        return GrowSeconds;
    }

    /// <summary>Shrinks the place away; returns how long that takes.</summary>
    public float Hide()
    {
        Active = false;
        Tweening.KillTarget(Node);
        Node.ScaleTo(0, GrowSeconds);
        return GrowSeconds;
    }

    /// <summary>The white flower fades into the coloured one.</summary>
    public void ShowColorfulFlower()
    {
        whiteFlower.ColorTo(new Color(1, 1, 1, 0), 0.3f);
        colorfulFlower.ColorTo(Color.White, 0.3f);
    }

    protected override void OnCreate()
    {
        Active = false;
        isAnswer = false;
        Node.LocalScale = Vector3.Zero;
    }

    protected override void OnPointerPress(PointerInfo pointer)
    {
        if (gameManager is not { canPlay: true } || !Active)
        {
            // A flower that takes no tap now still rustles and sways a little.
            if (Node.LocalScale.X > 0.5f)
            {
                Tweening.Complete($"sway{Node.Id}");
                Node.PunchScale(new Vector3(-0.05f, 0.05f, 0), 0.25f, vibrato: 4).Id($"sway{Node.Id}");
                SoundManager.instance.PlaySound(Clips.Get("audio/effects/rustle", optional: true), Node.Position);
            }

            return;
        }

        Active = false;
        gameManager.SelectOption(this);
    }
}
