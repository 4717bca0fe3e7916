using System.Collections;
using System.Numerics;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;

public sealed partial class GameController
{
    /// <summary>How far below the middle of the view the deck lies.</summary>
    private const float DeckDrop = 0.18f;

    /// <summary>The share of a card's place its pictures fill.</summary>
    private const float CardPictureScale = 95;

    /// <summary>The grid of a deck of <paramref name="cards"/> cards: as many rows as the whole square root, and enough columns.</summary>
    internal static (int Columns, int Rows) GridFor(int cards)
    {
        var rows = (int)Math.Sqrt(cards);
        return ((cards + rows - 1) / rows, rows);
    }

    /// <summary>Each pair number twice, shuffled.</summary>
    internal static List<int> DrawPairs(int pairs)
    {
        var list = Enumerable.Range(0, pairs * 2).Select(i => i / 2).ToList();
        list.Shuffle();
        return list;
    }

    /// <summary>The first <paramref name="pairs"/> of the face pictures in shuffled order.</summary>
    internal static int[] DrawFaces(int faces, int pairs)
    {
        var list = Enumerable.Range(0, faces).ToList();
        list.Shuffle();
        return [.. list.Take(pairs)];
    }

    private IEnumerator CreateDeck()
    {
        isDealing = true;
        World.DestroyNow(deckParent);
        World.DestroyNow(deckTemp);
        selectedCards = new CardProperties?[2];
        uncoveredCards = 0;
        totalMoves = 0;
        chosenCardsBack = Dice.Range(0, spriteCardsBack.Length);
        var pairs = rightAnsInOptions;
        chosenCardsFront = DrawFaces(spriteCardsFront.Length, pairs);
        var deck = deckParent = new Node("DeckParent");
        var temp = deckTemp = new Node("Temp");
        cards = [];
        shadows = [];
        destinations = [];
        var bounds = LayOut(deck, temp, DrawPairs(pairs));
        Fit(deck, temp, bounds);
        yield return dealCards();
    }

    /// <summary>Makes the cards column by column, each column from the bottom; returns the bounds of their places in card pixels.</summary>
    private (Vector2 Min, Vector2 Max) LayOut(Node deck, Node temp, List<int> pairList)
    {
        var back = spriteCardsBack[chosenCardsBack];
        var (w, h) = ((int)back.PixelSize.X, (int)back.PixelSize.Y);
        var (columns, rows) = GridFor(pairList.Count);
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var x = 0; x < columns; x++)
        {
            for (var y = 0; y < rows && cards.Count < pairList.Count; y++)
            {
                var place = new Vector2((w + cardsXPadding) * x, (h + cardsYPadding) * y);
                cards.Add(MakeCard(deck, back, pairList[cards.Count], new Vector2(w, h)));
                destinations.Add(new Node("Destination", temp) { Tag = "Destination", LocalPosition = new Vector3(place, 0) });
                if (shadow)
                {
                    var shade = new Node("CardShadow", deck) { Tag = "CardShadow", Position = dealingStartPosition };
                    shade.Add(new SpriteRenderer { Sprite = spriteCardShadow, SortingLayer = "Middle", SortingOrder = -2 });
                    shade.LocalScale = new Vector3(CardPictureScale, CardPictureScale, 1);
                    shadows.Add(shade);
                }

                max = Vector2.Max(max, place + new Vector2(w + shadowOffsetX, h + shadowOffsetY));
                min = Vector2.Min(min, place - new Vector2(w, h));
            }
        }

        return (min, max);
    }

    private CardProperties MakeCard(Node deck, Sprite back, int pair, Vector2 size)
    {
        var card = new Node("Card", deck) { Tag = "Card", Position = dealingStartPosition };
        var scale = new Vector3(CardPictureScale, CardPictureScale, 1);

        // The face is drawn turned over, so it reads the right way round once the card has turned.
        var front = new Node("CardFront", card) { LocalScale = scale, LocalEuler = new Vector3(0, 180, 0) };
        front.Add(new SortingGroup { SortingLayer = "Middle", SortingOrder = -1 });
        new Node("Face", front).Add(new SpriteRenderer { Sprite = spriteCardFace, SortingLayer = "Middle" });
        var picture = spriteCardsFront[chosenCardsFront[pair]];
        var fill = 0.62f * back.WorldSize.X / Math.Max(picture.WorldSize.X, picture.WorldSize.Y);
        new Node("Picture", front) { LocalScale = new Vector3(fill, fill, 1) }
            .Add(new SpriteRenderer { Sprite = picture, SortingLayer = "Middle", SortingOrder = 1 });
        new Node("CardBack", card) { LocalScale = scale }
            .Add(new SpriteRenderer { Sprite = back, SortingLayer = "Middle", SortingOrder = 1 });
        card.Add(new BoxCollider { Size = size, IsTrigger = true });
        return card.Add(new CardProperties { pair = pair, game = this });
    }

    /// <summary>Scales the deck to the table's width and centres its places a little under the middle of the view.</summary>
    private void Fit(Node deck, Node temp, (Vector2 Min, Vector2 Max) bounds)
    {
        var table = Node.Scene.Roots.FirstOrDefault(root => root.Name == "Table");
        var width = table is null ? 1 : table.LocalScale.X;
        var padding = Math.Max(0, Math.Max(cardsXPadding, cardsYPadding));
        var f = width / (bounds.Max.X + padding);
        var centre = (bounds.Min + bounds.Max) / 2;
        temp.LocalPosition = new Vector3(-f * centre.X, (-f * centre.Y) - DeckDrop, 0);
        shadOffsetX = f * shadowOffsetX;
        shadOffsetY = f * shadowOffsetY;
        deck.LocalScale = new Vector3(f, f, f);
        temp.LocalScale = new Vector3(f, f, f);
    }

    private IEnumerator dealCards()
    {
        for (var i = 0; i < cards.Count; i++)
        {
            SoundManager.instance.PlaySound(soundDealCard, default);
            var card = cards[i].Node;
            var to = destinations[i].Position;
            var t = 0f;
            while (t < 1)
            {
                t = Math.Min(1, t + (Time.Delta * dealTime));
                card.Position = Vector3.Lerp(dealingStartPosition, to, t);
                if (shadows.Count > i)
                {
                    shadows[i].Position = Vector3.Lerp(dealingStartPosition, to + ShadowOffset, t);
                }

                yield return null;
            }

            yield return null;
        }

        if (guideShowTime >= 1)
        {
            yield return UncoverAll(true);
        }
        else
        {
            isDealing = false;
        }

        yield return null;
    }

    /// <summary>The roots of the round's deck: the cards and shadows, and their places.</summary>
    private Node? deckParent;

    private Node? deckTemp;

    private Vector3 ShadowOffset => new(shadOffsetX, shadOffsetY, 0);
}
