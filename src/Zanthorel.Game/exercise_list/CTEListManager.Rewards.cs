using System.Numerics;
using Korvex.Utility;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using PrizeType = SpaceshipAlbumButtonIconHandler.PrizeType;

/// <summary>
/// What a finished exercise earns: a fuel star a second after the exercise has gone, then, by the chance
/// rules over the count of finished exercises, a balloon rain, a spaceship part, a sticker and clothes.
/// The prizes are stored in the inventory before anything is shown, so a scene left in mid-show loses
/// none of them.
/// </summary>
public sealed partial class CTEListManager
{
    /// <summary>Seconds between the host's close of a finished exercise and the fuel star.</summary>
    private const float StarDelay = 1f;

    /// <summary>Seconds between the spotlight's arrival and the first prize.</summary>
    private const float RewardDelay = 0.1f;

    /// <summary>Seconds after a show with a spaceship part before the rating is asked for, and its chance in per cent.</summary>
    private const float RatingDelay = 2f;
    private const float RatingChance = 40f;

    private bool isUserPrizeActionHappening;

    public UserStarCollectedUI? userStarCollectedUI;

    public PrizeQueue? prizeQueue;

    /// <summary>The spotlight panel made over the list while prizes are shown; carries a <see cref="FuelShowOffPanel"/>.</summary>
    public Template? fuelShowOffPrefab;

    public ZanthorelUserInventory? userInventory;

    /// <summary>The canvas above the list under which the spotlight is made.</summary>
    public Node? topLayerCanvasTransform;

    /// <summary>The chance rules; the packed rows unless a scene sets others.</summary>
    public RewardSystemData? rewardSystemData;

    public Pint lastSpaceshipPrizeLevel = new("Zanthorel_LastSpaceshipPrizeLevel", 0);

    public Pint lastStickerPrizeLevel = new("Zanthorel_LastStickerPrizeLevel", 0);

    public Pint lastMainCharacterCustomPrizeLevel = new("Zanthorel_LastMainCharacterCustomPrizeLevel", 0);

    public bool canGiveSpaceship;

    public bool canGiveSticker;

    public bool canGiveBalloon;

    public bool canGiveMainCharacterCustom;

    private RewardSystemData? Rules => rewardSystemData ??= RewardSystemData.Load();

    /// <summary>True while prizes are being shown; the spaceship ignores taps meanwhile.</summary>
    public bool IsUserPrizeActionHappening => isUserPrizeActionHappening;

    /// <summary>True from the end of an exercise until its star and rewards have been given and the tiles are back.</summary>
    public bool IsGivingReward { get; private set; }

    /// <summary>Makes every tile untappable and returns the star action, which the exercise base runs once it has closed.</summary>
    public Action GenerateFuelStar(Vector3 startPosition)
    {
        IsGivingReward = true;
        DisableAllCTEItems();
        if (ShowsStarFlight && fuelStarUIPrefab is not null && fuelShowOffPrefab is not null && topLayerCanvasTransform.IsAlive())
        {
            return StarFlight(startPosition);
        }

        return () => Invoker.Do(StarDelay, () =>
        {
            if (this.IsAlive())
            {
                GiveFuelStar();
            }
        });
    }

    public bool CanGiveSpaceshipToUser() => CanGive(tester => tester.SpaceshipRewardPercentage, Rules?.SpaceshipRewardPossibility, lastSpaceshipPrizeLevel.Value);

    public bool CanGiveStickerToUser() => CanGive(tester => tester.StickerRewardPercentage, Rules?.StickerRewardPossibility, lastStickerPrizeLevel.Value);

    /// <summary>The balloon rain has no level of its own: it counts from the last sticker.</summary>
    public bool CanGiveBalloonToUser() => CanGive(tester => tester.BalloonRewardPercentage, Rules?.BalloonRewardPossibility, lastStickerPrizeLevel.Value);

    public bool CanGiveMainCharacterCustomToUser() => CanGive(tester => tester.MainCharacterCustomRewardPercentage, Rules?.MainCharacterCustomRewardPossibility, lastMainCharacterCustomPrizeLevel.Value);

    /// <summary>Rolls the four rules in the order spaceship, sticker, balloon, clothing and keeps their outcomes.</summary>
    public bool CanGiveRewardToUser()
    {
        canGiveSpaceship = CanGiveSpaceshipToUser();
        canGiveSticker = CanGiveStickerToUser();
        canGiveBalloon = CanGiveBalloonToUser();
        canGiveMainCharacterCustom = CanGiveMainCharacterCustomToUser();
        return canGiveSpaceship || canGiveSticker || canGiveBalloon || canGiveMainCharacterCustom;
    }

