/*
 * Plays the reward show that follows a finished exercise, from the balloon rain through the prizes
 * to the return of the list. GiveEveryKind sets up rows for the kinds, a test clears those it does
 * not want, and FinishExercise then starts the show, so the rows must be settled before that call.
 * TapPrize takes the prize on offer, while a spaceship part must also be attached to its puzzle.
 * Until waits for a state with a limit in seconds, and the badges on the album and wardrobe
 * buttons show what has arrived.
 */
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;
using PrizeType = SpaceshipAlbumButtonIconHandler.PrizeType;

namespace Zanthorel.Game.Tests.Rewards;

public sealed class RewardShowTests
{
    private static SpaceshipAlbumButtonIconHandler Badge(string button) => World.FindNode(button)!.GetComponent<SpaceshipAlbumButtonIconHandler>()!;

    /// <summary>
    /// A badge counts as shown when it is active and larger than half its size, so one that has
    /// barely begun to grow does not pass.
    /// </summary>
    private static bool BadgeShown(string button) => Badge(button).iconImage!.Node is { ActiveInHierarchy: true, LocalScale.X: > 0.5f };

    [Fact]
    public void BalloonsComeFirstThenThePartTheStickerAndTheClothesOneByOneAndTheListComesBack()
    {
        using var stage = new RewardStage();
        stage.GiveEveryKind();
        stage.FinishExercise();
        stage.Seconds(1.2);
        Assert.Equal(1, stage.Stars);
        Assert.True(stage.List.IsGivingReward);
        Assert.True(stage.List.IsUserPrizeActionHappening);
        stage.Until(() => stage.Balloons.spawnBalloon, "the balloon rain", 2);
        // The rain has two phases: spawnBalloon holds while balloons are made, checkAllBalloonGone
        // while the last ones leave. No prize may appear before both are over.
        stage.Until(() => stage.Balloons.checkAllBalloonGone, "the end of spawning", 5);
        Assert.Null(World.FindNode("SpaceshipOrSticker Reward"));
        stage.Until(() => !stage.Balloons.checkAllBalloonGone && stage.Balloons.balloonObjectList.Count == 0, "the last balloon to go", 20);

        var part = stage.TapPrize().GetComponent<SpaceshipPuzzlePart>();
        Assert.NotNull(part);
        stage.Until(() => part!.isDraggable, "the part to be offered", 3);
        var puzzle = part!.puzzleHandler!;
        // The part is attached by a direct call in place of a drag, and only once it is draggable.
        // The puzzle still lacks parts, so it leaves by itself and gives the album no badge.
        puzzle.AttachPuzzlePart(part, part.initScale, part.correspondingSpaceshipPart!);
        stage.Until(() => !puzzle.IsAlive(), "the unfinished puzzle to leave", 5);
        Assert.False(BadgeShown("Spaceship Album Button"));

        var sticker = stage.TapPrize();
        Assert.Null(sticker.GetComponent<SpaceshipPuzzlePart>());
        // A node of this name may be the sticker just tapped but no other, so the clothes must not
        // be on show yet.
        Assert.Null(World.FindNode("SpaceshipOrSticker Reward") is { } other && other != sticker ? other : null);
        stage.Until(() => BadgeShown("Spaceship Album Button"), "the sticker's badge", 3);
        Assert.False(BadgeShown("Customization Button"));

        stage.TapPrize();
        stage.Until(() => BadgeShown("Customization Button"), "the clothes' badge", 3);
        Assert.Equal((PrizeType.Sticker, PrizeType.MainCharacterCustom), (Badge("Spaceship Album Button").RewardType, Badge("Customization Button").RewardType));
        stage.Until(() => !stage.List.IsGivingReward, "the list to come back", 3);
        stage.Seconds(1);
        Assert.False(stage.List.IsUserPrizeActionHappening);
        Assert.Null(World.Find<FuelShowOffPanel>());
        Assert.Single(ZanthorelUserInventory.GetUserStickerInventory());
        Assert.Single(ZanthorelUserInventory.GetUserMainCharacterCustomInventory());
    }

