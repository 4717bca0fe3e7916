using Game_6_2;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Video;

/// <summary>
/// The cartoon of helping a friend over the whole frame. At its stop a cream panel asks, aloud and in
/// writing, what the friend needs, with three answers to choose from.
/// </summary>
[Scene("6_2")]
internal sealed class EmpathyVideoScene : SceneBlueprint
{
    public override void Build(Scene scene)
    {
        var stage = new VideoStage("6_2");
        var stops = FilmStops.Parse(stage.StopsText);
        var panel = QuestionPanel.Build(stage, withTexts: true);
        new Zanthorel.Engine.Node(nameof(EmpathyInteractiveVideoManager)).Add(new EmpathyInteractiveVideoManager
        {
            videoPlayer = stage.Player,
            questionPanel = panel.Panel,
            questionImage = panel.Picture,
            questionTopText = panel.TopText!,
            questionText = panel.Question!,
            questionOptions = panel.Options,
            openQuestionPanelSeconds = stops.OpenQuestionPanelSeconds,
            repeatQuestionDialogAfterSeconds = stops.RepeatQuestionDialogAfterSeconds,
            questionList = [.. stops.Questions.Select(q => new EmpathyInteractiveVideoManager.Question
            {
                questionImage = stage.FilmPicture(q.QuestionImage),
                questionFirstDialog = string.IsNullOrEmpty(q.QuestionFirstDialog) ? null : Terms.Clip(q.QuestionFirstDialog),
                questionDialog = Terms.Clip(q.QuestionDialog),
                questionTopText = q.QuestionTopText,
                questionText = q.QuestionText,
                answer = q.Answer,
                options = [.. q.Options],
            })],
        });

        // The picture changes only with a right answer, to what the answer brings; until then it wonders.
        panel.Picture.Sprite = VideoStage.Art("thinking");
    }
}
