using Zanthorel.Engine.Localization;

public static partial class Utils
{
    /// <summary>The ability's name in the current language, from its term "Language_Text", "Memory_Text" and so on.</summary>
    public static string CognitiveToString(CognitiveAbility ability) => Terms.Translate(ability + "_Text", optional: true);

    /// <summary>The minigame's name in the current language, from its term "DishWash_MinigameName" (spaces become "_").</summary>
    public static string GetLocalizedMinigameName(Korvex.Zanthorel.MinigameData minigame) =>
        Terms.Translate(minigame.EnumMinigameName.ToString().Replace(' ', '_') + "_MinigameName", optional: true);
}
