/// <summary>
/// The app's shared helpers. This class is split by concern: labels and conversions, resources, spoken
/// numbers, and the stores of levels, weights, results and parental switches.
/// </summary>
public static partial class Utils
{
    /// <summary>The Persian label of an ability; empty text for none.</summary>
    public static string GetCognitiveAbilityLabel(CognitiveAbility ability) => ability switch
    {
        CognitiveAbility.Language => "فارسی",
        CognitiveAbility.Attention => "توجه",
        CognitiveAbility.Memory => "حافظه",
        CognitiveAbility.Math => "ریاضی",
        CognitiveAbility.English => "انگلیسی",
        CognitiveAbility.InteractiveVideo => "انیمیشن تعاملی",
        _ => "",
    };

    /// <summary>The Persian label of a tile kind; empty text for none.</summary>
    public static string GetCTEMinigameTypeLabel(CTE_MinigameType type) => type switch
    {
        CTE_MinigameType.Language => "فارسی",
        CTE_MinigameType.Attention => "تقویت توجه",
        CTE_MinigameType.Memory => "تقویت حافظه",
        CTE_MinigameType.Math => "تقویت ریاضی",
        CTE_MinigameType.Record => "رکوردی",
        CTE_MinigameType.English => "آموزش انگلیسی",
        CTE_MinigameType.Entertainment => "تفریحی",
        CTE_MinigameType.Skill => "مهارتی",
        CTE_MinigameType.InteractiveVideo => "انیمیشن تعاملی",
        _ => "",
    };

    /// <summary>The Persian label of a questionnaire age group; "unknown" for any other value.</summary>
    public static string GetQuizAgeRangeLabel(ZanthorelQuestionAge age) => age switch
    {
        ZanthorelQuestionAge.two_four => "دو تا چهار سال",
        ZanthorelQuestionAge.four_six => "چهار تا شش سال",
        ZanthorelQuestionAge.six_plus => "بالای شش سال",
        _ => "نامعلوم",
    };

    /// <summary>The tile kind of an ability: English and interactive video have numbers of their own.</summary>
    public static CTE_MinigameType ConvertCognitiveToCTEMinigameType(CognitiveAbility ability) => ability switch
    {
        CognitiveAbility.Language => CTE_MinigameType.Language,
        CognitiveAbility.Attention => CTE_MinigameType.Attention,
        CognitiveAbility.Memory => CTE_MinigameType.Memory,
        CognitiveAbility.Math => CTE_MinigameType.Math,
        CognitiveAbility.English => CTE_MinigameType.English,
        CognitiveAbility.InteractiveVideo => CTE_MinigameType.InteractiveVideo,
        _ => CTE_MinigameType.NONE,
    };

    /// <summary>The ability of a tile kind; the minigame kinds have none.</summary>
    public static CognitiveAbility ConvertCTEMinigameTypeToCognitive(CTE_MinigameType type) => type switch
    {
        CTE_MinigameType.Language => CognitiveAbility.Language,
        CTE_MinigameType.Attention => CognitiveAbility.Attention,
        CTE_MinigameType.Memory => CognitiveAbility.Memory,
        CTE_MinigameType.Math => CognitiveAbility.Math,
        CTE_MinigameType.English => CognitiveAbility.English,
        CTE_MinigameType.InteractiveVideo => CognitiveAbility.InteractiveVideo,
        _ => CognitiveAbility.NONE,
    };
}
