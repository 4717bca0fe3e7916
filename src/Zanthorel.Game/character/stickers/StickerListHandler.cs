/*
 * Fills and shows the sticker list by handing the scroller's content node to StickerListing, doing
 * nothing while the scroller is unset.
 */
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.UI;

namespace Zanthorel.Spaceship.Sticker;

/// <summary>The sticker list of the show-off panel.</summary>
public sealed class StickerListHandler : Singleton<StickerListHandler>
{
    public Template? listEntryTemplate;

    public UiScrollView? scroller;

    public StickerData? stickerData;

    public void InitializeList()
    {
        if (scroller is not null && listEntryTemplate is not null)
        {
            // Loads the catalogue only if none is set, then keeps it; Fill clears old entries
            // first, so repeated calls add no duplicates.
            StickerListing.Fill(scroller.Content.Node, listEntryTemplate, stickerData ??= StickerData.Load());
        }
    }

    public void EnableItem(int indexID)
    {
        if (scroller is not null)
        {
            // Reactivates just the first entry with this id; no match changes nothing.
            StickerListing.Enable(scroller.Content.Node, indexID);
        }
    }

    public void StartAnimation() => scroller?.Node.SetActive(true);

    public void ExitAnimation() => scroller?.Node.SetActive(false);
}
