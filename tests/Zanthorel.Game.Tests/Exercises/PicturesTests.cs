/*
 * Checks how picture sequences are drawn and how wide the film strips built from them are. The
 * first two tests call the static draw methods directly, 200 times each under a fixed seed, so
 * rare draws get a chance to show. The last one plays exercise 1_84 up to the point where its
 * cards exist and then measures the slots and collider of each card.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;
using Zanthorel.Game.Tests.Fixture;
using Pictures = Game_1_84.LevelManager;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class PicturesTests
{
    /// <summary>
    /// With two pictures there is a single other order, so 4, 1 must come back as 1, 4 on each of
    /// the 200 draws.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 1 })]
    [InlineData(new[] { 3, 0, 7, 5, 2, 6, 1 })]
    public void TheRightStripHoldsTheSequenceButNeverInItsOwnOrder(int[] sequence)
    {
        using var run = new GameRun(seed: 2);
        for (var i = 0; i < 200; i++)
        {
            var answer = Pictures.DrawAnswer(sequence);
            Assert.Equal(sequence.Order(), answer.Order());
            Assert.False(answer.SequenceEqual(sequence));
        }
    }

    [Theory]
    [InlineData(8, 7, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(12, 3, new[] { 9, 2 })]
    public void EveryOtherStripHoldsDifferentPicturesAndMissesOneShown(int pool, int length, int[] shown)
    {
        using var run = new GameRun(seed: 6);
        for (var i = 0; i < 200; i++)
        {
            var strip = Pictures.DrawDistractor(pool, length, shown);
            Assert.Equal(length, strip.Distinct().Count());
            Assert.All(strip, index => Assert.InRange(index, 0, pool - 1));
            // At least one shown picture has to be absent. Seven of the eight pictures 0 to 7 are
            // drawn while 0 to 5 are shown, so the one left out must be among 0 to 5; leaving out
            // 6 or 7 would fail.
            Assert.Contains(shown, index => !strip.Contains(index));
        }
    }

    [Fact]
    public void AStripIsAsLongAsThePicturesItHoldsAndFramesOnlyThem()
    {
        using var stage = new ExerciseStage("1_84", seed: 4);
        stage.Until(() => World.Find<Pictures>() is not null, "the cinema");
        stage.PressStart();
        var game = World.Find<Pictures>()!;
        stage.Until(() => game.Cards.Any(), "the film strips", 30);
        stage.Run.Step(2);

        foreach (var card in game.Cards)
        {
            var filled = card.items.Where(slot => slot.Sprite is not null).ToList();
            Assert.Equal(game.Length, filled.Count);
            Assert.All(card.items, slot => Assert.Equal(slot.Sprite is not null, slot.Node.Children.Single().ActiveSelf));
            Assert.Equal(0, filled.Average(slot => slot.Node.LocalPosition.X), 3);
            Assert.True(filled.Zip(filled.Skip(1)).All(pair => pair.Second.Node.LocalPosition.X > pair.First.Node.LocalPosition.X + 1));
            var strip = card.Node.GetComponent<BoxCollider>()!.Size.X;
            // The collider must follow the number of filled slots, at 1.3 units each plus at most
            // 0.6 of border: five pictures need a width from 6.5 to 7.1.
            Assert.InRange(strip, filled.Count * 1.3f, (filled.Count * 1.3f) + 0.6f);
        }
    }
}
