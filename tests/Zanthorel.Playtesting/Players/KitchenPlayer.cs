using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Playtesting.Players;

using Minigame.Kitchen;

/// <summary>
/// Reads the shopping list while it is shown and, once the paper has gone, carries each listed
/// grocery from the table into the basket, in any order. Making mistakes, it first lets a grocery go
/// beside the basket, which must go back to the table; presses the basket itself and lets go over it,
/// which must carry nothing; or fills the basket with a grocery that is not on the list, which must
/// count wrong once and empty the basket.
/// </summary>
[Plays("3_2", Kind = TargetKind.Game)]
public sealed class KitchenPlayer : ExercisePlayer<KitchenManager>
{
    protected override IEnumerator PlayRounds(KitchenManager game)
    {
        yield return WaitUntil(() => game.paper.Node.ActiveInHierarchy && game.Listed.Count() == game.guideLength, "the shopping list", 10);
        yield return Wait(0.4);
        Moment("the list");
        yield return EachRound(game, () => game.CanPlay, "the shopping list to go", () => PlayRound(game));
    }

    private IEnumerator PlayRound(KitchenManager game)
    {
        var listed = game.Listed.ToList();
        Expect(listed.Count == game.guideLength && listed.Select(p => p.Name).Distinct().Count() == listed.Count, "the list does not hold the round's different groceries");
        Expect(!game.paper.Node.ActiveInHierarchy, "the list is still shown while the groceries can be carried");
        yield return Wait(0.3);
        if (game.RoundNumber == 0 && game.isTutorial)
        {
            yield return Wait(1.2);
            Moment("the hand");
        }

        if (ErrsNow(0.3))
        {
            yield return DropBesideTheBasket(game);
        }

        if (ErrsNow(0.3))
        {
            yield return CarryTheBasketItself(game);
        }

        if (ErrsNow(0.4) && game.materialsOnTable.FirstOrDefault(item => !listed.Contains(item.Sprite!)) is { } stranger)
        {
            yield return FillWrongly(game, listed, stranger);
        }

        var order = Chance.Next(2) == 0 ? listed : Enumerable.Reverse(listed).ToList();
        foreach (var grocery in order)
        {
            yield return Carry(game, OnTable(game, grocery));
        }

        Expect(!game.CanPlay, "a basket holding the whole list did not end the round");
    }

    private static SpriteRenderer OnTable(KitchenManager game, Sprite picture) =>
        game.materialsOnTable.First(item => item.Sprite!.Name == picture.Name);

    private static Vector3 IntoTheBasket(KitchenManager game) => game.basket.Node.Position + new Vector3(0, 2.2f, 0);

    /// <summary>Carries a grocery into the basket and checks it went in and is back on the table.</summary>
    private IEnumerator Carry(KitchenManager game, SpriteRenderer item)
    {
        var before = game.basket.FilledItemCount;
        var full = before + 1 == game.guideLength;
        yield return DragWorld(item.Node, IntoTheBasket(game), 0.4);
        Expect(item.Node.ActiveSelf, $"{item.Sprite!.Name} did not come back onto the table");
        Expect(full || game.basket.FilledItemCount == before + 1, $"{item.Sprite!.Name} did not go into the basket");
    }

    private IEnumerator DropBesideTheBasket(KitchenManager game)
    {
        var item = game.materialsOnTable[Chance.Next(game.materialsOnTable.Length)];
        var before = game.basket.FilledItemCount;
        yield return DragWorld(item.Node, game.basket.Node.Position + new Vector3(-4.5f, 4f, 0), 0.4);
        Expect(item.Node.ActiveSelf && game.basket.FilledItemCount == before, "a grocery let go beside the basket went in or left the table");
    }

    private IEnumerator CarryTheBasketItself(KitchenManager game)
    {
        var before = game.basket.FilledItemCount;
        var basket = CameraShowing(game.basket.Node)!.WorldToScreen(IntoTheBasket(game));
        yield return Drag(basket, basket + new Vector2(12, 6), 0.3);
        Expect(game.basket.FilledItemCount == before, "a press on the basket put something into it");
    }

    private IEnumerator FillWrongly(KitchenManager game, List<Sprite> listed, SpriteRenderer stranger)
    {
        var round = game.RoundNumber;
        var wrongs = game.gameAnalyseData.roundData![round].wrongAnswersCount;
        foreach (var grocery in listed.Skip(1))
        {
            yield return Carry(game, OnTable(game, grocery));
        }

        yield return DragWorld(stranger.Node, IntoTheBasket(game), 0.4);
        Expect(game.gameAnalyseData.roundData![round].wrongAnswersCount == wrongs + 1, "a basket with a grocery not on the list did not count wrong once");
        Expect(game.basket.FilledItemCount == 0, "a wrong basket was not emptied");
        yield return WaitUntil(() => game.CanPlay, "the list to go again", 10);
    }
}
