/*
 * Checks the question stop of a video in two ways. The first test plays a short film in
 * QuestionVideoScene, answers both questions by clicking the option buttons and follows the film
 * to its end. The second loads the 6_2 exercise in each language and measures every answer text on
 * a real button, with Span giving the button's world height and scale. Until bridges the waits
 * that depend on film time, while StepSeconds covers the panel's own animations.
 */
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
        // The stop is set at 1 s, and the 0.2 s of slack allows for the frame on which the film is
        // actually halted.
        Assert.InRange(player.Time, 1, 1.2);
        var first = questions.OpenQuestion!;
        // Sorted, so the order on the buttons does not matter. Both questions come to these same
        // three keys once the missing answer is added, so the check holds whichever is asked
        // first.
        Assert.Equal(["Feelings.Happy", "Feelings.Sad", "Feelings.Scared"], questions.questionOptions.Select(questions.OptionKey).Order());
        Assert.Same(first.questionImage, questions.questionImage.Sprite);

        var wrong = questions.questionOptions.First(o => questions.OptionKey(o) != first.answer);
        wrong.InvokeOnClick(true);
        // A wrong choice disables its own button but leaves the question open for another try.
        Assert.False(wrong.Interactable);
        Assert.True(questions.TakesAnswers);

        var right = questions.questionOptions.First(o => questions.OptionKey(o) == first.answer);
        // Read before the click, to check later that any highlight on the button has been undone
        // for the next question.
        var normal = right.normalColor;
        right.InvokeOnClick(true);
        Assert.True(wrong.Interactable);
        run.StepSeconds(0.2);
        // A second click on the same button while the first is still being shown. It must not
        // answer again: the index has to stand at 2 with the second question open, not skipped.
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
        // The film now runs to its end. An index still at 2 afterwards shows that passing the stop
        // did not open the questions again.
        Until(run, () => !player.IsPlaying);
        Assert.Equal(2, questions.currentQuestionIndex);
    }

    [Theory]
    [InlineData("fa")]
    [InlineData("en")]
    public void Every_empathy_answer_fits_its_button_large_and_clear_of_the_shine_and_the_lip(string language)
    {
        using var run = new HeadlessRun(new RunOptions { Seed = 3 });
        // The language is set before the exercise loads, so the scene is built with it already in
        // place.
        run.Engine.MakeCurrent();
        run.Engine.Localization.SetLanguage(Zanthorel.Engine.Localization.Language.Find(language)!);
        run.Load("6_2");
        run.Step(2);
        var questions = World.Find<Game_6_2.EmpathyInteractiveVideoManager>()!;
        // Measured at full size: a panel scaled to 0 would flatten the button's corners onto one
        // height and make the unit from Span 0.
        questions.questionPanel.Node.LocalScale = System.Numerics.Vector3.One;
        var option = questions.questionOptions[0];
        var label = option.Node.GetComponentInChildren<Zanthorel.Engine.Text.TextLabel>()!;
        var (bottom, top, unit) = Span(option.Node);

        // The answer is appended because a question may leave it out of its options, and Distinct
        // measures a key shared by several questions once. All of them are tried on the first
        // button.
        Assert.All(questions.questionList.SelectMany(q => q.options.Append(q.answer)).Distinct(), key =>
        {
            label.Text = Zanthorel.Engine.Localization.Terms.Translate(key);
            // Lets the label lay out the new text before its line count, font size and bounds are
            // read.
            run.Step();
            var what = $"\"{label.PlainText}\" at {label.FittedFontSize} on {label.LineCount} lines";
            Assert.True(label.LineCount <= 2 && label.FittedFontSize >= 32, $"{what} is too small for its button");
            var lines = label.Bounds;
            var world = label.Node.WorldMatrix;
            // The label's bounds are local to its node, so both edges are taken to world space,
            // where the button's edges are also given.
            var (linesBottom, linesTop) = (System.Numerics.Vector3.Transform(new System.Numerics.Vector3(0, lines.Y, 0), world).Y, System.Numerics.Vector3.Transform(new System.Numerics.Vector3(0, lines.YMax, 0), world).Y);
            Assert.True(linesTop <= top - (QuestionPanel.OptionShine * unit), $"{what} runs into the shine");
            Assert.True(linesBottom >= bottom + (QuestionPanel.OptionLip * unit), $"{what} runs onto the lip");
        });
    }

    /// <summary>
    /// Gives the button's lower and upper edge in world space and the world length of one of its
    /// own units. A button 100 units high that spans 2 in the world has a unit of 0.02, so a lip of
    /// 10 units would take up 0.2.
    /// </summary>
    private static (float Bottom, float Top, float Unit) Span(Node node)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        var rect = node.GetComponent<Zanthorel.Engine.UI.UiRect>()!;
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so these two give both heights, and Min and Max
        // make their order irrelevant.
        var (bottom, top) = (MathF.Min(corners[0].Y, corners[2].Y), MathF.Max(corners[0].Y, corners[2].Y));
        return (bottom, top, (top - bottom) / rect.Rect.Height);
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
        // One picture serves both questions, so the image check does not depend on which of them
        // is open.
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
