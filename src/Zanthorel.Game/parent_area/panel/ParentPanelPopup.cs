using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>The parent area's confirm box over a dimmed page: a title, a text, a confirm and an optional deny button.</summary>
public sealed class ParentPanelPopup : Component
{
    public const float AnimationSeconds = 0.3f;

    public Node? panel;
    public UiImage? panelDim;
    public TextLabel? titleText;
    public TextLabel? descriptionText;
    public ZanthorelButton? confirmButton;
    public ZanthorelButton? denyButton;
    public Color panelDimColor;

    /// <summary>Shows the box; each button runs its action once, then both buttons forget their actions.</summary>
    public void Show(string title, string description, string confirmButtonText, Action? onConfirmButtonClicked, string denyButtonText, Action? onDenyButtonClicked)
    {
        titleText!.Text = title;
        descriptionText!.Text = description;
        LabelOf(confirmButton!).Text = confirmButtonText;
        confirmButton!.AddClickListener(() =>
        {
            onConfirmButtonClicked?.Invoke();
            ResetButtonsListener();
        });
        denyButton!.Node.SetActive(denyButtonText.Length > 0);
        if (denyButtonText.Length > 0)
        {
            LabelOf(denyButton).Text = denyButtonText;
            denyButton.AddClickListener(() =>
            {
                onDenyButtonClicked?.Invoke();
                ResetButtonsListener();
            });
        }

        panelDim!.Enabled = true;
        Tweening.Kill(TweenId);
        panelDim.FadeTo(panelDimColor.A, AnimationSeconds).Id(TweenId).OnComplete(() => panel!.ScaleTo(Vector3.One, AnimationSeconds).Id(TweenId));
    }

    public void Close()
    {
        ResetButtonsListener();
        StartOutroAnimation();
    }

    /// <summary>Fades the dim out while the box shrinks; the dim stops catching pointers when both are done.</summary>
    public void StartOutroAnimation()
    {
        Tweening.Kill(TweenId);
        panelDim!.FadeTo(0, AnimationSeconds).Id(TweenId);
        panel!.ScaleTo(Vector3.Zero, AnimationSeconds).Id(TweenId).OnComplete(() => panelDim!.Enabled = false);
    }

    protected override void OnCreate()
    {
        panelDimColor = panelDim!.Color;
        panelDim.Color = new Color(0, 0, 0, 0);
        panelDim.Enabled = false;
        panel!.LocalScale = Vector3.Zero;
    }

    private string TweenId => $"ParentPanelPopup{Id}";

    private void ResetButtonsListener()
    {
        confirmButton?.RemoveAllClickListeners();
        denyButton?.RemoveAllClickListeners();
    }

    private static TextLabel LabelOf(ZanthorelButton button) => button.Node.GetComponentInChildren<TextLabel>(includeInactive: true)!;
}
