using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;

namespace Minigame._1_7;

/// <summary>The driver behind the windscreen, who blinks now and then for as long as the bus runs.</summary>
public sealed class WordGameBusDriver : Component
{
    /// <summary>The driver's hand on the wheel; it only belongs to the picture.</summary>
    public Node? rightHand;

    public Node eyeClosed = null!;

    protected override void OnStart() => StartRoutine(Blink());

    private IEnumerator Blink()
    {
        while (true)
        {
            eyeClosed.SetActive(true);
            yield return Wait.Seconds(0.1f);
            eyeClosed.SetActive(false);
            yield return Wait.Seconds(Dice.Range(1.5f, 2.5f));
        }
    }
}
