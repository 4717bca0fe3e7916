using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using BlockType = MinigameIconStructure.ContentBlockType;
using ItemData = GameItemList.GameItemData;

public sealed partial class CTEListManager
{
    /// <summary>The store channel this build is made for, from the settings; empty lists every exercise.</summary>
    public const string StoreChannelSetting = "storeChannel";

    /// <summary>Builds every folder, block and tile, then scrolls to the start (or back to the last minigame).</summary>
    public void FillScrollView()
    {
        items.Clear();
        var datas = ExerciseItemDatas().Concat(MinigameItemDatas()).ToList();
        PrepareTilePictures(datas);
        foreach (var block in minigameIconStructure.structureList)
        {
            if (block.contentBlockItems.Count == 0 || FindGameItemDatas(block.Names(), datas).Count == 0)
            {
                continue;
            }

            var folder = MakeFolder(block);
            foreach (var blockItem in block.contentBlockItems)
            {
                GenerateBlock(blockItem, folder, datas);
            }
        }

        Invoker.Do(0.1f, FirstScroll);
    }

    /// <summary>
    /// Begins reading the pictures of every catalogue exercise's tile on other threads, so they are
    /// read by the time the list makes its tiles.
    /// </summary>
    public static void PrepareCatalogueTilePictures() =>
        Engine.Current.Drawing.Sprites.PrepareInBackground(() => CatalogueTilePictures().ToList());

    /// <summary>
    /// Begins, on other threads, what the list's first opening would otherwise do itself: the
    /// catalogue's entries and the list's data files are read once (and dropped; what takes the time
    /// is a reader's first use), and the pictures of every tile and spaceship part are read for the run.
    /// The program calls this as it starts, while the child is still on the way to the list.
    /// </summary>
    public static void ReadAhead() =>
        Engine.Current.Drawing.Sprites.PrepareInBackground(() =>
        {
            _ = ExerciseEntries.ReadAll();
            _ = MinigameIconStructure.Load();
            _ = RewardSystemData.Load();
            var ships = CatalogueFile.Read<SpaceshipData>(SpaceshipData.ContentPath)?.spaceShipList ?? [];
            return CatalogueTilePictures().Concat(ships.SelectMany(row => row.pieces.Select(piece => piece.picture))).ToList();
        });

    private static IEnumerable<string> CatalogueTilePictures()
    {
        var resources = Engine.Current.Resources;
        return resources.ListFolders(ExerciseEntries.Folder)
            .Where(id => resources.Exists($"{ExerciseEntries.Folder}/{id}/{TileArt.FileName}"))
            .SelectMany(id => TileArt.ForExercise(id).PackageNames);
    }

    /// <summary>Reads the pictures of every exercise's tile side by side before the tiles are made.</summary>
    private static void PrepareTilePictures(IEnumerable<ItemData> datas) =>
        Engine.Current.Drawing.Sprites.Prepare(datas.Where(data => data.isCTE).SelectMany(data => TileArt.ForExercise(data.Name).PackageNames).ToList());

    /// <summary>The data of an exercise's tile: its progress towards the exercise's requirement.</summary>
    public ItemData GetGameItemData(Game game)
    {
        var progress = UserProfile.GetUserProfileFromLocal().userProgress;
        var required = game.requireProgress;
        var percent = progress >= required ? 1f : required == 0 ? 0f : progress * 100f / required / 100f;
        return new ItemData(percent, game, false) { isComing = !HasScene(game.GetGameNumericName("_")) };
    }

    public ItemData GetGameItemData(MinigameData minigame) => new(minigame, true) { isComing = !HasScene(SceneNameOf(minigame)) };

    /// <summary>The scene a minigame opens: the last "/"-separated part of its scene's asset name.</summary>
    public static string SceneNameOf(MinigameData minigame)
    {
        var asset = minigame.m_sceneRef.AssetName;
        return asset[(asset.LastIndexOf('/') + 1)..];
    }

    /// <summary>The tile data of each name in order: none for an empty name, "None" or a name that matches nothing.</summary>
    public static List<ItemData> FindGameItemDatas(IEnumerable<string> names, IReadOnlyList<ItemData> datas)
    {
        var found = new List<ItemData>();
        foreach (var name in names)
        {
            if (MinigameIconStructure.IsNoTile(name))
            {
                continue;
            }

            if (Find(name, datas) is { } data)
            {
                found.Add(data);
            }
        }

        return found;
    }

    /// <summary>The exercises of the catalogue the child may see: on for the parent, enabled, in this language and store channel.</summary>
    private IEnumerable<ItemData> ExerciseItemDatas()
    {
        var language = Terms.Language.Code;
        var channel = Engine.Current.Settings.GetString(StoreChannelSetting, "") ?? "";
        foreach (var game in GameContainer.instance?.Games ?? [])
        {
            if (Utils.GetCTEStateByParent(game) && game.isEnable && game.availableForLanguagesList.Contains(language) && IsInChannel(game, channel))
            {
                yield return GetGameItemData(game);
            }
        }
    }

