using System.Collections;
using System.Numerics;
using Minigame._1_12;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Reads the sentence and hangs its bulbs in order, each carried by its glass to the swinging socket
/// of its word, following the socket as it swings. Making mistakes, it first lets a bulb go over the
/// bench, which must count nothing, and hangs one on another word's socket, which must count wrong
/// and send the bulb back unlit. Only the sentence's sockets may be seen, one for each bulb.
/// </summary>
[Plays("1_12", Kind = TargetKind.Game)]
public sealed class LightBulbPlayer : ExercisePlayer<LightBulbGameManager>
{
    private const int Steps = 16;
    private const int Follow = 6;

    /// <summary>Where a hand takes a bulb: on its glass, under the cap it hangs from.</summary>
    private static readonly Vector3 Grip = new(0, -1.0f, 0);

    protected override IEnumerator PlayRounds(LightBulbGameManager game) =>
        EachRound(game, () => game.playing, "the sockets", () => PlayRound(game));

    private IEnumerator PlayRound(LightBulbGameManager game)
    {
        CheckRound(game);
        yield return WaitAtPlace(game, game.options[^1]);
        Moment("bulbs waiting");
        var wrongs = () => game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount;
        if (ErrsNow(0.5) && game.options.Count >= 2)
        {
            var bulb = game.options[0];
            yield return WaitAtPlace(game, bulb);
            var before = wrongs();
            yield return Carry(bulb, () => game.lightPlaceHolders[bulb.index].Position + new Vector3(bulb.lightObject.Position.X > 0 ? -1.4f : 1.4f, 0, 0));
            Expect(wrongs() == before && bulb.active, "a bulb let go over the bench was judged");
            var other = game.Bulb_holders[game.options[1].wordNumber].BulbPoint;
            yield return WaitAtPlace(game, bulb);
            yield return Carry(bulb, () => other.Position);
            Expect(wrongs() == before + 1 && bulb.active && game.playing, "a bulb on another word's socket did not count wrong once, or it stayed");
        }

        foreach (var bulb in game.options.OrderBy(o => o.wordNumber).ToList())
        {
            yield return WaitAtPlace(game, bulb);
            var socket = game.Bulb_holders[bulb.wordNumber].BulbPoint;
            yield return Carry(bulb, () => socket.Position);
            Expect(!bulb.active && !bulb.lightObject.GetComponent<LightManager>()!.CanDrag, "a bulb on its own socket was not hung");
            yield return Wait(0.2);
        }

        Expect(!game.playing, "every bulb hangs in order and the round goes on");
    }

    private void CheckRound(LightBulbGameManager game)
    {
        var words = game.sentence.Split(' ');
        Expect(words.Length == game.options.Count && game.options.Count == game.rightAnsInOptions, "the sentence, the bulbs and the right answers differ in number");
        Expect(game.options.All(o => LightBulbGameManager.WordOf(o).Text == words[o.wordNumber]), "a bulb does not show its word");
        Expect(game.Bulb_holders.Count(h => h.Shown) == game.options.Count, "the sockets in view are not one for each bulb");
    }

    private IEnumerator WaitAtPlace(LightBulbGameManager game, LightBulbGameManager.Option bulb)
    {
        var light = bulb.lightObject.GetComponent<LightManager>()!;
        var place = game.lightPlaceHolders[bulb.index];
        yield return WaitUntil(() => !light.playingBackToStartPotiionAnimation && Vector2.Distance(Flat(bulb.lightObject.Position), Flat(place.Position)) < 0.1f, "a bulb at its place", 5);
    }

    /// <summary>Takes the bulb by its glass and carries it to a point that may move, keeping up with it before letting go.</summary>
    private IEnumerator Carry(LightBulbGameManager.Option bulb, Func<Vector3> target)
    {
        var node = bulb.lightObject;
        var camera = CameraShowing(node)!;
        var from = camera.WorldToScreen(node.Position + Grip);
        Doing = $"carrying the bulb of {LightBulbGameManager.WordOf(bulb).Text}";
        Press(from);
        var at = from;
        for (var i = 1; i <= Steps; i++)
        {
            yield return NextFrame();
            at = Vector2.Lerp(from, camera.WorldToScreen(target() + Grip), i / (float)Steps);
            Move(at);
        }

        for (var i = 0; i < Follow; i++)
        {
            yield return NextFrame();
            at = camera.WorldToScreen(target() + Grip);
            Move(at);
        }

        yield return NextFrame();
        Release(at);
        yield return NextFrame();
        yield return NextFrame();
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
