using System.Numerics;

namespace Zanthorel.Engine.UI;

/// <summary>Which way a slider's value grows.</summary>
public enum UiSliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between two ends, set by pressing on the track or dragging along it. The fill rectangle
/// stretches from the start to the value and the handle sits on the value, both by their anchors
/// along the slider's axis, so they follow the track's size. It takes its drags itself, so a slider
/// inside a scrolling list slides rather than scrolls.
/// </summary>
public sealed class UiSlider : UiSelectable, IUiDragHandler
{
    private float minValue;
    private float maxValue = 1;
    private float value;
    private bool wholeNumbers;
    private UiSliderDirection direction;
    private UiRect? fillRect;
    private UiRect? handleRect;

    /// <summary>Raised with the new value whenever it changes, by the pointer or by code.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Raised with the value when the pointer that set it goes up, as a setting is stored.</summary>
    public event Action<float>? ValueCommitted;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    public UiSliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            Place();
        }
    }

    /// <summary>The value, kept between the ends.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the way from the minimum to the maximum.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0 : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + ((maxValue - minValue) * Math.Clamp(value, 0, 1));
    }

    /// <summary>Stretches from the start of the track to the value.</summary>
    public UiRect? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            Place();
        }
    }

    /// <summary>Sits on the value.</summary>
    public UiRect? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            Place();
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnUiPress(UiPointerEvent pointer)
    {
        base.OnUiPress(pointer);
        if (IsInteractable)
        {
            SetFrom(pointer);
        }
    }

    public void OnUiDrag(UiPointerEvent pointer)
    {
        if (IsInteractable)
        {
            SetFrom(pointer);
        }
    }

    public override void OnUiRelease(UiPointerEvent pointer)
    {
        var wasPressed = IsPressed;
        base.OnUiRelease(pointer);
        if (wasPressed)
        {
            ValueCommitted?.Invoke(value);
        }
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        Place();
    }

    private bool Horizontal => direction is UiSliderDirection.LeftToRight or UiSliderDirection.RightToLeft;

    private bool Reversed => direction is UiSliderDirection.RightToLeft or UiSliderDirection.TopToBottom;

    /// <summary>The rectangle the pointer is measured against: the handle's parent, or else the fill's, or the slider's own.</summary>
    private UiRect Track => handleRect?.ParentRect ?? fillRect?.ParentRect ?? Node.GetComponent<UiRect>() ?? Node.Add<UiRect>();

    private void SetFrom(UiPointerEvent pointer)
    {
        var track = Track;
        if (!pointer.TryGetLocalPoint(track, out var local))
        {
            return;
        }

        var r = track.Rect;
        var along = Horizontal
            ? (r.Width > 0 ? (local.X - r.X) / r.Width : 0)
            : (r.Height > 0 ? (local.Y - r.Y) / r.Height : 0);
        NormalizedValue = Reversed ? 1 - along : along;
    }

    private void Set(float newValue, bool notify)
    {
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        var kept = float.IsFinite(newValue) ? Math.Clamp(newValue, low, high) : low;
        if (wholeNumbers)
        {
            kept = MathF.Round(kept);
        }

        var changed = kept != value;
        value = kept;
        Place();
        if (changed && notify)
        {
            ValueChanged?.Invoke(kept);
        }
    }

    private void Place()
    {
        var t = Math.Clamp(NormalizedValue, 0, 1);
        var start = Reversed ? 1 - t : 0;
        var end = Reversed ? 1 : t;
        if (fillRect.IsAlive())
        {
            fillRect!.AnchorMin = Horizontal ? new Vector2(start, 0) : new Vector2(0, start);
            fillRect.AnchorMax = Horizontal ? new Vector2(end, 1) : new Vector2(1, end);
        }

        if (handleRect.IsAlive())
        {
            var at = Reversed ? 1 - t : t;
            var min = handleRect!.AnchorMin;
            var max = handleRect.AnchorMax;
            handleRect.AnchorMin = Horizontal ? min with { X = at } : min with { Y = at };
            handleRect.AnchorMax = Horizontal ? max with { X = at } : max with { Y = at };
        }
    }
}
