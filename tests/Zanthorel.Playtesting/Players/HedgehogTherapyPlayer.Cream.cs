/*
 * Rubs the cream over the hedgehog's back in one long stroke, from the cream's source through a
 * zigzag across the scratch card. The card's inputEnabled flag both permits the stroke and, once
 * off, tells that the back is covered.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

public sealed partial class HedgehogTherapyPlayer
{
    /// <summary>Takes cream from the bowl (or the blob already taken) and rubs it over the back in rows until the card is covered.</summary>
    private IEnumerator SpreadTheCream()
    {
        var hedgehog = World.Find<Animal_Hedgehog>()!;
        var card = hedgehog.scratchCardManager!;
        var bowl = World.Find<OintmentBowl>(includeInactive: true)!;
        var source = World.Find<OintmentLiquid>(includeInactive: true)!;
        // A card still at the origin has not been placed, and the rows are laid out from its
        // position.
        if (!card.inputEnabled || card.Node.Position == Vector3.Zero || !Still(bowl.Node) || Zanthorel.Engine.Tweens.Tweening.IsTweening(hedgehog.backAnimator!.Node))
        {
            yield return NextFrame();
            yield break;
        }

        Doing = "spreading the cream";
        Moment("bald back");
        var start = source.liquid.IsAlive() ? source.liquid!.Position : source.Node.Position;
        var centre = card.Node.Position;
        var path = new List<Vector3> { start, (start + centre) / 2 };
        for (var row = -3; row <= 3; row++)
        {
            var y = centre.Y + (row * 0.19f);
            // Alternate rows swap direction, so each starts on the side where the last ended: row
            // -3 runs right to left, row -2 left to right. Testing against 0 also suits negative
            // odd rows, whose remainder is -1.
            var x = row % 2 == 0 ? -1f : 1f;
            path.Add(new Vector3(centre.X + x, y, 0));
            path.Add(new Vector3(centre.X - x, y, 0));
        }

        yield return Stroke(path, 4);
        if (!card.inputEnabled)
        {
            Moment("cream on");
            yield return WaitUntil(() => hedgehog.animator!.Node.ActiveInHierarchy, "the spikes to grow and the hedgehog to turn round", 10);
            yield return Wait(0.6);
            Moment("spikes back");
        }
    }
}
