/*
 * Enters the care-for-animals world through its tile in the exercise list. Play first leaves the
 * ward by its Back node if that scene is showing, FromTheTile then scrolls the list until InView
 * accepts the tile and taps it, and the inherited Walk plays on from there. Walk fills Passed, so
 * the closing check on it has to come last.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.UI;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// The whole care-for-animals world from its tile: back to the exercise list, the planet's tile, and
/// then every scene the world leads through (a ride, the ward, a therapy, the release, the dormitory)
/// until the list is back.
/// </summary>
[Plays(AnimalMenuScene.Name, Kind = TargetKind.Minigame, TimeLimitSeconds = 900)]
public sealed class CareForAnimalsPlayer : CareForAnimalsWalk
{
    public override IEnumerator Play()
    {
        // The wait also ends when another scene is showing, so the scene name is tested again
        // before Back is tapped.
        yield return WaitUntil(() => World.Scenes.Active.Name != AnimalMenuScene.Name || World.FindNode("Back") is { ActiveInHierarchy: true }, "the ward");
        if (World.Scenes.Active.Name == AnimalMenuScene.Name)
        {
            Moment("ward");
            yield return TapWorld(World.FindNode("Back")!);
        }

        yield return WaitUntil(() => CTEListManager.instance is { items.Count: > 0 } && World.Scenes.Active.Name == CTEPanelScene.Name, "the exercise list", 15);
        yield return Wait(1.2);
        yield return FromTheTile();
        yield return Walk();
        Expect(Passed.Contains(AnimalMenuScene.Name), "the tile did not open the ward");
    }

    private IEnumerator FromTheTile()
    {
        var list = CTEListManager.instance!;
        var tile = list.items.Find(item => item.data?.Name == AnimalMenuScene.Name);
        Expect(tile is not null, "the list has no tile for caring for animals");
        var middle = ScreenPointOf(list.scrollRect.Node);
        // Thirty drags at most, so a tile that cannot be reached fails the check below instead of
        // looping forever.
        for (var tries = 0; tries < 30 && !InView(list, tile!); tries++)
        {
            // A tile left of the scroll view's position gives 1, so the finger drags 500 to the
            // right and pulls it in; otherwise it drags left.
            var away = tile!.Node.Position.X < list.scrollRect.Node.Position.X ? 1 : -1;
            yield return Drag(middle, middle + new Vector2(away * 500, 0), 0.3);
            // InView measures positions, which would be out of date while the list still glides.
            yield return WaitUntil(() => !list.scrollRect.IsMoving, "the list to come to rest");
        }

        Expect(InView(list, tile!), "the caring-for-animals tile stays out of view");
        yield return WaitUntil(() => tile!.button.IsInteractable, "the tile to take taps");
        Moment("tile");
        yield return TapWorld(tile!.Node);
        yield return WaitUntil(() => World.Scenes.Active.Name == AnimalMenuScene.Name, "the tile to open the ward", 15);
    }

    /// <summary>
    /// Compares horizontal extents only. Corners 0 and 2 are opposite, and Min and Max make their
    /// order irrelevant. One unit of slack is allowed: a view from -800 to 800 accepts a tile
    /// ending at 800.5 but not at 802.
    /// </summary>
    private static bool InView(CTEListManager list, GameItemList tile)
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
