/*
 * Drives the error scene by taps and reads the outcome from the error panel and the no-network
 * notice, which Panel and Notice look up in the world at each use. Tidy first brings both to a
 * closed state. Each stage then opens one of them, checks it, closes it and waits until it is
 * gone, because the scene's failure buttons do nothing while the error panel is open.
 */
using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>Opens the panel of a dead server and retries, opens the old-version panel and leaves it, and closes the no-network notice.</summary>
[Plays(ShellErrorsShowcase.Name)]
public sealed class ShellErrorsShowcasePlayer : Player
{
    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.FindNode("Server") is not null, "the failure buttons");
        yield return Tidy();
        Moment("start");

        // Kept as a point, so that the later tap lands on whatever then lies on top there.
        var behindThePanel = ScreenPointOf(World.FindNode("Old Version")!);
        yield return TapWorld(World.FindNode("Server")!);
        // The open flag can be set while the panel is still growing, so its scale is awaited too.
        yield return WaitUntil(() => Panel.isPanelOpen && Panel.Node.LocalScale.X > 0.99f, "the server's panel to open");
        Expect(Panel._errorDescription!.Node.ActiveSelf && Panel._errorDescription.Text.Contains("1000", StringComparison.Ordinal), "the server's panel shows no code");
        Moment("server");
        // This detour leaves the panel open, so the steps after it are the same whether or not it
        // is taken.
        if (ErrsNow(1))
        {
            // Under the open panel the other buttons cannot be reached; the panel stays as it is.
            yield return Tap(behindThePanel);
            yield return Wait(0.4);
            // The old-version panel hides its description, as checked further on, so a visible one
            // means the panel did not change kind.
            Expect(Panel._errorDescription.Node.ActiveSelf, "a press behind the open panel changed it");
        }

        yield return TapWorld(Panel.actionButton!.Node);
        yield return WaitUntil(() => !Panel.isPanelOpen, "the retry to close the panel");

        yield return TapWorld(World.FindNode("Old Version")!);
        yield return WaitUntil(() => Panel.isPanelOpen && Panel.Node.LocalScale.X > 0.99f, "the old-version panel to open");
        Expect(!Panel._errorDescription.Node.ActiveSelf, "the old-version panel shows a code");
        Moment("old-version");
        yield return TapWorld(Panel.exitButton!.Node);
        // The scene's exit action only writes to the log, so the closing has to come from the
        // panel itself.
        yield return WaitUntil(() => !Panel.isPanelOpen, "the exit to close the panel");

        yield return TapWorld(World.FindNode("No Network")!);
        yield return WaitUntil(() => Notice is { ActiveSelf: true }, "the no-network notice");
        yield return Wait(0.3);
        Moment("no-network");
        yield return TapWorld(Notice!.Find("Card/Close")!);
        yield return WaitUntil(() => Notice is not { ActiveSelf: true }, "the notice to close");
        Moment("end");
    }

    private static NoInternetPanel Panel => World.Find<NoInternetPanel>()!;

    /// <summary>
    /// Null until the notice is first made. The scene keeps the node and shows it again, so a
    /// hidden one has to be found as well.
    /// </summary>
    private static Node? Notice => World.Find<NoNetworkPanel>(includeInactive: true)?.Node;

    /// <summary>Closes what random taps left open.</summary>
    private IEnumerator Tidy()
    {
        if (Notice is { ActiveSelf: true } notice)
        {
            yield return TapWorld(notice.Find("Card/Close")!);
            yield return WaitUntil(() => !notice.ActiveSelf, "the notice to close");
        }

        // A panel left open would make the scene ignore the first failure button that Play taps.
        if (Panel.isPanelOpen)
        {
            yield return WaitUntil(() => Panel.Node.LocalScale.X > 0.99f, "the panel to finish opening");
            yield return TapWorld(Panel.exitButton!.Node);
            yield return WaitUntil(() => !Panel.isPanelOpen, "the panel to close");
        }
    }
}
