using System.Numerics;
using Korvex.Utility;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The spaceship album: every spaceship with its puzzle progress, a preview of the one chosen with the
/// character aboard, and the stickers to decorate it. Closing stores the preview's stickers and equips
/// the previewed spaceship when either changed. The menu and the exercise list enter it as a state.
/// </summary>
public sealed partial class SpaceshipCustomizationManager : Singleton<SpaceshipCustomizationManager>, IState
{
    /// <summary>Seconds a preview takes to fly out, and the next to fly in.</summary>
    public const float PreviewMoveSeconds = 0.7f;

    public UiGroup? panel;

    public UiRect? categoryPanel;

    public UiGroup? categoryItemsPanel;

    public ZanthorelButton? closeButton;

    public IdleScrollerAnimation? scrollerAnimation;

    public ZanthorelButton[] categoryButtons = [];

    public ZanthorelButton? mainCharacterCustomizationButton;

    public UiScrollView[] scrollers = [];

    public Node? spaceshipIntroPosition;

    public Template? stickerListPrefab;

    /// <summary>A place on the sticker page for a sticker still to win; none leaves the page as long as its stickers.</summary>
    public Template? emptyStickerPlace;

    /// <summary>The places one view of the sticker page holds: fewer stickers still fill it.</summary>
    public int stickerPagePlaces;

    public SpaceshipData? spaceshipData;

    public StickerData? StickerData;

    /// <summary>The button that opens the album in this scene; its badge tells of new prizes, and a tap on the spaceship clicks it.</summary>
    public ZanthorelButton? albumButton;

    /// <summary>Where the previews wait; the scene's root when unset.</summary>
    public Node? previewParent;

    public Dictionary<string, Node> spaceshipPool = [];

    public string currentShowingSpaceship = "";

    public Vector3 defaultspaceshipPosition = new(-15, 0, 0);

    public Action<IState>? IStateOnComplete;

    public Vector3 categoryPanelInScreenPosition;

    public Vector3 categorySubPanelInScreenPosition;

    public float categoryPanelOutScreenPositionX;

    public float categorySubPanelOutScreenPositionX;

    public bool initialized;

    public UiScrollView? SpaceshipScroller;

    public UiScrollView? stickerScroller;

    public ZanthorelButton? SpaceshipTabButton;

    public ZanthorelButton? stickerTabButton;

    public Node? mainCharacter;

    public bool isMainCharacterBorrowedFromSpaceshipManager;

    public Node? mainCharacterParent;

    public Vector3 mainCharacterPosition;

    public Vector3 mainCharacterScale = Vector3.One;

    /// <summary>True from a close until the album opens again: a second close then does nothing.</summary>
    public bool isClosing;

    public bool IsOpen => panel is not null && panel.Node.ActiveSelf && !isClosing;

    /// <summary>The preview shown, or none.</summary>
    public Node? CurrentPreviewSpaceship =>
        currentShowingSpaceship.Length > 0 && spaceshipPool.TryGetValue(currentShowingSpaceship, out var shown) ? shown : null;

