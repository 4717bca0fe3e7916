/*
 * Asks for an age group and hands the choice back through a callback. OnCreate grows the box,
 * binds the buttons and fills the list; picking an entry sets value, which Confirm reads. Both
 * ways out go through CloseThen, so a callback runs only after the box has shrunk.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>The older questionnaire's first box: the age group is chosen from a list, then confirmed.</summary>
public sealed class ZanthorelQuizOldInitPopup : Component
{
    public const string AgeRangeHeading = "رده سنی";
    public const string ChooseAgeToast = "رده سنی خود را انتخاب کنید.";
    private const float AnimationSeconds = 0.3f;

    public UiDropdown? ageRangeDropDown;
    public ZanthorelButton? confirmButton;
    public ZanthorelButton? closeButton;
    public int value = -1;
    public Action<ZanthorelQuestionAge>? OnPanelCompleted;
    public Action? OnClosePanel;

    public void SetListeners(Action<ZanthorelQuestionAge>? OnPanelCompleted, Action? OnClosePanel)
    {
        this.OnPanelCompleted = OnPanelCompleted;
        this.OnClosePanel = OnClosePanel;
    }

    protected override void OnCreate()
    {
        Node.Children[0].ScaleTo(Vector3.One, AnimationSeconds).Ease(Ease.OutBack);
        confirmButton?.AddClickListener(Confirm);
        closeButton?.AddClickListener(() => CloseThen(() => OnClosePanel?.Invoke()));
        if (ageRangeDropDown is not null)
        {
            ageRangeDropDown.ClearOptions();
            ageRangeDropDown.AddOptions([AgeRangeHeading, .. Enum.GetValues<ZanthorelQuestionAge>().Order().Select(Utils.GetQuizAgeRangeLabel)]);
            // The heading sits at index 0, so the first age, at index 1, gives 0, and picking the
            // heading gives -1, which Confirm refuses.
            ageRangeDropDown.ValueChanged += index => value = index - 1;
        }
    }

    private void Confirm()
    {
        if (value < 0)
        {
            Toasts.Show(ChooseAgeToast, ToastLength.Long);
            return;
        }

        // The cast matches the list only while the enum's values run from 0 without gaps.
        var age = (ZanthorelQuestionAge)value;
        CloseThen(() => OnPanelCompleted?.Invoke(age));
    }

    private void CloseThen(Action answer) =>
        Node.Children[0].ScaleTo(Vector3.Zero, AnimationSeconds).OnComplete(() =>
        {
            // The callback runs while the node still exists; destroying it comes last.
            answer();
            World.Destroy(Node);
        });
}
