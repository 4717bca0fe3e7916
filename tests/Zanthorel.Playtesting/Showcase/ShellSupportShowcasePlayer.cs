/*
 * Takes the support panel from closed to open and back, checking its place, its chat button and
 * the return of the headset button. Play first closes a panel that was left open, because the
 * closed position it measures is the basis for the later check. Panel and Rect look the panel up
 * at each use, and Rect may be read only once Panel is found.
 */
using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>Slides the support panel up with the headset button, asks for the chat, and slides it away with a tap beside it.</summary>
[Plays(ShellSupportShowcase.Name)]
public sealed class ShellSupportShowcasePlayer : Player
{
    public override IEnumerator Play()
    {
        // The null test has to come first, since Rect needs a panel. Waiting for the tween lets a
        // slide already under way finish.
        yield return WaitUntil(() => Panel is not null && !Zanthorel.Engine.Tweens.Tweening.IsTweening(Rect), "the support button");
        if (Panel!.isPanelOpen)
        {
            yield return TapWorld(World.FindNode("Touch Outside")!);
            yield return WaitUntil(() => !Panel.isPanelOpen, "the panel to slide away");
        }

        Moment("start");
        var closedY = Rect.AnchoredPosition.Y;
        yield return TapWorld(World.FindNode("Support Button")!);
        if (ErrsNow(1))
        {
            // A second tap during the slide is ignored.
            yield return TapWorld(World.FindNode("Support Button")!);
        }

        yield return WaitUntil(() => Panel.isPanelOpen, "the panel to slide up");
        // The two heights must cancel out: closed at -300, the panel must open within 1 of 300.
        // This is read as soon as isPanelOpen is set, so the flag must not be set before the slide
        // ends.
        Expect(Math.Abs(Rect.AnchoredPosition.Y + closedY) < 1f, "the open panel is not at the mirror of its closed place");
        Moment("open");

        var opened = Run.Platform.OpenedAddresses.Count;
        yield return TapWorld(World.FindNode("Chat")!);
        yield return Wait(0.3);
        Expect(Run.Platform.OpenedAddresses.Count == opened, "the chat opened a page though no support address is set");

        // A fixed point that has to stay outside the open panel, so moving or widening the panel
        // may mean changing it.
        yield return Tap(new System.Numerics.Vector2(1100, 600));
        yield return WaitUntil(() => !Panel.isPanelOpen, "a tap beside the panel to slide it away");
        Expect(World.FindNode("Support Button")!.ActiveSelf, "the support button is gone");
        Moment("end");
    }

    private static BackupPanel? Panel => World.Find<BackupPanel>();

    private static Zanthorel.Engine.UI.UiRect Rect => Panel!.GetComponent<Zanthorel.Engine.UI.UiRect>()!;
}
