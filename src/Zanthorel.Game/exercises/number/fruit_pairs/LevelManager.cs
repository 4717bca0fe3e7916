using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace Minigame._4_3;

/// <summary>
/// Fruit pairs for the scale: the scale shows a sum and five fruits carry numbers. The child drags
/// fruits into the scale's bowl; two whose numbers make the sum jump into the basket and win the
/// round, two that do not go back to their places and count as a wrong answer.
/// </summary>
public sealed partial class LevelManager : MonoBase
{
    /// <summary>The fruits of the exercise, made once.</summary>
    public const int FruitCount = 5;

    private static readonly RunLocal<LevelManager?> Current = new();

    /// <summary>On the bowl: where the tutorial hand carries the fruits.</summary>
    public Node dropPoint = null!;

    public SpriteRenderer scale = null!;

    public SpriteRenderer scaleBowl = null!;

    /// <summary>The scale's display, showing the target sum.</summary>
    public TextLabel mainText = null!;

    /// <summary>The fruits' places; at least five.</summary>
    public Node[] spawnPoints = [];

    public Template optionPrefab = null!;

    public BasketFruitStackManager basketFruitStackManager = null!;

    public AudioClip? fruitIntoScaleSound;

    public AudioClip? fruitJumpToBasketSound;

    /// <summary>The spoken numbers from 0, by value.</summary>
    public List<AudioClip?> numberClips = [];

    public Fruit[] options = [];

    /// <summary>The round's target sum.</summary>
    public int answer;

    /// <summary>The pair the round was built from.</summary>
    public List<Fruit> answerOptions = [];

    /// <summary>The fruits lying in the bowl, in the order they fell in; at most two.</summary>
    public List<Fruit> selectedOptions = [];

    /// <summary>Fruits can be picked up and counted only while set.</summary>
    public bool canPlaying { get; set; }

    /// <summary>The exercise playing now, where its fruits report.</summary>
    public static LevelManager? instance => Current.Value.IsAlive() ? Current.Value : null;

    /// <summary>A fruit has reached the bowl; true lets it fall in.</summary>
    public bool SelectOption(Fruit fruit)
    {
        if (!canPlaying)
        {
            return true;
        }

        selectedOptions.Add(fruit);
        SoundManager.instance.PlaySound(fruitIntoScaleSound, default);
        if (isTutorial)
        {
            Tutorial.instance.OnUserClickedRightAnswerInTutotial?.Invoke();
        }

        if (selectedOptions.Count != 2)
        {
            return true;
        }

        if (selectedOptions[0].weight + selectedOptions[1].weight != answer)
        {
            WrongAnswer(goToNextRound: false, playAudio: true);
            foreach (var wrong in selectedOptions)
            {
                wrong.OnReset(isWrongAnswer: true);
            }

            selectedOptions.Clear();
            return false;
        }

        canPlaying = false;
        IntoBasket(selectedOptions[0], selectedOptions[1]);
        return true;
    }

    /// <summary>A fruit taken out of the bowl again.</summary>
    public void UnSelectOption(Fruit fruit)
    {
        if (canPlaying)
        {
            selectedOptions.Remove(fruit);
        }
    }

    protected override void OnCreate() => Current.Value = this;

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: false, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            itemLength = 3;
        }

        StartSetup();
        optionsCount = FruitCount;
        Init();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    /// <summary>The five fruits rise onto their places.</summary>
    private void Init()
    {
        options = new Fruit[optionsCount];
        for (var i = 0; i < optionsCount; i++)
        {
            var node = optionPrefab.Instantiate(spawnPoints[i], spawnPoints[i].Position + new Vector3(0, -5, 0));
            node.LocalMoveTo(Vector3.Zero, 1f);
            options[i] = node.GetComponent<Fruit>()!;
        }
    }

    /// <summary>Both fruits jump into the basket one after the other; then the round is won.</summary>
    private void IntoBasket(Fruit first, Fruit second)
    {
        var slots = (basketFruitStackManager.LastEmptySlotPosition, basketFruitStackManager.NextLastEmptySlotPosition);
        Tween.Sequence()
            .AppendInterval(1f)
            .Append(JumpIntoBasket(first, slots.LastEmptySlotPosition))
            .Append(JumpIntoBasket(second, slots.NextLastEmptySlotPosition))
            .OnComplete(() => Later(0.2f, () => RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f)));
    }

    private Sequence JumpIntoBasket(Fruit fruit, Vector3 slot)
    {
        var node = fruit.Node;
        return Tween.Sequence()
            .Append(node.JumpTo(slot, 3, 1, 0.5f).OnStart(() =>
            {
                SoundManager.instance.PlaySound(fruitJumpToBasketSound, default);
                fruit.text.Node.SetActive(false);
                fruit.FreezeMovment(resetRotation: true);
            }).OnComplete(() =>
            {
                basketFruitStackManager.AddSprite(fruit.spriteRenderer.Sprite);
                fruit.ResetOption();
            }))
            .Join(node.ScaleTo(node.LocalScale * 0.5f, 0.5f));
    }

    private void Speak(int number)
    {
        if (number >= 0 && number < numberClips.Count)
        {
            SoundManager.instance.PlayDialog(numberClips[number]);
        }
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
