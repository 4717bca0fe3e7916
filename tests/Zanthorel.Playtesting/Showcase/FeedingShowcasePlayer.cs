using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// Feeds the character by dragging: the cookie is taken away half eaten and comes back to its place as it
/// is, then every food is held to the mouth until it is gone, and the table lays out three more.
/// </summary>
[Plays(FeedingShowcase.Name)]
public sealed class FeedingShowcasePlayer : Player
{
    public override IEnumerator Play()
    {
        var host = World.Find<FeedingShowcaseHost>()!;
        yield return WaitUntil(() => host.table.foodList.Count == 3, "the table to lay out the food");
        Moment("table");
        var cookie = host.table.foodList[0].GetComponent<MainCharacterFood>()!;
        var place = cookie.placeHolder!.Position;
        yield return Feed(cookie, holdSeconds: 0.7);
        Expect(cookie.foodSprites.Count is > 0 and < 4, "the cookie was not bitten, or eaten whole, in a short hold");
        var left = cookie.foodSprites.Count;
        yield return Wait(0.4);
        Expect(Vector3.Distance(cookie.Node.Position, place) < 0.05f && cookie.foodSprites.Count == left, "the half-eaten cookie did not go back to its place as it was");
        Moment("half eaten");

        foreach (var food in host.table.foodList.Take(3).Select(node => node.GetComponent<MainCharacterFood>()).ToList())
        {
            if (food is null)
            {
                continue;
            }

            yield return Feed(food, holdSeconds: 3);
            yield return WaitUntil(() => !food.IsAlive(), "a food to be eaten up", 3);
            Moment("eaten");
        }

        yield return WaitUntil(() => host.table.foodList.Count == 6 && host.table.foodList.Skip(3).All(food => food.IsAlive()), "three more foods");
        Expect(host.Eaten == 3, "the showcase did not count three foods eaten");
        Moment("more food");
    }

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
