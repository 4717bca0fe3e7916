using System.Numerics;

namespace Zanthorel.Engine.Animation;

/// <summary>
/// A bone of a live skeleton. Its local pose is written by the animation state every frame, from the
/// setup pose up; the user scale is multiplied on top and survives the animation (a bone scaled to
/// nothing stays hidden). World values are in the skeleton's space, y up, after the last update.
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public string Name => Data.Name;

    public Bone? Parent { get; }

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise, relative to the parent.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    /// <summary>A scale of the game's own, multiplied with the animated one; 1 leaves the bone as animated.</summary>
    public float UserScaleX { get; set; } = 1;

    public float UserScaleY { get; set; } = 1;

    /// <summary>The world matrix: a point (x, y) of the bone lies at (A x + B y + WorldX, C x + D y + WorldY).</summary>
    public float A { get; private set; }

    public float B { get; private set; }

    public float C { get; private set; }

    public float D { get; private set; }

    public float WorldX { get; private set; }

    public float WorldY { get; private set; }

    public Vector2 WorldPosition => new(WorldX, WorldY);

    /// <summary>The turn of the bone's x axis in the skeleton's space, in degrees.</summary>
    public float WorldRotation => MathF.Atan2(C, A) * (180f / MathF.PI);

    public float WorldScaleX => MathF.Sqrt((A * A) + (C * C));

    public float WorldScaleY => MathF.Sqrt((B * B) + (D * D));

    /// <summary>Sets both user scales.</summary>
    public void SetUserScale(float x, float y)
    {
        UserScaleX = x;
        UserScaleY = y;
    }

    /// <summary>A point of the bone's space in the skeleton's space.</summary>
    public Vector2 LocalToWorld(Vector2 point) => new((A * point.X) + (B * point.Y) + WorldX, (C * point.X) + (D * point.Y) + WorldY);

    /// <summary>Puts the local pose back to the setup pose; the user scale is kept.</summary>
    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorld(float rootScaleX, float rootScaleY)
    {
        var radians = Rotation * (MathF.PI / 180f);
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        var sx = ScaleX * UserScaleX;
        var sy = ScaleY * UserScaleY;
        var la = cos * sx;
        var lb = -sin * sy;
        var lc = sin * sx;
        var ld = cos * sy;
        if (Parent is not { } p)
        {
            A = la * rootScaleX;
            B = lb * rootScaleX;
            C = lc * rootScaleY;
            D = ld * rootScaleY;
            WorldX = X * rootScaleX;
            WorldY = Y * rootScaleY;
            return;
        }

        A = (p.A * la) + (p.B * lc);
        B = (p.A * lb) + (p.B * ld);
        C = (p.C * la) + (p.D * lc);
        D = (p.C * lb) + (p.D * ld);
        WorldX = (p.A * X) + (p.B * Y) + p.WorldX;
        WorldY = (p.C * X) + (p.D * Y) + p.WorldY;
    }
}

/// <summary>A slot of a live skeleton: the attachment it shows now and its colour.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        Color = data.Color;
    }

    public SlotData Data { get; }

    public string Name => Data.Name;

    public Bone Bone { get; }

    /// <summary>Multiplies the attachment's colours; alpha fades it. Kept until an animation or the setup pose changes it.</summary>
    public Color Color { get; set; }

    /// <summary>The attachment shown, or none.</summary>
    public Attachment? Attachment { get; internal set; }
}
