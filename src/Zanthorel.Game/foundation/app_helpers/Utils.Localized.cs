using Zanthorel.Engine;

public static partial class Utils
{
    /// <summary>The ability's name in the current language, from the term of its name followed by "_Text" (Memory_Text).</summary>
    public static string CognitiveToString(CognitiveAbility ability) =>
        Engine.Current.Localization.Translate(ability + "_Text");

    /// <summary>A planet minigame's title in the current language, from the term "{name}_MinigameName", spaces as "_".</summary>
    public static string GetLocalizedMinigameName(MinigameName minigame) =>
        Engine.Current.Localization.Translate(MinigameNameTerm(minigame.ToString()));

    /// <summary>The term of a minigame's title.</summary>
    public static string MinigameNameTerm(string minigameName) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_MinigameName", minigameName.Replace(' ', '_'));

}
