using Zanthorel.Engine.Platform;

namespace Zanthorel.Engine.Input;

/// <summary>The pointer, touches and keys of the current frame, and their delivery to colliders.</summary>
public sealed class InputSystem(Engine engine)
{
    private readonly Engine engine = engine;

    internal void BeginFrame(IReadOnlyList<InputEvent> events)
    {
    }

    /// <summary>Delivers press, drag, release, tap, enter and exit to the colliders under the pointers.</summary>
    internal void Dispatch()
    {
    }

    internal void EndFrame()
    {
    }
}
