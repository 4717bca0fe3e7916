/*
 * Runs the queued list of spaceships and hands a chosen one to the try-on panel. StartPanel fills
 * the scroll view and scales the panel up, DestroyPanel empties it and scales it down, and both
 * return their duration. Closing from here goes through ClosePanel, which asks
 * ScreenOverlayManager instead of calling DestroyPanel itself. A chosen card reaches
 * OnSpaceShipSelected, which blocks closing and starts the try-on; SpaceshipShowOffPanel answers
 * with OnSpaceShipVerified or OnSpaceShipVerifyCanceled.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// A queued panel that lists the spaceships the child may fly; choosing one opens the try-on panel, whose
/// yes equips it.
/// </summary>
public sealed class SpaceshipSelectPanel : Singleton<SpaceshipSelectPanel>, IScreenOverlay
{
    /// <summary>The card of a row that has no card of its own: a spaceship still to come.</summary>
    public Template? spaceShipListItemPrefab;

    public SpaceshipShowOffPanel? spaceshipShowOffPanel;

    public UiScrollView? scroll;

    public ZanthorelButton? closePanelButton;

    public UiButton? touchBlockerButton;

    public IdleScrollerAnimation? scrollerAnimation;

    public float openPanelDuration = 0.3f;

    public float closePanelDuration = 0.3f;

    public List<Type> KillPanel { get; } = [];

    public int Priority => 0;

    private int EntryCount => scroll?.Content.Node.ChildCount ?? 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        // SpaceshipSelectPanels.Build fills both fields in the initializer, before the component
        // is added, so they are set by now.
        if (scrollerAnimation is not null && scroll is not null)
        {
            scrollerAnimation.currentScroller = scroll;
            scrollerAnimation.scrollDetector = scroll.Node.GetComponent<ScrollDetector>();
        }
    }

    protected override void OnStart()
    {
        StopIdleScroll();
        if (touchBlockerButton is not null)
        {
            touchBlockerButton.Clicked += () => ClosePanel(null);
        }

        closePanelButton?.AddClickListener(() => ClosePanel(null));
    }

    /// <summary>The rows the panel lists, in catalogue order: placeholders, free spaceships, and earned ones whose puzzle is complete.</summary>
    public static List<SpaceShipManager.SpaceShipItemData> AvailableSpaceships(IEnumerable<SpaceShipManager.SpaceShipItemData> rows) =>
        rows.Where(row => (row.isEnabled && row.spaceshipPrefab is null) || SpaceshipCustomizationManager.IsUsable(row)).ToList();

    public float StartPanel()
    {
        touchBlockerButton?.Node.SetActive(true);
        // The pattern fails on null too, so a missing tutorial handler or manager leaves the idle
        // scroll timer off, just as a running tutorial does.
        if (ZanthorelTutorialHandler.instance?.ActiveTutorialManager is { IsTutorialRunning: false })
        {
            scrollerAnimation?.EnableScrollerDetectorTimer();
        }

        FillList();
        closePanelButton?.Node.SetActive(true);
        if (touchBlockerButton is not null)
        {
            touchBlockerButton.Interactable = true;
        }

        Node.ScaleTo(1, openPanelDuration).Ease(Ease.OutBack);
        return openPanelDuration;
    }

    public float DestroyPanel()
    {
        StopIdleScroll();
        touchBlockerButton?.Node.SetActive(false);
        if (scroll is not null)
        {
            // ToList copies the children first, since destroying them alters the collection being
            // walked. FillList only appends, so cards left here would appear twice at the next
            // opening.
            foreach (var entry in scroll.Content.Node.Children.ToList())
            {
                World.DestroyNow(entry);
            }
        }

        Node.ScaleTo(0, closePanelDuration).Ease(Ease.InBack);
        return closePanelDuration;
    }

    public void ClosePanel(Action? OnCompleted)
    {
        if (spaceshipShowOffPanel is not null)
        {
            spaceshipShowOffPanel.DestroyAllLightsInScene();
        }

        ScreenOverlayManager.instance?.CloseCurrentPanel(Node);
        // Waits by the clock and not on the tween: with 0.3 the callback comes 0.3 seconds after
        // the request.
        if (OnCompleted is not null)
        {
            Invoker.Do(closePanelDuration, OnCompleted);
        }
    }

    public void OnSpaceShipSelected(SpaceShipManager.SpaceShipItemData data, ZanthorelButton button)
    {
        // Four cards 250 wide with three gaps of 20 take 1060, the view's whole width before
        // padding, so the list overflows from the fourth card on; three take only 790.
        if (EntryCount > 3)
        {
            StopIdleScroll();
        }

        closePanelButton?.Node.SetActive(false);
        if (touchBlockerButton is not null)
        {
            touchBlockerButton.Interactable = false;
        }

        spaceshipShowOffPanel?.IntroAnimation(data, this);
    }

    /// <summary>
    /// Leaves the close button hidden and the blocker without touch; the next StartPanel restores
    /// both.
    /// </summary>
    public void OnSpaceShipVerified(SpaceShipManager.SpaceShipItemData data)
    {
        ClosePanel(null);
        SpaceShipManager.instance?.ChangeSpaceShip(data.UniqueName, 0, doShowOffAnimation: false);
    }

    public void OnSpaceShipVerifyCanceled(SpaceShipManager.SpaceShipItemData data)
    {
        if (EntryCount > 3)
        {
            scrollerAnimation?.EnableScrollerDetectorTimer();
        }

        closePanelButton?.Node.SetActive(true);
        if (touchBlockerButton is not null)
        {
            touchBlockerButton.Interactable = true;
        }
    }

    private void FillList()
    {
        var manager = SpaceShipManager.instance;
        if (scroll is null || manager is null)
        {
            return;
        }

        foreach (var row in AvailableSpaceships(manager.SpaceShipDatas))
        {
            // A row's own card wins over the shared one, and with neither the row is left out. A
            // placeholder has no flying template, so its UniqueName is empty and it passes the
            // tutorial test.
            if (row.IsTutorial || (row.customizationPrefab ?? spaceShipListItemPrefab) is not { } template)
            {
                continue;
            }

            var entry = template.Instantiate(scroll.Content.Node);
            // Without the length test a placeholder, whose name is empty, would count as equipped
            // whenever the manager's current name is empty too.
            var equipped = row.UniqueName.Length > 0 && row.UniqueName == manager.CurrentSpaceshipName;
            entry.GetComponent<SpaceShipListItem>()?.SetData(row, equipped, button => OnSpaceShipSelected(row, button));
        }

        // Runs 0.1 seconds later, by when the view may have been destroyed, hence the IsAlive
        // check.
        Invoker.Do(0.1f, () =>
        {
            if (scroll.IsAlive())
            {
                scroll.HorizontalNormalizedPosition = 0;
            }
        });
    }

    private void StopIdleScroll()
    {
        scrollerAnimation?.StopCurrentScrollAnimation();
        scrollerAnimation?.DisableScrollerDetectorTimer();
        scrollerAnimation?.ResetScrollerDetector();
    }
}
