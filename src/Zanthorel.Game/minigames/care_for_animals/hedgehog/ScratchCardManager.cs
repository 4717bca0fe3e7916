using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;

/// <summary>
/// A scratch card that an object can paint instead of the pointer: while its custom input is on, the
/// card is painted along the object's path each frame, and every change is reported with the share of
/// the card that is erased.
/// </summary>
public sealed class ScratchCardManager : Component
{
    public ScratchSurface surface = null!;
    public bool inputEnabled;
    public bool customInputEnabled;
    public Node? customInput;

    private Vector2? lastPoint;

    /// <summary>The erased share after each change the input made.</summary>
    public event Action<float>? progressReported;

    public SpriteRenderer SurfaceRenderer => surface.GetComponent<SpriteRenderer>()!;

    public float ErasedFraction => surface.ErasedFraction;

    /// <summary>Erases the whole card at once: the erased share becomes 1.</summary>
    public void FillAll() => surface.EraseAll();

    /// <summary>Restores the whole card at once: the erased share becomes 0.</summary>
    public void ClearAll() => surface.Reset();

    protected override void OnCreate()
    {
        // Only the custom input paints: a bare pointer on the back spreads nothing.
        surface.InputEnabled = false;
        surface.Changed += OnChanged;
    }

    protected override void OnLateFrame()
    {
        if (!inputEnabled || !customInputEnabled || !customInput.IsAlive())
        {
            lastPoint = null;
            return;
        }

        var point = new Vector2(customInput!.Position.X, customInput.Position.Y);
        surface.PaintLine(lastPoint ?? point, point);
        lastPoint = point;
    }

    private void OnChanged(ScratchSurface card)
    {
        if (inputEnabled)
        {
            progressReported?.Invoke(card.ErasedFraction);
        }
    }
}
