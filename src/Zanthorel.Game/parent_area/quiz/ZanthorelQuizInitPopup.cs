/*
 * Grows its first child in on creation, then lets either button shrink it, run the matching
 * callback and destroy the whole popup.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

/// <summary>The box before a questionnaire: it grows in, and a start or a close shrinks it and then answers.</summary>
public sealed class ZanthorelQuizInitPopup : Component
{
    public const float AnimationSeconds = 0.3f;

    public ZanthorelButton? confirmButton;
    public ZanthorelButton? closeButton;
    public Action? OnPanelCompleted;
    public Action? OnClosePanel;

    public void SetListeners(Action? onPanelCompleted, Action? onClosePanel)
    {
        OnPanelCompleted = onPanelCompleted;
        OnClosePanel = onClosePanel;
    }

    protected override void OnCreate()
    {
        Node.Children[0].ScaleTo(Vector3.One, AnimationSeconds).Ease(Ease.OutBack);
        // The callbacks are read from the fields at the click, not captured here, so an opener may
        // set them after the popup is created.
        confirmButton?.AddClickListener(() => CloseThen(() => OnPanelCompleted?.Invoke()));
        closeButton?.AddClickListener(() => CloseThen(() => OnClosePanel?.Invoke()));
    }

    /// <summary>
    /// The answer waits for the shrink to end and runs before the node is destroyed.
    /// </summary>
    private void CloseThen(Action answer) =>
        Node.Children[0].ScaleTo(Vector3.Zero, AnimationSeconds).OnComplete(() =>
        {
            answer();
            World.Destroy(Node);
        });
}