    [Fact]
    public void OnlyBalloonsGiveTheListBackWhenTheLastBalloonIsGoneWithNoShow()
    {
        using var stage = new RewardStage();
        stage.GiveEveryKind();
        var rules = stage.List.rewardSystemData!;
        rules.SpaceshipRewardPossibility.Clear();
        rules.StickerRewardPossibility.Clear();
        rules.MainCharacterCustomRewardPossibility.Clear();
        stage.FinishExercise();
        stage.Until(() => stage.Balloons.spawnBalloon, "the balloon rain", 3);
        // Balloons alone are no prize action, yet the dim must catch a tap at the middle of the
        // screen while they rise.
        Assert.False(stage.List.IsUserPrizeActionHappening);
        Assert.Equal("Balloon Dim", stage.Run.Engine.Ui.NodeAt(new System.Numerics.Vector2(640, 360))?.Name);
        stage.Until(() => !stage.List.IsGivingReward, "the list to come back", 20);

        // The list takes taps at once, while the dim and the spotlight still fade away.
        var reached = stage.Run.Engine.Ui.NodeAt(new System.Numerics.Vector2(640, 360))?.Name;
        Assert.True(reached is not ("Balloon Dim" or "Panel"), $"a tap reaches {reached}");
        Assert.Empty(stage.Balloons.balloonObjectList);
        Assert.Null(World.FindNode("SpaceshipOrSticker Reward"));
    }

    [Fact]
    public void APartThatCompletesItsSpaceshipFliesTheWholeSpaceshipIntoTheAlbum()
    {
        using var stage = new RewardStage();
        var saucer = SpaceshipData.Load().spaceShipList.First(row => row.IsLocked && row.spaceshipPuzzleParts.Count > 1);
        // The last unlocked part counts from zero: for a spaceship of four parts this stores 2, so
        // only part 3 is missing and the next gift completes it. Requiring more than one part
        // above keeps the number from falling below zero.
        Store.SetString(ZanthorelUserInventory.userSpaceshipInventoryID, $"[{{\"uniqueName\":\"{saucer.UniqueName}\",\"lastUnlockedPart\":{saucer.spaceshipPuzzleParts.Count - 2}}}]");
        stage.GiveEveryKind(balloons: false);
        stage.List.rewardSystemData!.StickerRewardPossibility.Clear();
        stage.List.rewardSystemData.MainCharacterCustomRewardPossibility.Clear();
        stage.FinishExercise();

        var part = stage.TapPrize().GetComponent<SpaceshipPuzzlePart>()!;
        stage.Until(() => part.isDraggable, "the part to be offered", 3);
        var puzzle = part.puzzleHandler!;
        puzzle.AttachPuzzlePart(part, part.initScale, part.correspondingSpaceshipPart!);
        // The click handler is set some time after the puzzle is complete, so the wait covers
        // both; the call below would fail on a null handler.
        stage.Until(() => puzzle.IsPuzzleCompleted && puzzle.Node.GetComponent<ImageClickDetector>() is { OnClick: not null }, "the finished spaceship", 5);
        Assert.False(BadgeShown("Spaceship Album Button"));
        puzzle.Node.GetComponent<ImageClickDetector>()!.OnClick!();
        stage.Until(() => BadgeShown("Spaceship Album Button"), "the spaceship in the album", 5);
        Assert.Equal(PrizeType.Spaceship, Badge("Spaceship Album Button").RewardType);
        Assert.False(puzzle.IsAlive());
        stage.Until(() => !stage.List.IsGivingReward, "the list to come back", 3);
    }

    [Fact]
    public void WithoutABalloonRainInTheSceneThePrizesAreShownAtOnce()
    {
        using var stage = new RewardStage();
        // The rain is removed before the exercise is finished, so the show finds none when it
        // starts.
        World.DestroyNow(stage.Balloons.Node);
        stage.GiveEveryKind();
        stage.List.rewardSystemData!.SpaceshipRewardPossibility.Clear();
        stage.List.rewardSystemData.MainCharacterCustomRewardPossibility.Clear();
        stage.FinishExercise();
        stage.TapPrize();
        stage.Until(() => !stage.List.IsGivingReward, "the list to come back", 5);
    }

