/*
 * Shows one ability's score as a bar: SetData writes the label and starts the delayed fill, and
 * OnEnd kills that fill under the same id.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>One ability's bar of the older result page, with its fixed Persian name.</summary>
public sealed class ZanthorelOldQuizResultProgressItem : Component
{
    /// <summary>
    /// The result panel adds this to the delay of each following bar, so bars start at 0, 1.5 and 3
    /// seconds, one after another.
    /// </summary>
    public const float FillSeconds = 1.5f;

    public TextLabel? cognitiveText;
    public TextLabel? scoreProgressBarAmount;
    public UiImage? scoreProgressBar;

    public static string Label(CognitiveAbility ability) => ability switch
    {
        CognitiveAbility.Language => "زبان",
        CognitiveAbility.Attention => "توجه",
        CognitiveAbility.Memory => "حافظه",
        CognitiveAbility.Math => "ریاضی",
        _ => "",
    };

    public void SetData(KeyValuePair<CognitiveAbility, float> data, Vector2 resultSaveMapping, Vector2 resultPresentMapping, float animationDelay)
    {
        cognitiveText!.Text = Label(data.Key);
        var target = Dyrk.Utility.NumberMapping(data.Value, resultSaveMapping, resultPresentMapping);
        ZanthorelQuizResultProgressItem.FillTo(scoreProgressBar!, scoreProgressBarAmount, target, FillSeconds, animationDelay, FillId);
    }

    protected override void OnEnd() => Tweening.Kill(FillId);

    /// <summary>
    /// SetData and OnEnd both build the name from Id, so the kill finds the fill that was started.
    /// </summary>
    private string FillId => $"OldQuizResultBar{Id}";
}
