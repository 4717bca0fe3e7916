using System.Globalization;
using Korvex.Utility;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.UI;

/// <summary>
/// The exercise list: a sideways scrolling row of captioned folders, each a row of blocks of tiles,
/// one tile for each exercise and planet minigame the layout names and the child may see. It builds
/// the list at start, scrolls it (drag, wheel, the held forward button, to a tile), makes all tiles
/// tappable or untappable together, starts what a tile holds and takes the list back when an exercise
/// has gone. It is also the child tutorial's step that leads to the first exercise.
/// </summary>
public sealed partial class CTEListManager : Singleton<CTEListManager>
{
    /// <summary>The scroll content that receives the folders.</summary>
    public UiRect content = null!;

    public Template GridCTEItemListPrefab = null!;
    public Template HorizontalCTEItemListPrefab = null!;
    public Template VerticalCTEItemListPrefab = null!;
    public Template GridContentBlockPrefab = null!;
    public Template HorizontalContentBlockPrefab = null!;
    public Template VerticalContentBlockPrefab = null!;

    /// <summary>A folder: a caption on a coloured picture, and a row that receives the blocks.</summary>
    public Template CTEFolderItemListPrefab = null!;

    public MinigameIconStructure minigameIconStructure = new();

    /// <summary>The scene's exit button.</summary>
    public ZanthorelButton? exitButton;

    /// <summary>Scrolls the list forward while held.</summary>
    public ZanthorelButton? scrollListForwardButton;

    /// <summary>Covers the list and swallows touches while shown.</summary>
    public UiImage? CTEPanelTouchBlocker;

    /// <summary>The planet minigames that may appear in the list.</summary>
    public List<MinigameData> minigameDatas = [];

    /// <summary>Normalized scroll distance travelled in <see cref="scrollAnimationDuration"/>.</summary>
    public float scrollStep = 0.05f;

    public float scrollAnimationDuration = 0.2f;

    /// <summary>The list's sideways scroll view, on the manager's own object.</summary>
    public UiScrollView scrollRect = null!;

    /// <summary>Every tile made, in making order.</summary>
    public List<GameItemList> items = [];

    /// <summary>Whether the tiles take taps now; new and refreshed tiles follow it.</summary>
    public bool isAllItemEnable = true;

    public string scrollForwardAnimationID = "";

    /// <summary>Set once the list has finished its first scroll.</summary>
    public bool OnListItemInit;

    public string ScrollAnimationID = "";

    /// <summary>The minigame last opened from the list, which it scrolls back to on the way back.</summary>
    public Pstring lastSelectedMinigame = new("CTEListManager_LastSelectedMinigame", "");

    private CTE_LoadManager? host;

    /// <summary>Makes every tile tappable, unless the child tutorial runs after more than one finished exercise.</summary>
    public void EnableAllCTEItems()
    {
        if (ZanthorelTutorialHandler.instance?.ActiveTutorialManager is { IsTutorialRunning: true } && CTE_LoadManager.CompletedCTE > 1)
        {
            return;
        }

        SetAllItems(true);
    }

    public void DisableAllCTEItems() => SetAllItems(false);

    /// <summary>Recomputes every tile's data, from its exercise or minigame, and refreshes it.</summary>
    public void UpdateList()
    {
        foreach (var item in items)
        {
            if (!item.IsAlive() || item.data is not { } data)
            {
                continue;
            }

            var fresh = data.game is { } game ? GetGameItemData(game) : GetGameItemData(data.minigameData!);
            item.UpdateData(fresh, isAllItemEnable);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (instance != this)
        {
            return;
        }

        LoadTutorialDialog();
    }

    protected override void OnStart()
    {
        var id = Id.ToString(CultureInfo.InvariantCulture);
        ScrollAnimationID = "ScrollAnimation" + id;
        scrollForwardAnimationID = "scrollForwardAnimationID" + id;
        if (ZanthorelTimerManager.instance is { timeout: true })
        {
            CTEPanelTouchBlocker?.Node.SetActive(true);
            DisableAllCTEItems();
        }

        host = CTE_LoadManager.instance;
        if (host is not null)
        {
            host.onFinishedCTE += Instance_onFinishedCTE;
        }

        scrollRect = Node.GetComponent<UiScrollView>()!;
        SetUpForwardButton();
        FillScrollView();
    }

    protected override void OnEnd()
    {
        if (host.IsAlive())
        {
            host!.onFinishedCTE -= Instance_onFinishedCTE;
        }

        base.OnEnd();
    }

    private void SetAllItems(bool enable)
    {
        foreach (var item in items)
        {
            if (item.IsAlive())
            {
                item.ChangeClickInteractive(enable);
            }
        }

        isAllItemEnable = enable;
    }
}
