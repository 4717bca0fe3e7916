/*
 * Runs the closing examination from its button to the end of the therapy. Steps already done are
 * skipped: a pressed button is not tapped again, and a scan whose check mark shows is not
 * repeated.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.CFA.Therapy;
using Zanthorel.CFA.Therapy.Deer;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

public sealed partial class HedgehogTherapyPlayer
{
    private IEnumerator Examine(ExamineAnimal examination)
    {
        var button = examination.examineButton!;
        yield return WaitUntil(() => examination.Node.ActiveInHierarchy && !examination.transition!.Node.ActiveInHierarchy, "the examination to show");
        if (!button.isPressed)
        {
            Moment("examination");
            yield return TapWorld(button.Node);
        }

        var scanner = examination.examineScanner!;
        var scan = scanner.Node.GetComponentInChildren<FinalScannerMask>(includeInactive: true)!;
        // The check mark is accepted too, since a finished scan may have no yellow line left to
        // wait for.
        yield return WaitUntil(() => scanner.yellowLine!.ActiveInHierarchy || scan.check!.ActiveSelf, "the scanner to come and switch on", 10);
        if (!scan.check!.ActiveSelf)
        {
            Doing = "pulling the yellow line down over the hedgehog";
            var line = scanner.yellowLine!.Position;
            // Ends 0.3 below the target, so the line is pulled past it and not just up to it.
            var end = scan.targetPoint!.Position - new Vector3(0, 0.3f, 0);
            yield return Stroke([line, end], 60, () => false, 0.5);
            Moment("scanned");
        }

        // Either a missing manager or a dead one counts as the scene having gone.
        yield return WaitUntil(() => TherapyManager.instance is not { } therapy || !therapy.IsAlive(), "the hedgehog to be glad and the scene to change", 20);
    }
}
