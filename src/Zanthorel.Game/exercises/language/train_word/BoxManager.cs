using System.Numerics;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

namespace TrainWord;

/// <summary>
/// A letter box of the platform: judged when let go, then flying back to where it rests: its place on
/// the platform, or its wagon once loaded.
/// </summary>
public sealed class BoxManager : DraggedBox
{
    public TrainWordGameManager? gameManager;

    protected override bool SettlesOnArrival => true;

    protected override void OnStart() => gameManager = TrainWordGameManager.instance;

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        if (gameManager is not null && gameManager.checkAnswer(index))
        {
            Tweening.Complete($"touch{Node.Id}");
            Node.PunchScale(new Vector3(-0.2f, 0.2f, 0), 0.7f, vibrato: 5, elasticity: 1f);
        }

        isAnimatingBack = true;
    }
}
