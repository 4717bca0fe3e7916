using System.Numerics;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Platform;

/// <summary>
/// Where the engine draws its own notices (toasts, the log console): a camera kept across scene
/// loads, drawn after every other, that sees only a layer of its own far from any scene's objects.
/// Made when first needed, so a run that shows nothing has no extra camera.
/// </summary>
internal sealed class EngineOverlay(Engine engine)
{
    /// <summary>The layer only the overlay's camera draws.</summary>
    public const int Layer = 31;

    private const float Depth = 1_000_000f;
    private static readonly Vector3 Origin = new(-100_000f, -100_000f, 0f);

    private Camera? camera;

    public bool Exists => camera.IsAlive();

    /// <summary>The part of the overlay in view, in world units; it follows the frame's orientation.</summary>
    public Rect View => Camera.WorldRect;

    /// <summary>A node on the overlay's layer, under its camera's node.</summary>
    public Node NewNode(string name)
    {
        var node = new Node(name, Camera.Node) { Layer = Layer };
        node.LocalPosition = Vector3.Zero;
        return node;
    }

    /// <summary>The overlay's camera, made when first asked for.</summary>
    public Camera Camera
    {
        get
        {
            if (!camera.IsAlive())
            {
                var node = new Node("Engine Overlay") { Layer = Layer };
                node.Position = Origin;
                camera = node.Add(new Camera { Depth = Depth, CullingMask = 1u << Layer, EngineOwn = true });
                engine.Scenes.KeepAcrossLoads(node);
            }

            return camera!;
        }
    }
}
