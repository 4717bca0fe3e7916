using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;
using DishType = Constants.DishWashingItemType;

/// <summary>
/// The one dish of the game: it rises out of the water dirty, leaves upwards when clean, and waits
/// below for the next round; when the game ends it leaves and fades.
/// </summary>
public sealed class DishWashingItem : Component
{
    /// <summary>Below the water, where a dish waits.</summary>
    public const float Below = -700;

    /// <summary>Where a dish rests while it is washed, on a portrait screen of 3 by 5.</summary>
    public const float Resting = 790;

    /// <summary>Above the screen, where a clean dish goes.</summary>
    public const float Above = 1700;

    public static readonly RunEvent onAnimatingIn = new();

    public DishType itemType;
    public UiImage? image;
    public UiPositionTween? tweenPositionIn;
    public UiPositionTween? tweenPositionOut;
    public float delayBetweenAnimationSwitch = 0.1f;
    public Dirt? dirt;
    public List<Sprite> plateSprites = [];
    public List<Sprite> cupSprites = [];
    public bool AnimatingInAgain = true;
    public UiGroup? group;

    private readonly Action washed;
    private readonly Action ended;

    public DishWashingItem()
    {
        washed = () =>
        {
            AnimatingInAgain = true;
            Minigame.DishWash.SoundController.PlayDingFX(1);
            AnimateOutScreen();
        };
        ended = () =>
        {
            AnimatingInAgain = false;
            AnimateOutScreen();
            if (group is { } fading)
            {
                Tween.To(() => fading.Alpha, value => fading.Alpha = value, 0, 1.5f).For(fading);
            }
        };
    }

    /// <summary>A new dirty dish: a plate or a cup, by an even chance, with a picture and dirt of its kind.</summary>
    public void Init()
    {
        itemType = (DishType)Dice.Range(0, Constants.TOTAL_DISH_WASHING_ITEM_TYPES);
        var pictures = itemType == DishType.PLATE ? plateSprites : cupSprites;
        if (image is not null)
        {
            image.Sprite = pictures[Dice.Range(0, pictures.Count)];
        }

        dirt?.Init(itemType);
    }

    /// <summary>The dish rises out of the water; the count-down runs from this moment.</summary>
    public IEnumerator AnimateInScreen()
    {
        yield return Wait.Seconds(delayBetweenAnimationSwitch);
        if (tweenPositionIn is { } rise)
        {
            rise.from = new Vector3(rise.from.X, Below, 0);
            rise.to = new Vector3(rise.to.X, Resting * Constants.getAdjustedScreenRatio(), 0);
            rise.ResetToBeginning();
            rise.PlayForward();
        }

        onAnimatingIn.Raise();
        Minigame.DishWash.SoundController.PlayFX(Minigame.DishWash.SoundController.SharedController()?.AppearFromWaterSound);
    }

    /// <summary>The dish leaves upwards from where it rests.</summary>
    public void AnimateOutScreen()
    {
        if (tweenPositionOut is not { } leave || tweenPositionIn is not { } rise)
        {
            return;
        }

        leave.from = new Vector3(rise.to.X, rise.to.Y, 0);
        leave.to = new Vector3(leave.to.X, Above, 0);
        leave.ResetToBeginning();
        leave.PlayForward();
    }

    /// <summary>Gone above: the dish waits under the water, and a new dirty one rises when one is due.</summary>
    public void OnAnimateOutScreen()
    {
        Node.LocalPosition = new Vector3(0, Below, 0);
        if (AnimatingInAgain)
        {
            Init();
            StartRoutine(AnimateInScreen());
            AnimatingInAgain = false;
        }
    }

    protected override void OnCreate() => image ??= GetComponent<UiImage>();

    protected override void OnEnable()
    {
        Dirt.onDishWashComplete.Add(washed);
        DishWashingController.onGameEnd.Add(ended);
        if (tweenPositionOut is not null)
        {
            tweenPositionOut.Finished += OnAnimateOutScreen;
        }
    }

    protected override void OnDisable()
    {
        Dirt.onDishWashComplete.Remove(washed);
        DishWashingController.onGameEnd.Remove(ended);
        if (tweenPositionOut is not null)
        {
            tweenPositionOut.Finished -= OnAnimateOutScreen;
        }
    }
}
