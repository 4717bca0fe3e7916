using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Throws as a child does: waits for the ball to rest on its crates and the baskets to stand, takes
/// the ball, swings it up over the basket that is spelled right and lets go, so that it drops in.
/// Making mistakes, it first throws into the misspelled basket, which must leave the round open.
/// The two baskets must never show the same text.
/// </summary>
[Plays("1_17", Kind = TargetKind.Game)]
public sealed class BasketWordPlayer : ExercisePlayer<BasketWordGameManager>
{
    private const int Steps = 24;

    protected override IEnumerator PlayRounds(BasketWordGameManager game) =>
        EachRound(game, () => game.canPlay && AtRest(game), "the ball on its crates and the baskets in", () => PlayRound(game));

    private IEnumerator PlayRound(BasketWordGameManager game)
    {
        var right = game.RightBasketNow;
        var wrong = right == game.rightBasket ? game.leftBasket : game.rightBasket;
        Expect(BasketWordGameManager.LabelOf(right).Text != BasketWordGameManager.LabelOf(wrong).Text, "both baskets show the same text");
        var round = game.RoundNumber;
        if (ErrsNow(0.5))
        {
            var wrongs = Wrongs(game);
            yield return Throw(game, wrong);
            yield return WaitUntil(() => Wrongs(game) > wrongs, "the misspelled basket to count", 4);
            Expect(game.RoundNumber == round && game.canPlay, "a throw into the misspelled basket ended the round");
            yield return WaitUntil(() => AtRest(game), "the ball to come back to its crates", 6);
        }

        yield return Throw(game, right);
        yield return WaitUntil(() => !game.canPlay, "the right basket to end the round", 4);
    }

    /// <summary>Takes the ball and carries it up over the basket in an arc, then lets it fall.</summary>
    private IEnumerator Throw(BasketWordGameManager game, Node basket)
    {
        var ball = game.Ball;
        var camera = CameraShowing(ball)!;
        var from = ScreenPointOf(ball);
        var start = ball.Position;
        var over = basket.Position + new Vector3(0, 3.6f, 0);
        Doing = $"throwing the ball at {basket.Name}";
        Press(from);
        for (var i = 1; i <= Steps; i++)
        {
            yield return NextFrame();
            var t = i / (float)Steps;
            var eased = 1 - ((1 - t) * (1 - t));
            var arc = Vector3.Lerp(start, over, eased) + new Vector3(0, MathF.Sin(eased * MathF.PI) * 1.5f, 0);
            Move(camera.WorldToScreen(arc));
        }

        // Held still a moment over the basket, the ball settles before it is let go.
        for (var i = 0; i < 6; i++)
        {
            yield return NextFrame();
            Move(camera.WorldToScreen(over + new Vector3(0, 0.002f * (i % 2), 0)));
        }

        Moment("ball over a basket");
        Release(camera.WorldToScreen(over));
        yield return NextFrame();
    }

    private static int Wrongs(BasketWordGameManager game) => game.gameAnalyseData.roundData!.Sum(r => r.wrongAnswersCount);

    private static bool AtRest(BasketWordGameManager game) =>
        game.Ball.Position.Length() < 0.15f && game.Ball.GetComponent<Rigidbody>()!.Velocity.Length() < 0.2f;
}
