/// <summary>Who answers a question of the questionnaire.</summary>
public enum ZanthorelQuestionAddressee
{
    Parent = 0,
    Child = 1,
}
