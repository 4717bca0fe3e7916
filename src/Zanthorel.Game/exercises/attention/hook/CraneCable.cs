using System.Numerics;
using Zanthorel.Engine;

namespace Minigame._2_2;

/// <summary>Keeps the crane's trolley over its hook on the rail, and its cable stretched from the trolley down to the hook.</summary>
public sealed class CraneCable : Component
{
    public Node hook = null!;

    public Node trolley = null!;

    /// <summary>The cable: a picture one unit tall standing on its foot, stretched to length.</summary>
    public Node cable = null!;

    /// <summary>How far above the hook's point the cable meets it.</summary>
    public float hookTop;

    /// <summary>How far below the trolley's middle the cable leaves it.</summary>
    public float trolleyBottom;

    protected override void OnLateFrame()
    {
        var at = hook.Position;
        trolley.Position = trolley.Position with { X = at.X };
        var foot = at.Y + hookTop;
        cable.Position = new Vector3(at.X, foot, cable.Position.Z);
        cable.LocalScale = new Vector3(1, MathF.Max(0, trolley.Position.Y - trolleyBottom - foot), 1);
    }
}
