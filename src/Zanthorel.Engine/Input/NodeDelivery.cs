namespace Zanthorel.Engine.Input;

/// <summary>Calls one event method on the components of a node, each guarded, so one that fails does not stop the rest.</summary>
internal static class NodeDelivery
{
    /// <summary>
    /// Calls <paramref name="call"/> on every live component of <paramref name="node"/>, or only on
    /// those switched on and active with <paramref name="enabledOnly"/>. Components added by a call
    /// wait for the next event.
    /// </summary>
    public static void Send<T>(Engine engine, Node node, T argument, string step, Action<Component, T> call, bool enabledOnly)
    {
        var components = node.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed || (enabledOnly && !component.IsActiveAndEnabled))
            {
                continue;
            }

            try
            {
                call(component, argument);
            }
            catch (Exception exception)
            {
                engine.Caught(exception, component, step);
            }
        }
    }
}
