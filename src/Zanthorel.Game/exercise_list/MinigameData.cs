using System.Text.Json;
using System.Text.Json.Serialization;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

/// <summary>
/// The description of one planet minigame: which it is, its kind, the scene it opens, its pictures and
/// the languages it is offered in. The list reads them from "exercise_list/minigames.json" in the content.
/// </summary>
public sealed class MinigameData
{
    public const string ContentPath = "exercise_list/minigames.json";


    public MinigameName m_minigameNameEnum;

    public CTE_MinigameType m_type = CTE_MinigameType.Entertainment;

    public SceneReference m_sceneRef = new();

    /// <summary>The minigame's title in each language.</summary>
    public GameNames names = new();

    /// <summary>How its tile's picture is made.</summary>
    public TileArt tile = new();

    [JsonIgnore]
    public Sprite? m_gameIcon;

    [JsonIgnore]
    public Sprite? m_gameVerticalIcon;

    [JsonIgnore]
    public Sprite? m_gameHorizontalIcon;

    public List<string> availableForLanguagesList = [];

    /// <summary>The description's own name: the minigame's member name.</summary>
    public string MinigameName => m_minigameNameEnum.ToString();

    /// <summary>The scene's name: the last "/"-separated part of the reference's asset name.</summary>
    public string SceneName => m_sceneRef.assetName[(m_sceneRef.assetName.LastIndexOf('/') + 1)..];

    /// <summary>Every readable description of the content, in file order; a file that does not parse is logged and gives none.</summary>
    public static List<MinigameData> ReadAll()
    {
        var text = Engine.Current.Resources.LoadText(ContentPath, optional: true);
        return text is null ? [] : Parse(text);
    }

    /// <summary>The descriptions written in <paramref name="json"/>, an array; one without a minigame is logged and left out.</summary>
    public static List<MinigameData> Parse(string json)
    {
        List<MinigameData>? read;
        try
        {
            read = JsonSerializer.Deserialize<List<MinigameData>>(json, ListDataJson.Options);
        }
        catch (JsonException exception)
        {
            Log.Error($"Minigames: {ContentPath} is not readable: {exception.Message}");
            return [];
        }

        var minigames = new List<MinigameData>();
        foreach (var data in read ?? [])
        {
            if (data is null || data.m_minigameNameEnum == global::MinigameName.None)
            {
                Log.Error($"Minigames: an entry of {ContentPath} names no minigame and is left out.");
                continue;
            }

            minigames.Add(data);
        }

        return minigames;
    }

    /// <summary>A scene as a bundle names it: the bundle and the scene's asset.</summary>
    public sealed class SceneReference
    {
        public string bundleName = "";

        public string assetName = "";
    }
}
