using System.Numerics;
using Zanthorel.Engine;

namespace Zanthorel.Engine.Bench;

/// <summary>Moves its node at a steady velocity and bounces it off the edges of a box, turning as it goes.</summary>
public sealed class Drifter : Component
{
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; set; }

    public Rect Bounds { get; set; } = new(-8.5f, -4.7f, 17f, 9.4f);

    protected internal override void OnFrame()
    {
        var step = Time.Delta;
        var position = Node.LocalPosition;
        var x = position.X + (Velocity.X * step);
        var y = position.Y + (Velocity.Y * step);
        var velocity = Velocity;
        if (x < Bounds.X || x > Bounds.XMax)
        {
            velocity.X = -velocity.X;
            x = Math.Clamp(x, Bounds.X, Bounds.XMax);
        }

        if (y < Bounds.Y || y > Bounds.YMax)
        {
            velocity.Y = -velocity.Y;
            y = Math.Clamp(y, Bounds.Y, Bounds.YMax);
        }

        Velocity = velocity;
        Node.LocalPosition = new Vector3(x, y, position.Z);
        Node.LocalAngle += Spin * step;
    }
}
