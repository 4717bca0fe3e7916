/*
 * Takes the try-on panel through a refusal and an acceptance, then checks that the accepted
 * sticker reached both the store and the equipped spaceship. Play fetches the two panels, lets
 * Tidy shut whatever is open and opens the list; Other picks a card and TryOn brings it up in the
 * preview. The sticker's data is read before accepting, because it is what the store is compared
 * with.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Players;
using Zanthorel.Spaceship.Sticker;

namespace Zanthorel.Playtesting.Showcase.Ships;

/// <summary>
/// Opens the spaceship list, tries a spaceship on (with mistakes, first says no to one), sticks a sticker
/// on the one tried on and says yes: the sticker is stored and the spaceship equipped.
/// </summary>
[Plays(ShipSelectShowcase.Name)]
public sealed class ShipSelectPlayer : Player
{
    private SpaceshipSelectPanel panel = null!;

    private SpaceshipShowOffPanel showOff = null!;

    /// <summary>One spaceship to earn is complete, so the list holds three.</summary>
    public override void Prepare(HeadlessRun target)
    {
        base.Prepare(target);
        Store.SetString(ZanthorelUserInventory.userSpaceshipInventoryID, "[{\"uniqueName\":\"Saucer\",\"lastUnlockedPart\":3}]");
    }

    public override IEnumerator Play()
    {
        yield return WaitUntil(() => SpaceshipSelectPanel.instance is not null && SpaceShipManager.instance?.CurrentSpaceship is not null, "the list panel and the spaceship");
        panel = SpaceshipSelectPanel.instance!;
        showOff = panel.spaceshipShowOffPanel!;
        yield return Tidy();
        Moment("start");

        yield return TapWorld(World.FindNode("Open Spaceship List")!);
        // The panel grows to full scale as it opens, and the cards must be there too, because
        // Other throws on an empty list.
        yield return WaitUntil(() => panel.Node.LocalScale.X > 0.99f && panel.scroll!.Content.Node.ChildCount > 0, "the list to open");
        yield return Wait(0.4);
        Moment("list");

        if (ErrsNow(1))
        {
            yield return TryOn(Other());
            yield return TapWorld(showOff.cancelButton!.Node);
            yield return WaitUntil(() => showOff.Node.LocalScale.X < 0.01f && panel.closePanelButton!.Node.ActiveSelf, "the try-on to close");
        }

        // Looked up again, so that the card comes from the list as it stands after a refusal.
        var chosen = Other();
        yield return TryOn(chosen);
        // Takes the third sticker in the list, so at least three must be there.
        var sticker = StickerListHandler.instance!.scroller!.Content.Node.GetChild(2).GetChild(0);
        yield return TapWorld(sticker);
        var area = showOff.PreviewSpaceship!.GetComponentInChildren<StickerManager>()!;
        // Exactly one is expected, so the spaceship tried on must start with a bare hull.
        yield return WaitUntil(() => area.AttachedStickers.Count == 1, "the sticker on the spaceship tried on");
        yield return Wait(0.5);
        Moment("decorated");

        var placed = area.AttachedStickers[0].Data;
        yield return TapWorld(showOff.acceptButton!.Node);
        var ships = SpaceShipManager.instance!;
        // Waits for the whole handover: the change is over, the name is the chosen one, the
        // spaceship is visible and no overlay is left open.
        yield return WaitUntil(() => !ships.IsSpaceshipChanging && ships.spaceshipName == chosen.UniqueName && ships.CurrentSpaceship!.Node.ActiveSelf && !ScreenOverlayManager.instance!.HasActivePanel(), "the chosen spaceship to be equipped");
        var stored = StickerJson.Read(ships.SpaceShipDatas.Find(row => row.UniqueName == chosen.UniqueName)!.spaceshipStickerSaveID);
        Expect(stored.Count == 1 && stored[0].Equals(placed), "accepting did not store the sticker put on");
        yield return WaitUntil(() => ships.CurrentSpaceship!.Node.GetComponentInChildren<StickerManager>()!.AttachedStickers.Count == 1, "the equipped spaceship to wear the sticker");
        yield return Wait(0.5);
        Moment("equipped");
    }

    /// <summary>
    /// Shuts one panel per pass until the overlay manager has none active. The try-on is dealt with
    /// first, and the continue keeps the list's close button untouched while it is still showing.
    /// </summary>
    private IEnumerator Tidy()
    {
        while (ScreenOverlayManager.instance!.HasActivePanel())
        {
            if (showOff.Node.LocalScale.X > 0.01f)
            {
                // Without a preview there is nothing to refuse; with one, the cancel button must
                // be on screen before it can be tapped.
                yield return WaitUntil(() => showOff.PreviewSpaceship is null || showOff.cancelButton!.Node.ActiveInHierarchy, "the try-on to settle");
                yield return Wait(0.6);
                // Asked again after the pause, since the preview may have gone in the meantime.
                if (showOff.PreviewSpaceship is not null)
                {
                    yield return TapWorld(showOff.cancelButton!.Node);
                }

                yield return Wait(0.8);
                continue;
            }

            yield return Wait(0.5);
            yield return TapWorld(panel.closePanelButton!.Node);
            yield return Wait(0.8);
        }

        yield return WaitUntil(() => !SpaceShipManager.instance!.IsSpaceshipChanging, "a change to finish");
    }

    /// <summary>
    /// Skips cards with an empty name and the equipped spaceship, so that accepting brings a real
    /// change; First throws if no card is left.
    /// </summary>
    private SpaceShipListItem Other() =>
        panel.scroll!.Content.Node.Children.Select(card => card.GetComponent<SpaceShipListItem>()).OfType<SpaceShipListItem>()
            .First(card => card.UniqueName.Length > 0 && card.UniqueName != SpaceShipManager.instance!.spaceshipName);

    private IEnumerator TryOn(SpaceShipListItem card)
    {
        // A list still scrolling could carry the card away from under the finger.
        yield return WaitUntil(() => !panel.scroll!.IsMoving && !panel.scroll.IsDragging, "the list to come to rest");
        yield return TapWorld(card.Node);
        // The preview counts as ready at full size, when its scale is within 0.01 of one.
        yield return WaitUntil(() => showOff.PreviewSpaceship is { } preview && Vector3.Distance(preview.LocalScale, Vector3.One) < 0.01f, "the spaceship tried on");
        yield return Wait(0.3);
        Moment("trying on");
    }
}
