using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.UI;
using DishType = Constants.DishWashingItemType;

/// <summary>
/// The dirt on a dish: rubbed with a moving finger it fades, a sponge and soap show, and when it is
/// gone the dish is clean. Now and then, game or not, a happy voice and applause sound.
/// </summary>
public sealed class Dirt : Component, IUiDragStartHandler, IUiDragHandler, IUiDragEndHandler
{
    /// <summary>Alpha the dirt loses for each second of rubbing movement.</summary>
    private const float FadePerSecond = 0.3f;

    public static readonly RunEvent onDishWashComplete = new();

    public Face? face;
    public DishType itemType;
    public Node? particles;
    public UiImage? image;
    public bool isDragActive;
    public bool isPlayingGame;
    public List<Sprite> plateDirts = [];
    public List<Sprite> cupDirts = [];
    public Scrub? scrub;
    public Routine? playApplausefx;

    private readonly Action started;
    private readonly Action ended;
    private Routine? chunChun;

    public Dirt()
    {
        started = () => isPlayingGame = true;
        ended = () => isPlayingGame = false;
    }

    /// <summary>A new dirty dish: a dirt picture of its kind, fully shown at its own size for this screen, and a weeping face.</summary>
    public void Init(DishType type)
    {
        itemType = type;
        var dirts = type == DishType.PLATE ? plateDirts : cupDirts;
        if (image is not null)
        {
            image.Sprite = dirts[Dice.Range(0, dirts.Count)];
            image.Color = image.Color.WithAlpha(1);
            image.SetNativeSize();
            var rect = image.Node.GetComponent<UiRect>()!;
            rect.SizeDelta = Constants.getAdjustedScreenRect(rect.SizeDelta);
        }

        isDragActive = true;
        face?.OnInit();
    }

    public void OnUiDragStart(UiPointerEvent pointer) => BeginDrag();

    public void OnUiDrag(UiPointerEvent pointer) => OnDrag();

    public void OnUiDragEnd(UiPointerEvent pointer) => EndDrag();

    public void BeginDrag()
    {
        if (scrub is not null)
        {
            scrub.DoShowScrub = true;
        }

        particles?.SetActive(true);
        if (isDragActive)
        {
            face?.OnDragBegin();
        }

        StopRoutine(chunChun);
        chunChun = StartRoutine(PlayChunChunSound());
    }

    /// <summary>Each movement of a rubbing finger fades the dirt by the frame's share; past nothing the dish is clean.</summary>
    public void OnDrag()
    {
        if (!isDragActive || !isPlayingGame || image is null)
        {
            return;
        }

        var alpha = image.Color.A - (Time.Delta * FadePerSecond);
        image.Color = image.Color.WithAlpha(Math.Max(alpha, 0));
        if (alpha >= 0)
        {
            return;
        }

        particles?.SetActive(false);
        face?.OnDishWashingComplete();
        isDragActive = false;
        onDishWashComplete.Raise();
    }

    public void EndDrag()
    {
        scrub?.Hide();
        particles?.SetActive(false);
        if (isDragActive)
        {
            face?.OnDragEnd();
        }

        StopRoutine(chunChun);
        chunChun = null;
    }

    /// <summary>A scrubbing sound a little after the finger goes down, then every 1.25 s, while there is dirt to rub.</summary>
    public IEnumerator PlayChunChunSound()
    {
        yield return Wait.Seconds(0.1);
        while (true)
        {
            if (isDragActive)
            {
                Minigame.DishWash.SoundController.PlayChunChunFX(1);
            }

            yield return Wait.Seconds(1.25);
        }
    }

    /// <summary>Every few seconds a voice praises the dishes, and applause follows.</summary>
    public IEnumerator PlayApplauseFX()
    {
        yield return Wait.Seconds(6);
        var length = Minigame.DishWash.SoundController.PlayCleanAndApplauseFX(1);
        yield return Wait.Seconds(length);
        playApplausefx = StartRoutine(PlayApplauseFX());
    }

    protected override void OnCreate()
    {
        image ??= GetComponent<UiImage>();
        particles ??= Node.Find("Particles");
        particles?.SetActive(false);
    }

    protected override void OnEnable()
    {
        DishWashingController.onGameStart.Add(started);
        DishWashingController.onGameEnd.Add(ended);
        playApplausefx = StartRoutine(PlayApplauseFX());
    }

    protected override void OnDisable()
    {
        DishWashingController.onGameStart.Remove(started);
        DishWashingController.onGameEnd.Remove(ended);
        StopRoutine(playApplausefx);
        StopRoutine(chunChun);
    }
}
