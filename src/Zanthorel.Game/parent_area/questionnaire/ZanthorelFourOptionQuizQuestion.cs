/// <summary>A question answered on a four-step scale, worth 0 to 3.</summary>
public sealed class ZanthorelFourOptionQuizQuestion : ZanthorelQuizQuestion
{
    public bool optionCollapseOpen;
    public bool mainCollapseOpen;
    public bool questionContentCollapseOpen;
    public ZanthorelQuizOption?[] options = new ZanthorelQuizOption?[4];

    public static int OptionsLength
    {
        get => 4;
        set { }
    }

    public override ZanthorelQuizOption?[] Options
    {
        // Reading can change the field: a wrong length gives a new array, and an empty first slot
        // fills all four with new options.
        get => options = Filled(options, OptionsLength);
        set => options = Checked(options, value, OptionsLength, 3, "Option Scores Must Between 0 and 3 !!");
    }

    /// <summary>
    /// Uses the field, not the property, so scoring creates no options; empty slots are passed
    /// over.
    /// </summary>
    public override int GetTotalScore() => FirstSelectedScore(options);

    public override void ResetOptionSelection() => ClearSelection(options);
}
