using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// Feeds the character by dragging: a whole food is taken away half eaten and comes back to its place as
/// it is, then every food on the table is held to the mouth until it is gone, and the table lays out three
/// more. It starts from whatever random taps left on the table.
/// </summary>
[Plays(FeedingShowcase.Name)]
public sealed class FeedingShowcasePlayer : Player
{
    public override IEnumerator Play()
    {
        var host = World.Find<FeedingShowcaseHost>()!;
        yield return WaitUntil(() => OnTable(host).Count > 0 && OnTable(host).All(AtRest), "the table to lay out the food");
        Moment("table");
        if (OnTable(host).FirstOrDefault(food => food.foodSprites.Count >= 3) is { } whole)
        {
            var stages = whole.foodSprites.Count;
            yield return Feed(whole, holdSeconds: 0.7);
            Expect(whole.foodSprites.Count > 0 && whole.foodSprites.Count < stages, "a short hold at the mouth did not take a bite or two");
            var left = whole.foodSprites.Count;
            yield return WaitUntil(() => AtRest(whole), "the bitten food to go back to its place", 2);
            Expect(whole.foodSprites.Count == left, "the bitten food changed on its way back");
            Moment("half eaten");
        }

        var laidOut = host.table.foodList.Count;
        foreach (var food in OnTable(host))
        {
            yield return Feed(food, holdSeconds: 3);
            yield return WaitUntil(() => !food.IsAlive(), "a food to be eaten up", 3);
            Moment("eaten");
        }

        yield return WaitUntil(() => host.table.foodList.Count == laidOut + 3 && OnTable(host).Count == 3, "three more foods");
        Expect(host.Eaten % 3 == 0, "the table laid out more food before the last was eaten");
        Moment("more food");
    }

    private static List<MainCharacterFood> OnTable(FeedingShowcaseHost host) =>
        [.. host.table.foodList.Where(node => node.IsAlive()).Select(node => node.GetComponent<MainCharacterFood>()).OfType<MainCharacterFood>()];

    private static bool AtRest(MainCharacterFood food) =>
        food.IsAlive() && food.placeHolder is { } place && Vector3.Distance(food.Node.Position, place.Position) < 0.05f;

    /// <summary>Presses on the food, carries it to the mouth, holds it there and lets go.</summary>
    private IEnumerator Feed(MainCharacterFood food, double holdSeconds)
    {
        var mouth = World.FindNode("Mouth")!;
        var from = ScreenPointOf(food.Node);
        var to = ScreenPointOf(mouth);
        Press(from);
        const int steps = 20;
        for (var i = 1; i <= steps; i++)
        {
            yield return null;
            Move(Vector2.Lerp(from, to, i / (float)steps));
        }

        var held = 0.0;
        while (held < holdSeconds && food.IsAlive())
        {
            yield return null;
            Move(to);
            held += Time.UnscaledDelta;
        }

        Release(to);
        yield return null;
    }
}
