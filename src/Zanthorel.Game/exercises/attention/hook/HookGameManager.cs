using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Minigame._2_2;

/// <summary>
/// The hook: a row of coloured shapes rides in on the belt, and a voice names one of them by its
/// shape and its colour. The child taps that shape; the crane's hook comes down, picks it up and drops
/// it into the toy basket, whose slots show every shape collected. A wrong shape turns grey.
/// </summary>
public sealed partial class HookGameManager : MonoBase
{
    /// <summary>Seconds of each leg of the hook's trip: down to the shape, over to the basket, home.</summary>
    private const float HookLegSeconds = 0.5f;

    private static readonly RunLocal<HookGameManager?> Current = new(() => null);

    /// <summary>Shape taps are taken only while set: after the clue has been spoken, until the right tap.</summary>
    public bool canPlaying;

    /// <summary>The coloured shapes; each is named by its colour word, a space and its shape word.</summary>
    public List<Sprite> shapeSprites = [];

    public Node hook = null!;

    /// <summary>The basket's opening, where the hook lets go; its parent is the basket that punches when a shape lands.</summary>
    public Node basket = null!;

    public BasketStackManager basketStackManager = null!;

    public AudioClip? machineHandMoveSound;

    public AudioClip? grabItemSound;

    /// <summary>The options of the round.</summary>
    public SpriteRenderer?[] shapes = [];

    /// <summary>The option to pick.</summary>
    public SpriteRenderer? correctShape;

    public Vector3 hookStartPosition;

    /// <summary>The word clips: "shape", "color" and each lower-case shape and colour word.</summary>
    public LocalizationObjectHolder? audioClipHolder;

    /// <summary>The spoken word for colour.</summary>
    public AudioClip? RangeAudio;

    /// <summary>The spoken word for shape.</summary>
    public AudioClip? ShekleAudio;

    public bool hookClicked;

    /// <summary>The exercise playing now, where its shapes report their taps.</summary>
    public static HookGameManager? instance => Current.Value.IsAlive() ? Current.Value : null;

    protected override void OnCreate() => Current.Value = this;

    protected override void OnStart()
    {
        hookStartPosition = hook.Position;
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: false, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
        }

        StartSetup();
        StartGameIntro();
        RangeAudio = GetAudioClip("color");
        ShekleAudio = GetAudioClip("shape");
    }

    protected override void OnFrame() => BaseUpdate();

    /// <summary>The clip kept under <paramref name="name"/>; none when there is none.</summary>
    public AudioClip? GetAudioClip(string name)
    {
        audioClipHolder ??= Node.GetComponentInChildren<LocalizationObjectHolder>(includeInactive: true);
        return audioClipHolder?.Clip(name);
    }

    /// <summary>A tapped shape: the right one is fetched by the hook and ends the round; a wrong one turns grey.</summary>
    public void SelectOption(Shape shape)
    {
        if (!canPlaying)
        {
            return;
        }

        var renderer = shape.Node.GetComponent<SpriteRenderer>()!;
        if (shape.Node.GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }

        if (renderer == correctShape)
        {
            canPlaying = false;
            RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
            Fetch(renderer);
            return;
        }

        renderer.Color = new Color(0.5f, 0.5f, 0.5f, 1);
        shape.Node.PunchRotation(new Vector3(0, 0, 18), 0.4f, vibrato: 6);
        WrongAnswer(goToNextRound: false, playAudio: true);
    }

    /// <summary>The hook goes down to the shape, carries it to the basket and drops it in, then goes home while the other shapes ride away.</summary>
    private void Fetch(SpriteRenderer shape)
    {
        var picture = shape.Sprite;

        // A shape still riding in comes to its place at once, so the hook finds it where it goes down.
        Tweening.CompleteTarget(shape.Node);
        PlayEffect(machineHandMoveSound);
        hook.MoveTo(shape.Node.Position, HookLegSeconds).OnComplete(() =>
        {
            PlayEffect(grabItemSound);
            if (shape.IsAlive())
            {
                shape.Node.SetParent(hook, keepWorldPose: true);
            }

            PlayEffect(machineHandMoveSound);
            hook.MoveTo(basket.Position, HookLegSeconds).OnComplete(() => DropIntoBasket(shape, picture));
        });
    }

    private void DropIntoBasket(SpriteRenderer shape, Sprite? picture)
    {
        if (shape.IsAlive())
        {
            shape.Node.SetActive(false);
        }

        basketStackManager.AddSprite(picture);
        basket.Parent?.PunchScale(new Vector3(0.1f), 0.2f, vibrato: 1, elasticity: 0);
        hook.MoveTo(hookStartPosition, HookLegSeconds);
        foreach (var other in shapes)
        {
            if (other.IsAlive() && other != shape)
            {
                other!.Node.MoveXTo(other.Node.Position.X - 15, 2);
            }
        }
    }

    private static void PlayEffect(AudioClip? clip) => SoundManager.instance.PlaySound(clip, Vector3.Zero);

    public override void OnShowTutorial()
    {
        if (correctShape.IsAlive() && correctShape!.Node.GetComponent<Shape>() is { } shape)
        {
            Tutorial.instance.SetAnswer([shape], nameof(SelectOption));
        }
    }

    public override IEnumerator OnFinishRoundStart()
    {
        yield return null;
    }

    public override void OnShowHint() => StartRoutine(ShowHint());

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    /// <summary>The declared default: three shapes at the first level, one more each level, eight at most.</summary>
    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.OPTIONS_COUNT => new(type, 3, 8, 1, ParameterLogic.EVERY_LEVEL),
        _ => new(HardnessParameterType.NONE),
    };

    /// <summary>Says the clue of the round again; the shapes take taps once it has been said.</summary>
    public IEnumerator ShowHint()
    {
        if (correctShape.IsAlive())
        {
            yield return SayShapeDetail(correctShape!.Sprite?.Name ?? "");
        }

        canPlaying = true;
    }
}
