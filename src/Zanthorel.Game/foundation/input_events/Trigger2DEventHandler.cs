using Zanthorel.Engine;
using Zanthorel.Engine.Physics;

namespace Korvex.Utility;

/// <summary>
/// Re-raises its object's trigger reports as events, so that a manager can listen to a child's collider.
/// Reports arrive even while the component is switched off, and are passed on all the same.
/// </summary>
public sealed class Trigger2DEventHandler : Component
{
    public event Action<Collider>? onTriggerEnter2D;

    public event Action<Collider>? onTriggerStay2D;

    public event Action<Collider>? onTriggerExit2D;

    protected override void OnTriggerEnter(Collider other) => onTriggerEnter2D?.Invoke(other);

    protected override void OnTriggerStay(Collider other) => onTriggerStay2D?.Invoke(other);

    protected override void OnTriggerExit(Collider other) => onTriggerExit2D?.Invoke(other);
}
