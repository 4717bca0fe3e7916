using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.UI;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Journeys;

/// <summary>
/// A child in the exercise list: drags the list, turns the wheel over it and holds its forward
/// button, brings the counting animals back into view, taps its tile, plays the exercise to its end
/// and, back in the list, takes any prize it earned, sees the tile in view and the tiles taking taps
/// again; then taps a tile that is still coming and sees it refuse gently.
/// </summary>
[Plays("list", Kind = TargetKind.Journey, Start = CTEPanelScene.Name, TimeLimitSeconds = 300)]
public sealed class ListPlayer : Player
{
    /// <summary>The exercise the journey plays; it has a scene and is open from the start.</summary>
    private const string Exercise = "4_25";

    public override IEnumerator Play()
    {
        yield return WaitUntil(() => CTEListManager.instance is { OnListItemInit: true, items.Count: > 0 } && CTE_LoadManager.instance is not null, "the list to be built and scrolled to its start");
        yield return CloseRunningExercise();
        yield return CloseOpenAlbum();
        var list = CTEListManager.instance!;
        Moment("start");

        yield return DragAndWheel(list);
        var tile = list.items.Find(item => item.data?.Name == Exercise);
        Expect(tile is not null, $"the list has no tile for {Exercise}");
        yield return BringIntoView(list, tile!);
        yield return WaitUntil(() => tile!.button.IsInteractable, "the tile to take taps");
        yield return TapWorld(tile!.Node);
        yield return WaitUntil(() => CTE_LoadManager.instance is { HasActiveCTE: true }, "the tap to start the exercise", 5);
        Moment("tapped");

        var exercise = new CountAnimalsPlayer();
        exercise.Attach(Run, Settings);
        yield return exercise.PlayOpenedExercise();

        // Earlier play may have earned a prize now; the child takes it before the tiles come back.
        Doing = $"exercise {Exercise}";
        yield return TakeTheRewards(list);
        yield return WaitUntil(() => list.isAllItemEnable && tile.button.IsInteractable, "the tiles to take taps again after the rewards", 15);
        Expect(IsInView(list, tile), $"the tile of {Exercise} is out of view after the exercise");
        Moment("back in the list");
        yield return TapComingTile(list);
    }

    /// <summary>A drag, wheel notches and the held forward button each move the list, towards whichever side has room.</summary>
    private IEnumerator DragAndWheel(CTEListManager list)
    {
        var scroll = list.scrollRect;
        var middle = ScreenPointOf(scroll.Node);
        var towardsEnd = CTEListManager.EndPosition > CTEListManager.StartPosition ? -1 : 1;

        // A finger moving left shows what is to the right; the wheel turned up shows what is to the left.
        var roomRight = scroll.HorizontalNormalizedPosition < 0.5f;
        var before = scroll.HorizontalNormalizedPosition;
        yield return Drag(middle, middle + new Vector2(roomRight ? -420 : 420, 0), 0.4);
        yield return WaitUntil(() => !scroll.IsMoving, "the list to come to rest");
        Expect(MathF.Abs(scroll.HorizontalNormalizedPosition - before) > 0.02f, "a drag did not move the list");
        Moment("dragged");

        before = scroll.HorizontalNormalizedPosition;
        yield return Wheel(middle, scroll.HorizontalNormalizedPosition < 0.5f ? -4 : 4);
        yield return Wait(0.2);
        Expect(MathF.Abs(scroll.HorizontalNormalizedPosition - before) > 0.01f, "the wheel did not move the list");
        Moment("wheeled");

        // Held, the forward button carries the list on towards its end; let go, the list stops.
        // Random taps may have left the list at its end: then a drag first makes room.
        if (MathF.Abs(scroll.HorizontalNormalizedPosition - CTEListManager.EndPosition) < 0.1f)
        {
            yield return Drag(middle, middle - new Vector2(towardsEnd * 600, 0), 0.4);
            yield return WaitUntil(() => !scroll.IsMoving, "the list to come to rest");
        }

        var forward = ScreenPointOf(list.scrollListForwardButton!.Node);
        before = scroll.HorizontalNormalizedPosition;
        Press(forward);
        yield return Wait(0.8);
        Release(forward);
        yield return NextFrame();
        var stopped = scroll.HorizontalNormalizedPosition;
        Expect((stopped - before) * (CTEListManager.EndPosition - CTEListManager.StartPosition) > 0.01f, "holding the forward button did not carry the list towards its end");
        yield return Wait(0.3);
        Expect(MathF.Abs(scroll.HorizontalNormalizedPosition - stopped) < 0.001f, "the list ran on after the forward button was let go");
        Moment("held forward");
    }

    /// <summary>Drags the list, a hand's width at a time, until the tile stands wholly in the view.</summary>
    private IEnumerator BringIntoView(CTEListManager list, GameItemList tile)
    {
        var middle = ScreenPointOf(list.scrollRect.Node);
        for (var tries = 0; tries < 12 && !IsInView(list, tile); tries++)
        {
            var away = tile.Node.Position.X < list.scrollRect.Node.Position.X ? 1 : -1;
            yield return Drag(middle, middle + new Vector2(away * 360, 0), 0.3);
            yield return WaitUntil(() => !list.scrollRect.IsMoving, "the list to come to rest");
        }

        Expect(IsInView(list, tile), "dragging did not bring the tile into view");
    }

    /// <summary>A coming tile shakes its head: nothing loads and the tiles take taps again.</summary>
    private IEnumerator TapComingTile(CTEListManager list)
    {
        var coming = list.items.Find(item => item.data is { isComing: true } && IsInView(list, item));
        if (coming is null)
        {
            yield break;
        }

        yield return TapWorld(coming.Node);
        yield return Wait(0.6);
        Expect(CTE_LoadManager.instance is { HasActiveCTE: false } && list.isAllItemEnable, "a coming tile started something or left the tiles untappable");
        Moment("coming tile");
    }

    private static bool IsInView(CTEListManager list, GameItemList tile)
    {
        Span<Vector3> view = stackalloc Vector3[4];
        Span<Vector3> corners = stackalloc Vector3[4];
        list.scrollRect.Viewport.GetWorldCorners(view);
        tile.Node.GetComponent<UiRect>()!.GetWorldCorners(corners);
        var (left, right) = (MathF.Min(view[0].X, view[2].X), MathF.Max(view[0].X, view[2].X));
        var (tileLeft, tileRight) = (MathF.Min(corners[0].X, corners[2].X), MathF.Max(corners[0].X, corners[2].X));
        return tileLeft >= left - 1 && tileRight <= right + 1;
    }
}
