using System.Collections;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Carries every frame whose letter reads mirrored into the box, one at a time, waiting for the frame
/// in flight to land first as a child would. Making mistakes, it first drops a frame on the wall,
/// which must fly back unjudged, and carries a plain letter to the box, which must count wrong and
/// come back grey.
/// </summary>
[Plays("1_14", Kind = TargetKind.Game)]
public sealed class MirroredFramesPlayer : ExercisePlayer<MirrorLettersGameManager>
{
    protected override IEnumerator PlayRounds(MirrorLettersGameManager game) =>
        EachRound(game, () => game.canDrag, "the frames", () => PlayRound(game));

    private IEnumerator PlayRound(MirrorLettersGameManager game)
    {
        yield return Wait(0.5 + (0.1 * game.options.Length));
        Moment($"frames {game.RoundNumber + 1}");
        Expect(game.options.All(o => o.isAnswer == (o.aplhabetText.LocalEuler.Y == 180)), "a frame is turned round without being right, or right without being turned");
        Expect(game.options.All(o => o.isActiveOption == (MirrorLettersGameManager.LetterOf(o.aplhabetText).Text.Length == 1)), "a letter frame has no letter, or a sticker frame has one");
        var box = game.boxAnimation.Position;
        if (ErrsNow(0.5) && game.options.FirstOrDefault(o => o.isActiveOption && !o.isAnswer) is { } plain)
        {
            int Wrongs() => game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount;
            var wrongs = Wrongs();
            yield return Landed(game);
            yield return DragWorld(plain.aplhabetText, plain.aplhabetText.Position with { Y = plain.aplhabetText.Position.Y - 1.5f }, 0.3);
            yield return Landed(game);
            Expect(Wrongs() == wrongs, "a frame dropped on the wall was judged");
            yield return DragWorld(plain.aplhabetText, box, 0.5);
            yield return Wait(0.2);
            Expect(Wrongs() == wrongs + 1 && game.canDrag, "a plain letter in the box did not count wrong, or it ended the round");
            yield return Landed(game);
        }

        foreach (var right in game.options.Where(o => o.isAnswer).ToList())
        {
            yield return Landed(game);
            yield return DragWorld(right.aplhabetText, box, 0.5);
            yield return Wait(0.2);
            Expect(!right.aplhabetText.ActiveSelf || !game.canDrag, "a mirrored frame in the box was not taken");
        }
    }

    private IEnumerator Landed(MirrorLettersGameManager game) =>
        WaitUntil(() => !game.isAnimatingBack, "the frame in flight to land", 4);
}
