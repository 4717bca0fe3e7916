using System.Numerics;

namespace Zanthorel.Engine.Tweens;

/// <summary>A tween from a property's value at the start to a given value; it can also go by, or come from, that value.</summary>
public sealed class PropertyTween : Tweener
{
    private readonly Vector4 input;
    private readonly float duration;
    private bool relative;
    private bool from;
    private bool additive;
    private Vector4 change;
    private Vector4 lastOffset;

    internal PropertyTween(TweenSystem system, object? target, TweenAccess access, Vector4 mask, Vector4 end, float seconds)
        : base(system, target, access, mask)
    {
        input = end;
        duration = seconds;
    }

    public override float Duration => duration;

    /// <summary>The given value is a change from the start value rather than an end.</summary>
    public PropertyTween Relative()
    {
        relative = true;
        return this;
    }

    /// <summary>Starts at the given value and goes to the value the property has when the tween starts (after its delay).</summary>
    public PropertyTween From()
    {
        from = true;
        return this;
    }

    /// <summary>
    /// Adds its change to whatever the property holds, frame by frame, so several additive tweens on one
    /// property add up instead of the later one winning. The value given is the change; From does not apply.
    /// </summary>
    public PropertyTween Additive()
    {
        additive = true;
        return this;
    }

    internal override void Prepare()
    {
        var start = StartValue;
        if (additive)
        {
            change = input * Mask;
            return;
        }

        var goal = relative ? start + (input * Mask) : start + ((input - start) * Mask);
        if (from)
        {
            (StartValue, goal) = (goal, start);
        }

        change = goal - StartValue;
    }

    internal override Vector4 ValueAt(float eased, float linear, int loop) =>
        additive ? change * (loop + eased) : StartValue + (change * (loop + eased));

    internal override void Write(Vector4 value)
    {
        if (!additive)
        {
            base.Write(value);
            return;
        }

        var step = value - lastOffset;
        lastOffset = value;
        WriteAll(ReadCurrent() + step);
    }
}