    /// <summary>
    /// The four cases pair the way out, sleep mode or a plain scene load, with the moment, during
    /// the rain or at the first waiting prize.
    /// </summary>
    public static TheoryData<bool, bool> Interruptions() => new() { { false, true }, { false, false }, { true, true }, { true, false } };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void LeavingOrFallingAsleepInMidShowLosesNoPrizeAndLeavesNothingRunning(bool fallAsleep, bool duringTheRain)
    {
        using var stage = new RewardStage();
        var timer = new Node(nameof(ZanthorelTimerManager));
        // Sleep mode is pointed at the same scene that the plain exit loads, so the checks below
        // hold for both ways.
        var sleep = timer.Add(new ZanthorelTimerManager { _levelSelector = timer.Add(new LevelSelector { LevelName = "Bootstrap" }) });
        // The keys are read now because the badges go away with their scene, while the stored
        // values are checked after it.
        var (albumKey, wardrobeKey) = (Badge("Spaceship Album Button").SpaceshipAlbumButtonID, Badge("Customization Button").SpaceshipAlbumButtonID);
        stage.GiveEveryKind();
        stage.FinishExercise();
        stage.Until(() => stage.Balloons.spawnBalloon && stage.Balloons.balloonObjectList.Count > 2, "the balloon rain", 3);
        // The looping sound must be heard here, or its absence at the end would prove nothing.
        Assert.Contains(World.FindAll<AudioSource>(), source => source.Loop && source.IsPlaying);
        if (!duringTheRain)
        {
            stage.Until(() => stage.WaitingPrize is not null, "the first prize", 20);
        }

        if (fallAsleep)
        {
            sleep.StartSleepMode();
            stage.Until(() => World.Scenes.Active.Name == "Bootstrap", "the sleep scene", 5);
        }
        else
        {
            stage.Run.Load("Bootstrap");
        }

        // Twelve seconds give any delayed call or tween left from the show time to act in the new
        // scene.
        stage.Seconds(12);
        // One entry in each inventory means that the prizes not yet shown were kept, and that none
        // was given twice.
        Assert.Single(ZanthorelUserInventory.GetUserStickerInventory());
        Assert.Single(ZanthorelUserInventory.GetUserMainCharacterCustomInventory());
        Assert.Single(ZanthorelUserInventory.GetUserSpaceshipInventory());
        // One exercise was finished, so each kind's last prize level must be 1, although the show
        // never reached its end.
        Assert.Equal((1, 1, 1), (Store.GetInt("Zanthorel_LastSpaceshipPrizeLevel"), Store.GetInt("Zanthorel_LastStickerPrizeLevel"), Store.GetInt("Zanthorel_LastMainCharacterCustomPrizeLevel")));
        Assert.Equal((int)PrizeType.Sticker, Store.GetInt(albumKey, -1));
        Assert.Equal((int)PrizeType.MainCharacterCustom, Store.GetInt(wardrobeKey, -1));
        Assert.DoesNotContain(World.FindAll<AudioSource>(), source => source.Loop && source.Clip?.Name.Contains("balloon", StringComparison.Ordinal) == true);
        // Inactive nodes are searched too, as a balloon that is merely switched off would
        // otherwise go unnoticed.
        Assert.Empty(World.FindAll<Korvex.Zanthorel.Balloon>(includeInactive: true));
        Assert.Null(World.Find<FuelShowOffPanel>(includeInactive: true));
        Assert.Null(World.FindNode("SpaceshipOrSticker Reward"));
        Assert.False(Tweening.IsTweening("rewardClickAnimationID"));
    }

    [Fact]
    public void AShowWithASpaceshipPartAsksForARatingNowAndThenTwoSecondsAfterItEnds()
    {
        var asked = new List<bool>();
        // Whether the rating is asked for is left to chance, so twelve seeds are played, each on a
        // stage of its own that is disposed before the next.
        for (var seed = 1; seed <= 12; seed++)
        {
            using var stage = new RewardStage(seed);
            stage.GiveEveryKind(balloons: false);
            stage.List.rewardSystemData!.StickerRewardPossibility.Clear();
            stage.List.rewardSystemData.MainCharacterCustomRewardPossibility.Clear();
            stage.FinishExercise();
            var part = stage.TapPrize().GetComponent<SpaceshipPuzzlePart>()!;
            stage.Until(() => part.isDraggable, "the part to be offered", 3);
            part.puzzleHandler!.AttachPuzzlePart(part, part.initScale, part.correspondingSpaceshipPart!);
            stage.Until(() => !stage.List.IsGivingReward, "the list to come back", 5);
            // The checks at 1.8 s and 2.2 s after the list's return enclose the two seconds: the
            // panel must be closed at the first and may be open at the second.
            stage.Seconds(1.8);
            Assert.False(ZanthorelRateApp.DidRatePanelOpen());
            stage.Seconds(0.4);
            asked.Add(ZanthorelRateApp.DidRatePanelOpen());
        }

        // Both answers must turn up among the twelve runs; one alone would mean that the chance
        // has no effect.
        Assert.Contains(true, asked);
        Assert.Contains(false, asked);
    }
}
