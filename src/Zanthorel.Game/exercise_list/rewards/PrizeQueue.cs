using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;
using PrizeType = SpaceshipAlbumButtonIconHandler.PrizeType;

/// <summary>
/// Shows the prizes of one reward, one after another, under the spotlight: each pops up in the middle
/// and wobbles until the child taps it; a sticker or clothes then fly into their button and badge it,
/// and a spaceship part waits to be dragged into its puzzle. The prizes were stored before the show.
/// </summary>
public sealed partial class PrizeQueue : Component
{
    private const string RewardClickAnimationID = "rewardClickAnimationID";

    /// <summary>Where a spaceship part waits to be dragged, in canvas units from the middle.</summary>
    private static readonly Vector3 PartStart = new(-300, 0, 0);

    /// <summary>Where a prize is made before it pops up: off screen.</summary>
    private static readonly Vector3 OffScreen = new(-20, 0, 0);

    /// <summary>Raised once after the last prize of a run.</summary>
    public Action? OnProcessFinished;

    public Node? mainCanvas;

    public Template? fuelParticleSpawn;

    public AudioClip? prizeIntro;

    public AudioClip? userSelectStickerReward;

    public AudioClip? userSelectSpaceshipPartReward;

    public AudioClip? spaceshipPartAttachToPuzzle;

    public AudioClip? spaceshipPuzzleCompleted;

    public AudioClip? spaceshipPuzzleOutro;

    public AudioClip? spaceshipPartRewardHitAlbumButton;

    public AudioClip? stickerRewardHitAlbumButton;

    public AudioClip? mainCharacterCustomRewardHitAlbumButton;

    public AudioClip? spaceshipCompletedDialog;

    public List<AudioClip> spaceshipRewardDialogs = [];

    public List<AudioClip> stickerRewardDialogs = [];

    public List<AudioClip> clothRewardDialogs = [];

    /// <summary>The buttons prizes land on: the album for stickers and finished spaceships, the wardrobe for clothes.</summary>
    public Node? spaceshipAlbumButton;

    public Node? mainCharacterCustomizationButton;

    public FuelShowOffPanel? fuelSpotLight;

    public Queue<(PrizeType Kind, RewardData Data)> prizes = new();

    public int processCount;

    public ParticleSystem? fuelParticleInstance;

    /// <summary>Starts a run over a queue of at least one prize, under the spotlight of this reward.</summary>
    public void StartProcess(Queue<(PrizeType Kind, RewardData Data)> queue, FuelShowOffPanel spotLight)
    {
        prizes = queue;
        fuelSpotLight = spotLight;
        processCount = queue.Count;
        StartGivePrize();
    }

    public void StartGivePrize()
    {
        var (kind, data) = prizes.Dequeue();
        GivePrize(kind, data, OnPrizeDone);
    }

    /// <summary>Shows one prize; <paramref name="onCompleted"/> runs once when it has landed or left.</summary>
    public async void GivePrize(PrizeType kind, RewardData data, Action onCompleted)
    {
        var shown = new ShownPrize(MakePrizeObject(kind, data), kind, onCompleted);
        if (kind == PrizeType.Spaceship && !PreparePuzzle(shown, data))
        {
            World.Destroy(shown.Prize);
            onCompleted();
            return;
        }

        await this.DelayRealTime(10);
        if (!shown.Prize.IsAlive())
        {
            return;
        }

        // A new rectangle is placed at its anchor when the canvas first settles it: the puzzle waits out of sight again.
        if (shown.Puzzle.IsAlive())
        {
            shown.Puzzle!.Node.Position = PuzzleGone;
        }

        shown.DefaultScale = shown.Prize.LocalScale;
        shown.Prize.LocalScale = Vector3.Zero;
        shown.Prize.Position = Vector3.Zero;
        var shine = fuelSpotLight.IsAlive() ? fuelSpotLight!.ShowShine(null) : 0;
        await this.DelayRealTime((int)(shine * 1000));
        if (!shown.Prize.IsAlive())
        {
            return;
        }

        Play(prizeIntro);
        PlayPrizeDialog(kind);
        shown.Prize.ScaleTo(shown.DefaultScale, 0.3f).Ease(Ease.OutBack).For(shown.Prize);
        await this.DelayRealTime(300);
        if (shown.Prize.IsAlive())
        {
            Wobble(shown.Prize, () => OnPrizeTapped(shown));
        }
    }

