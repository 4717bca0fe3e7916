using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Playtesting.Players;

/// <summary>What the players of the ward and the meadow share: a finger that takes an animal at its body and carries it with a held press.</summary>
public abstract class CareForAnimalsPlaying : Player
{
    /// <summary>The middle of the node's collider, where a finger takes it.</summary>
    protected static Vector3 Centre(Node node) =>
        node.GetComponent<BoxCollider>() is { } box ? node.LocalToWorld(new Vector3(box.Offset, 0)) : node.Position;

    /// <summary>Presses at one world point, glides to another, holds there until <paramref name="done"/> or the patience runs out, and lets go.</summary>
    protected IEnumerator Carry(Vector3 from, Vector3 to, Func<bool> done, double patience)
    {
        Press(OnScreen(from));
        yield return NextFrame();
        const int frames = 40;
        for (var i = 1; i <= frames; i++)
        {
            Move(OnScreen(Vector3.Lerp(from, to, i / (float)frames)));
            yield return NextFrame();
        }

        var until = Run.Seconds + patience;
        while (!done() && Run.Seconds < until)
        {
            Move(OnScreen(to));
            yield return NextFrame();
        }

        Release(OnScreen(to));
        yield return NextFrame();
    }

    /// <summary>Taps a world point of the main camera.</summary>
    protected IEnumerator TapAt(Vector3 world) => Tap(OnScreen(world));

    /// <summary>Where a world point shows on the main camera, kept on the frame.</summary>
    protected static Vector2 OnScreen(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreen(world);
        return Vector2.Clamp(screen, Vector2.One, new Vector2(Screen.Width, Screen.Height) - Vector2.One);
    }
}
