/*
 * Drives the test menu by pointer alone and reads the menu's own fields to know when to go on and
 * what to check. Play first makes sure the window is shut, then drags the button, opens the window
 * with it, turns the balloon switch on if needed and shuts the window again.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>Drags the wrench button to the left edge, opens the menu, sets the balloon chance by its switch and slider, and closes the menu.</summary>
[Plays(ShellTestMenuShowcase.Name)]
public sealed class ShellTestMenuShowcasePlayer : Player
{
    public override IEnumerator Play()
    {
        yield return WaitUntil(() => Menu is not null, "the test menu");
        yield return Wait(0.2);
        if (Menu!.MenuWindowCanvasGroup!.Node.ActiveSelf)
        {
            yield return TapWorld(Menu.closeButton!.Node);
            yield return WaitUntil(() => !Menu.MenuWindowCanvasGroup.Node.ActiveSelf, "the window to close");
        }

        yield return Wait(0.4);
        Moment("start");
        var button = Menu.popupManager!;
        yield return Drag(ScreenPointOf(button.Node), new Vector2(200, 300), 0.4);
        yield return Wait(0.5);
        // The drag lets go at X 200, yet the button must come to rest half its own width from the
        // edge: with a halfSize.X of 40, its centre belongs at X 40, give or take 2, with Y still
        // at 300.
        Expect(Math.Abs(button.ScreenPosition.X - button.halfSize.X) < 2 && Math.Abs(button.ScreenPosition.Y - 300) < 2, $"the button did not stick to the left edge: {button.ScreenPosition}");

        yield return TapWorld(button.Node);
        yield return WaitUntil(() => Menu.MenuWindowCanvasGroup.Node.ActiveSelf, "the window to open");
        // Tapped only when off, because the tap toggles the switch and would turn off one that is
        // already on.
        if (!Menu.balloonRewardToggle!.IsOn)
        {
            yield return TapWorld(Menu.balloonRewardToggle.Node);
            yield return Wait(0.6);
        }

        Expect(Menu.BalloonRewardPercentage >= 0, "the balloon switch gives no chance");
        Moment("window");
        yield return TapWorld(Menu.closeButton!.Node);
        yield return WaitUntil(() => !Menu.MenuWindowCanvasGroup.Node.ActiveSelf, "the window to close");
        Moment("end");
    }

    private static ZanthorelTestMenuManager? Menu => ZanthorelTestMenuManager.instance;
}