    /// <summary>One random spoken line of the kind; nothing for a kind without lines.</summary>
    public void PlayPrizeDialog(PrizeType kind)
    {
        var lines = kind switch
        {
            PrizeType.Spaceship => spaceshipRewardDialogs,
            PrizeType.Sticker => stickerRewardDialogs,
            PrizeType.MainCharacterCustom => clothRewardDialogs,
            _ => null,
        };
        if (lines is { Count: > 0 } && lines[Dice.Range(0, lines.Count)] is { } line)
        {
            SoundManager.instance?.PlayDialog(line, Vector3.Zero);
        }
    }

    /// <summary>A burst of stars where a prize lands, switched off again two seconds later.</summary>
    public System.Collections.IEnumerator ShowFuelParticle(Vector3 position)
    {
        if (fuelParticleInstance is null)
        {
            yield break;
        }

        var burst = fuelParticleInstance.Node;
        burst.Position = position;
        burst.SetActive(true);
        fuelParticleInstance.Play();
        yield return Zanthorel.Engine.Routines.Wait.Seconds(2);
        burst.SetActive(false);
    }

    protected override void OnCreate()
    {
        if (fuelParticleSpawn is not null)
        {
            var copy = fuelParticleSpawn.Instantiate(Node);
            copy.SetActive(false);
            fuelParticleInstance = copy.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        }
    }

    private static void Play(AudioClip? clip) => SoundManager.instance?.PlaySound(clip, Vector3.Zero);

    private void OnPrizeDone()
    {
        processCount--;
        if (processCount > 0 && prizes.Count > 0)
        {
            StartGivePrize();
            return;
        }

        processCount = 0;
        if (fuelSpotLight.IsAlive())
        {
            fuelSpotLight!.ExitAnimation();
        }

        OnProcessFinished?.Invoke();
    }

    private Node MakePrizeObject(PrizeType kind, RewardData data)
    {
        var prize = new Node("SpaceshipOrSticker Reward", mainCanvas);
        var rect = prize.Add(new UiRect());
        prize.Add(new ImageClickDetector());
        prize.Add(new UiImage { Sprite = data.rewardSprite, PreserveAspect = true });
        rect.SizeDelta = kind switch
        {
            PrizeType.Sticker => new Vector2(150, 150),
            PrizeType.MainCharacterCustom => new Vector2(300, 300),
            _ => rect.SizeDelta,
        };
        prize.Position = OffScreen;
        return prize;
    }

    /// <summary>Rocks the object until it is tapped; the tap stops the rocking and runs <paramref name="onTap"/> once.</summary>
    private static void Wobble(Node target, Action onTap)
    {
        target.LocalRotateTo(10, 0.2f).Id(RewardClickAnimationID).For(target).OnComplete(() =>
            Tween.Sequence()
                .Append(target.LocalRotateTo(-10, 0.2f).Ease(Ease.InOutCubic))
                .Append(target.LocalRotateTo(10, 0.2f).Ease(Ease.InOutCubic))
                .Loops(-1, LoopKind.Yoyo)
                .Id(RewardClickAnimationID)
                .For(target));
        var detector = target.GetComponent<ImageClickDetector>() ?? target.Add(new ImageClickDetector());
        detector.OnClick = () =>
        {
            Tweening.Kill(RewardClickAnimationID);
            target.LocalEuler = Vector3.Zero;
            World.Destroy(detector);
            onTap();
        };
    }

    /// <summary>One prize of the run on screen, with what its steps share.</summary>
    private sealed class ShownPrize(Node prize, PrizeType kind, Action onCompleted)
    {
        private Action? onCompleted = onCompleted;

        public Node Prize { get; } = prize;

        public PrizeType Kind { get; } = kind;

        public Vector3 DefaultScale { get; set; } = Vector3.One;

        public SpaceshipPuzzleHandler? Puzzle { get; set; }

        public SpaceshipPuzzlePart? Part { get; set; }

        public float HideTime { get; set; }

        /// <summary>Runs the prize's completion, once.</summary>
        public void Finish()
        {
            var done = onCompleted;
            onCompleted = null;
            done?.Invoke();
        }
    }
}
