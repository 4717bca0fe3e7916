using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Minigame._2_15;

/// <summary>
/// Find the flower: a thought cloud beside the hive shows one flower, and the meadow holds white
/// flowers of that kind and of others. The child taps every flower of the shown kind; the bee flies to
/// each tapped flower in turn, and a right one takes on its colours while a wrong one makes the bee
/// shake red. Each answer counts when its flight ends; the bee then goes home.
/// </summary>
public sealed partial class FindFlowerGameManager : MonoBase
{
    public bool canPlay;

    public List<FlowerOption> flowerOptions = [];

    public List<FlowerData> flowerDatas = [];

    /// <summary>The puffs of the thought cloud, from the hive out to the big one.</summary>
    public List<Node> popupClouds = [];

    public Node beeSpawnPoint = null!;

    public Sprite? beeSprite;

    public Node beeHive = null!;

    /// <summary>Shows the round's flower inside the big cloud.</summary>
    public SpriteRenderer beeHiveTargetFlower = null!;

    public AudioClip? popUpOpenSound;

    public AudioClip? wrongOptionSound;

    public AudioClip? beeIntroSound;

    public string BeeDeliverFlowerAnimationID = "";

    public string BeeIdleAnimationID = "";

    public int counter = 1;

    public Node? currentBee;

    /// <summary>Right flowers tapped this round; once they are all tapped no flower takes a tap.</summary>
    public int rightTaps;

    /// <summary>Flights waiting for the bee, in tap order.</summary>
    private readonly Queue<(FlowerOption Flower, bool IsAnswer, Action OnCompleted)> flights = new();

    private Routine? flying;

    protected override void OnStart()
    {
        BeeDeliverFlowerAnimationID = $"BeeDeliverFlowerAnimation_{Node.Id}";
        BeeIdleAnimationID = $"BeeIdleAnimationID_{Node.Id}";
        foreach (var option in flowerOptions)
        {
            option.gameManager = this;
        }

        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: false, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            optionsCount = 7;
            rightAnsInOptions = 3;
        }

        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    /// <summary>A tapped flower: the bee will fly there, and the answer counts when it lands.</summary>
    public void SelectOption(FlowerOption option)
    {
        var isAnswer = option.isAnswer;
        if (isAnswer && ++rightTaps >= rightAnsInOptions)
        {
            canPlay = false;
        }

        BeeDeliverFlowerAnimation(option, isAnswer, isAnswer
            ? () => RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f)
            : () => WrongAnswer(goToNextRound: false, playAudio: true));
    }

    /// <summary>Queues a flight to the flower; the bee serves flights one after the other.</summary>
    public void BeeDeliverFlowerAnimation(FlowerOption targetFlower, bool isAnswer, Action onCompleted)
    {
        flights.Enqueue((targetFlower, isAnswer, onCompleted));
        if (flying is not { IsDone: false })
        {
            flying = StartRoutine(ServeFlights());
        }
    }

    /// <summary>A new bee, hidden in the hive.</summary>
    public Node GetNextBee()
    {
        var bee = new Node($"Bee {counter++}") { Position = beeHive.Position, LocalScale = Vector3.Zero };
        bee.Add(new SpriteRenderer { Sprite = beeSprite, SortingLayer = "Foreground", SortingOrder = 20, FlipX = true });
        return bee;
    }

    /// <summary>Empties the cloud and shrinks every flower away; returns how long that takes.</summary>
    public float ResetGame()
    {
        beeHiveTargetFlower.Sprite = null;
        foreach (var option in flowerOptions)
        {
            option.Hide();
        }

        return 0.5f;
    }

    /// <summary>The cloud's puffs grow one after the other; returns how long that takes.</summary>
    public float PopupIntroAnimation()
    {
        for (var i = 0; i < popupClouds.Count; i++)
        {
            popupClouds[i].ScaleTo(1, 0.2f).Delay(i * 0.1f).Ease(Ease.OutBack);
        }

        var length = 0.2f + (0.1f * popupClouds.Count);
        SoundManager.instance.PlaySound(popUpOpenSound, default, delay: length * 0.4f);
        return length;
    }

    /// <summary>The puffs shrink away, the big one first.</summary>
    public void PopupOutroAnimation()
    {
        for (var i = popupClouds.Count - 1; i >= 0; i--)
        {
            popupClouds[i].ScaleTo(0, 0.2f).Delay((popupClouds.Count - 1 - i) * 0.1f);
        }
    }

    /// <summary>The bee hovers up and down where it is, until a flight takes it.</summary>
    public void BeeIdleAnimation()
    {
        StopIdle();
        if (!currentBee.IsAlive())
        {
            return;
        }

        var bee = currentBee!;
        bee.LocalMoveYTo(bee.LocalPosition.Y + 0.2f, 1f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).Id(BeeIdleAnimationID);
    }

    /// <summary>The top middle of a picture's bounds.</summary>
    public static Vector3 GetTopCenter(SpriteRenderer spriteRenderer)
    {
        var bounds = spriteRenderer.LocalBounds;
        return spriteRenderer.Node.LocalToWorld(new Vector3(bounds.Center.X, bounds.YMax, 0)) with { Z = 0 };
    }

    public override void OnShowHint()
    {
    }

    /// <summary>The game declares no difficulty: the flowers and the right ones come from the exercise's levels.</summary>
    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => new(type);

    /// <summary>Stops the hover, bringing the bee back to where it began.</summary>
    private void StopIdle()
    {
        if (Tweening.IsTweening(BeeIdleAnimationID))
        {
            Tweening.Rewind(BeeIdleAnimationID);
            Tweening.Kill(BeeIdleAnimationID);
        }
    }
}
