using Zanthorel.Engine;
using Zanthorel.Engine.Physics;

namespace Korvex.Utility;

/// <summary>
/// Re-raises its object's collision reports as events, so that a manager can listen to a child's collider.
/// Reports arrive even while the component is switched off, and are passed on all the same.
/// </summary>
public sealed class Collistion2DEventHandler : Component
{
    public event Action<Contact>? onCollisionEnter2D;

    public event Action<Contact>? onCollisionStay2D;

    public event Action<Contact>? onCollisionExit2D;

    protected override void OnCollisionEnter(Contact contact) => onCollisionEnter2D?.Invoke(contact);

    protected override void OnCollisionStay(Contact contact) => onCollisionStay2D?.Invoke(contact);

    protected override void OnCollisionExit(Contact contact) => onCollisionExit2D?.Invoke(contact);
}
