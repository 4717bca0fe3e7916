using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Zanthorel.Game.Kit;

/// <summary>
/// The panel that carries an exercise's answer buttons, anchored to one side of the view. It slides
/// in to where the scene put it, and out to the mirror place past that side's edge.
/// </summary>
public sealed class AnswerPanel : Component
{
    private const float SlideSeconds = 0.5f;

    private UiRect rect = null!;
    private Vector2 shown;

    /// <summary>True from the start of a slide in until the start of a slide out.</summary>
    public bool IsShown { get; private set; } = true;

    private Vector2 Hidden => new(-shown.X, shown.Y);

    public void Show() => Slide(shown, Ease.OutBack, shownAfter: true);

    public void Hide() => Slide(Hidden, Ease.InBack, shownAfter: false);

    /// <summary>Out of sight at once, with no slide.</summary>
    public void HideAtOnce()
    {
        IsShown = false;
        Tweening.Kill(TweenId);
        rect.AnchoredPosition = Hidden;
    }

    protected override void OnCreate()
    {
        rect = Node.GetComponent<UiRect>()!;
        shown = rect.AnchoredPosition;
    }

    private void Slide(Vector2 to, Ease ease, bool shownAfter)
    {
        IsShown = shownAfter;
        Tweening.Kill(TweenId);
        rect.AnchoredMoveTo(to, SlideSeconds).Ease(ease).Id(TweenId);
    }

    private string TweenId => $"answer panel {Node.Id}";
}
