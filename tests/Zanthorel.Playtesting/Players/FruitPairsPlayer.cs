using System.Collections;
using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Playtesting.Players;

using Minigame._4_3;

/// <summary>
/// Reads the fruits' numbers and the scale's sum, finds two fruits that make it and drags them into
/// the bowl one after the other; each must really fall in and come to rest there. Making mistakes,
/// it first lets a fruit go beside the bowl, which must fly back, or drops a pair that does not make
/// the sum, which must count as wrong and send both back with the bowl empty again.
/// </summary>
[Plays("4_3", Kind = TargetKind.Game)]
public sealed class FruitPairsPlayer : ExercisePlayer<LevelManager>
{
    protected override IEnumerator PlayRounds(LevelManager game) =>
        EachRound(game, () => game.canPlaying, "the fruits to get their numbers", () => PlayRound(game));

    private IEnumerator PlayRound(LevelManager game)
    {
        yield return WaitUntil(() => game.options.All(AtPlace), "the fruits to stand at their places", 5);
        yield return Wait(0.3);
        if (game.RoundNumber == 0)
        {
            yield return Wait(1.2);
            Moment("looking");
        }

        if (ErrsNow(0.3))
        {
            yield return DropBesideTheBowl(game);
        }

        if (ErrsNow(0.4) && WrongPair(game) is { } wrong)
        {
            yield return DropWrongPair(game, wrong);
        }

        var pair = RightPair(game);
        Expect(pair is not null, $"no two fruits of {string.Join(", ", game.options.Select(NumberOf))} make {game.mainText.Text}");
        yield return DropIntoBowl(game, pair!.Value.A);
        if (game.RoundNumber == 0)
        {
            Moment("one in the bowl");
        }

        yield return DropIntoBowl(game, pair.Value.B);
        Expect(!game.canPlaying, "a right pair in the bowl did not close the round");
    }

    private static int NumberOf(Fruit fruit) => int.Parse(fruit.text.Text, CultureInfo.InvariantCulture);

    private static bool AtPlace(Fruit fruit) =>
        fruit.collider.Enabled && fruit.rigidbody.Kind == BodyKind.Kinematic && fruit.Node.LocalPosition.LengthSquared() < 0.0001f;

    private static (Fruit A, Fruit B)? RightPair(LevelManager game) => Pairs(game).FirstOrDefault(p => NumberOf(p.A) + NumberOf(p.B) == Target(game)) is { A: not null } found ? found : null;

    private static (Fruit A, Fruit B)? WrongPair(LevelManager game) => Pairs(game).FirstOrDefault(p => NumberOf(p.A) + NumberOf(p.B) != Target(game)) is { A: not null } found ? found : null;

    private static IEnumerable<(Fruit A, Fruit B)> Pairs(LevelManager game) =>
        game.options.SelectMany((a, i) => game.options.Skip(i + 1).Select(b => (a, b)));

    private static int Target(LevelManager game) => int.Parse(game.mainText.Text, CultureInfo.InvariantCulture);

    /// <summary>Drags a fruit onto the bowl and waits until it has fallen in and lies still.</summary>
    private IEnumerator DropIntoBowl(LevelManager game, Fruit fruit)
    {
        var wasIn = game.selectedOptions.Count;
        yield return DragWorld(fruit.Node, game.dropPoint.Position, 0.5);
        if (wasIn == 1 && !game.canPlaying)
        {
            yield break;
        }

        Expect(fruit.rigidbody.Kind == BodyKind.Dynamic, $"the fruit {NumberOf(fruit)} did not drop into the bowl");
        var top = game.dropPoint.Position.Y;
        yield return WaitUntil(() => fruit.rigidbody.Kind != BodyKind.Dynamic || (fruit.Node.Position.Y < top - 0.2f && fruit.rigidbody.Velocity.Length() < 0.05f), "the fruit to come to rest in the bowl", 4);
        var bowl = World.FindNode(Fruit.BowlName)!.GetComponent<Collider>()!.Bounds;
        Expect(MathF.Abs(fruit.Node.Position.X - bowl.Center.X) < 2.3f && fruit.Node.Position.Y > bowl.Y - 1.6f, $"the fruit {NumberOf(fruit)} lies at {fruit.Node.Position}, outside the bowl");
    }

    private IEnumerator DropBesideTheBowl(LevelManager game)
    {
        var fruit = game.options[Chance.Next(game.options.Length)];
        yield return DragWorld(fruit.Node, game.dropPoint.Position + new Vector3(-5.5f, -0.5f, 0), 0.4);
        Expect(fruit.rigidbody.Kind == BodyKind.Kinematic && game.selectedOptions.Count == 0, "a fruit let go beside the bowl fell in");
        yield return WaitUntil(() => AtPlace(fruit), "the fruit to fly back to its place", 3);
    }

    private IEnumerator DropWrongPair(LevelManager game, (Fruit A, Fruit B) pair)
    {
        yield return DropIntoBowl(game, pair.A);
        yield return DragWorld(pair.B.Node, game.dropPoint.Position, 0.5);
        Expect(game.selectedOptions.Count == 0 && game.canPlaying, "a wrong pair stayed in the bowl or ended the round");
        yield return WaitUntil(() => AtPlace(pair.A) && AtPlace(pair.B), "the wrong pair to fly back", 3);
    }
}
