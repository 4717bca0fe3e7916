/*
 * Checks the question banks that QuestionBankFile.Read returns for "fa" and "en". One test holds a
 * bank to its authoring rules and to a minimum mix per age group, and the other compares the two
 * banks entry by entry. Both keep a HeadlessRun alive while they read.
 */
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.ParentArea;

public sealed class QuestionBankTests
{
    [Theory]
    [InlineData("fa")]
    [InlineData("en")]
    public void EachAgeGroupHasAFullQuestionnaireThatPassesTheAuthoringCheck(string language)
    {
        using var run = new HeadlessRun(new RunOptions { Seed = 3 });
        var bank = QuestionBankFile.Read(language);

        Assert.True(QuizQuestions.ValidQuestions(bank));
        Assert.Contains(bank, container => container.GetQuestion()!.questionImage is not null);
        foreach (var age in Enum.GetValues<ZanthorelQuestionAge>())
        {
            var chosen = bank.Where(container => container.GetQuestion()!.validAges.Contains(age)).Select(container => (container, question: container.GetQuestion()!)).ToList();
            Assert.True(chosen.Count >= 12, $"{age} has {chosen.Count} questions");
            // Order() sorts by enum value, so the expected list must stay in that order. Equality
            // also fails on an additional ability, not just on a missing one.
            Assert.Equal([CognitiveAbility.Language, CognitiveAbility.Attention, CognitiveAbility.Memory, CognitiveAbility.Math], chosen.Select(c => c.question.questionAbility).Distinct().Order());
            Assert.Equal(2, chosen.Select(c => c.container.type).Distinct().Count());
            Assert.Equal(2, chosen.Select(c => c.question.questionAddressee).Distinct().Count());
            Assert.All(chosen, c => Assert.False(string.IsNullOrWhiteSpace(c.question.questionText)));
        }
    }

    [Fact]
    public void BothLanguagesAskTheSameQuestionsInTheSameOrder()
    {
        using var run = new HeadlessRun(new RunOptions { Seed = 3 });
        // Reduces a container to type, name, ability and ages. The question text is left out
        // because it differs by language, and the sequence comparison makes a swapped pair fail.
        static IEnumerable<string> Shape(List<ZanthorelQuizQuestionContainer> bank) =>
            bank.Select(c => $"{c.type}|{c.GetQuestion()!.name}|{c.GetQuestion()!.questionAbility}|{string.Join(',', c.GetQuestion()!.validAges)}");

        Assert.Equal(Shape(QuestionBankFile.Read("fa")), Shape(QuestionBankFile.Read("en")));
    }
}
