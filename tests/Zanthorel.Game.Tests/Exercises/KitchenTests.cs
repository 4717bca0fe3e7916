/*
 * Tests the kitchen exercise "3_2", where groceries from a shown list are dragged from the table
 * into a basket. The comparison of list and basket is checked directly through
 * `KitchenManager.HoldsTheList`. The other tests start from `Playing`, which returns once the list
 * has gone and play is open, and then use raw pointer phases or whole drags. They read the
 * basket's fill and the round's record to see what was accepted.
 */
using System.Numerics;
using Minigame.Kitchen;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class KitchenTests
{
    /// <summary>
    /// Order is free but each listed grocery must be there: "a a b" has the right length yet lacks
    /// c, and "b d" shares only b with "a b".
    /// </summary>
    [Theory]
    [InlineData("a b c", "c b a", true)]
    [InlineData("a b c", "a b c", true)]
    [InlineData("a b c", "a a b", false)]
    [InlineData("a b", "b d", false)]
    public void TheBasketHoldsTheListInAnyOrderButNotWithAGroceryTwice(string listed, string inBasket, bool right) =>
        Assert.Equal(right, KitchenManager.HoldsTheList(Pictures(listed), Pictures(inBasket)));

    [Fact]
    public void OnlyTheTablesGroceriesCanBeLiftedAndOneLetGoBesideTheBasketGoesBackToTheTable()
    {
        using var stage = new ExerciseStage("3_2", seed: 4);
        var game = Playing(stage);
        var basket = game.basket.Node.Position + new Vector3(0, 2.2f, 0);
        var screen = Camera.Main!.WorldToScreen(basket);

        stage.PointerAt(PointerPhase.Moved, screen);
        stage.PointerAt(PointerPhase.Began, screen);
        // The small move while pressed turns the press into the start of a drag, which is when
        // something would be lifted. An empty `selectedMaterial` shows that nothing was.
        stage.PointerAt(PointerPhase.Moved, screen + new Vector2(10, 5));
        Assert.True(game.basket.Node.ActiveSelf, "a press on the basket lifted the basket");
        Assert.Null(game.selectedMaterial.Sprite);
        stage.PointerAt(PointerPhase.Ended, screen + new Vector2(10, 5));

        // Nor does any other collider of the kitchen, such as a sign without a picture.
        var sign = new Vector3(4.6f, -4.2f, 0);
        new Node("Sign") { Position = sign }.Add(new BoxCollider { Size = new Vector2(1, 1) });
        stage.Drag(sign, basket);
        Assert.Equal(0, game.basket.lastFullImage);

        var item = game.materialsOnTable[0];
        // The drop point is away from the basket, so the grocery must show on the table again and
        // the attempt must not count as a wrong answer.
        stage.Drag(item.Node.Position, new Vector3(-6, 3.5f, 0));
        Assert.Equal(0, game.basket.lastFullImage);
        Assert.True(item.Node.ActiveSelf);
        Assert.Equal(0, game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount);
    }

    [Fact]
    public void EveryThirdWrongBasketShowsTheListAgainWithTheGroceriesOutOfReach()
    {
        using var stage = new ExerciseStage("3_2", seed: 6);
        var game = Playing(stage);
        var listed = game.Listed.Select(p => p.Name).ToHashSet();
        // A grocery that is not on the list makes the basket wrong however often it is put in, so
        // one item is enough to fill it.
        var stranger = game.materialsOnTable.First(item => !listed.Contains(item.Sprite!.Name));
        var basket = game.basket.Node.Position + new Vector3(0, 2.2f, 0);
        for (var wrong = 1; wrong <= 3; wrong++)
        {
            // The basket is judged when `guideLength` groceries are in it. The last drag therefore
            // raises the wrong count by one and empties the basket again.
            for (var i = 0; i < game.guideLength; i++)
            {
                stage.Drag(stranger.Node.Position, basket);
            }

            Assert.Equal(wrong, game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount);
            Assert.Equal(0, game.basket.FilledItemCount);
            // Play stays open after the first and second wrong basket and closes after the third,
            // when the list comes back.
            Assert.Equal(wrong < 3, game.CanPlay);
        }

        Assert.True(game.paper.Node.ActiveSelf);
        stage.Drag(stranger.Node.Position, basket);
        Assert.Equal(0, game.basket.FilledItemCount);
        stage.Until(() => game.CanPlay, "the list to go again", seconds: 6);
        Assert.False(game.paper.Node.ActiveSelf);
        // The counter starts again from 0 once the list has gone.
        Assert.Equal(0, game.wrongAnswerIndex);
    }

    private static KitchenManager Playing(ExerciseStage stage)
    {
        stage.Until(() => World.Find<KitchenManager>() is not null, "the kitchen");
        stage.PressStart();
        var game = World.Find<KitchenManager>()!;
        stage.Until(() => game.CanPlay, "the list to go", seconds: 30);
        return game;
    }

    /// <summary>
    /// The pictures share one drawing and differ only in name, so the name is what tells groceries
    /// apart in these cases.
    /// </summary>
    private static List<Sprite> Pictures(string names) =>
        [.. names.Split(' ').Select(name => Sprite.FromSvgText(name, "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"/>"))];
}
