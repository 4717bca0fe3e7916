using Zanthorel.Engine;

namespace Korvex.Utility;

/// <summary>Keeps its interface rectangle over a world object: after every frame's moves, before the layout settles for drawing.</summary>
public sealed class GameObjectFollower : Component
{
    public Node? target;

    protected override void OnLateFrame()
    {
        if (target.IsAlive())
        {
            Node.Position = target!.Position;
        }
    }
}
