/*
 * Plays the curtain exercises 3_3, 3_4 and 3_5 on a headless stage and checks how the next object
 * is drawn and how a tap is judged. Started boots the stage, presses start and waits for the first
 * object; the tests then reach the running game through World.Find. Shown takes a snapshot of
 * picture and size, and Same compares two snapshots by the rule of the game at hand, which lets
 * one theory serve all three exercises.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class CurtainsTests
{
    private static readonly Vector3[] Sizes = [new(1f), new(1.5f), new(2f)];

    [Fact]
    public void ASizeRoundKeepsTheSizeExactlyOrShowsOneOfTheOtherTwo()
    {
        using var stage = Started("3_5", seed: 3);
        foreach (var reference in Sizes)
        {
            // Two hundred draws per reference make it practically certain that all three sizes
            // turn up, so the set comparison can demand both other sizes instead of merely
            // allowing them.
            var drawn = Enumerable.Range(0, 200).Select(_ => Game_3_5.GameManager.NextScale(reference)).ToList();
            Assert.All(drawn, size => Assert.Contains(size, Sizes));
            Assert.Contains(reference, drawn);
            Assert.Equal(Sizes.Where(s => s != reference).ToHashSet(), drawn.Where(s => s != reference).ToHashSet());
        }

        Assert.All(Enumerable.Range(0, 60), _ => Assert.Contains(Game_3_5.GameManager.GenerateRandomScale(), Sizes));
    }

    [Fact]
    public void APictureRoundDrawsTheSameIndexOrAnotherButNeverStrays()
    {
        using var stage = Started("3_3", seed: 5);
        var drawn = Enumerable.Range(0, 200).Select(_ => Game_3_3.GameManager.NextPicture(1, 3)).ToHashSet();
        // From index 1 of three pictures the draw must reach 0 and 2 and also repeat 1; with a
        // count of two it must stay within 0 and 1.
        Assert.Equal([0, 1, 2], drawn.Order());
        Assert.Equal([0, 1], Enumerable.Range(0, 50).Select(_ => Game_3_3.GameManager.NextPicture(0, 2)).ToHashSet().Order());
    }

    [Theory]
    [InlineData("3_3")]
    [InlineData("3_4")]
    [InlineData("3_5")]
    public void TheFirstTapDecidesAndTheJudgedObjectBecomesTheNextReference(string gameId)
    {
        using var stage = Started(gameId, seed: 11);
        var game = World.Find<Curtains.CurtainsGameManager>()!;
        Assert.False(game.playable);
        // The curtains are not playable yet, so this tap must be recorded neither as right nor as
        // wrong.
        stage.Tap(game.Buttons[0].Node);
        Assert.Equal(0, Round(game).rightAnswersCount + Round(game).wrongAnswersCount);

        stage.Until(() => game.playable, "the curtains to open again");
        stage.Run.StepSeconds(0.6);
        // A true answer makes the first button right and the second wrong; a false one turns this
        // round.
        var wrong = game.Buttons[game.GetAnswer() ? 1 : 0];
        // The snapshot and the round number are taken before the tap, because both are compared
        // after the game has moved on.
        var judged = Shown(game);
        var round = game.RoundNumber;
        stage.Tap(wrong.Node);
        stage.Run.StepSeconds(0.4);
        // The right button is tapped in the same round, yet the record must stay at no right and
        // one wrong.
        stage.Tap(game.RightButton.Node);
        stage.Run.StepSeconds(0.4);
        Assert.Equal((0, 1), (Round(game, round).rightAnswersCount, Round(game, round).wrongAnswersCount));
        Assert.False(game.playable);

        stage.Until(() => game.RoundNumber != round, "the next round");
        stage.Run.StepSeconds(0.5);
        // The new round begins with the judged object still on show; the new object can be
        // compared only once the game is playable again.
        Assert.Equal(judged, Shown(game));
        stage.Until(() => game.playable, "the next object");
        Assert.Equal(Same(game, judged, Shown(game)), game.GetAnswer());
    }

    [Fact]
    public void TryingTheGameOnItsOwnKeepsTheSoundServiceThatIsAlreadyThere()
    {
        using var stage = Started("3_5", seed: 2);
        var game = World.Find<Curtains.CurtainsGameManager>()!;
        var service = SoundManager.instance;
        game.AddTestSoundManager();
        // Two frames give a deferred destruction time to show before the game and its node are
        // checked.
        stage.Run.Step(2);
        Assert.True(game.IsAlive());
        Assert.True(game.Node.IsAlive());
        Assert.Same(service, SoundManager.instance);
        Assert.Null(game.Node.GetComponent<SoundManager>());
    }

    private static ExerciseStage Started(string gameId, int seed)
    {
        var stage = new ExerciseStage(gameId, seed);
        stage.Until(() => World.Find<Curtains.CurtainsGameManager>() is not null, "the stage");
        stage.PressStart();
        var game = World.Find<Curtains.CurtainsGameManager>()!;
        stage.Until(() => game.objectImage.Sprite is not null, "the first object");
        return stage;
    }

    private static (Sprite? Picture, Vector3 Size) Shown(Curtains.CurtainsGameManager game) =>
        (game.objectImage.Sprite, game.objectImage.Node.LocalScale);

    /// <summary>
    /// 3_5 looks at the size alone and 3_4 at the kind, so two different pictures of one kind count
    /// as the same there; otherwise the picture itself must match.
    /// </summary>
    private static bool Same(Curtains.CurtainsGameManager game, (Sprite? Picture, Vector3 Size) before, (Sprite? Picture, Vector3 Size) now) => game switch
    {
        Game_3_5.GameManager => before.Size == now.Size,
        Game_3_4.GameManager kinds => KindOf(kinds, before.Picture) == KindOf(kinds, now.Picture),
        _ => before.Picture == now.Picture,
    };

    /// <summary>
    /// A picture found in no kind gives -1, so two such pictures would compare as the same kind.
    /// </summary>
    private static int KindOf(Game_3_4.GameManager game, Sprite? picture) => game.objectSprites.FindIndex(kind => kind.sprites.Contains(picture!));

    private static GameAnalyseData.RoundData Round(MonoBase game, int? round = null) => game.gameAnalyseData.roundData![round ?? game.RoundNumber];
}
