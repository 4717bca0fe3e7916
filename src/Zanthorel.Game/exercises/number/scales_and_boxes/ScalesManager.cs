using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Minigame._4_2;

/// <summary>
/// Scales and boxes: a basket on the scale holds two kinds of fruit with their counts, and a second
/// basket shows a change of one of them (+3, -2). The child picks, among a row of boxes, the one with
/// the counts the basket on the scale will have after the change; then the second basket slides in
/// and its fruits jump across.
/// </summary>
public sealed partial class ScalesManager : MonoBase
{
    /// <summary>The outer basket's place, and where it waits out of sight.</summary>
    public const float OutsideBasketShownX = 400f;

    public const float OutsideBasketHiddenX = 1200f;

    private static readonly RunLocal<ScalesManager?> Current = new();

    public UiRect outsideBasket = null!;

    /// <summary>In the basket on the scale, where gained fruits land.</summary>
    public Node insideContentJumpPosition = null!;

    /// <summary>The fruit pictures drawn in the outer basket.</summary>
    public List<UiImage> outsideBasketContents = [];

    /// <summary>The fruits that fly from the outer basket into the inner one on a gain.</summary>
    public List<UiImage> outsideBasketShareContents = [];

    /// <summary>The fruits that fly from the inner basket into the outer one on a loss.</summary>
    public List<UiImage> insideBasketShareContents = [];

    /// <summary>[0] the right choice's sound, [1] the wrong choice's.</summary>
    public AudioClip?[] audioClips = new AudioClip?[2];

    /// <summary>The answer boxes, each on a place of its own that is shown or hidden.</summary>
    public Box[] boxes = [];

    public Sprite[] fruits = [];

    /// <summary>The change: a blank, then the signed number.</summary>
    public TextLabel outsideBasketText = null!;

    /// <summary>The picture of the fruit that changes.</summary>
    public UiImage outsideBasketSprite = null!;

    public BasketOption insideBasketFirstOption = null!;

    public BasketOption insideBasketSecondOption = null!;

    public float outsideBasketAnimationDuration = 0.5f;

    /// <summary>The spoken numbers from 0, by value.</summary>
    public List<AudioClip?> numberClips = [];

    public Camera mainCamera = null!;

    /// <summary>A box choice is handled only while set.</summary>
    public bool canPlaying;

    /// <summary>The box tapped last and not handled yet.</summary>
    public Box? selectedBox;

    /// <summary>The fruit that changes: 0 the first, 1 the second; and its count after the change.</summary>
    public int changedFruit;

    public int countAfterChange;

    /// <summary>The exercise playing now, where its boxes report.</summary>
    public static ScalesManager? instance => Current.Value.IsAlive() ? Current.Value : null;

    /// <summary>One of the two fruits in the basket on the scale: its picture and its count.</summary>
    public sealed record BasketOption(UiImage optionImage, TextLabel optionText);

    public void SelectBox(Box box) => selectedBox = box;

    protected override void OnCreate()
    {
        if (instance is { } other && other != this)
        {
            World.Destroy(this);
            return;
        }

        Current.Value = this;
        mainCamera = Camera.Main!;
        outsideBasket.AnchoredPosition = new Vector2(OutsideBasketHiddenX, 0);
    }

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            optionsCount = 7;
            itemLength = 10;
        }

        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame()
    {
        BaseUpdate();
        // A late second click of a box already judged wrong is not a second answer.
        if (canPlaying && selectedBox is { button.Interactable: true } box)
        {
            Choose(box);
        }

        selectedBox = null;
    }

    private void Choose(Box box)
    {
        box.Play(Box.BoxCorrect);
        if (!box.isAnswer)
        {
            WrongAnswer(goToNextRound: false, playAudio: true);
            PlayEffect(audioClips[1]);
            box.button.Interactable = false;
            box.image.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
            return;
        }

        // Input closes with the right choice: the slide and the flights that follow take no second one.
        canPlaying = false;
        var change = int.Parse(outsideBasketText.Text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite, CultureInfo.InvariantCulture);
        if (change == 0)
        {
            RightAnswerAction();
            return;
        }

        outsideBasket.AnchoredMoveTo(new Vector2(OutsideBasketShownX, outsideBasket.AnchoredPosition.Y), outsideBasketAnimationDuration).Ease(Ease.OutBack)
            .OnComplete(() =>
            {
                if (outsideBasketText.Text.Contains('+'))
                {
                    MoveContentToInsideBasket(RightAnswerAction);
                }
                else
                {
                    outsideBasketContents.ForEach(image => image.Enabled = false);
                    MoveContentToOutsideBasket(RightAnswerAction);
                }
            });
    }

    private void RightAnswerAction()
    {
        RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
        PlayEffect(audioClips[0]);
        Speak(countAfterChange);
        canPlaying = false;
    }

    /// <summary>The outer basket's fruits jump one after another into the basket on the scale.</summary>
    public void MoveContentToInsideBasket(Action onCompleted)
    {
        var flight = Tween.Sequence();
        for (var k = 0; k < outsideBasketShareContents.Count; k++)
        {
            var image = outsideBasketShareContents[k];
            flight.InsertCallback(k * 0.2f, () => TakeOff(image))
                .Insert(k * 0.2f, image.Node.JumpTo(insideContentJumpPosition.Position, 3, 1, 0.5f));
        }

        flight.OnComplete(() =>
        {
            onCompleted();
            outsideBasketShareContents.ForEach(Land);
        });
    }

    /// <summary>Fruits of the basket on the scale jump one after another into the outer basket's empty places.</summary>
    public void MoveContentToOutsideBasket(Action onCompleted)
    {
        var flight = Tween.Sequence();
        var n = outsideBasketContents.Count;
        for (var k = 0; k < insideBasketShareContents.Count; k++)
        {
            var image = insideBasketShareContents[k];
            var place = outsideBasketContents[n - 1 - k];
            flight.InsertCallback(k * 0.2f, () => TakeOff(image))
                .Insert(k * 0.2f, image.Node.JumpTo(place.Node.Position, 4, 1, 0.5f).OnComplete(() =>
                {
                    place.Enabled = true;
                    Land(image);
                }));
        }

        flight.OnComplete(onCompleted);
    }

    private void TakeOff(UiImage image)
    {
        image.Sprite = outsideBasketContents[0].Sprite;
        image.Color = Color.White;
    }

    private static void Land(UiImage image)
    {
        image.Color = new Color(0, 0, 0, 0);
        image.Node.GetComponent<UiRect>()!.AnchoredPosition = Vector2.Zero;
    }

    private void PlayEffect(AudioClip? clip) => SoundManager.instance.PlaySound(clip, mainCamera.Node.Position);

    private void Speak(int number)
    {
        if (number >= 0 && number < numberClips.Count)
        {
            SoundManager.instance.PlayDialog(numberClips[number], default, 0.6f);
        }
    }
}
