/*
 * Plays each round by tapping screen points and judges the game by the state it exposes.
 * PlayRounds gives EachRound a readiness test and PlayRound, which may run TapWrongThing before it
 * empties the named shape through TapThing. These routines are iterators, so a call does nothing
 * until its result is yielded.
 */
using System.Collections;
using System.Numerics;
using Minigame.Shore;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Listens for the named shape and taps every thing inside it until it is empty. Making mistakes, it
/// first taps a thing of another shape, which must turn grey, stop answering and leave the round open.
/// </summary>
[Plays("4_18", Kind = TargetKind.Game)]
public sealed class ShorePlayer : ExercisePlayer<ShoreGameManager>
{
    protected override IEnumerator PlayRounds(ShoreGameManager game) =>
        EachRound(game, () => game.canPlaying, "the shape to be named", () => PlayRound(game));

    private IEnumerator PlayRound(ShoreGameManager game)
    {
        yield return Wait(0.3);
        var named = game.AnswerShape;
        Expect(named is not null && named.thinges.Count is >= ShoreGameManager.FewestThings and <= ShoreGameManager.MostThings, "the named shape holds no fitting number of things");
        if (ErrsNow(0.5))
        {
            yield return TapWrongThing(game, named!);
        }

        var taps = 0;
        // Taking index 0 each time relies on the game removing a tapped thing from the list. The
        // cap allows at most 12 taps, so a thing that ignores them leads to the check below
        // instead of an endless loop.
        while (named!.thinges.Count > 0 && taps++ < 12)
        {
            yield return TapThing(named.thinges[0]);
            yield return Wait(0.15);
        }

        Expect(named.thinges.Count == 0 && !game.canPlaying, "the named shape was not emptied, or the round stayed open");
    }

    private IEnumerator TapWrongThing(ShoreGameManager game, Shape named)
    {
        // Only a thing whose own node is hit at its position will do, since a tap on a covered one
        // could land on its neighbour. If none qualifies, the mistake is skipped without failing.
        var thing = game.shapes.Where(s => s != named && s.Node.ActiveInHierarchy)
            .SelectMany(s => s.thinges)
            .FirstOrDefault(t => Colliders.OverlapPoint(new Vector2(t.Position.X, t.Position.Y))?.Node == t);
        if (thing is null)
        {
            yield break;
        }

        // Read before the tap, so the check compares a difference: 2 before must be 3 after.
        var wrongs = WrongsOf(game);
        yield return TapThing(thing);
        yield return Wait(0.3);
        Expect(!thing.GetComponent<Collider>()!.Enabled && thing.GetComponent<SpriteRenderer>()!.Color.R < 0.6f, "a thing of another shape did not grey out");
        Expect(game.canPlaying && WrongsOf(game) == wrongs + 1, "a thing of another shape did not count one wrong answer, or it ended the round");
    }

    private IEnumerator TapThing(Node thing)
    {
        var screen = CameraShowing(thing)!.WorldToScreen(thing.Position);
        yield return Tap(screen);
    }

    private static int WrongsOf(ShoreGameManager game) => game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount;
}
