using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Game.Kit;

/// <summary>
/// The panel that carries an exercise's answer buttons. It slides in from its side of the view to
/// where the scene put it, and out again past the edge.
/// </summary>
public sealed class AnswerPanel : Component
{
    private const float SlideSeconds = 0.5f;

    private Vector3 shown;
    private Vector3 hidden;

    /// <summary>How far outwards the panel goes to be out of sight.</summary>
    public Vector3 HideOffset { get; init; } = new(6, 0, 0);

    /// <summary>True from the start of a slide in until the start of a slide out.</summary>
    public bool IsShown { get; private set; } = true;

    public void Show()
    {
        IsShown = true;
        Tweening.Kill(TweenId);
        Node.LocalMoveTo(shown, SlideSeconds).Ease(Ease.OutBack).Id(TweenId);
    }

    public void Hide()
    {
        IsShown = false;
        Tweening.Kill(TweenId);
        Node.LocalMoveTo(hidden, SlideSeconds).Ease(Ease.InBack).Id(TweenId);
    }

    /// <summary>Out of sight at once, with no slide.</summary>
    public void HideAtOnce()
    {
        IsShown = false;
        Tweening.Kill(TweenId);
        Node.LocalPosition = hidden;
    }

    protected override void OnCreate()
    {
        shown = Node.LocalPosition;
        hidden = shown + HideOffset;
    }

    private string TweenId => $"answer panel {Node.Id}";
}
