using System.Globalization;
using System.Text.Json.Serialization;
using Zanthorel.Engine.Drawing;

/// <summary>One exercise of the catalogue.</summary>
public sealed class Game
{
    public string? GameName;

    /// <summary>The name in each language, as parents read it.</summary>
    public GameNames names = new();

    // Pictures are resolved by name when the tiles are made, never read from an entry file.
    [JsonIgnore]
    public Sprite? GameIcon;

    [JsonIgnore]
    public Sprite? GameVerticalIcon;

    [JsonIgnore]
    public Sprite? GameHorizontalIcon;

    /// <summary>Disabled exercises are skipped by the catalogue unless a caller forces them.</summary>
    public bool isEnable = true;

    /// <summary>The second part of the game id.</summary>
    public int exerciseNumber;

    /// <summary>Progress points the child needs before the tile opens.</summary>
    public int requireProgress;

    /// <summary>Content tags, as written in the tag and age-range list.</summary>
    public List<string> tags = [];

    /// <summary>The age range the exercise is meant for, as written in the tag and age-range list.</summary>
    public string? ageRange;

    /// <summary>Language codes in which the exercise is listed.</summary>
    public List<string> availableForLanguagesList = [];

    /// <summary>Store channels whose builds list the exercise.</summary>
    public List<string> availableForStoreList = [];

    /// <summary>The first part of the game id.</summary>
    public CognitiveAbility cognitiveAbility;

    public GameType gameType = new();

    /// <summary>Fuel stars the exercise is worth.</summary>
    public int fuelRewardCount;

    /// <summary>What the exercise's scene holds of each difficulty value; every level of <see cref="gameType"/> stays within it.</summary>
    public List<SceneLimit> sceneLimits = [];

    /// <summary>
    /// The exercise's name in the current language: the term "{game id}_MinigameName" where some source
    /// has it, else the catalogue entry's own name in that language, else its Persian name.
    /// </summary>
    public string GetLocalizedGameName()
    {
        var localization = Zanthorel.Engine.Engine.Current.Localization;
        var term = Utils.MinigameNameTerm(GetGameNumericName("_"));
        if (localization.Has(term))
        {
            return localization.Translate(term);
        }

        return names.For(localization.Current.Code) is { Length: > 0 } own ? own : names.fa;
    }

    /// <summary>The ability's number, <paramref name="splitter"/> and the exercise number; with "_" the game id.</summary>
    public string GetGameNumericName(string splitter) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)cognitiveAbility}{splitter}{exerciseNumber}");
}
