using System.Collections;
using System.Globalization;
using System.Numerics;
using Game_4_21;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Takes each watering can to the bed with as many flowers as its number, dropping it over the
/// grown flowers; now and then it first counts a bed's flowers by tapping them, hearing one to n.
/// Making mistakes, it first drops a can on another bed, which must send it back and leave it
/// takeable, and the round open.
/// </summary>
[Plays("4_21", Kind = TargetKind.Game)]
public sealed class WateringPlayer : ExercisePlayer<WaterThePlantsGameManager>
{
    protected override IEnumerator PlayRounds(WaterThePlantsGameManager game) =>
        EachRound(game, () => game.canPlay, "the cans to come", () => PlayRound(game));

    private IEnumerator PlayRound(WaterThePlantsGameManager game)
    {
        yield return Wait(0.6);
        foreach (var can in game.sprinklers.ToList())
        {
            var soil = can.target;
            Expect(Grown(soil) == int.Parse(can.Text, CultureInfo.InvariantCulture), $"the bed of the can showing {can.Text} grew {Grown(soil)} flowers");
            if (ErrsNow(0.3))
            {
                yield return CountBed(game, soil);
            }

            if (ErrsNow(0.5))
            {
                var other = game.soils.First(s => s != soil);
                yield return DragWorld(can.Node, other.Position + new Vector3(0, 0.8f, 0), 0.5);
                yield return WaitUntil(() => !Zanthorel.Engine.Tweens.Tweening.IsTweening(can.Node), "the can to go back", 3);
                Expect(can.Interactable && game.canPlay, "a can dropped on another bed was kept, or it ended the round");
            }

            yield return DragWorld(can.Node, DropPoint(soil), 0.6);
            yield return Wait(0.2);
            Expect(!can.Interactable, $"the can showing {can.Text} was not taken by its bed");
        }
    }

    private IEnumerator CountBed(WaterThePlantsGameManager game, Node soil)
    {
        var index = game.soils.IndexOf(soil);
        var before = game.counterList[index];
        var flowers = soil.Children.Where(f => f.LocalScale.Y > 0.99f && f.GetComponent<Zanthorel.Engine.Physics.Collider>()!.Enabled).ToList();
        foreach (var flower in flowers)
        {
            yield return Tap(CameraShowing(flower)!.WorldToScreen(flower.Position + new Vector3(0, 0.7f, 0)));
            yield return Wait(0.15);
        }

        Expect(game.counterList[index] == before + flowers.Count, $"tapping {flowers.Count} flowers counted to {game.counterList[index] - 1}");
        Moment("counted");
    }

    /// <summary>Over the middle of a bed's grown flowers, a little above them, where a child aims.</summary>
    private static Vector3 DropPoint(Node soil)
    {
        var grown = soil.Children.Where(f => f.LocalScale.Y > 0.5f).ToList();
        return new Vector3(grown.Average(f => f.Position.X), soil.Position.Y + 0.8f, 0);
    }

    private static int Grown(Node soil) => soil.Children.Count(f => f.LocalScale.Y > 0.5f);
}
