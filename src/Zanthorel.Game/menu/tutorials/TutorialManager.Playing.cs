/*
 * Walks the current scene's tutorial items one at a time. A finished scene load fills the sorted
 * list, PlayNextTutorial picks the next showable item, and that item's routine runs until it
 * raises OnTutorialFinished. The hole then widens, and only after that does the index advance and
 * the search resume. The index, the last finished priority and the hole's recorded size carry the
 * state between these callbacks.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

public sealed partial class TutorialManager
{
    /// <summary>After a scene load (and when the chooser picks the child): collects the scene's items and plays on, or queues the panel.</summary>
    private void OnSceneLoadingOver()
    {
        if (SkipTutorial || ZanthorelTutorialHandler.instance is not { } chooser || !chooser.CanPlayTutorial
            || chooser.ActiveTutorialManager is not TutorialManager active || active != this)
        {
            return;
        }

        // The configured entry must contain the scene's name, not the reverse: scene "menu" passes
        // with entry "MainMenu", but scene "MainMenu" does not pass with entry "Menu".
        var sceneName = (lastLoadedScene ?? World.Scenes.Active)?.Name.ToLowerInvariant() ?? "";
        if (!validScenes.Any(valid => valid.ToLowerInvariant().Contains(sceneName, StringComparison.Ordinal)))
        {
            return;
        }

        // The sort is stable, so items sharing a priority keep the order they were found in, and
        // the first showable one is played.
        ItutorialItems = [.. World.FindAll<ITutorialItem>().OrderBy(item => item.Priority)];
        if (ItutorialItems.Count > 0)
        {
            currentTutorialIndex = 0;
        }
        else if (tutorialItemTotalCount == lastTutorialPriority)
        {
            processFinished?.Invoke();
        }

        // With the panel closed, playing waits until the overlay queue calls StartPanel, which
        // starts the same search.
        if (isPanelOpen)
        {
            PlayNextTutorial();
        }
        else
        {
            StartShowTutorial();
        }
    }

    private void PlayNextTutorial()
    {
        while (!SkipTutorial && currentTutorialIndex >= 0 && currentTutorialIndex < ItutorialItems.Count)
        {
            var item = ItutorialItems[currentTutorialIndex];
            // The strict comparison passes over siblings of a finished step: with priorities 1, 1,
            // 2 and 1 finished last, only the third can show.
            if (item.CanShowThisTutorial() && !DidTutorialItemPlayed(item.Priority) && lastTutorialPriority < item.Priority)
            {
                ShowTutorialItem(currentTutorialIndex);
                return;
            }

            if (currentTutorialIndex + 1 >= ItutorialItems.Count)
            {
                // The index stays on the last item, so it remains within the list.
                FinishWhenLast();
                return;
            }

            currentTutorialIndex++;
        }
    }

    private void ShowTutorialItem(int index)
    {
        var item = ItutorialItems[index];
        testOBJ?.ItemShown(index);
        item.OnTutorialFinished += () => ItemFinished(item);
        if (item.IsShowingTutorial)
        {
            return;
        }

        item.OnTutorialStarted?.Invoke();
        StartRoutine(item.StartTutorial());
        item.IsShowingTutorial = true;
    }

    private void ItemFinished(ITutorialItem item)
    {
        // Cleared at once, so IsTutorialRunning can turn false while the hole is still widening;
        // the advance itself waits for the follow-up.
        item.IsShowingTutorial = false;
        ResetHintImage(() =>
        {
            if (currentTutorialIndex + 1 < ItutorialItems.Count)
            {
                currentTutorialIndex++;
            }
            else
            {
                FinishWhenLast();
            }

            // Must precede PlayNextTutorial. When the final item (2) ends, the check above still
            // compares 2 with the older value; after this line the search rejects that item, since
            // 2 is not above 2, and its own check then ends the tutorial.
            lastTutorialPriority = item.Priority;
            PlayNextTutorial();
        });
    }

    private void FinishWhenLast()
    {
        if (tutorialItemTotalCount == lastTutorialPriority)
        {
            processFinished?.Invoke();
        }
    }

    /// <summary>Acts as the child's tap on the hole, for a run that records its way through.</summary>
    public void SimulateClickOnTutorial()
    {
        if (testOBJ is not null)
        {
            OnTutorialClickDetected();
        }
    }

    private void OnTutorialClickDetected()
    {
        testOBJ?.HoleTapped();
        // Runs before the item hears of the tap: if the item finishes inside its handler,
        // ItemFinished replaces this widening with one that carries the advance. In the other
        // order, this call would kill that one.
        ResetHintImage(null);
        ResetHandAnimation();
        if (currentTutorialIndex >= 0 && currentTutorialIndex < ItutorialItems.Count)
        {
            ItutorialItems[currentTutorialIndex].OnTutorialItemClicked();
        }
    }

    /// <summary>Dims the screen around a target's world position and points the hand at it; −1 for a width takes the current item's.</summary>
    public void DimScreenOnTarget(Vector3 targetOffset, Node? targetTransform, float handDelay, float colliderWidth, float dimCircleWidth)
    {
        if (CurrentItem() is not { } item || (targetTransform ?? item.TargetTransform) is not { } target)
        {
            return;
        }

        Focus(target.Position + targetOffset, isRect: false, handDelay, colliderWidth, dimCircleWidth, item);
    }

    /// <summary>The same at a position: anchored interface coordinates when <paramref name="isRect"/>, world coordinates otherwise.</summary>
    public void DimScreenOnTargetPosition(Vector3 targetOffset, Vector3 targetPosition, bool isRect, float handDelay, float colliderWidth, float dimCircleWidth)
    {
        if (CurrentItem() is { } item)
        {
            Focus(targetPosition + targetOffset, isRect, handDelay, colliderWidth, dimCircleWidth, item);
        }
    }

    private ITutorialItem? CurrentItem() =>
        currentTutorialIndex >= 0 && currentTutorialIndex < ItutorialItems.Count ? ItutorialItems[currentTutorialIndex] : null;

    private void Focus(Vector3 position, bool isRect, float handDelay, float colliderWidth, float dimCircleWidth, ITutorialItem item)
    {
        // Only exactly −1 selects the item's own value, separately for each width; 0 is used as
        // given.
        var radius = colliderWidth == -1 ? item.ColliderWidth : colliderWidth;
        var width = dimCircleWidth == -1 ? item.DimCircleWidth : dimCircleWidth;
        DimScreen(position, isRect, radius, width);
        StartRoutine(ShowHandOnCurrentTutorialTarget(handDelay, position, isRect, item));
    }

    private void DimScreen(Vector3 position, bool isRect, float radius, float width)
    {
        if (manager is null)
        {
            return;
        }

        manager.Node.SetActive(true);
        Place(manager.Node, position, isRect);
        circle?.SetActive(true);
        touchBlocker?.SetActive(true);
        // Recorded before narrowing, because ResetHintImage derives both its widening and its
        // final size from it.
        firstSize = new Vector3(manager.SizeDelta, 0);
        Tweening.KillTarget(manager);
        manager.SizeTo(new Vector2(width), animationZoomInTime).OnComplete(() =>
        {
            if (tutorialTouchDetector is not null)
            {
                // Armed only once narrowing completes, so presses during the animation are
                // ignored.
                tutorialTouchDetector.Radius = radius;
            }
        });
    }

    private System.Collections.IEnumerator ShowHandOnCurrentTutorialTarget(float delay, Vector3 position, bool isRect, ITutorialItem item)
    {
        yield return Zanthorel.Engine.Routines.Wait.Seconds(delay);
        if (hand is null)
        {
            yield break;
        }

        touchBlocker?.SetActive(true);
        hand.SetActive(true);
        Place(hand, position, isRect);
        // Loops without end; the id lets ResetHandAnimation stop it.
        hand.PunchScale(new Vector3(0.1f), 1, vibrato: 1, elasticity: 0).Loops(-1).Id(handAnimationID);
        item.OnTutorialFinished += ResetHandAnimation;
    }

    private void ResetHandAnimation()
    {
        Tweening.Kill(handAnimationID);
        if (hand is not null)
        {
            hand.SetActive(false);
            // The punch may be stopped mid-swing, so the scale is put back for the next one to
            // start from.
            hand.LocalScale = handDefaultScale;
        }
    }

    private void ResetHintImage(Action? followUp)
    {
        if (manager is null)
        {
            // Without a hole there is nothing to animate, but the follow-up must still run or the
            // tutorial would stall.
            followUp?.Invoke();
            return;
        }

        if (tutorialTouchDetector is not null)
        {
            tutorialTouchDetector.Radius = null;
        }

        if (firstSize == Vector3.Zero)
        {
            // Fallback when no size was recorded: the hole widens to 45000 and then rests at 3000.
            firstSize = new Vector3(3000);
        }

        var rest = new Vector2(firstSize.X, firstSize.Y);
        Tweening.KillTarget(manager);
        manager.SizeTo(rest * 15, animationResetTime).OnComplete(() =>
        {
            circle?.SetActive(false);
            touchBlocker?.SetActive(false);
            manager.Node.SetActive(false);
            manager.SizeDelta = rest;
            // Comes last because it may start the next item, whose focus switches these nodes on
            // again and reads the restored size.
            followUp?.Invoke();
        });
    }

    private static void Place(Node node, Vector3 position, bool isRect)
    {
        // A node without a UiRect takes the position as world coordinates even when isRect is set.
        if (isRect && node.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(position.X, position.Y);
        }
        else
        {
            node.Position = position;
        }
    }
}
