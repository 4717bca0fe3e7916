using System.Collections;
using Game_6_1;
using Game_6_2;
using Zanthorel.Game.Video;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Answers the question panel of a question video: for each question it reads the right option off
/// the panel and taps it. Making mistakes, it first taps a wrong option, which must turn grey, and taps
/// the right one twice, the second time while it shows green, which must not skip a question.
/// </summary>
public abstract class QuestionVideoPlayer<TManager, TQuestion> : InteractiveVideoPlayer
    where TManager : QuestionVideoManager<TQuestion>
    where TQuestion : VideoQuestion
{
    protected override IEnumerator PlayStops()
    {
        var questions = Zanthorel.Engine.World.Find<TManager>()!;
        var panel = questions.questionPanel.Node;
        for (var asked = 0; asked < questions.questionList.Count; asked++)
        {
            yield return WaitForPanel(panel, () => questions.TakesAnswers && questions.currentQuestionIndex == asked + 1, $"question {asked + 1}");
            Moment(asked == 0 ? "question" : $"question {asked + 1}");
            var question = questions.OpenQuestion!;
            Expect(!Film.IsPlaying, "the film plays on under the questions");
            var shown = questions.questionOptions.Where(o => questions.OptionKey(o) is not null).ToList();
            Expect(shown.Count == QuestionPanel.OptionCount && shown.Count(o => questions.OptionKey(o) == question.answer) == 1, "the options are not three with the answer once among them");
            var right = shown.First(o => questions.OptionKey(o) == question.answer);
            if (ErrsNow(0.6) && shown.FirstOrDefault(o => o != right) is { } wrong)
            {
                yield return TapWorld(wrong.Node);
                yield return Wait(0.35);
                Expect(!wrong.Interactable, "a wrong option stays tappable");
            }

            yield return TapWorld(right.Node);
            if (Settings.Mistakes)
            {
                yield return Wait(0.3);
                yield return TapWorld(right.Node);
            }

            yield return WaitUntil(() => questions.currentQuestionIndex > asked + 1 || !questions.TakesAnswers && asked + 1 == questions.questionList.Count, "the next question", 5);
            Expect(questions.currentQuestionIndex <= asked + 2, "a second tap on the right answer skipped a question");
        }

        yield return WaitUntil(() => Film.IsPlaying, "the film to play on after the questions", 5);
    }
}

[Plays("6_1", Kind = TargetKind.Game, TimeLimitSeconds = 3 * FilmPatience)]
public sealed class EmotionVideoPlayer : QuestionVideoPlayer<EmotionInteractiveVideoManager, EmotionInteractiveVideoManager.Question>;

[Plays("6_2", Kind = TargetKind.Game, TimeLimitSeconds = 3 * FilmPatience)]
public sealed class EmpathyVideoPlayer : QuestionVideoPlayer<EmpathyInteractiveVideoManager, EmpathyInteractiveVideoManager.Question>;
