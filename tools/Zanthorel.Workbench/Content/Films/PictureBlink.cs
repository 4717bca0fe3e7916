using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;

namespace Zanthorel.Workbench.Content.Films;

/// <summary>
/// Eyelids that close now and then: the picture shows for a blink at gaps drawn anew each time, and is
/// clear in between, so a drawn friend breathes and blinks like the character.
/// </summary>
internal sealed class PictureBlink : Component
{
    private const float Closed = 0.13f;

    protected override void OnStart()
    {
        GetComponent<SpriteRenderer>()!.Color = Color.Clear;
        StartRoutine(Blinking());
    }

    private IEnumerator Blinking()
    {
        var lids = GetComponent<SpriteRenderer>()!;
        while (true)
        {
            yield return Wait.Seconds(Dice.Range(1.8f, 4.2f));
            lids.Color = Color.White;
            yield return Wait.Seconds(Closed);
            lids.Color = Color.Clear;
        }
    }
}
