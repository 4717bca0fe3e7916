using System.Diagnostics;
using Game_6_1;
using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Video;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Exercises.Video;

/// <summary>The question stop of a video, on a short film: the options, wrong and right answers, the end of the series.</summary>
public sealed class QuestionVideoTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zanthorel-question-video").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_questions_stop_the_film_once_take_the_right_answer_once_and_let_it_play_on()
    {
        var film = TestFilm.Make(Path.Combine(folder, "6_1.mp4"), seconds: 3);
        using var run = HeadlessRun.Boot(QuestionVideoScene.Name, new RunOptions { ExtraSceneAssemblies = [typeof(QuestionVideoScene).Assembly] });
        run.Step(2);
        var questions = World.Find<EmotionInteractiveVideoManager>()!;
        var player = questions.videoPlayer;
        player.Source = film;
        player.Play();

        Until(run, () => questions.TakesAnswers);
        Assert.False(player.IsPlaying);
        Assert.InRange(player.Time, 1, 1.2);
        var first = questions.OpenQuestion!;
        Assert.Equal(["Feelings.Happy", "Feelings.Sad", "Feelings.Scared"], questions.questionOptions.Select(questions.OptionKey).Order());
        Assert.Same(first.questionImage, questions.questionImage.Sprite);

        var wrong = questions.questionOptions.First(o => questions.OptionKey(o) != first.answer);
        wrong.InvokeOnClick(true);
        Assert.False(wrong.Interactable);
        Assert.True(questions.TakesAnswers);

        var right = questions.questionOptions.First(o => questions.OptionKey(o) == first.answer);
        var normal = right.normalColor;
        right.InvokeOnClick(true);
        Assert.True(wrong.Interactable);
        run.StepSeconds(0.2);
        right.InvokeOnClick(true);
        run.StepSeconds(0.4);

        Assert.Equal(2, questions.currentQuestionIndex);
        Assert.Equal(normal, right.normalColor);
        Assert.True(questions.TakesAnswers);
        Assert.Equal(3, questions.OpenQuestion!.options.Count);

        questions.questionOptions.First(o => questions.OptionKey(o) == questions.OpenQuestion.answer).InvokeOnClick(true);
        run.StepSeconds(1.2);
        Assert.Equal(0f, questions.questionPanel.Node.LocalScale.X, 3);
        Assert.True(player.IsPlaying);
        Until(run, () => !player.IsPlaying);
        Assert.Equal(2, questions.currentQuestionIndex);
    }

    private static void Until(HeadlessRun run, Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed.TotalSeconds < 20, "still waiting after 20 s");
            Thread.Sleep(1);
            run.Step();
        }
    }
}

/// <summary>
/// A question video with two questions at 1 s: the first holds its answer among its options, the
/// second lacks it, so the answer is added to make three.
/// </summary>
[Scene(Name)]
internal sealed class QuestionVideoScene : SceneBlueprint
{
    public const string Name = "question video test";

    public override void Build(Scene scene)
    {
        var stage = new VideoStage("6_1");
        var panel = QuestionPanel.Build(stage, withTexts: false);
        var face = VideoStage.Art("error");
        new Node("Questions").Add(new EmotionInteractiveVideoManager
        {
            videoPlayer = stage.Player,
            questionPanel = panel.Panel,
            questionImage = panel.Picture,
            questionOptions = panel.Options,
            openQuestionPanelSeconds = 1,
            questionList =
            [
                new() { questionImage = face, answer = "Feelings.Sad", options = ["Feelings.Happy", "Feelings.Sad", "Feelings.Scared"] },
                new() { questionImage = face, answer = "Feelings.Happy", options = ["Feelings.Sad", "Feelings.Scared"] },
            ],
        });
    }
}
