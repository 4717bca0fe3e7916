using System.Collections;
using System.Numerics;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

public sealed partial class HedgehogTherapyPlayer
{
    private IEnumerator SpreadTheCream()
    {
        Doing = "spreading the cream";
        var hedgehog = World.Find<Animal_Hedgehog>()!;
        var card = hedgehog.scratchCardManager!;
        var bowl = World.Find<OintmentBowl>(includeInactive: true)!;
        yield return WaitUntil(() => card.inputEnabled && card.ErasedFraction > 0.99f && bowl.Node.ActiveInHierarchy && !Zanthorel.Engine.Tweens.Tweening.IsTweening(bowl.Node), "the bald back and the bowl of cream", 10);
        Moment("bald back");
        var cream = World.FindNode("Cream")!;
        var centre = card.Node.Position;
        var path = new List<Vector3> { cream.Position, (cream.Position + centre) / 2 };
        for (var pass = 0; pass < 3 && path.Count < 80; pass++)
        {
            for (var row = -3; row <= 3; row++)
            {
                var y = centre.Y + (row * 0.19f);
                var x = 1.0f * (row % 2 == 0 ? -1 : 1);
                path.Add(new Vector3(centre.X + x, y, 0));
                path.Add(new Vector3(centre.X - x, y, 0));
            }
        }

        yield return Stroke(path, 4);
        Expect(!card.inputEnabled, $"the cream did not cover the back ({card.ErasedFraction:0.00} left bare)");
        Moment("cream on");
        yield return WaitUntil(() => hedgehog.animator!.Node.ActiveInHierarchy, "the spikes to grow and the hedgehog to turn round", 10);
        Moment("spikes back");
    }

    private IEnumerator Feed()
    {
        Doing = "feeding";
        yield return WaitUntil(StepIs<DiningTable>, "the dining table", 10);
        var table = DiningTable.instance!;
        yield return WaitUntil(() => table.foods.Count > 0 && table.foods.All(f => f.collider is { Enabled: true }), "the apples to land", 10);
        Moment("apples");
        var mouth = World.FindNode("Mouth")!;
        foreach (var food in table.foods.ToList())
        {
            var node = food.Node;
            Press(Screen(node.Position));
            for (var i = 1; i <= 15; i++)
            {
                yield return null;
                Move(Vector2.Lerp(Screen(node.Position), Screen(mouth.Position), i / 15f));
            }

            var held = 0.0;
            while (node.IsAlive() && held < 8)
            {
                yield return null;
                Move(Screen(mouth.Position));
                held += Time.UnscaledDelta;
            }

            Release(Screen(mouth.Position));
            Expect(!node.IsAlive(), "an apple held to the mouth was not eaten");
            Moment("eaten");
        }
    }
}
