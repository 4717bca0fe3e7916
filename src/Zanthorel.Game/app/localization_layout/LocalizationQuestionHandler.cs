using Zanthorel.Engine;

/// <summary>Makes, under its node, the question objects of the current language at the scene's first frame.</summary>
public sealed class LocalizationQuestionHandler : Component
{
    /// <summary>The template of each language, by the language's name.</summary>
    public Dictionary<string, Template> questionHandlerDict = [];

    protected override void OnStart()
    {
        var language = Zanthorel.Engine.Engine.Current.Localization.Current.Name;
        if (questionHandlerDict.TryGetValue(language, out var template))
        {
            template.Instantiate(Node);
        }
        else
        {
            Log.Error($"Failed to find QuestionHandler for \"{language}\" Language!!");
        }
    }
}
