using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Resources;
using Zanthorel.Engine.Storage;

namespace Korvex.Zanthorel;

/// <summary>
/// One planet minigame, described once in <c>menu/minigames/NAME.json</c> of the content; NAME is its
/// <see cref="MinigameName"/>. Pictures are named as the sprite library knows them, the chosen line by
/// its term, so the clip follows the language.
/// </summary>
public sealed class MinigameData
{
    /// <summary>The folder of the descriptions in the content.</summary>
    public const string Folder = "menu/minigames";

    private static readonly RunLocal<List<MinigameData>?> Loaded = new();

    /// <summary>Unique among the descriptions.</summary>
    public string m_persianMinigameName = "";
    public global::MinigameName m_minigameNameEnum;
    public CTE_MinigameType m_type;
    public BundleAddress m_sceneRef = new();
    public BundleAddress m_assetRef = new();
    public string m_gameIcon = "";
    public string m_gameVerticalIcon = "";
    public string m_gameHorizontalIcon = "";

    /// <summary>The term whose clip is said when the minigame is chosen.</summary>
    public string m_audio = "";
    public List<string> tags = [];
    public string ageRange = "";
    public List<string> availableForLanguagesList = [];
    public List<string> availableForStoreList = [];

    [NonSerialized]
    private string objectName = "";

    /// <summary>The member's name, such as "CareForAnimals".</summary>
    public string MinigameTitle => m_minigameNameEnum.ToString();

    /// <summary>The description's own name: its file's name.</summary>
    public string MinigameName => objectName;

    public CTE_MinigameType GameType => m_type;

    public string PersianMinigameName => m_persianMinigameName;

    public global::MinigameName EnumMinigameName => m_minigameNameEnum;

    public BundleReference SceneRef => m_sceneRef.Reference;

    public BundleReference AssetRef => m_assetRef.Reference;

    public Sprite? GameIcon => Picture(m_gameIcon);

    public Sprite? GameVerticalIcon => Picture(m_gameVerticalIcon);

    public Sprite? GameHorizontalIcon => Picture(m_gameHorizontalIcon);

    public AudioClip? Audio => m_audio.Length == 0 ? null : Terms.Clip(m_audio, optional: true);

    /// <summary>Every description of the content, in file-name order, read once a run.</summary>
    public static IReadOnlyList<MinigameData> All() => Loaded.Value ??= ReadAll();

    /// <summary>The description of that minigame, or none.</summary>
    public static MinigameData? Of(global::MinigameName minigame) => All().FirstOrDefault(data => data.m_minigameNameEnum == minigame);

    /// <summary>Reads one description; none (and an error) when it is not readable.</summary>
    public static MinigameData? Parse(string name, string json)
    {
        try
        {
            var data = JsonFields.FromJson<MinigameData>(json);
            data.objectName = name;
            return data;
        }
        catch (System.Text.Json.JsonException exception)
        {
            Log.Error($"Minigames: {name} is not a readable description: {exception.Message}");
            return null;
        }
    }

    public override string ToString() => objectName;

    private static Sprite? Picture(string name) => name.Length == 0 ? null : Sprites.Get(name, optional: true);

    private static List<MinigameData> ReadAll()
    {
        var resources = Engine.Current.Resources;
        var all = new List<MinigameData>();
        foreach (var file in resources.List(Folder).Where(f => f.EndsWith(".json", StringComparison.OrdinalIgnoreCase)).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (resources.LoadText($"{Folder}/{file}") is { } text && Parse(name, text) is { } data)
            {
                all.Add(data);
            }
        }

        WarnOfSharedNames(all);
        return all;
    }

    private static void WarnOfSharedNames(List<MinigameData> all)
    {
        foreach (var shared in all.GroupBy(data => data.m_persianMinigameName).Where(group => group.Count() > 1))
        {
            Log.Error($"Minigames: the name \"{shared.Key}\" is given to {string.Join(", ", shared)}; it must be unique.");
        }
    }

    /// <summary>A bundle and an asset in it, as a description file writes them.</summary>
    public sealed class BundleAddress
    {
        public string BundleName = "";

        /// <summary>A path whose last "/"-separated part names the scene or asset.</summary>
        public string AssetName = "";

        public BundleReference Reference => new(BundleName, AssetName);
    }
}
