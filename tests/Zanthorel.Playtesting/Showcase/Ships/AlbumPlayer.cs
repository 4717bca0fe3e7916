/*
 * Walks the album from the exercise list and back, checking both what is on screen and what is
 * stored. Play first fetches the three shared objects, then clears away whatever is open, so that
 * the helpers start from a list at rest. In the album it previews one spaceship and works on that
 * preview's stickers through Area, PlaceSticker and DragSticker. Closing is what stores and
 * equips, so the hull's state is read just before it and compared with the store and the new
 * spaceship afterwards.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Playtesting.Players;
using Zanthorel.Spaceship.Sticker;

namespace Zanthorel.Playtesting.Showcase.Ships;

/// <summary>
/// The album as a child reaches it in the exercise list, by pointer: opens it from the button bar's album
/// button or by tapping the spaceship, previews another spaceship it may fly, sticks two stickers on it,
/// moves one and drags the other off the hull, and closes the album, which stores the stickers and
/// equips the previewed spaceship with them on; the new spaceship flies in as the list comes back.
/// </summary>
[Plays(Name, Kind = TargetKind.Journey, Start = CTEPanelScene.Name, TimeLimitSeconds = 180)]
public sealed class AlbumPlayer : Player
{
    public const string Name = "album";

    /// <summary>
    /// This field, ships and bar are filled by Play after its first wait; the helpers use them
    /// without null checks, so none may run earlier.
    /// </summary>
    private SpaceshipCustomizationManager album = null!;

    private SpaceShipManager ships = null!;

    private CTEPanelButtonHandler bar = null!;

    public override IEnumerator Play()
    {
        yield return WaitUntil(() => SpaceshipCustomizationManager.instance is not null && SpaceShipManager.instance?.CurrentSpaceship is not null && World.Find<CTEPanelButtonHandler>() is not null, "the list with its album and spaceship");
        album = SpaceshipCustomizationManager.instance!;
        ships = SpaceShipManager.instance!;
        bar = World.Find<CTEPanelButtonHandler>()!;
        yield return CloseRunningExercise();
        yield return CloseControllerPanel();
        // Comes last of the three clean-up steps, as it ends by waiting until the button bar takes
        // taps and the spaceship hovers, the state the opening tap needs.
        yield return Tidy();
        Moment("start");

        // The album opens from the bar's button, or from a tap on the spaceship's hull, clear of the character in its dome.
        if (Settings.Mistakes)
        {
            var ship = ships.CurrentSpaceship!.Node;
            yield return Tap(CameraShowing(ship)!.WorldToScreen(ship.Position + new Vector3(-0.55f, 0.25f, 0)));
        }
        else
        {
            Expect(album.albumButton == bar.spaceshipAlbumButton, "the album does not open from the bar's album button");
            yield return TapWorld(bar.spaceshipAlbumButton.Node);
        }

        // The album starts by previewing the spaceship now equipped, which the locked-card check
        // below relies on.
        yield return WaitForPreview(ships.spaceshipName);
        if (!album.SpaceshipScroller!.Node.ActiveInHierarchy)
        {
            // A prize still badged on the album button opens the album on that prize's tab.
            yield return TapWorld(album.SpaceshipTabButton!.Node);
            yield return WaitUntil(() => album.SpaceshipScroller.Node.ActiveInHierarchy, "the spaceship list");
        }

        Moment("album open");

        var chosen = ChooseAnotherSpaceship();
        // Card gives null when each spaceship in the list can be flown, and the step is then
        // skipped.
        if (ErrsNow(1) && Card(entry => !entry.IsAvailable) is { } locked)
        {
            yield return TapWorld(locked.Node);
            yield return Wait(0.5);
            Expect(album.currentShowingSpaceship == ships.spaceshipName, "tapping a spaceship still to earn changed the preview");
        }

        yield return TapWorld(chosen.Node);
        yield return WaitForPreview(chosen.UniqueName);
        Moment("previewed");

        yield return TapWorld(album.stickerTabButton!.Node);
        yield return WaitUntil(() => album.stickerScroller!.Node.ActiveInHierarchy, "the sticker list");
        // An iterator cannot return a value or take out parameters, so PlaceSticker hands the new
        // sticker back through a callback, which sets this before the next line runs.
        var kept = (StickerObject)null!;
        yield return PlaceSticker(0, placed => kept = placed);
        var area = Area();
        var spot = area.Node.Position + new Vector3(0.25f, -0.45f, 0);
        yield return DragSticker(kept, spot);
        // Being alive and attached shows that the drop counted as on the hull; the distance leaves
        // out Z, as only the place on the picture matters.
        Expect(kept.IsAlive() && kept.IsAttached && Vector2.Distance(Flat(kept.Node.Position), Flat(spot)) < 0.25f, $"the moved sticker did not stay where it was dropped: {kept.IsAlive()} {kept.IsAttached} {kept.Node.Position} {kept.Node.Parent} {kept.Sprite is null} {kept.Node.WorldScale} spot {spot}");
        Moment("sticker moved");

        // Counted before the second sticker goes on, so removal must bring the number back: with
        // one sticker on the hull it goes from 1 to 2 and to 1 again.
        var before = area.AttachedStickers.Count;
        var dropped = (StickerObject)null!;
        yield return PlaceSticker(1, placed => dropped = placed);
        // With the offset in DragSticker the finger lets go at (-5, -3.5).
        yield return DragSticker(dropped, new Vector3(-5, -2.5f, 0));
        yield return WaitUntil(() => !dropped.IsAlive(), "the sticker dragged off the hull to go");
        Expect(area.AttachedStickers.Count == before, "dragging a sticker off the hull did not take it away");
        Moment("sticker removed");

        // Read while the preview still wears its stickers, as the store is checked against the
        // hull at the moment of closing.
        var place = kept.Data;
        var onHull = area.AttachedStickers.Count;
        yield return TapWorld(album.closeButton!.Node);
        // The panel shutting is not enough: the change of spaceship must also be over and the new
        // one active, or the checks below could read the old one.
        yield return WaitUntil(() => !album.panel!.Node.ActiveSelf && !ships.IsSpaceshipChanging && ships.CurrentSpaceship?.Node.ActiveSelf == true, "the album to close and the spaceship to change");
        Expect(ships.spaceshipName == chosen.UniqueName, "closing did not equip the previewed spaceship");
        var stored = StickerJson.Read(ships.SpaceShipDatas.Find(row => row.UniqueName == chosen.UniqueName)!.spaceshipStickerSaveID);
        // The moved sticker must be stored with its final data; any others are compared by number
        // only.
        Expect(stored.Count == onHull && stored.Contains(place), "the stored stickers are not those left on the hull");
        // Looked up after the change has ended, so this is the manager on the new spaceship and
        // not the one from the album's preview.
        var flying = ships.CurrentSpaceship!.Node.GetComponentInChildren<StickerManager>()!;
        yield return WaitUntil(() => flying.AttachedStickers.Count == onHull, "the equipped spaceship to wear its stickers");
        yield return WaitUntil(() => ships.CurrentSpaceship!.IsPassengerIn, "the character to board the new spaceship");
        yield return WaitUntil(() => BarIsBack() && IsHovering(), "the list to come back with the new spaceship in view");
        yield return Wait(0.5);
        Moment("equipped");
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    /// <summary>The exercises' panel that random taps may have opened shuts with its close button.</summary>
    private IEnumerator CloseControllerPanel()
    {
        if (CTEsControllerPanel.instance is { } panel && panel.Node.ActiveInHierarchy)
        {
            yield return TapWorld(panel.closeButton.Node);
            yield return WaitUntil(() => !panel.Node.ActiveInHierarchy, "the exercises' panel to shut");
        }
    }

    /// <summary>
    /// The button may accept taps while the bar is still fading in, so the alpha must be nearly
    /// full as well.
    /// </summary>
    private bool BarIsBack() => bar.spaceshipAlbumButton.Interactable && bar.mainCanvasGroup.Alpha > 0.99f;

    /// <summary>
    /// Anything nearer than 0.6 to the hover place counts, so the spaceship need not be exactly on
    /// it; with no spaceship, or a hidden one, the answer is false.
    /// </summary>
    private bool IsHovering() =>
        ships.CurrentSpaceship is { } ship && ship.Node.ActiveInHierarchy && Vector3.Distance(ship.Node.Position, ListSpaceship.HoverPlace) < 0.6f;

    /// <summary>Closes an album that random taps left open, and waits for the list to take taps again.</summary>
    private IEnumerator Tidy()
    {
        if (album.panel!.Node.ActiveSelf)
        {
            // An open album either has a preview or is already on its way out; only the first case
            // needs the close button, and a closing album is just waited for.
            yield return WaitUntil(() => album.CurrentPreviewSpaceship is not null || album.isClosing, "the album to settle");
            if (!album.isClosing)
            {
                yield return Wait(0.8);
                yield return TapWorld(album.closeButton!.Node);
            }

            yield return WaitUntil(() => !album.panel.Node.ActiveSelf && !ships.IsSpaceshipChanging, "the album to close");
        }

        yield return WaitUntil(BarIsBack, "the button bar to take taps");
        yield return WaitUntil(IsHovering, "the spaceship to fly in");
        yield return Wait(1);
    }

    private IEnumerator WaitForPreview(string name)
    {
        // The name alone does not show that the preview is ready, so the spaceship must also exist
        // and be within 0.02 of its intro position before anything is tapped or dragged on it.
        yield return WaitUntil(() => album.currentShowingSpaceship == name && album.CurrentPreviewSpaceship is { } preview && Vector3.Distance(preview.Position, album.spaceshipIntroPosition!.Position) < 0.02f, $"the preview of {name}");
        yield return Wait(0.2);
    }

    /// <summary>
    /// Leaves out the equipped spaceship, since closing the album on that one would not show that
    /// the preview gets equipped. Finding none fails the run.
    /// </summary>
    private SpaceShipListItem ChooseAnotherSpaceship() =>
        Card(entry => entry.IsAvailable && entry.UniqueName != ships.spaceshipName) ?? throw Run.Fail("the album offers no other spaceship to fly");

    /// <summary>
    /// Goes through the cards in list order and gives the first match or null; children without a
    /// SpaceShipListItem drop out in OfType.
    /// </summary>
    private SpaceShipListItem? Card(Func<SpaceShipListItem, bool> which) =>
        album.SpaceshipScroller!.Content.Node.Children.Select(card => card.GetComponent<SpaceShipListItem>()).OfType<SpaceShipListItem>().FirstOrDefault(which);

    /// <summary>
    /// Looked up on each call, because the preview is replaced when another spaceship is chosen. It
    /// needs a current preview.
    /// </summary>
    private StickerManager Area() => album.CurrentPreviewSpaceship!.GetComponentInChildren<StickerManager>()!;

    /// <summary>
    /// Taps the sticker at the given zero-based place in the list and passes on the one that
    /// appeared. The count must grow by exactly one; Except then leaves only the newcomer, and
    /// Single throws if there is not exactly one.
    /// </summary>
    private IEnumerator PlaceSticker(int entry, Action<StickerObject> placed)
    {
        var before = Area().AttachedStickers;
        var face = album.stickerScroller!.Content.Node.GetChild(entry).GetChild(0);
        yield return TapWorld(face);
        yield return WaitUntil(() => Area().AttachedStickers.Count == before.Count + 1, "a new sticker on the hull");
        placed(Area().AttachedStickers.Except(before).Single());
        yield return Wait(0.4);
    }

    /// <summary>A sticker rides one unit above the finger, so the finger goes one unit below the spot.</summary>
    private IEnumerator DragSticker(StickerObject sticker, Vector3 spot)
    {
        yield return DragWorld(sticker.Node, spot - new Vector3(0, 1, 0), 0.8);
        yield return Wait(0.2);
    }
}