    private UiRect? ItemsRect => categoryItemsPanel?.Node.GetComponent<UiRect>();

    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
        IStateOnComplete = onCompelete;
        isClosing = false;
        SpaceShipManager.instance?.CurrentSpaceship?.KillEndShowOffAnimation(playExitAnimation: true);
        InitializePanel();
        PanelIntroAnimation();
        Invoker.Do(0.1f, ShowAfterIntro);
    }

    /// <summary>Its owner has moved on: a later close no longer calls the owner back.</summary>
    public void OnExit(IState? nextState) => IStateOnComplete = null;

    /// <summary>Shows again the sticker list's entry for <paramref name="indexID"/>.</summary>
    public void EnableItem(int indexID)
    {
        if (stickerScroller is not null)
        {
            Zanthorel.Spaceship.Sticker.StickerListing.Enable(stickerScroller.Content.Node, indexID);
        }
    }

    /// <summary>True when the spaceship of <paramref name="row"/> is the one in use.</summary>
    public static bool IsSpaceShipEquipped(SpaceShipManager.SpaceShipItemData row) =>
        row.UniqueName.Length > 0 && row.UniqueName == SpaceShipManager.instance?.spaceshipName;

    /// <summary>Free from the start, or its puzzle is complete.</summary>
    public static bool IsUsable(SpaceShipManager.SpaceShipItemData row) =>
        !row.IsLocked || ZanthorelUserInventory.GetUserSpaceshipInventory().Exists(entry => entry.uniqueName == row.UniqueName && entry.GetUnlockPercent(row) == 100);

    /// <summary>Closes the album; with <paramref name="saveChanges"/> a changed preview is stored and equipped. Ignored while closing or before a preview shows.</summary>
    public void Close(bool saveChanges, Action? completion)
    {
        if (isClosing || currentShowingSpaceship.Length == 0)
        {
            return;
        }

        isClosing = true;
        foreach (var list in scrollers)
        {
            ClearList(list);
        }

        var manager = SpaceShipManager.instance;
        if (saveChanges && CheckForStickerChanges())
        {
            PreviewStickers()?.SaveStickers();
            manager?.ChangeSpaceShip(currentShowingSpaceship, 0, doShowOffAnimation: true);
        }
        else
        {
            manager?.CurrentSpaceship?.PlayShowOffAnimation();
        }

        HideCurrentSpaceshipPreview(isPanelClosing: true);
        DisableIdleScroll();
        IStateOnComplete?.Invoke(this);
        PanelExitAnimation(completion);
    }

    /// <summary>True when the preview's stickers changed or another spaceship is previewed than the one in use.</summary>
    public bool CheckForStickerChanges() =>
        PreviewStickers()?.CheckStickerChanged() == true || currentShowingSpaceship != SpaceShipManager.instance?.spaceshipName;

    public void DisableIdleScroll()
    {
        if (scrollerAnimation is null)
        {
            return;
        }

        scrollerAnimation.StopCurrentScrollAnimation();
        scrollerAnimation.DisableScrollerDetectorTimer();
        scrollerAnimation.ResetScrollerDetector();
    }

    private Zanthorel.Spaceship.Sticker.StickerManager? PreviewStickers() =>
        CurrentPreviewSpaceship?.GetComponentInChildren<Zanthorel.Spaceship.Sticker.StickerManager>(includeInactive: true);

    private void ShowAfterIntro()
    {
        if (!this.IsAlive())
        {
            return;
        }

        OpenOnPrizeTab();
        SoundManager.instance?.PlaySound(Terms.Clip("Album.Intro", optional: true), Node.Position, 0, false, SoundType.Dialog);
        if (ZanthorelTutorialHandler.instance?.ActiveTutorialManager is { IsTutorialRunning: false })
        {
            scrollerAnimation?.EnableScrollerDetectorTimer();
        }

        var intro = spaceshipIntroPosition?.Position ?? Vector3.Zero;
        defaultspaceshipPosition = defaultspaceshipPosition with { Y = intro.Y };
        FetchMainCharacterFromSpaceship();
        var equipped = SpaceShipManager.instance?.spaceshipName ?? "";
        if (spaceshipPool.Count > 0)
        {
            SwapSpaceshipPreview(equipped, () => { });
        }
        else
        {
            InitializeSpaceshipPool(() => SwapSpaceshipPreview(equipped, () => { }));
        }
    }

    /// <summary>Opens on the tab of a prize waiting behind the album button and clears its badge; else on the first list.</summary>
    private void OpenOnPrizeTab()
    {
        var badge = albumButton?.Node.GetComponent<SpaceshipAlbumButtonIconHandler>();
        if (badge is null || !badge.DidRecieveNewReward)
        {
            ResetTabs();
            if (scrollers.Length > 0)
            {
                SetActiveScroller(scrollers[0]);
            }

            return;
        }

        switch (badge.RewardType)
        {
            case SpaceshipAlbumButtonIconHandler.PrizeType.Sticker:
                stickerTabButton?.InvokeOnClick(doItSilently: true);
                break;
            case SpaceshipAlbumButtonIconHandler.PrizeType.Spaceship:
                SpaceshipTabButton?.InvokeOnClick(doItSilently: true);
                break;
        }

        badge.ClearNewPrize();
    }

    private void PanelIntroAnimation()
    {
        panel?.Node.SetActive(true);
        if (categoryPanel is not null)
        {
            categoryPanel.AnchoredMoveTo(new Vector2(categoryPanelInScreenPosition.X, categoryPanelInScreenPosition.Y), 0.5f).Ease(Ease.OutBack);
        }

        if (ItemsRect is { } items)
        {
            items.AnchoredMoveTo(new Vector2(categorySubPanelInScreenPosition.X, categorySubPanelInScreenPosition.Y), 0.5f).Ease(Ease.OutBack);
        }
    }

    private void PanelExitAnimation(Action? completion)
    {
        if (panel is null || !panel.Node.ActiveSelf)
        {
            return;
        }

        var exit = Tween.Sequence();
        if (categoryPanel is not null)
        {
            exit.Join(categoryPanel.AnchoredMoveTo(categoryPanel.AnchoredPosition with { X = categoryPanelOutScreenPositionX }, 0.5f).Ease(Ease.InBack));
        }

        if (ItemsRect is { } items)
        {
            exit.Join(items.AnchoredMoveTo(items.AnchoredPosition with { X = categorySubPanelOutScreenPositionX }, 0.5f).Ease(Ease.InBack));
        }

        exit.OnComplete(() =>
        {
            panel.Node.SetActive(false);
            completion?.Invoke();
        });
    }

    private static void ClearList(UiScrollView list)
    {
        foreach (var entry in list.Content.Node.Children.ToList())
        {
            World.DestroyNow(entry);
        }
    }
}
