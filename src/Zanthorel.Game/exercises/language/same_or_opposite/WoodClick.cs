using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

/// <summary>A wooden sign the child taps: it hands the tap to the game and swings when it was right.</summary>
public sealed class WoodClick : Component
{
    /// <summary>0 for the right sign, 1 for the left one, as the game numbers its sides.</summary>
    public int side;

    public RougeMiceGameManager gameManager = null!;

    protected override void OnPointerPress(PointerInfo pointer)
    {
        if (gameManager.playable && gameManager.checkAnswer(side))
        {
            Swing();
        }
    }

    /// <summary>A short nod that shows the child which sign to look at.</summary>
    public void Nod() => Node.PunchScale(new Vector3(0.12f, 0.12f, 0), 0.5f);

    private void Swing()
    {
        Tweening.Kill($"swing {Node.Id}");
        Node.PunchRotation(new Vector3(0, 0, 8), 0.6f).Id($"swing {Node.Id}");
    }
}
