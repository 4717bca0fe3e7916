using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

/// <summary>A question of the questionnaire: what it asks, of whom, which ability it scores and for which age groups.</summary>
public abstract class ZanthorelQuizQuestion
{
    public bool isActive;
    public string name = "";
    public string questionText = "";
    public Sprite? questionImage;
    public ZanthorelQuestionAddressee questionAddressee;
    public CognitiveAbility questionAbility = CognitiveAbility.Math;
    public List<ZanthorelQuestionAge> validAges = [];

    public abstract ZanthorelQuizOption?[] Options { get; set; }

    public abstract int GetTotalScore();

    public abstract void ResetOptionSelection();

    /// <summary>Keeps <paramref name="options"/> when it has <paramref name="length"/> slots and every score is allowed; logs and keeps the old array otherwise.</summary>
    protected static ZanthorelQuizOption?[] Checked(ZanthorelQuizOption?[] current, ZanthorelQuizOption?[] options, int length, int highest, string scoreError)
    {
        if (options.Length != length)
        {
            Log.Error($"Option List Must Have {current.Length} Length!!");
            return current;
        }

        if (options.Any(option => option is not null && (option.score < 0 || option.score > highest)))
        {
            Log.Error(scoreError);
            return current;
        }

        return options;
    }

    /// <summary>An array of <paramref name="length"/> options, the given one when it fits, with new empty options when its first slot is empty.</summary>
    protected static ZanthorelQuizOption?[] Filled(ZanthorelQuizOption?[] options, int length)
    {
        if (options.Length != length)
        {
            options = new ZanthorelQuizOption?[length];
        }

        if (options.Length > 0 && options[0] is null)
        {
            for (var i = 0; i < options.Length; i++)
            {
                options[i] = new ZanthorelQuizOption();
            }
        }

        return options;
    }

    protected static void ClearSelection(IEnumerable<ZanthorelQuizOption?> options)
    {
        foreach (var option in options)
        {
            if (option is not null)
            {
                option.isSelected = false;
            }
        }
    }

    /// <summary>The score of the first chosen option in array order; 0 when none is chosen.</summary>
    protected static int FirstSelectedScore(IEnumerable<ZanthorelQuizOption?> options) =>
        options.FirstOrDefault(option => option is { isSelected: true })?.score ?? 0;
}
