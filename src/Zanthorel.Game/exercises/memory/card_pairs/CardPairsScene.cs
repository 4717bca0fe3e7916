using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

/// <summary>
/// A playroom at night: a round window on the stars, shelves of toys, a rocket poster and a garland
/// of flags. The cards are dealt onto a green felt mat on the wooden game table in the middle; toy
/// blocks and a ball lie on the floor in front.
/// </summary>
[Scene("3_1")]
internal sealed class CardPairsScene : ExerciseScene
{
    /// <summary>The mat's scale, which sets the deck's width; at this width a deck of two rows or four still fits the view's height.</summary>
    private const float TableWidth = 7.2f;

    private static readonly string[] Faces =
        ["lion", "panda", "frog", "fox", "owl", "penguin", "butterfly", "tropical-fish", "turtle", "elephant", "koala", "unicorn"];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("playroom");
        new Node("Table") { LocalPosition = new Vector3(0, -0.18f, 0), LocalScale = new Vector3(TableWidth, TableWidth, 1) }
            .Add(new SpriteRenderer { Sprite = stage.Art("felt"), SortingLayer = "Middle", SortingOrder = -10 });
        stage.Add(new GameController
        {
            spriteCardsBack = [stage.Art("card-back-stars"), stage.Art("card-back-planet"), stage.Art("card-back-moon")],
            spriteCardsFront = [.. Faces.Select(face => Sprites.Get($"icon:{face}")).OfType<Sprite>()],
            spriteCardFace = stage.Art("card-face"),
            spriteCardShadow = stage.Art("card-shadow"),
            uncoverTime = 6,
            dealTime = 8,
            checkPairTime = 0.6f,
            soundDealCard = Clips.Get("audio/effects/card-deal", optional: true),
            soundUncoverCard = Clips.Get("audio/effects/card-flip", optional: true),
            soundFoundPair = Clips.Get("audio/effects/sparkle", optional: true),
            soundNoPair = Clips.Get("audio/effects/boing", optional: true),
        });
    }
}
