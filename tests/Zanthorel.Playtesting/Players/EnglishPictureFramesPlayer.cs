/*
 * Plays each round by dragging picture frames into the box. The base class's EachRound starts
 * PlayRound whenever the game accepts dragging, then waits for the round number to change.
 * PlayRound checks the board against its letter, may spend one wrong picture, and finally drags
 * the right one. Landed separates the drags, so no frame is picked up while another is still
 * flying back.
 */
using System.Collections;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

using Minigame.EnglishPictureFrames;

/// <summary>
/// Reads the board's letter and carries the one picture whose word starts with it into the box.
/// Making mistakes, it first carries another picture there, which must count wrong and come back
/// grey without ending the round.
/// </summary>
[Plays("5_6", Kind = TargetKind.Game)]
public sealed class EnglishPictureFramesPlayer : ExercisePlayer<MirrorLettersGameManager>
{
    protected override IEnumerator PlayRounds(MirrorLettersGameManager game) =>
        EachRound(game, () => game.canDrag, "the pictures", () => PlayRound(game));

    private IEnumerator PlayRound(MirrorLettersGameManager game)
    {
        yield return Wait(0.5 + (0.1 * game.options.Length));
        Moment($"pictures {game.RoundNumber + 1}");
        // Only the last character counts, so a text of "Aa" gives "a".
        var letter = game.selectedAlphabetText.Text[^1..];
        // The ordinal match is case-sensitive, and a frame without a sprite counts as not starting
        // with the letter.
        bool Starts(global::FrameWallGame.Option o) => o.stickerSpriteRenderer.Sprite?.Name.StartsWith(letter, StringComparison.Ordinal) == true;
        Expect(game.options.Count(Starts) == 1 && game.options.All(o => o.isAnswer == Starts(o)), $"not exactly the one right picture starts with {letter}");
        Expect(game.options.All(o => o.aplhabetText.LocalEuler.Y == 0), "a picture frame is turned round");
        var box = game.boxAnimation.Position;
        if (ErrsNow(0.5) && game.options.FirstOrDefault(o => !o.isAnswer) is { } other)
        {
            // Reads the count afresh on each call, so the values before and after the drop can be
            // compared.
            int Wrongs() => game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount;
            var wrongs = Wrongs();
            yield return DragWorld(other.aplhabetText, box, 0.5);
            yield return Wait(0.2);
            Expect(Wrongs() == wrongs + 1 && game.canDrag, "another picture in the box did not count wrong, or it ended the round");
            yield return Landed(game);
        }

        var right = game.options.First(o => o.isAnswer);
        yield return Landed(game);
        yield return DragWorld(right.aplhabetText, box, 0.5);
        yield return Wait(0.2);
        Expect(!right.aplhabetText.ActiveSelf, "the right picture in the box was not taken");
    }

    private IEnumerator Landed(MirrorLettersGameManager game) =>
        WaitUntil(() => !game.isAnimatingBack, "the frame in flight to land", 4);
}
