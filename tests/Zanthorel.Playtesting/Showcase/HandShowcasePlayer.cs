/*
 * Plays the hand lesson from whichever phase it is found in. Each half runs only while the lesson
 * is in its phase, so a step that was already answered is skipped, and each half ends by waiting
 * for the phase to move on.
 */
using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>Watches the hand press the rocket, taps it, watches the hand carry the apple, and puts it in the basket.</summary>
[Plays(HandShowcaseScene.Name)]
public sealed class HandShowcasePlayer : Player
{
    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.Find<HandLesson>() is not null, "the lesson");
        var lesson = World.Find<HandLesson>()!;
        if (lesson.Phase == LessonPhase.Tap)
        {
            yield return Wait(2);
            Moment("pressing");
            if (ErrsNow(0.5))
            {
                // A wrong tile does not report to the lesson, so the phase is still Tap and the
                // right tap has to follow.
                yield return TapWorld(World.FindNode("Choice")!);
            }

            yield return TapWorld(World.FindNode("Right choice")!);
            yield return WaitUntil(() => lesson.Phase != LessonPhase.Tap, "the hand to move on to the drag", 3);
        }

        if (lesson.Phase == LessonPhase.Drag)
        {
            yield return Wait(1.8);
            Moment("carrying");
            var apple = World.FindNode("Apple")!;
            // Letting go over the basket's own position keeps the apple within the fruit's catch
            // distance of 1.4; farther off it would roll home.
            yield return DragWorld(apple, World.FindNode("Basket")!.Position, 0.6);
            yield return WaitUntil(() => lesson.Phase == LessonPhase.Done, "the apple in the basket", 3);
        }

        yield return Wait(0.5);
        Moment("end");
    }
}
