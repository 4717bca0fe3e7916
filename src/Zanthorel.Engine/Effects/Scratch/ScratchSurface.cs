using System.Numerics;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Engine.Effects;

/// <summary>What a stroke of the brush does to the mask.</summary>
public enum ScratchMode
{
    /// <summary>Lowers the mask under the brush towards 0.</summary>
    Erase,

    /// <summary>Raises the mask under the brush back towards 1.</summary>
    Restore,
}

/// <summary>How the mask shows on the sprite.</summary>
public enum ScratchLook
{
    /// <summary>The picture is a cover that erasing wipes away, as dirt on a floor or foil on a card.</summary>
    ErasingHidesPicture,

    /// <summary>The picture lies under an unseen cover that erasing lifts, as a stroke painted in by tracing.</summary>
    ErasingShowsPicture,
}

/// <summary>
/// A scratch card on the sprite of its node: a mask over the picture, 1 where it is untouched and 0
/// where it is erased. A held pointer (or a finger) paints along its path with a round brush, erasing
/// or restoring as <see cref="Mode"/> says, wherever it passes over the picture. The surface measures
/// how much of the picture's own pixels is erased, leaving its transparent margins out, and after a
/// frame in which a stroke changed the mask it raises <see cref="Changed"/>: never when the pointer
/// moved without changing anything, and not for <see cref="Reset"/> or <see cref="EraseAll"/>.
/// The mask is kept at a quarter of the sprite's pixels and counted as it is painted.
/// </summary>
public sealed partial class ScratchSurface : Component
{
    private const int MaxStrokes = 4;

    private readonly Stroke[] strokes = new Stroke[MaxStrokes];
    private SpriteRenderer? renderer;

    /// <summary>Whether a stroke erases or restores.</summary>
    public ScratchMode Mode { get; set; }

    public ScratchLook Look { get; set; }

    /// <summary>Radius of the brush in world units.</summary>
    public float BrushRadius { get; set; } = 0.4f;

    /// <summary>Off: the pointer paints nothing. Reset and whole-card changes still work.</summary>
    public bool InputEnabled { get; set; } = true;

    /// <summary>The camera that turns the pointer into world points; none uses the main camera.</summary>
    public Camera? Camera { get; set; }

    /// <summary>
    /// The mean mask over the picture's own pixels: 1 untouched, falling towards 0 as it is erased
    /// and rising again as it is restored.
    /// </summary>
    public float MeanMaskValue => weightedCells == 0 ? 1f : weightedSum / (255f * weightedCells);

    /// <summary>The share of the picture's own pixels erased: 0 untouched, rising to 1 as it is erased.</summary>
    public float ErasedFraction => 1f - MeanMaskValue;

    /// <summary>Raised after a frame in which the pointer (or <see cref="PaintLine"/>) changed the mask.</summary>
    [field: NoClone]
    public event Action<ScratchSurface>? Changed;

    /// <summary>Sets the whole mask to 1: nothing erased. Raises no report.</summary>
    public void Reset() => FillAll(255);

    /// <summary>Sets the whole mask to 0: everything erased at once. Raises no report.</summary>
    public void EraseAll() => FillAll(0);

    /// <summary>Paints one brush stroke between two world points in the current mode; reports and returns true when it changed the mask.</summary>
    public bool PaintLine(Vector2 from, Vector2 to)
    {
        if (!Paint(from, to))
        {
            return false;
        }

        Changed?.Invoke(this);
        return true;
    }

    protected internal override void OnCreate()
    {
        renderer = GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"A scratch surface needs a sprite renderer on {Node}.");
        renderer.Scratch = this;
        EnsureGrid();
    }

    protected internal override void OnFrame()
    {
        if (!InputEnabled || (Camera ?? Camera.Main) is not { } camera)
        {
            Array.Clear(strokes);
            return;
        }

        var changed = false;
        var touches = Engine.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            changed |= Follow(touches[i], camera);
        }

        ForgetLiftedStrokes(touches);
        if (changed)
        {
            Changed?.Invoke(this);
        }
    }

    protected internal override void OnEnd()
    {
        if (renderer is not null && ReferenceEquals(renderer.Scratch, this))
        {
            renderer.Scratch = null;
        }

        DisposeImage();
    }

    /// <summary>Paints from where this pointer was last frame to where it is now; true when the mask changed.</summary>
    private bool Follow(Input.Touch touch, Camera camera)
    {
        var slot = SlotOf(touch.PointerId);
        if (!camera.SeesScreenPoint(touch.Position))
        {
            if (slot >= 0)
            {
                strokes[slot] = default;
            }

            return false;
        }

        var world = camera.ScreenToWorld(touch.Position);
        var here = new Vector2(world.X, world.Y);
        var from = slot >= 0 && touch.Phase != PointerPhase.Began ? strokes[slot].Last : here;
        var changed = Paint(from, here);
        if (touch.Phase is PointerPhase.Ended or PointerPhase.Canceled)
        {
            if (slot >= 0)
            {
                strokes[slot] = default;
            }
        }
        else
        {
            Remember(slot, touch.PointerId, here);
        }

        return changed;
    }

    private int SlotOf(int pointerId)
    {
        for (var i = 0; i < strokes.Length; i++)
        {
            if (strokes[i].Active && strokes[i].PointerId == pointerId)
            {
                return i;
            }
        }

        return -1;
    }

    private void Remember(int slot, int pointerId, Vector2 here)
    {
        if (slot < 0)
        {
            slot = Array.FindIndex(strokes, static s => !s.Active);
        }

        if (slot >= 0)
        {
            strokes[slot] = new Stroke(true, pointerId, here);
        }
    }

    private void ForgetLiftedStrokes(IReadOnlyList<Input.Touch> touches)
    {
        for (var s = 0; s < strokes.Length; s++)
        {
            if (!strokes[s].Active)
            {
                continue;
            }

            var present = false;
            for (var i = 0; i < touches.Count && !present; i++)
            {
                present = touches[i].PointerId == strokes[s].PointerId;
            }

            if (!present)
            {
                strokes[s] = default;
            }
        }
    }

    private readonly record struct Stroke(bool Active, int PointerId, Vector2 Last);
}
