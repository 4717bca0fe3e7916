using System.Collections;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.UI;

/// <summary>
/// Mirrors the listed interface elements that are authored for the other direction, once, at the
/// scene's start: each pinned element moves to the opposite anchor and the opposite place.
/// </summary>
public sealed class LocalizationLayoutMover : Component
{
    public List<ObjectModel> gameObjects = [];

    public float startProcessDelay;

    /// <summary>The mirroring pass, after <paramref name="delay"/> seconds of real time; at once for none.</summary>
    public Routine UpdateLayout(float delay) => StartRoutine(Mirroring(delay));

    /// <summary>Mirrors one element; only interface rectangles can be.</summary>
    public void MoveObject(ObjectModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (model.element?.GetComponent<UiRect>() is null)
        {
            throw new NotSupportedException($"{model.element?.Name ?? "An element"} has no interface rectangle, and only rectangles are mirrored.");
        }

        MoveRectTransform(model);
    }

    /// <summary>Pins the rectangle to the opposite anchor and puts it at the opposite place; stretched ones stay.</summary>
    public void MoveRectTransform(ObjectModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (model.currentPreset > AnchorPresets.BottomRight || model.element?.GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        _ = rect.Rect;
        var place = rect.Node.LocalPosition;
        rect.SetAnchor(AnchorPresets.BottomRight - (int)model.currentPreset, onlySetAnchor: true);

        // Settle under the new anchors first, so the move below is taken as a move of the anchored position.
        _ = rect.Rect;
        rect.Node.LocalPosition = -place;
    }

    protected override void OnStart() => UpdateLayout(startProcessDelay);

    private IEnumerator Mirroring(float delay)
    {
        if (delay > 0)
        {
            yield return Wait.RealSeconds(delay);
        }

        var rightToLeft = LanguageDirection.IsRightToLeft;
        foreach (var model in gameObjects)
        {
            if (model.isRTL != rightToLeft)
            {
                MoveObject(model);
            }
        }
    }
}
