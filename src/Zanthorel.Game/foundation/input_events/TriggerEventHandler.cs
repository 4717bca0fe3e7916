using Zanthorel.Engine;

namespace Korvex.Utility;

/// <summary>A marker that scenes put on objects; it does nothing by itself.</summary>
public sealed class TriggerEventHandler : Component
{
}
