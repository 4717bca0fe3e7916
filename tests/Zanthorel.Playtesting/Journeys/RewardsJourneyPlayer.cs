using System.Collections;
using Korvex.Utility;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Players;
using PrizeType = SpaceshipAlbumButtonIconHandler.PrizeType;

namespace Zanthorel.Playtesting.Journeys;

/// <summary>
/// Plays the counting exercise five times from its tile in the exercise list and takes what each finish earns:
/// a fuel star every time, then balloons popped, a sticker and clothes flown into their buttons, a
/// spaceship part dragged into its puzzle, and the part that completes the spaceship, which flies
/// into the album. After each the list must take taps again. The first spaceship starts half built.
/// The journey starts where the program does, so the services kept across scenes are there, and goes
/// from the main menu to the list through the navigator, as the menu's button does.
/// </summary>
[Plays("rewards", Kind = TargetKind.Journey, TimeLimitSeconds = 1200)]
public sealed class RewardsJourneyPlayer : Player
{
    /// <summary>The first spaceship to earn, and how many of its parts are in place before the journey.</summary>
    private const string FirstShip = "Saucer";
    private const int PartsInPlace = 2;

    private const string Exercise = "4_25";

    public override void Prepare(HeadlessRun target)
    {
        target.Engine.MakeCurrent();

        // A later start: the language was chosen long ago.
        Store.SetInt(ZanthorelLocalizationPanelHandler.PanelShowedKey, 1);
        EarlierRuns.ChildChosen();
        Store.SetString(ZanthorelUserInventory.userSpaceshipInventoryID, $"[{{\"uniqueName\":\"{FirstShip}\",\"lastUnlockedPart\":{PartsInPlace - 1}}}]");

        // The rewards follow the count of finished exercises: the journey is about the first five, so
        // exercises finished before (random taps may have finished some) are not counted here.
        Store.SetInt(CTE_LoadManager.COMPLETED_CTE_COUNT, 0);
        Store.SetInt("Zanthorel_LastSpaceshipPrizeLevel", 0);
        Store.SetInt("Zanthorel_LastStickerPrizeLevel", 0);
        Store.SetInt("Zanthorel_LastMainCharacterCustomPrizeLevel", 0);
    }

    public override IEnumerator Play()
    {
        yield return WaitUntil(() => Run.Engine.Scenes.Active.Name == MainMenuScene.Name && ZanthorelProgressManager.instance is not null, "the main menu", 30);
        yield return WaitUntil(() => World.Find<AppSleepPanel>() is not null, "the main menu to be built");
        yield return Wait(1);
        Moment("menu");
        new Node("To The List").Add(new LevelSelector { LevelName = CTEPanelScene.Name }).GoToLevel(true);
        yield return WaitUntil(() => CTEListManager.instance is { OnListItemInit: true, items.Count: > 0 } && CTE_LoadManager.instance is { HasActiveCTE: false }, "the exercise list");
        yield return Wait(1);
        Moment("list");
        for (var play = 1; play <= 5; play++)
        {
            var stars = ZanthorelProgressManager.instance!.GetUserCurrentProgress();
            yield return PlayExercise(play == 1);
            if (play == 1)
            {
                yield return Wait(0.8);
                Moment("firework");
            }

            yield return WaitUntil(() => ZanthorelProgressManager.instance!.GetUserCurrentProgress() == stars + 1, "one more fuel star", 10);
            Moment($"star {play}");
            yield return TakeReward(play);
            var list = CTEListManager.instance!;
            yield return WaitUntil(() => !list.IsGivingReward && !list.IsUserPrizeActionHappening && Tile() is { button.IsInteractable: true }, "the list to take taps again", 10);
            yield return Wait(0.8);
            Moment($"list again {play}");
        }
    }

    private static bool TutorialRuns => ZanthorelTutorialHandler.instance?.ActiveTutorialManager is { IsTutorialRunning: true };

    /// <summary>The counting exercise's tile, which stays in view at the list's start.</summary>
    private static GameItemList? Tile() => CTEListManager.instance?.items.Find(item => item.data?.Name == Exercise);

