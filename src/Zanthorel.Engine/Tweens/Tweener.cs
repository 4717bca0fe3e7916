using System.Numerics;

namespace Zanthorel.Engine.Tweens;

/// <summary>A tween of one property of one object: a move, a scale, a turn, a colour, a punch and the like.</summary>
public abstract class Tweener : Tween
{
    private readonly TweenAccess access;
    private readonly bool partial;

    // What the property belongs to. It stays when the tween is tied to another owner with For.
    private readonly object? subject;

    internal Tweener(TweenSystem system, object? target, TweenAccess access, Vector4 mask)
        : base(system, target)
    {
        this.access = access;
        subject = target;
        Mask = mask;
        partial = mask != access.Mask;
    }

    /// <summary>The value read when the tween started.</summary>
    internal Vector4 StartValue { get; set; }

    /// <summary>Which of the property's numbers the tween changes; one-axis moves and fades change one.</summary>
    internal Vector4 Mask { get; }

    internal override void Begin()
    {
        StartValue = access.Read(subject);
        Prepare();
    }

    /// <summary>Works out the way from the start value, once it is known.</summary>
    internal virtual void Prepare()
    {
    }

    /// <summary>The property's value at eased progress <paramref name="eased"/> of loop <paramref name="loop"/>.</summary>
    internal abstract Vector4 ValueAt(float eased, float linear, int loop);

    internal override void Render(int loop, float fraction, bool quiet)
    {
        var eased = Shape(loop, fraction, out var linear);
        Write(ValueAt(eased, linear, LoopKind == LoopKind.Incremental ? loop : 0));
    }

    internal override void ShowStart() => Render(0, 0f, quiet: true);

    /// <summary>Writes the changed numbers only, so a tween of x leaves y to whoever moves it.</summary>
    internal virtual void Write(Vector4 value)
    {
        if (partial)
        {
            var current = access.Read(subject);
            value = current + ((value - current) * Mask);
        }

        access.Write(subject, value);
    }

    internal Vector4 ReadCurrent() => access.Read(subject);

    internal void WriteAll(Vector4 value) => access.Write(subject, value);
}
