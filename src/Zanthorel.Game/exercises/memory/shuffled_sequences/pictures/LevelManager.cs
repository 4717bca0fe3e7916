using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;

namespace Game_1_84;

/// <summary>
/// Picture sequences: pictures come onto the cinema screen one by one and go out; then film strips
/// appear, each with a row of pictures, and the child taps the strip that holds every picture shown.
/// That strip holds the whole drawn sequence in another order; each other strip misses at least one
/// of the shown pictures. A wrong strip greys and stays; the right one ends the round.
/// </summary>
public sealed class LevelManager : ShuffledSequences.ShuffledSequenceManager<OptionScript>
{
    /// <summary>A board once its picture has shown, and a strip judged wrong.</summary>
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The picture shown on each board.</summary>
    public SpriteRenderer[] numberBoardImages = [];

    /// <summary>The pool of pictures.</summary>
    public Sprite[] sprites = [];

    /// <summary>One option card, with an <see cref="OptionScript"/>, a picture and a collider.</summary>
    public Template optionPrefab = null!;

    /// <summary>Where the cards are placed.</summary>
    public Node[] placeHolders = [];

    /// <summary>The cards of the round, as many as the exercise's options.</summary>
    public Node?[] instantiatedObjects = [];

    /// <summary>The round's sequence: indexes into <see cref="sprites"/>, all different.</summary>
    public List<int> mainSpriteIndexes = [];

    /// <summary>The indexes shown on the boards: the first of the sequence.</summary>
    public List<int> guideSpriteIndexes = [];

    /// <summary>Pictures in the sequence: two at least, so another order exists, and fewer than the pool, so a strip can miss one.</summary>
    public int Length => Math.Clamp(itemLength, 2, Math.Max(2, sprites.Length - 1));

    /// <summary>Pictures shown: one at least and no more than the sequence or the boards.</summary>
    public int Shown => Math.Clamp(guideLength, 1, Math.Min(Length, numberBoardImage.Length));

    /// <summary>The cards of the round that exist, in place order.</summary>
    public IEnumerable<OptionScript> Cards =>
        instantiatedObjects.Where(card => card.IsAlive()).Select(card => card!.GetComponent<OptionScript>()!);

    /// <summary>
    /// The answer's order: the sequence with its items taken out one by one at random, drawn again
    /// while it stands in the same order.
    /// </summary>
    internal static List<int> DrawAnswer(IReadOnlyList<int> sequence)
    {
        List<int> answer;
        do
        {
            var left = sequence.ToList();
            answer = [];
            while (left.Count > 0)
            {
                var at = Dice.Range(0, left.Count);
                answer.Add(left[at]);
                left.RemoveAt(at);
            }
        }
        while (answer.SequenceEqual(sequence));

        return answer;
    }

    /// <summary>A strip of <paramref name="length"/> different pictures from the pool that misses at least one shown picture.</summary>
    internal static List<int> DrawDistractor(int pool, int length, IReadOnlyCollection<int> shown)
    {
        List<int> drawn;
        do
        {
            drawn = DrawDistinct(pool, length);
        }
        while (shown.All(drawn.Contains));

        return drawn;
    }

    internal static List<int> DrawDistinct(int pool, int length)
    {
        var drawn = new List<int>();
        while (drawn.Count < length)
        {
            var index = Dice.Range(0, pool);
            if (!drawn.Contains(index))
            {
                drawn.Add(index);
            }
        }

        return drawn;
    }

    protected override void OnStart()
    {
        StartSetup();
        instantiatedObjects = new Node?[Math.Min(optionsCount, placeHolders.Length)];
        StartGameIntro();
    }

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        Reset();
        mainSpriteIndexes.AddRange(DrawDistinct(sprites.Length, Length));
        yield return ShowNumbers(1, 0.2f);
        if (guideShowTime <= 0)
        {
            StartRoutine(PopulateOptions());
        }
    }

    /// <summary>The shown pictures come onto the boards one by one in red; then every board greys.</summary>
    public IEnumerator ShowNumbers(float delay, float repeatRate)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        for (var i = 0; i < Shown; i++)
        {
            numberBoardImages[i].Sprite = sprites[mainSpriteIndexes[i]];
            guideSpriteIndexes.Add(mainSpriteIndexes[i]);
            numberBoardImage[i].Color = Showing;
            PlayClip(0);
            yield return Wait.Seconds(repeatRate);
        }

        PaintBoards(Grey);
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        PlayClip(0);
        for (var i = 0; i < Shown; i++)
        {
            numberBoardImage[i].Color = Hidden;
            numberBoardImages[i].Sprite = null;
        }

        StartRoutine(PopulateOptions());
        yield return null;
    }

    /// <summary>Lays a strip on each place: one holds the sequence in another order, the others miss a shown picture.</summary>
    public IEnumerator PopulateOptions()
    {
        for (var i = 0; i < instantiatedObjects.Length; i++)
        {
            var card = optionPrefab.Instantiate(null, placeHolders[i].Position);
            card.GetComponent<OptionScript>()!.isAnswer = false;
            instantiatedObjects[i] = card;
        }

        var answer = DrawAnswer(mainSpriteIndexes);
        var answerCard = Dice.Range(0, instantiatedObjects.Length);
        for (var i = 0; i < instantiatedObjects.Length; i++)
        {
            var card = instantiatedObjects[i]!.GetComponent<OptionScript>()!;
            card.isAnswer = i == answerCard;
            var pictures = card.isAnswer ? answer : DrawDistractor(sprites.Length, Length, guideSpriteIndexes);
            card.SetItems([.. pictures.Select(index => sprites[index])]);
        }

        yield return null;
    }

    public override IEnumerator checkAnswer(OptionScript selectedObj)
    {
        if (selectedObj.isAnswer)
        {
            foreach (var card in instantiatedObjects.Where(card => card.IsAlive()))
            {
                card!.SetActive(false);
            }

            RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
            PlayClip(1);
        }
        else
        {
            selectedObj.Node.GetComponent<SpriteRenderer>()!.Color = Grey;
            WrongAnswer(goToNextRound: false, playAudio: true);
        }

        yield break;
    }

    /// <summary>The right strip darkens and brightens for a while.</summary>
    public override void OnShowHint() =>
        StartHint(Cards.FirstOrDefault(card => card.isAnswer)?.Node.GetComponent<SpriteRenderer>());

    /// <summary>The boards blank and the last round's strips gone.</summary>
    public void Reset()
    {
        for (var i = 0; i < numberBoardImage.Length; i++)
        {
            numberBoardImage[i].Node.SetActive(i < Shown);
        }

        foreach (var card in instantiatedObjects.Where(card => card.IsAlive()))
        {
            World.Destroy(card!);
        }

        PaintBoards(Color.White);
        StopHint();
        mainSpriteIndexes.Clear();
        guideSpriteIndexes.Clear();
    }
}
