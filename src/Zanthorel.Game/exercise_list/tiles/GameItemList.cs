using Korvex.Utility;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>
/// One tile of the exercise list: the item's picture in its little place, its name, the veil that
/// covers it until the child has collected enough progress points (with a lock while it is shut), the
/// fuel stars it gives, and an hourglass on an item whose scene is still being made. A tap is handled
/// in <see cref="ClickItem"/>.
/// </summary>
public sealed partial class GameItemList : Component
{
    /// <summary>Seconds the veil takes to follow a change of progress.</summary>
    private const float VeilSeconds = 1f;

    /// <summary>The most fuel stars a tile shows.</summary>
    private const int MostFuelIcons = 5;

    private GameItemData? itemData;

    /// <summary>The main picture.</summary>
    public UiImage CTEImage = null!;

    /// <summary>The smaller picture in the corner.</summary>
    public UiImage? detailImage;

    /// <summary>The sky behind the pictures.</summary>
    public UiRoundedBox? sky;

    /// <summary>The hill the picture stands on.</summary>
    public UiImage? hill;

    /// <summary>The veil over the tile; its fill is 1 − progress.</summary>
    public UiImage progress = null!;

    /// <summary>Shown while the child's progress does not open the tile.</summary>
    public UiImage? lockIcon;

    /// <summary>The mist and hourglass of an item whose scene is not in the game yet.</summary>
    public UiImage? comingIcon;

    /// <summary>Shown while a minigame's bundles are not on the device.</summary>
    public UiImage? downloadIcon;

    public TextLabel gameNameText = null!;

    public UiButton button = null!;

    /// <summary>Fades the whole tile; the list hides a tile this way while it lies outside the view.</summary>
    public UiGroup? shownGroup;

    /// <summary>A group whose first children are fuel-star icons.</summary>
    public Node? fuelReward;

    public MinigameIconStructure.ContentBlockType contentBlockType;

    public string IdleAnimationID = "IdleAnimationID";

    /// <summary>Progress changes are animated and the veil breathes; read from the settings at start.</summary>
    public bool updateWithAnimation;

    public AudioClip? clickSoundEffect;

    /// <summary>Played when a shut or coming tile is tapped.</summary>
    public AudioClip? notYetSoundEffect;

    public GameItemData? data
    {
        get => itemData;
        set => itemData = value;
    }

    /// <summary>The first fill of a fresh tile: its name, picture, marks, tappability and veil.</summary>
    public void SetData(GameItemData data, bool isItemEnable)
    {
        this.data = data;
        gameNameText.Text = data.isCTE ? data.game!.GetLocalizedGameName() : Utils.GetLocalizedMinigameName(data.minigameData!.m_minigameNameEnum);
        ShowArt(data.isCTE ? GetCTEIconBaseOnContentType(data) : GetMinigameIconBaseOnContentType(data));
        ShowDownloadMark(data);
        ChangeClickInteractive(isItemEnable);
        ShowVeil(1 - data.progressPercent);
        ShowFuelIcons(data);
        button.Clicked -= ClickItem;
        button.Clicked += ClickItem;
    }

    /// <summary>A refresh after a reward: new data, tappability and veil; the picture and marks stay.</summary>
    public void UpdateData(GameItemData data, bool isItemEnable)
    {
        this.data = data;
        ChangeClickInteractive(isItemEnable);
        ShowVeil(1 - data.progressPercent);
    }

    public void ChangeClickInteractive(bool isInteractable) => button.Interactable = isInteractable;

    /// <summary>An exercise's art for this tile's shape: the entry's own picture for the shape where it has one, on the art of its tile file.</summary>
    public TileArt GetCTEIconBaseOnContentType(GameItemData data)
    {
        var game = data.game!;
        return TileArt.ForExercise(data.Name).WithPicture(TileArt.ForShape(contentBlockType, game.GameIcon, game.GameVerticalIcon, game.GameHorizontalIcon));
    }

    /// <summary>A minigame's art for this tile's shape.</summary>
    public TileArt GetMinigameIconBaseOnContentType(GameItemData data) => TileArt.ForMinigame(data.minigameData!, contentBlockType);

    protected override void OnStart()
    {
        IdleAnimationID += Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        updateWithAnimation = ZanthorelSettingsProvider.GetZanthorelSettings().updateCTEProgressAnimation;
    }

    protected override void OnEnd() => StopBreathing();

    private void ShowArt(TileArt art)
    {
        CTEImage.Sprite = art.Picture;
        if (detailImage is not null)
        {
            detailImage.Sprite = art.Detail;
            detailImage.Node.SetActive(art.Detail is not null);
        }

        if (sky is not null)
        {
            sky.Color = art.SkyColor;
        }

        if (hill is not null)
        {
            hill.Sprite = TileArt.Hill(art.GroundColor);
        }

        comingIcon?.Node.SetActive(data?.isComing == true);
    }

    private void ShowDownloadMark(GameItemData data)
    {
        downloadIcon?.Node.SetActive(false);
        if (data.isDownloadable && data.minigameData is { } minigame)
        {
            StartRoutine(MinigameAssetBundleHelper.DidMinigameDownloaded(minigame.m_minigameNameEnum, (_, downloaded) => downloadIcon?.Node.SetActive(!downloaded)));
        }
    }

    private void ShowFuelIcons(GameItemData data)
    {
        if (fuelReward is null)
        {
            return;
        }

        if (!fuelReward.ActiveSelf || data.game is not { } game)
        {
            fuelReward.SetActive(false);
            return;
        }

        var shown = Math.Clamp(game.fuelRewardCount, 1, MostFuelIcons);
        var children = fuelReward.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (i < shown)
            {
                children[i].SetActive(true);
            }
        }
    }
}
