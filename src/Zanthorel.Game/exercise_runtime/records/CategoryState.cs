/// <summary>The stored totals and weight of one ability, kept under the ability's name.</summary>
public sealed class CategoryState
{
    public CognitiveAbility cAbility;

    /// <summary>The running weight, in the range of the mapped score 0 to 5; the catalogue favours low ones.</summary>
    public float weight;

    public int playedCount;

    /// <summary>Summed round times in whole seconds.</summary>
    public float playedTime;

    public int totalAnswers;

    public int totalRightAnswers;

    public CategoryState()
    {
    }

    public CategoryState(CognitiveAbility cAbility) => this.cAbility = cAbility;
}
