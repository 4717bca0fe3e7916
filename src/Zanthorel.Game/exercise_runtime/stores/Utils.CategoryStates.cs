using Zanthorel.Engine;
using Zanthorel.Engine.Storage;

public static partial class Utils
{
    /// <summary>Finished exercises each ability with exercises needs before the assessment phase ends.</summary>
    public const int ASSESMENT_LIMIT = 0;

    private const string AssessmentKey = "Assessment";

    /// <summary>The stored totals of an ability; zero totals are stored first when there are none.</summary>
    public static CategoryState GetCategoryState(CognitiveAbility cAbility)
    {
        var key = cAbility.ToString();
        if (StoredJson.ReadFields<CategoryState>(key) is { } stored)
        {
            return stored;
        }

        var fresh = new CategoryState(cAbility);
        StoredJson.WriteFields(key, fresh);
        return fresh;
    }

    /// <summary>
    /// Adds one finished exercise to its ability's totals and moves the weight toward its mapped score:
    /// during the assessment phase to the score itself (first play) or halfway, afterwards one fifth of the way.
    /// </summary>
    public static void UpdateCategoryState(CognitiveAbility cAbility, float score, int totalGameTime, int totalAnswerCount, int totalRightAnswerCount)
    {
        var state = GetCategoryState(cAbility);
        state.playedCount++;
        state.totalAnswers += totalAnswerCount;
        state.playedTime += totalGameTime;
        state.totalRightAnswers += totalRightAnswerCount;
        if (Store.GetInt(AssessmentKey, 1) == 0)
        {
            state.weight = (float)(state.weight + ((score - (double)state.weight) / 5));
        }
        else
        {
            state.weight = state.playedCount == 1 ? score : (state.weight + score) * 0.5f;
        }

        StoredJson.WriteFields(cAbility.ToString(), state);
    }

    /// <summary>Keeps the assessment flag on while an ability with exercises lacks finished plays, and clears it otherwise.</summary>
    public static void UpdateAssesmentModeInPrefs()
    {
        var catalogue = FindCatalogue();
        foreach (var ability in AbilitiesWithExercises(catalogue))
        {
            if (GetCategoryState(ability).playedCount < ASSESMENT_LIMIT)
            {
                Store.SetInt(AssessmentKey, 1);
                return;
            }
        }

        if (Store.GetInt(AssessmentKey, 1) != 0)
        {
            Store.SetInt(AssessmentKey, 0);
        }
    }

    /// <summary>Finished exercises still missing before the assessment phase ends.</summary>
    public static int GetRemainingAssessmentGames() =>
        AbilitiesWithExercises(FindCatalogue()).Sum(ability => Math.Max(0, ASSESMENT_LIMIT - GetCategoryState(ability).playedCount));

    private static IEnumerable<CognitiveAbility> AbilitiesWithExercises(IGameContainer? catalogue)
    {
        for (var number = 1; number <= 6 && catalogue is not null; number++)
        {
            var ability = (CognitiveAbility)number;
            if (catalogue.hasAnyGameIn(ability))
            {
                yield return ability;
            }
        }
    }

    private static IGameContainer? FindCatalogue()
    {
        var catalogue = World.FindWithTag(IGameContainer.Tag)?.GetComponent<IGameContainer>();
        if (catalogue is null)
        {
            Log.Warning($"No exercise catalogue tagged \"{IGameContainer.Tag}\" is loaded; no ability counts as having exercises.");
        }

        return catalogue;
    }
}
