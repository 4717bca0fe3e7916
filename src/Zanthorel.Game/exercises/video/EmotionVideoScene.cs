using Game_6_1;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Video;

/// <summary>
/// The emotions cartoon over the whole frame. At its stop a cream panel shows a picture of a feeling
/// and three names to choose from.
/// </summary>
[Scene("6_1")]
internal sealed class EmotionVideoScene : SceneBlueprint
{
    public override void Build(Scene scene)
    {
        var stage = new VideoStage("6_1");
        var stops = FilmStops.Parse(stage.StopsText);
        var panel = QuestionPanel.Build(stage, withTexts: false);
        new Zanthorel.Engine.Node(nameof(EmotionInteractiveVideoManager)).Add(new EmotionInteractiveVideoManager
        {
            videoPlayer = stage.Player,
            questionPanel = panel.Panel,
            questionImage = panel.Picture,
            questionOptions = panel.Options,
            openQuestionPanelSeconds = stops.OpenQuestionPanelSeconds,
            questionList = [.. stops.Questions.Select(q => new EmotionInteractiveVideoManager.Question
            {
                questionImage = stage.FilmPicture(q.QuestionImage),
                answer = q.Answer,
                options = [.. q.Options],
            })],
        });
    }
}
