/*
 * Runs a spaceship part's turn, from binding it to a puzzle until the prize is finished.
 * PreparePuzzle fills the Puzzle and Part of the ShownPrize, which the later steps read without
 * checking, so it must have returned true before OfferPart runs. OfferPart brings the puzzle in
 * and hooks OnPartAttached, which branches: an unfinished puzzle goes through PuzzleLeaves, a
 * completed one through ShowFinishedSpaceship and FlySpaceshipHome. Both branches end by
 * destroying the puzzle and calling Finish.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;
using PrizeType = SpaceshipAlbumButtonIconHandler.PrizeType;

public sealed partial class PrizeQueue
{
    /// <summary>Hint alpha of a part's slot while the part hovers over it.</summary>
    private const float HintFade = 0.5f;

    /// <summary>Where the puzzle waits for its part, in world units.</summary>
    private static readonly Vector3 PuzzleStand = new(3, 0, 0);

    /// <summary>Where an unfinished puzzle jumps off to, and where a new one waits out of sight.</summary>
    private static readonly Vector3 PuzzleGone = new(20, 0, 0);

    /// <summary>The spaceship's puzzle with the parts earned before, and the prize bound to its slot; false when no spaceship holds the part.</summary>
    private static bool PreparePuzzle(ShownPrize shown, RewardData data)
    {
        var puzzle = ZanthorelSpaceshipPuzzleGenerator.instance?.GenerateSpaceshipPuzzle(data.rewardSprite);
        if (puzzle?.GetComponent<SpaceshipPuzzleHandler>() is not { } handler)
        {
            // A puzzle generated without a handler is removed here so it doesn't stay in the
            // scene; the prize itself has not been changed yet.
            if (puzzle is not null)
            {
                World.Destroy(puzzle);
            }

            Log.Error("PrizeQueue: no spaceship puzzle holds the prize part.");
            return false;
        }

        var part = shown.Prize.Add(new SpaceshipPuzzlePart());
        // Sibling order only compares nodes under one parent, so the prize is placed right after
        // the puzzle only when they share it.
        if (puzzle.Parent == shown.Prize.Parent)
        {
            shown.Prize.SiblingIndex = puzzle.SiblingIndex + 1;
        }

        // The index doubles as the count of earlier parts: with 2, parts 0 and 1 are already in
        // place and the prize is part 2.
        handler.InitializePuzzle(data.spaceshipUnlockedPart);
        part.InitializePuzzlePart(handler, PartStart, HintFade);
        shown.Puzzle = handler;
        shown.Part = part;
        return true;
    }

    /// <summary>The light goes, the part steps aside and the puzzle comes in to be built.</summary>
    private void OfferPart(ShownPrize shown)
    {
        // Passing false keeps the dark panel up. The returned fade time is kept because
        // ShowFinishedSpaceship and FlySpaceshipHome base their waits on it; 0.7 stands in when
        // there is no spotlight.
        shown.HideTime = fuelSpotLight.IsAlive() ? fuelSpotLight!.HideShine(false, null) : 0.7f;
        SoundManager.instance?.PlaySound(userSelectSpaceshipPartReward, Vector3.Zero, delay: 0.1f);
        var puzzle = shown.Puzzle!.Node;
        // The part moves from 0 to 0.5 seconds and the puzzle jumps from 0.2 to 0.7, so dragging
        // is unlocked at 0.7, once both have settled.
        Tween.Sequence()
            .Append(shown.Prize.GetComponent<UiRect>()!.AnchoredMoveTo(new Vector2(PartStart.X, PartStart.Y), 0.5f))
            .Insert(0.2f, puzzle.JumpTo(PuzzleStand, 2, 1, 0.5f))
            .For(puzzle)
            .OnComplete(() =>
            {
                if (shown.Part.IsAlive())
                {
                    shown.Part!.isDraggable = true;
                }

                shown.Puzzle.OnPartAttached = () => OnPartAttached(shown);
            });
    }

    private void OnPartAttached(ShownPrize shown)
    {
        SoundManager.instance?.PlaySound(spaceshipPartAttachToPuzzle, Vector3.Zero);
        var puzzle = shown.Puzzle!;
        // The shake reaches 0.15 units on x and y; the outcome is decided 1.2 seconds after it
        // ends.
        puzzle.Node.ShakePosition(new Vector3(15, 15, 0) / 100, 0.2f, vibrato: 1, randomness: 90).For(puzzle.Node)
            .OnComplete(() => Invoker.Do(1.2f, () =>
            {
                // The delayed call is not tied to the puzzle, which may have been destroyed during
                // the wait.
                if (!puzzle.IsAlive())
                {
                    return;
                }

                if (puzzle.IsPuzzleCompleted)
                {
                    puzzle.PlayPuzzleCompletedAnimation(() => ShowFinishedSpaceship(shown));
                }
                else
                {
                    PuzzleLeaves(shown);
                }
            }));
    }

    private void PuzzleLeaves(ShownPrize shown)
    {
        SoundManager.instance?.PlaySound(spaceshipPuzzleOutro, Vector3.Zero);
        var puzzle = shown.Puzzle!.Node;
        // Finish waits for the jump to end, so the puzzle is off to the side and destroyed before
        // the prize's turn closes.
        puzzle.JumpTo(PuzzleGone, 2, 1, 0.5f).For(puzzle).OnComplete(() =>
        {
            World.Destroy(puzzle);
            shown.Finish();
        });
    }

    private void ShowFinishedSpaceship(ShownPrize shown)
    {
        SoundManager.instance?.PlaySound(spaceshipPuzzleCompleted, Vector3.Zero);
        if (spaceshipCompletedDialog is not null)
        {
            SoundManager.instance?.PlayDialog(spaceshipCompletedDialog, Vector3.Zero);
        }

        var puzzle = shown.Puzzle!.Node;
        // The puzzle node must carry a UiImage; from here on that image takes pointer hits.
        puzzle.GetComponent<UiImage>()!.RaycastTarget = true;
        puzzle.MoveTo(Vector3.Zero, 0.3f).Delay(0.2f).Ease(Ease.Linear).For(puzzle).OnComplete(() =>
        {
            fuelSpotLight?.ShowShine(null);
            // With a HideTime of 0.7 this waits 1 second, so the light's 0.7 second fade-in is
            // over before the wobble starts. FlySpaceshipHome runs only as the callback given to
            // Wobble.
            Invoker.Do(shown.HideTime + 0.3f, () =>
            {
                if (puzzle.IsAlive())
                {
                    Wobble(puzzle, () => FlySpaceshipHome(shown));
                }
            });
        });
    }

    private void FlySpaceshipHome(ShownPrize shown)
    {
        fuelSpotLight?.HideShine(true, null);
        var puzzle = shown.Puzzle!.Node;
        var button = spaceshipAlbumButton;
        var target = button.IsAlive() ? button!.Position : new Vector3(0, -4, 0);
        // This punch is a tween of its own and lasts 0.2 seconds. It ends within the interval that
        // opens the sequence below, so it does not compete with the later scaling.
        puzzle.PunchScale(new Vector3(-0.1f), 0.2f, vibrato: 5, elasticity: 1).For(puzzle);
        // With a HideTime of 0.7 the flight starts after 1 second, when the spotlight has faded,
        // and the whole sequence takes 2.2 seconds.
        Tween.Sequence()
            .AppendInterval(shown.HideTime + 0.3f)
            .Append(puzzle.MoveTo(target, 1).Ease(Ease.OutQuint))
            .Join(puzzle.ScaleTo(0.3f, 1).Ease(Ease.OutQuint))
            .Append(puzzle.ScaleTo(0, 0.2f).Ease(Ease.InBack))
            .For(puzzle)
            .OnComplete(() =>
            {
                SoundManager.instance?.PlaySound(spaceshipPartRewardHitAlbumButton, Vector3.Zero);
                if (button.IsAlive())
                {
                    PunchAndBadge(button!, PrizeType.Spaceship);
                    if (fuelParticleSpawn is not null)
                    {
                        var burst = fuelParticleSpawn.Instantiate(mainCanvas);
                        burst.Position = button!.Position;
                        World.Destroy(burst, 2);
                    }
                }

                // Reached with or without a live button, so a missing button costs only the punch,
                // badge and burst.
                World.Destroy(puzzle);
                shown.Finish();
            });
    }
}