    /// <summary>The minigames the settings offer and the parent left on, in this language (named as the descriptions name it).</summary>
    private IEnumerable<ItemData> MinigameItemDatas()
    {
        var offered = ZanthorelSettingsProvider.GetZanthorelSettings().minigameSetting;
        var language = Terms.Language.Name;
        foreach (var minigame in minigameDatas.ToList())
        {
            if (offered.Contains(minigame.m_minigameNameEnum) && Utils.GetMinigameStateByParent(minigame.m_minigameNameEnum) && minigame.availableForLanguagesList.Contains(language))
            {
                yield return GetGameItemData(minigame);
            }
        }
    }

    /// <summary>
    /// An exercise names the channels whose builds list it. A build made for no particular channel
    /// lists every exercise; one made for a channel lists those that name it.
    /// </summary>
    private static bool IsInChannel(Game game, string channel) =>
        channel.Length == 0 || game.availableForStoreList.Contains(channel);

    private static ItemData? Find(string name, IReadOnlyList<ItemData> datas)
    {
        foreach (var data in datas)
        {
            if (data.Name == name)
            {
                return data;
            }
        }

        return null;
    }

    private static bool HasScene(string name) => World.Scenes.Catalog.Find(name) is not null;

    /// <summary>A folder with its caption in the current language on a picture of the folder's colour.</summary>
    private Node MakeFolder(MinigameIconStructure.ContentBlock block)
    {
        var folder = CTEFolderItemListPrefab.Instantiate(content.Node);
        if (folder.GetComponentInChildren<TextLabel>() is { } caption)
        {
            caption.Text = Terms.Translate(block.blockName);
            if ((caption.Node.Parent?.GetComponentInChildren<UiGraphic>() ?? caption.Node.GetComponentInChildren<UiGraphic>()) is { } picture)
            {
                picture.Color = block.blockColor;
            }
        }

        return folder;
    }

    /// <summary>One block of the folder by its shape; an unknown shape makes nothing.</summary>
    private void GenerateBlock(MinigameIconStructure.ContentBlockItem item, Node folder, IReadOnlyList<ItemData> datas)
    {
        switch (item.blockType)
        {
            case BlockType.Grid:
                GenerateGridContentBlockItem(item, folder, datas);
                break;
            case BlockType.Vertical:
                GenerateVerticalContentBlockItem(item, folder, datas);
                break;
            case BlockType.Horizontal:
                GenerateHorizontalContentBlockItem(item, folder, datas);
                break;
        }
    }

    private void GenerateGridContentBlockItem(MinigameIconStructure.ContentBlockItem item, Node folder, IReadOnlyList<ItemData> datas)
    {
        if (item.gridGameNames.Count > 0)
        {
            MakeBlock(GridContentBlockPrefab, GridCTEItemListPrefab, folder, FindGameItemDatas(item.gridGameNames, datas));
        }
    }

    private void GenerateVerticalContentBlockItem(MinigameIconStructure.ContentBlockItem item, Node folder, IReadOnlyList<ItemData> datas)
    {
        if (!MinigameIconStructure.IsNoTile(item.upperGameName))
        {
            MakeBlock(VerticalContentBlockPrefab, VerticalCTEItemListPrefab, folder, FindGameItemDatas([item.upperGameName], datas));
        }
    }

    /// <summary>
    /// Two tiles one above the other. An empty upper name makes nothing, nor does an upper "None" over an
    /// empty lower name, nor a lower "None" whatever stands above it.
    /// </summary>
    private void GenerateHorizontalContentBlockItem(MinigameIconStructure.ContentBlockItem item, Node folder, IReadOnlyList<ItemData> datas)
    {
        var upper = item.upperGameName;
        var lower = item.lowerGameName;
        if (string.IsNullOrEmpty(upper) || (upper == MinigameIconStructure.NoTile && string.IsNullOrEmpty(lower)) || lower == MinigameIconStructure.NoTile)
        {
            return;
        }

        MakeBlock(HorizontalContentBlockPrefab, HorizontalCTEItemListPrefab, folder, FindGameItemDatas([upper, lower], datas));
    }

    private void MakeBlock(Template blockTemplate, Template tileTemplate, Node folder, List<ItemData> found)
    {
        if (found.Count == 0)
        {
            return;
        }

        var blocks = FolderRow(folder);
        var block = blockTemplate.Instantiate(blocks);
        foreach (var data in found)
        {
            var tile = tileTemplate.Instantiate(block).GetComponent<GameItemList>()!;
            tile.SetData(data, isAllItemEnable);
            items.Add(tile);
        }
    }

    /// <summary>Where a folder takes its blocks: its child named "Blocks", else the folder itself.</summary>
    private static Node FolderRow(Node folder) => folder.Find("Blocks") ?? folder;
}
