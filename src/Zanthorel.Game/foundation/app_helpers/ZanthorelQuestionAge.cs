/// <summary>The age groups of the questionnaire about the child.</summary>
public enum ZanthorelQuestionAge
{
    two_four = 0,
    four_six = 1,
    six_plus = 2,
}
