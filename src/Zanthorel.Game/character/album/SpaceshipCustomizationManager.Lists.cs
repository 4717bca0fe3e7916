/*
 * Fills the album's two lists and switches between them: index 0 holds the spaceships, index 1 the
 * stickers, and categoryButtons[i] belongs to scrollers[i] by position alone. OnEnter calls
 * InitializePanel first, because the intro animation reads the panel places recorded here and the
 * later choice of a prize tab uses the tab buttons stored here. A tap on a tab goes through
 * SelectTab to SetActiveScroller, which also points the idle scroll at the visible list. A tap on
 * a spaceship goes to OnSpaceshipSelected, which swaps the preview or shakes the button.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;
using Zanthorel.Spaceship.Sticker;

public sealed partial class SpaceshipCustomizationManager
{
    private static readonly Color SelectedTab = new(0, 1, 0, 1);

    private void InitializePanel()
    {
        // OnEnter comes here at each opening, but this block must run once. After a close the
        // panels rest off screen, so recording again would swap the places: in 200 and out -200
        // would become in -200 and out 200.
        if (!initialized)
        {
            initialized = true;
            RecordPanelPlaces();
            closeButton?.AddClickListener(() => Close(saveChanges: true, null));
            mainCharacterCustomizationButton?.AddClickListener(GoToCustomScene);
            for (var i = 0; i < categoryButtons.Length; i++)
            {
                var tab = categoryButtons[i];
                // The listener needs its own copy: a lambda captures the loop variable itself, so
                // every tab would otherwise select categoryButtons.Length.
                var index = i;
                tab.State = ZanthorelButton.ButtonState.Normal;
                tab.SelectedColor = SelectedTab;
                if (i > 0)
                {
                    tab.NormalColor = Color.White;
                }

                tab.AddClickListener(() => SelectTab(index));
            }
        }

        // Refilled at each opening, since Close empties the lists and the equipped mark is worked
        // out only while filling.
        InitSpaceshipList(0);
        InitStickerList(1);
    }

    /// <summary>The customisation scene, from the exercise list only, through its button bar once it has one.</summary>
    private void GoToCustomScene() => OpenCustomScene?.Invoke("Custom Panel");

    /// <summary>How the scene's button bar leads to the customisation scene; none where there is no way there.</summary>
    public Action<string>? OpenCustomScene { get; set; }

    private void RecordPanelPlaces()
    {
        if (categoryPanel is not null)
        {
            categoryPanelInScreenPosition = new Vector3(categoryPanel.AnchoredPosition, 0);
            // The hidden place mirrors the visible one across the anchor: X 200 gives -200.
            categoryPanelOutScreenPositionX = -categoryPanelInScreenPosition.X;
            categoryPanel.AnchoredMoveTo(categoryPanel.AnchoredPosition with { X = categoryPanelOutScreenPositionX }, 0.1f);
        }

        if (ItemsRect is { } items)
        {
            categorySubPanelInScreenPosition = new Vector3(items.AnchoredPosition, 0);
            categorySubPanelOutScreenPositionX = -categorySubPanelInScreenPosition.X;
            items.AnchoredMoveTo(items.AnchoredPosition with { X = categorySubPanelOutScreenPositionX }, 0.1f);
        }
    }

    private void InitSpaceshipList(int index)
    {
        // Without both a list and a tab at this index the fields keep their values, so their users
        // check for null.
        if (index >= scrollers.Length || index >= categoryButtons.Length)
        {
            return;
        }

        SpaceshipScroller = scrollers[index];
        SpaceshipTabButton = categoryButtons[index];
        ClearList(SpaceshipScroller);
        foreach (var row in GetAvailableSpaceshipDatas())
        {
            if (row.IsTutorial || row.customizationPrefab is not { } template)
            {
                continue;
            }

            var entry = template.Instantiate(SpaceshipScroller.Content.Node);
            entry.GetComponent<SpaceShipListItem>()?.SetData(row, IsSpaceShipEquipped(row), button => OnSpaceshipSelected(row, button));
        }
    }

    private void InitStickerList(int index)
    {
        if (index >= scrollers.Length || index >= categoryButtons.Length)
        {
            return;
        }

        stickerScroller = scrollers[index];
        stickerTabButton = categoryButtons[index];
        if (stickerListPrefab is not null)
        {
            StickerListing.Fill(stickerScroller.Content.Node, stickerListPrefab, StickerData ??= global::StickerData.Load());
            // Must follow Fill, because the number of empty places depends on how many children
            // the content already has.
            FillStickerPage(stickerScroller.Content.Node, StickerData.stickerList.Count);
        }
    }

    /// <summary>After the stickers, a place for each one still to win, up to a whole page and a whole last row.</summary>
    private void FillStickerPage(Node content, int catalogued)
    {
        if (emptyStickerPlace is null)
        {
            return;
        }

        var columns = content.GetComponent<UiGrid>()?.ConstraintCount ?? 1;
        // The count is taken once, before the first copy is added, so the growing ChildCount
        // doesn't alter it.
        for (var place = StickerListing.PlacesToFill(content.ChildCount, catalogued, columns, stickerPagePlaces); place > 0; place--)
        {
            emptyStickerPlace.Instantiate(content);
        }
    }

    /// <summary>The catalogue's enabled rows that have a card, in catalogue order.</summary>
    public List<SpaceShipManager.SpaceShipItemData> GetAvailableSpaceshipDatas() =>
        (SpaceShipManager.instance?.SpaceShipDatas ?? (spaceshipData ??= SpaceshipData.Load()).spaceShipList)
            .FindAll(row => row.isEnabled && row.customizationPrefab is not null);

    private void SelectTab(int index)
    {
        if (index != 0 && categoryButtons.Length > 0)
        {
            categoryButtons[0].NormalColor = Color.White;
        }

        for (var j = 0; j < scrollers.Length; j++)
        {
            scrollers[j].Node.SetActive(false);
            if (j < categoryButtons.Length)
            {
                categoryButtons[j].Node.ScaleTo(1, 0.5f);
                categoryButtons[j].State = ZanthorelButton.ButtonState.Normal;
            }
        }

        // A tab with no list ends here, with every list already hidden.
        if (index >= scrollers.Length)
        {
            return;
        }

        var list = scrollers[index];
        SetActiveScroller(list);
        // Stops a punch still running from an earlier tap, so the new one starts from scale 1 and
        // not from a half-way size.
        Tweening.KillTarget(list.Node);
        list.Node.LocalScale = Vector3.One;
        list.Node.PunchScale(new Vector3(0.025f), 0.5f, 3, 1);
        if (index < categoryButtons.Length)
        {
            categoryButtons[index].Node.ScaleTo(1.2f, 0.5f);
            categoryButtons[index].State = ZanthorelButton.ButtonState.Selected;
        }
    }

    /// <summary>Every list hidden but the first, every tab back to rest, the first selected, as at a first opening.</summary>
    private void ResetTabs()
    {
        for (var j = 0; j < scrollers.Length; j++)
        {
            scrollers[j].Node.SetActive(j == 0);
            if (j < categoryButtons.Length)
            {
                // Ends any running ScaleTo, which would otherwise overwrite the scale set next.
                Tweening.KillTarget(categoryButtons[j].Node);
                categoryButtons[j].Node.LocalScale = new Vector3(j == 0 ? 1.2f : 1f);
                categoryButtons[j].State = j == 0 ? ZanthorelButton.ButtonState.Selected : ZanthorelButton.ButtonState.Normal;
            }
        }
    }

    /// <summary>The idle scroll now watches <paramref name="list"/>, which shows from its top.</summary>
    public void SetActiveScroller(UiScrollView list)
    {
        if (scrollerAnimation is not null)
        {
            scrollerAnimation.currentScroller = list;
            scrollerAnimation.scrollDetector = list.Node.GetComponent<ScrollDetector>();
            // Comes after both assignments, so that the reset meets the new list's detector.
            scrollerAnimation.ResetScrollerDetector();
        }

        list.Node.SetActive(true);
        list.VerticalNormalizedPosition = 1;
    }

    private void OnSpaceshipSelected(SpaceShipManager.SpaceShipItemData row, ZanthorelButton button)
    {
        if (SpaceshipScroller is not null && SpaceshipScroller.Content.Node.ChildCount > 3)
        {
            DisableIdleScroll();
        }

        if (IsUsable(row))
        {
            // Only previews the spaceship; Close equips it when changes are saved.
            SwapSpaceshipPreview(row.UniqueName, () => { });
            return;
        }

        // A locked spaceship's button tilts to -10, back to 0 and to -10 again in three loops of
        // 0.1 seconds. The odd count ends tilted, so the completion sets it upright.
        var shake = button.Node.LocalRotateTo(new Vector3(0, 0, -10), 0.1f).Ease(Ease.Linear).Loops(3, LoopKind.Yoyo);
        shake.OnComplete(() => button.Node.LocalEuler = Vector3.Zero);
    }
}
