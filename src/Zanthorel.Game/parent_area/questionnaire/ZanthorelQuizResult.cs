using System.Globalization;
using System.Text;
using System.Text.Json.Serialization;

/// <summary>One finished questionnaire: when, for which age group, the score of each ability on 0..1 and an overall figure.</summary>
public sealed class ZanthorelQuizResult
{
    public string quizDate = "";
    public ZanthorelQuestionAge quizType;
    public List<KeyValuePair<CognitiveAbility, float>> scores = [];
    public int finalScore;

    public ZanthorelQuizResult()
    {
    }

    public ZanthorelQuizResult(DateTime quizDate)
    {
        this.quizDate = Dyrk.Utility.ConvertDateTimeToString(quizDate, "");
    }

    /// <summary>The stored date read back; the minimum date when none is stored.</summary>
    [JsonIgnore]
    public DateTime QuizDate => Dyrk.Utility.ConvertToDateTime(quizDate);

    public override string ToString()
    {
        var text = new StringBuilder("{").Append(quizType).Append(',').Append(quizDate).Append(',');
        foreach (var (ability, value) in scores)
        {
            text.Append(ability).Append('|').Append(value.ToString(CultureInfo.InvariantCulture)).Append(',');
        }

        text[^1] = '}';
        return text.ToString();
    }
}
