/// <summary>One sub-question of a multi-part question, marked right (1) or wrong (0).</summary>
public sealed class ZanthorelQuizMiniQuestion : ZanthorelQuizQuestion
{
    public const int OptionsLength = 2;

    public bool OptionCollapseOpen;
    public ZanthorelQuizOption?[] options = new ZanthorelQuizOption?[OptionsLength];

    public override ZanthorelQuizOption?[] Options
    {
        get => options = Filled(options, OptionsLength);
        set => options = Checked(options, value, OptionsLength, 1, "Option Scores Must Be 0 or 1 !!");
    }

    /// <summary>A sub-question is scored by its parent, which reads its options; asking it alone is a mistake.</summary>
    public override int GetTotalScore() => throw new NotImplementedException("A sub-question is scored through its multi-part question.");

    public override void ResetOptionSelection() => ClearSelection(options);
}
