/*
 * Checks the picture exercise 5_6, in which one framed picture belongs to the letter on the board.
 * Started waits until canDrag is set, and the tests then redraw the options themselves with reset
 * followed by createOptions. LetterOf traces a frame's picture back to its letter, so the draw is
 * judged by what is shown and not only by isAnswer.
 */
using System.Numerics;
using Zanthorel.Engine;

namespace Zanthorel.Game.Tests.Exercises;

using Minigame.EnglishPictureFrames;

public sealed class EnglishPictureFramesTests
{
    [Fact]
    public void EveryRoundHasOnePictureOfTheBoardsLetterAndNoTwoFramesShareALetter()
    {
        using var stage = Started(seed: 3, out var game);
        var frames = game.options.Length;
        Assert.Equal(game.optionsCount, frames);
        for (var round = 0; round < 40; round++)
        {
            // Forty draws are made without playing them; the frame count from the first round must
            // hold for each.
            game.reset();
            game.createOptions();
            Assert.Equal(frames, game.options.Length);
            var letters = game.options.Select(o => LetterOf(game, o)).ToList();
            Assert.Equal(letters.Count, letters.Distinct().Count());
            var right = Assert.Single(game.options, o => o.isAnswer);
            Assert.Equal(game.selectedAlphabetText.Text, LetterOf(game, right));
            Assert.All(game.options, o => Assert.Equal(Vector3.Zero, o.aplhabetText.LocalEuler));
        }
    }

    [Fact]
    public void ALevelAskingForSeveralRightAnswersStillEndsItsRoundAtTheOneRightPicture()
    {
        using var stage = Started(seed: 4, out var game);
        game.reset();
        // Five right answers are asked for before the options are created, yet only one frame can
        // be right. The number must come down to 1, or the round would wait for four more.
        game.SetRightAnsInOptions(5);
        game.createOptions();
        stage.Run.StepSeconds(1.5);
        var right = game.options.Single(o => o.isAnswer).aplhabetText;
        var box = game.boxAnimation.Position;
        // The drag passes the halfway point and ends with the box position twice, so the letter
        // rests there before it is let go.
        stage.Drag(right.Position, Vector3.Lerp(right.Position, box, 0.5f), box, box);
        stage.Run.Step(3);
        Assert.False(right.ActiveSelf);
        Assert.Equal(1, game.rightAnsInOptions);
        Assert.False(game.canDrag);
    }

    private static ExerciseStage Started(int seed, out MirrorLettersGameManager game)
    {
        var stage = new ExerciseStage("5_6", seed);
        stage.Until(() => World.Find<MirrorLettersGameManager>() is not null, "the classroom");
        stage.PressStart();
        // The wait needs a local, since a lambda cannot capture the out parameter.
        var found = World.Find<MirrorLettersGameManager>()!;
        stage.Until(() => found.canDrag, "the pictures");
        game = found;
        return stage;
    }

    /// <summary>The board letter a frame's picture is filed under.</summary>
    private static string LetterOf(MirrorLettersGameManager game, global::FrameWallGame.Option option) =>
        game.alphabetSprites.Single(entry => entry.sprites.Contains(option.stickerSpriteRenderer.Sprite!)).alphabet;
}