    /// <summary>Grants the prizes the last roll chose and shows them: the balloons first, then the rest one by one.</summary>
    public void StartUserReward(FuelShowOffPanel panel, Action? completion)
    {
        var finished = CTE_LoadManager.CompletedCTE;
        var prizes = new Queue<(PrizeType Kind, PrizeQueue.RewardData Data)>();
        var balloons = canGiveBalloon ? BalloonGenerator.instance : null;
        balloons?.SpawnBalloon(Rules!.BalloonRewardDuration);
        GrantPrizes(prizes, finished);
        if (prizes.Any(prize => prize.Kind == PrizeType.Spaceship))
        {
            completion += () => Invoker.Do(RatingDelay, () => ZanthorelRateApp.OpenRatePanel(RatingChance));
        }

        if (prizes.Count > 0)
        {
            isUserPrizeActionHappening = true;
            completion += () => isUserPrizeActionHappening = false;
        }

        void Present()
        {
            if (prizes.Count == 0 || !prizeQueue.IsAlive())
            {
                completion?.Invoke();
                panel.ExitAnimation();
            }
            else
            {
                prizeQueue!.StartProcess(prizes, panel);
                prizeQueue.OnProcessFinished = completion;
            }

            if (balloons.IsAlive())
            {
                balloons!.OnTimeUp = null;
            }
        }

        if (balloons is not null)
        {
            balloons.OnTimeUp += Present;
        }
        else
        {
            Present();
        }
    }

    /// <summary>A single roll with the row's percentage for every row that applies, until one succeeds.</summary>
    private static bool CanGive(Func<ZanthorelTestMenuManager, float> testersPercentage, List<RewardSystemData.Possibility>? rows, int lastGiven)
    {
        if (rows is null || rows.Count == 0)
        {
            return false;
        }

        // A tester's chance for the kind stands in for the rows; -1 leaves them their own.
        if (ZanthorelTestMenuManager.instance is { } tester && testersPercentage(tester) > -1)
        {
            return Dyrk.Utility.CalculateProbability(testersPercentage(tester));
        }

        var finished = CTE_LoadManager.CompletedCTE;
        return rows.Any(row => row.AppliesAt(finished, lastGiven) && Dyrk.Utility.CalculateProbability(row.ReceivingPrizePossibility));
    }

    private void GiveFuelStar()
    {
        ZanthorelProgressManager.instance?.AddProgress(1);
        if (CanGiveRewardToUser() && fuelShowOffPrefab is not null && topLayerCanvasTransform.IsAlive())
        {
            var panel = fuelShowOffPrefab.Instantiate(topLayerCanvasTransform).GetComponent<FuelShowOffPanel>()!;
            Invoker.Do(RewardDelay, () =>
            {
                if (this.IsAlive() && panel.IsAlive())
                {
                    StartUserReward(panel, GiveListBack);
                }
            });
        }
        else
        {
            GiveListBack();
        }
    }

    private void GiveListBack()
    {
        if (this.IsAlive())
        {
            IsGivingReward = false;
            EnableAllCTEItems();
            UpdateList();
        }
    }

    // Each kind's level is stored when its rule passed, also when nothing of the kind is left to give.
    private void GrantPrizes(Queue<(PrizeType Kind, PrizeQueue.RewardData Data)> prizes, int finished)
    {
        var inventory = userInventory;
        if (canGiveSpaceship)
        {
            var (row, part) = inventory?.GiveUserSpaceshipPart() ?? (null, null);
            lastSpaceshipPrizeLevel.Value = finished;
            if (row is not null)
            {
                var index = inventory!.GetSpaceshipLastUnlockedPart(row);
                prizes.Enqueue((PrizeType.Spaceship, new PrizeQueue.RewardData(part, index)));
                if (index == row.spaceshipPuzzleParts.Count - 1)
                {
                    KeepNews(PrizeType.Spaceship);
                }
            }
        }

        if (canGiveSticker)
        {
            var sticker = inventory?.GiveUserSticker(0);
            lastStickerPrizeLevel.Value = finished;
            if (sticker is not null)
            {
                prizes.Enqueue((PrizeType.Sticker, new PrizeQueue.RewardData(sticker.StickerSprite, -1)));
                KeepNews(PrizeType.Sticker);
            }
        }

        if (canGiveMainCharacterCustom)
        {
            var clothes = inventory?.GiveUserMainCharacterCustom();
            lastMainCharacterCustomPrizeLevel.Value = finished;
            if (clothes is not null)
            {
                prizes.Enqueue((PrizeType.MainCharacterCustom, new PrizeQueue.RewardData(clothes.clothImage, -1)));
                KeepNews(PrizeType.MainCharacterCustom);
            }
        }
    }

    // A prize is stored before it is shown, and so is the news on its button, so that neither is lost
    // when the child leaves the list or falls asleep in the middle of the show.
    private void KeepNews(PrizeType kind)
    {
        if (prizeQueue.IsAlive())
        {
            prizeQueue!.KeepNews(kind);
        }
    }
}
