using System.Numerics;

namespace Zanthorel.Engine.Drawing;

/// <summary>
/// An orthographic camera looking down the z axis at its node's position. It draws the layers in its
/// mask into its viewport, a part of the frame given in fractions (0, 0 is the lower left).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Tag of the camera that <see cref="Main"/> returns.</summary>
    public const string MainTag = "MainCamera";

    /// <summary>Half the height of the view in world units; 5 shows 10 units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Cameras draw in rising depth; the deeper one draws over.</summary>
    public float Depth { get; set; }

    /// <summary>One bit a layer; the camera draws and picks only nodes on these layers.</summary>
    public uint CullingMask { get; set; } = uint.MaxValue;

    /// <summary>The part of the frame it draws into, in fractions from the lower left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Fills its viewport with this colour first; none leaves what is below.</summary>
    public Color? Background { get; set; }

    /// <summary>
    /// Where another camera covers part of this one's viewport: the part, in fractions of the frame
    /// from the lower left, that this camera still draws. It fills its whole viewport with its
    /// background, then draws only there. None draws the whole viewport.
    /// </summary>
    public Rect? DrawnPart { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera", or none.</summary>
    public static Camera? Main => Engine.Current.Drawing.MainCamera;

    /// <summary>Every enabled camera of the scenes, in creation order; the engine's own notice camera is not one of them.</summary>
    public static IReadOnlyList<Camera> AllEnabled => Engine.Current.Drawing.EnabledCameras;

    /// <summary>
    /// A camera the engine keeps for itself (its notices): drawn like any other, but never handed to
    /// the game as a scene's camera, so no scene can retag it, move its viewport or widen its layers.
    /// </summary>
    internal bool EngineOwn { get; init; }

    /// <summary>Device pixels a world unit when this camera last drew, 0 before its first frame.</summary>
    internal float DrawnPixelsPerUnit { get; set; }

    /// <summary>The frame in which this camera last drew at another scale than in its draw before; none yet.</summary>
    internal int? ZoomedAt { get; set; }

    public bool Draws(int layer) => (CullingMask & (1u << layer)) != 0;

    /// <summary>The viewport in screen units.</summary>
    public Rect ScreenRect => InScreenUnits(Viewport);

    /// <summary>A rectangle of frame fractions, from the lower left, in screen units.</summary>
    public Rect InScreenUnits(Rect fractions)
    {
        var frame = Engine.Drawing.Frame;
        return new Rect(fractions.X * frame.Width, fractions.Y * frame.Height, fractions.Width * frame.Width, fractions.Height * frame.Height);
    }

    /// <summary>World units from the bottom to the top of the view.</summary>
    public float ViewHeight => OrthographicSize * 2f;

    public float ViewWidth
    {
        get
        {
            var rect = ScreenRect;
            return rect.Height <= 0 ? 0 : ViewHeight * rect.Width / rect.Height;
        }
    }

    /// <summary>The part of the world in view.</summary>
    public Rect WorldRect
    {
        get
        {
            var center = new Vector2(Node.Position.X, Node.Position.Y);
            return Rect.FromCenter(center, new Vector2(ViewWidth, ViewHeight));
        }
    }

    /// <summary>Screen units per world unit.</summary>
    public float ScreenUnitsPerWorldUnit => ViewHeight <= 0 ? 0 : ScreenRect.Height / ViewHeight;

    public Vector2 WorldToScreen(Vector3 world)
    {
        var rect = ScreenRect;
        var scale = ScreenUnitsPerWorldUnit;
        var camera = Node.Position;
        return new Vector2(rect.Center.X + ((world.X - camera.X) * scale), rect.Center.Y + ((world.Y - camera.Y) * scale));
    }

    /// <summary>A screen position as a world point on the z = 0 plane.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var rect = ScreenRect;
        var scale = ScreenUnitsPerWorldUnit;
        var camera = Node.Position;
        if (scale <= 0)
        {
            return new Vector3(camera.X, camera.Y, 0);
        }

        return new Vector3(camera.X + ((screen.X - rect.Center.X) / scale), camera.Y + ((screen.Y - rect.Center.Y) / scale), 0);
    }

    /// <summary>True when the screen position lies inside this camera's viewport.</summary>
    public bool SeesScreenPoint(Vector2 screen) => ScreenRect.Contains(screen);

    protected internal override void OnEnable() => Engine.Drawing.AddCamera(this);

    protected internal override void OnDisable() => Engine.Drawing.RemoveCamera(this);
}
