using System.Numerics;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Engine.Input;

/// <summary>One pointer that is down, or went up, in this frame: the pressed mouse is touch 0.</summary>
public readonly record struct Touch(int PointerId, PointerPhase Phase, Vector2 Position, Vector2 Delta, Vector2 PressPosition);