    private IEnumerator PlayExercise(bool showMoments)
    {
        var tile = Tile();
        Expect(tile is not null, $"the list has no tile for {Exercise}");
        yield return WaitUntil(() => tile!.button.IsInteractable || TutorialRuns, "the tile to take taps, or the tutorial's hand on it");
        if (TutorialRuns)
        {
            // The first time the tutorial dims the list and takes the tap through a hole over the tile.
            yield return Wait(1);
            Moment("tutorial");
            yield return Tap(CameraShowing(tile!.Node)!.WorldToScreen(tile.Node.Position));
        }
        else
        {
            yield return TapWorld(tile!.Node);
        }

        yield return WaitUntil(() => CTE_LoadManager.instance is { HasActiveCTE: true }, "the tap to start the exercise", 5);
        var exercise = new CountAnimalsPlayer();
        exercise.Attach(Run, Settings);
        if (showMoments)
        {
            exercise.MomentReached += name => Moment("exercise " + name);
        }

        yield return exercise.PlayOpenedExercise();
    }

    private IEnumerator TakeReward(int play) => play switch
    {
        1 => PopBalloons(),
        2 => FlyIntoButton(PrizeType.Sticker, "Spaceship Album Button"),
        3 => BuildPuzzle(completes: false),
        4 => FlyIntoButton(PrizeType.MainCharacterCustom, "Customization Button"),
        _ => BuildPuzzle(completes: true),
    };

    private IEnumerator PopBalloons()
    {
        var rain = BalloonGenerator.instance!;
        yield return WaitUntil(() => rain.spawnBalloon, "the balloon rain", 10);
        var popped = 0;
        var raining = true;
        rain.OnTimeUp += () => raining = false;
        while (raining)
        {
            var balloon = BalloonRain.NextToPop(rain);
            if (balloon is null)
            {
                yield return null;
                continue;
            }

            yield return TapWorld(balloon);
            popped++;
            if (popped == 3)
            {
                Moment("balloons");
            }

            yield return Wait(0.15);
        }

        Expect(popped >= 3, $"only {popped} balloons could be popped");
    }

    private IEnumerator FlyIntoButton(PrizeType kind, string buttonName)
    {
        var button = World.FindNode(buttonName)!;
        var badge = button.GetComponent<SpaceshipAlbumButtonIconHandler>()!;
        var prize = default(Node);
        yield return WaitForPrize(found => prize = found);
        Moment(kind == PrizeType.Sticker ? "sticker" : "clothes");
        yield return TapWorld(prize!);
        yield return Wait(0.6);
        Moment(kind == PrizeType.Sticker ? "sticker flying" : "clothes flying");
        yield return WaitUntil(() => badge.iconImage!.Node.LocalScale.X > 0.5f && badge.RewardType == kind, $"the badge of the {buttonName}", 10);
    }

    private IEnumerator BuildPuzzle(bool completes)
    {
        var prize = default(Node);
        yield return WaitForPrize(found => prize = found);
        Moment(completes ? "last part" : "part");
        yield return TapWorld(prize!);
        var part = prize!.GetComponent<SpaceshipPuzzlePart>()!;
        yield return WaitUntil(() => part.isDraggable, "the part to be offered", 10);
        yield return Wait(0.2);
        var slot = part.correspondingSpaceshipPart!.Node;
        var puzzle = part.puzzleHandler!;
        yield return DragWorld(prize, slot.Position, 0.8);
        Moment("part placed");
        if (!completes)
        {
            yield return WaitUntil(() => !puzzle.IsAlive(), "the unfinished puzzle to leave", 10);
            yield break;
        }

        var detector = default(ImageClickDetector);
        yield return WaitUntil(() => puzzle.IsAlive() && (detector = puzzle.Node.GetComponent<ImageClickDetector>()) is { OnClick: not null }, "the finished spaceship", 10);
        Moment("spaceship complete");
        var album = World.FindNode("Spaceship Album Button")!.GetComponent<SpaceshipAlbumButtonIconHandler>()!;
        yield return TapWorld(puzzle.Node);
        yield return WaitUntil(() => !puzzle.IsAlive() && album.RewardType == PrizeType.Spaceship, "the spaceship to reach the album", 10);
        Moment("spaceship in the album");
    }

    private IEnumerator WaitForPrize(Action<Node> found)
    {
        Node? prize = null;
        yield return WaitUntil(
            () => (prize = World.FindNode("SpaceshipOrSticker Reward")) is not null && prize.GetComponent<ImageClickDetector>() is { OnClick: not null },
            "a prize to tap",
            15);
        found(prize!);
    }
}
