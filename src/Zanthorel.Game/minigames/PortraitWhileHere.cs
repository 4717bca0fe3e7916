using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

/// <summary>Holds the frame upright while its scene is open, and turns it back on every way out.</summary>
public sealed class PortraitWhileHere : Component
{
    protected override void OnCreate() => Screen.Orientation = Orientation.Portrait;

    protected override void OnEnd() => Screen.Orientation = Orientation.Landscape;
}
