/*
 * Checks the rooms where frames hang on hooks and are carried into a box. The first test is pure
 * geometry: it follows straight flights from a grid of release points to the hooks of a wall, with
 * no room running. The other two play room 1_14 on a stage, one dragging frames and reading the
 * round's counts, the other rebuilding the round with more mirrored frames asked for than there
 * are letters.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class MirroredFramesTests
{
    /// <summary>The rooms' walls: the mirrored letters' standard one and the English pictures' larger frames.</summary>
    public static TheoryData<string> Walls() => ["1_14", "5_6"];

    /// <summary>
    /// Runs once per wall, because a larger frame widens the area its centre must keep out of, and
    /// hooks that suit one size may not suit another.
    /// </summary>
    [Theory]
    [MemberData(nameof(Walls))]
    public void AFrameFlyingBackFromAnywhereItCanBeLetGoNeverTouchesTheBox(string room)
    {
        var wall = room == "5_6" ? Minigame.EnglishPictureFrames.EnglishPictureFramesScene.Wall : FrameWall.Standard;

        // A frame touches the box when their rectangles overlap: the box grown by half a frame.
        var touch = new Rect(
            FrameRoom.BoxMouth.X - (wall.FrameSize.X / 2),
            FrameRoom.BoxMouth.Y - (wall.FrameSize.Y / 2),
            FrameRoom.BoxMouth.Width + wall.FrameSize.X,
            FrameRoom.BoxMouth.Height + wall.FrameSize.Y);
        // The point is the frame's centre. The comparisons are strict, so a frame whose edge just
        // meets the box does not touch it.
        bool Touches(Vector2 p) => p.X > touch.X && p.X < touch.X + touch.Width && p.Y > touch.Y && p.Y < touch.Y + touch.Height;

        foreach (var hook in wall.Hooks())
        {
            Assert.False(Touches(hook), $"the hook at {hook} touches the box");
            // The grid is about 112 by 51 release points for a hook, 0.2 apart.
            for (var x = -11.1f; x <= 11.1f; x += 0.2f)
            {
                for (var y = -5f; y <= 5f; y += 0.2f)
                {
                    var letGo = new Vector2(x, y);
                    // A frame let go here is already at the box, so it has no flight back to
                    // check.
                    if (Touches(letGo))
                    {
                        continue;
                    }

                    // Both ends are included, 101 points in all; a flight of 20 units is probed
                    // every 0.2.
                    for (var step = 0; step <= 100; step++)
                    {
                        var on = Vector2.Lerp(letGo, hook, step / 100f);
                        Assert.False(Touches(on), $"a frame let go at {letGo} passes the box at {on} on its way to {hook}");
                    }
                }
            }
        }
    }

    [Fact]
    public void OnlyMirroredFramesInTheBoxCountAndAJudgedOrLateFrameCountsNoMore()
    {
        using var stage = new ExerciseStage("1_14", seed: 5);
        stage.Until(() => World.Find<MirrorLettersGameManager>() is not null, "the room");
        stage.PressStart();
        var game = World.Find<MirrorLettersGameManager>()!;
        stage.Until(() => game.canDrag, "the frames");
        stage.Run.StepSeconds(1.5);
        // Looks the round up at each call, so later asserts see the current counts.
        var record = () => game.gameAnalyseData.roundData![game.RoundNumber];
        var box = game.boxAnimation.Position;
        var plain = game.options.First(o => o.isActiveOption && !o.isAnswer);
        var mirrored = game.options.Where(o => o.isAnswer).ToList();
        Assert.Equal(game.rightAnsInOptions, mirrored.Count);
        // A letter is mirrored by a half turn about the Y axis, not by another picture or text.
        Assert.All(mirrored, o => Assert.Equal(180f, o.aplhabetText.LocalEuler.Y));

        // Let go on the wall: it flies back to its hook and nothing is judged.
        var hook = game.framePlaceHolder[Array.IndexOf(game.options, plain)].Position;
        // Options and place holders share their indexes, so the hook is found by the option's
        // place in its array.
        stage.Drag(plain.aplhabetText.Position, hook + new Vector3(0, -1.2f, 0));
        Assert.True(game.isAnimatingBack);
        stage.Run.StepSeconds(1);
        Assert.False(game.isAnimatingBack);
        Assert.True(Vector3.Distance(plain.aplhabetText.Position, hook) < 0.1f);
        Assert.Equal(0, record().wrongAnswersCount + record().rightAnswersCount);

        // A plain letter in the box counts wrong once, greys, flies back and cannot be taken again.
        CarryToBox(stage, plain.aplhabetText, box);
        Assert.Equal(1, record().wrongAnswersCount);
        Assert.Equal(0.5f, MirrorLettersGameManager.LetterOf(plain.aplhabetText).Color.R, 2);
        // The disabled collider is what keeps a judged frame from being picked up, so the second
        // carry below leaves the count at 1.
        Assert.False(plain.aplhabetText.GetComponent<Collider>()!.Enabled);
        stage.Run.StepSeconds(2);
        CarryToBox(stage, plain.aplhabetText, box);
        Assert.Equal(1, record().wrongAnswersCount);

        // Each mirrored frame vanishes into the box, and its frame picture is stacked there.
        var stacked = game.boxFrameStackManager.index;
        foreach (var frame in mirrored)
        {
            // The flag belongs to the game, not to one frame, so the next carry waits until no
            // flight is reported.
            stage.Until(() => !game.isAnimatingBack, "the frame in flight");
            CarryToBox(stage, frame.aplhabetText, box);
            Assert.False(frame.aplhabetText.ActiveSelf);
        }

        Assert.Equal(stacked + mirrored.Count, game.boxFrameStackManager.index);
        Assert.Equal(mirrored.Count, record().rightAnswersCount);
        // Dragging closes with the last mirrored frame, even though plain ones may still hang on
        // the wall.
        Assert.False(game.canDrag);
    }

    [Fact]
    public void ALevelAskingForMoreMirroredFramesThanLettersMirrorsEveryLetterAndItsRoundCanEnd()
    {
        using var stage = new ExerciseStage("1_14", seed: 8);
        stage.Until(() => World.Find<MirrorLettersGameManager>() is not null, "the room");
        stage.PressStart();
        var game = World.Find<MirrorLettersGameManager>()!;
        stage.Until(() => game.canDrag, "the frames");
        // The round dealt at the start is cleared first, and both counts are set before
        // createOptions deals from them.
        game.reset();
        game.optionsCount = 3;
        game.SetRightAnsInOptions(6);
        game.createOptions();
        Assert.Equal(3, game.options.Count(o => o.isActiveOption));
        Assert.Equal(3, game.options.Count(o => o.isAnswer));
        // Six were asked for but only three letters exist, so the number is lowered to 3. Left at
        // 6, three frames in the box could not complete the round.
        Assert.Equal(3, game.rightAnsInOptions);
        // Places without a letter show a sticker instead.
        Assert.All(game.options.Where(o => !o.isActiveOption), o => Assert.NotNull(o.stickerSpriteRenderer.Sprite));
    }

    /// <summary>Drags a frame to the box in two legs, slow enough for a frame that follows at a capped speed.</summary>
    private static void CarryToBox(ExerciseStage stage, Node frame, Vector3 box)
    {
        var from = frame.Position;
        // The box is given twice, so the pointer stays there for another leg while the frame
        // catches up.
        stage.Drag(from, Vector3.Lerp(from, box, 0.5f), box, box);
        stage.Run.Step(3);
    }
}
