using System.Numerics;
using SkiaSharp;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Engine.Drawing;

/// <summary>Draws the frame: each enabled camera in order of depth, each with its sorted renderers.</summary>
public sealed class DrawingSystem
{
    private static readonly SKColor BarColor = new(0x0E, 0x0B, 0x2A);

    private readonly Engine engine;
    private readonly List<Camera> cameras = [];
    private readonly List<Camera> sceneCameras = [];
    private readonly List<Camera> byDepth = [];
    private readonly List<Entry> entries = [];
    private readonly RenderContext context = new();
    private readonly List<(int Layer, int Order)> groupStack = [];
    private readonly MaskPass masks = new();
    private readonly List<DrawScopeLink> scopes = [];

    /// <summary>Unloaded scenes whose rasters go once the scenes after them have had these frames to ask for the ones they share.</summary>
    private const int KeepGoneSceneFrames = 30;

    /// <summary>How long a raster no drawer shows stays made for a scene that is still loaded.</summary>
    private static readonly TimeSpan IdleRasterLife = TimeSpan.FromSeconds(20);

    private readonly List<(Scene Scene, int ForgetAt)> gone = [];

    /// <summary>Frames after a camera's zoom in which drawers have their new rasters made ahead rather than at once.</summary>
    private const int SettleFrames = 30;

    /// <summary>True once a gone scene's rasters were let go: the memory they held goes back while the next scene loads, when a pause is not seen.</summary>
    private bool returnOwed;

    internal DrawingSystem(Engine engine)
    {
        this.engine = engine;
        Frame = new Frame(engine);
        Sprites = new SpriteLibrary(engine);
        engine.Scenes.SceneUnloaded += scene => gone.Add((scene, engine.Clock.FrameCount + KeepGoneSceneFrames));
        engine.Scenes.SceneLoaded += (_, _) => ReturnOwedMemory();
    }

    public Frame Frame { get; }

    /// <summary>The run's pictures by name.</summary>
    public SpriteLibrary Sprites { get; }

    /// <summary>The scene of the renderer being drawn, which rasters made now are kept for; none outside drawing.</summary>
    internal Scene? Asking { get; private set; }

    /// <summary>How often this run gave memory back to the system as a scene loaded, after gone scenes' rasters were let go.</summary>
    internal int MemoryReturnsAsked { get; private set; }

    /// <summary>How often a masked layer's cut was drawn anew, for checks.</summary>
    internal int MaskCutsMade => masks.CutsMade;

    /// <summary>Renderers drawn in the last frame, for the workbench's figures.</summary>
    public int LastDrawCount { get; private set; }

    internal IReadOnlyList<Camera> EnabledCameras => sceneCameras;

    internal Camera? MainCamera
    {
        get
        {
            foreach (var camera in sceneCameras)
            {
                if (camera.Node.Tag == Camera.MainTag)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    internal void AddCamera(Camera camera)
    {
        cameras.Add(camera);
        cameras.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        if (!camera.EngineOwn)
        {
            sceneCameras.Add(camera);
            sceneCameras.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        }
    }

    internal void RemoveCamera(Camera camera)
    {
        cameras.Remove(camera);
        sceneCameras.Remove(camera);
    }

    private void ReturnOwedMemory()
    {
        if (returnOwed)
        {
            returnOwed = false;
            MemoryReturnsAsked++;
            PictureCache.Shared.ForgetIdle(IdleRasterLife);
            MemoryReturn.Spaced();
        }
    }

    /// <summary>
    /// What the next scene load would give back, given back now: the rasters of scenes gone and those
    /// idle too long go, then the memory they held. For measuring memory between scenes.
    /// </summary>
    internal void GiveBackNow()
    {
        ForgetGone(everyOne: true);
        returnOwed = false;
        PictureCache.Shared.ForgetIdle(IdleRasterLife);
        MemoryReturn.Now();
    }

    /// <summary>At the run's end: the rasters only its scenes asked for go with it.</summary>
    internal void Close()
    {
        masks.Forget();
        ForgetGone(everyOne: true);
        foreach (var scene in engine.Scenes.Loaded)
        {
            PictureCache.Shared.Forget(scene);
        }
    }

    // Not at the unload itself: the scene loaded in its place asks for the pictures both draw in its first frames, and they stay made.
    private void ForgetGone(bool everyOne)
    {
        while (gone.Count > 0 && (everyOne || gone[0].ForgetAt <= engine.Clock.FrameCount))
        {
            // A scene that let no raster go (the empty one a run begins with) leaves nothing to give back,
            // and a return is two full collections on the frame thread.
            returnOwed |= PictureCache.Shared.Forget(gone[0].Scene);
            gone.RemoveAt(0);
        }
    }

    /// <summary>Cameras from the one drawn first to the one drawn last.</summary>
    public IReadOnlyList<Camera> CamerasByDepth()
    {
        byDepth.Clear();
        byDepth.AddRange(cameras);
        byDepth.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order));
        return byDepth;
    }

    internal void DrawFrame()
    {
        var surface = engine.Platform.Surface;
        var canvas = surface.BeginFrame();
        try
        {
            canvas.ResetMatrix();
            canvas.Clear(BarColor);
            var count = 0;
            // Indexed loops: the lists are seen through interfaces, whose enumerators would be allocated every frame.
            var ordered = CamerasByDepth();
            for (var i = 0; i < ordered.Count; i++)
            {
                count += DrawCamera(canvas, ordered[i]);
            }

            LastDrawCount = count;
            masks.EndFrame();
        }
        finally
        {
            surface.EndFrame();
        }

        ForgetGone(everyOne: false);
    }

    /// <summary>The device rectangle (top-left origin) of a screen rectangle (lower-left origin).</summary>
    public SKRect ScreenToDevice(Rect screen)
    {
        var a = Frame.ScreenToSurface(new Vector2(screen.X, screen.YMax));
        var b = Frame.ScreenToSurface(new Vector2(screen.XMax, screen.Y));
        return new SKRect(a.X, a.Y, b.X, b.Y);
    }

    /// <summary>World units to device pixels for a camera, y pointing down.</summary>
    public SKMatrix WorldToDevice(Camera camera)
    {
        var rect = ScreenToDevice(camera.ScreenRect);
        var scale = camera.ViewHeight <= 0 ? 0 : rect.Height / camera.ViewHeight;
        var position = camera.Node.Position;
        var translate = SKMatrix.CreateTranslation(rect.MidX, rect.MidY);
        var flipScale = SKMatrix.CreateScale(scale, -scale);
        var center = SKMatrix.CreateTranslation(-position.X, -position.Y);
        return translate.PreConcat(flipScale).PreConcat(center);
    }

    private int DrawCamera(SKCanvas canvas, Camera camera)
    {
        var viewport = ScreenToDevice(camera.ScreenRect);
        if (viewport.Width <= 0 || viewport.Height <= 0)
        {
            return 0;
        }

        canvas.Save();
        canvas.ClipRect(viewport);
        if (camera.Background is { } background)
        {
            canvas.Clear(background.ToSkia());
        }

        if (camera.DrawnPart is { } part)
        {
            canvas.ClipRect(ScreenToDevice(camera.InScreenUnits(part)));
        }

        entries.Clear();
        masks.Clear();
        scopes.Clear();
        var traversal = 0;
        var scenes = engine.Scenes.Loaded;
        for (var s = 0; s < scenes.Count; s++)
        {
            var scene = scenes[s];
            if (!scene.IsLoaded)
            {
                continue;
            }

            for (var i = 0; i < scene.Roots.Count; i++)
            {
                Gather(scene.Roots[i], camera, -1, ref traversal);
            }
        }

        entries.Sort(static (a, b) => a.CompareTo(b));
        var worldToDevice = WorldToDevice(camera);
        context.Camera = camera;
        context.Canvas = canvas;
        context.WorldToDevice = worldToDevice;
        context.DevicePixelsPerUnit = camera.ViewHeight <= 0 ? 0 : viewport.Height / camera.ViewHeight;
        context.CameraRasterScaleBefore = camera.DrawnPixelsPerUnit / Sprite.PixelsPerUnit;
        var frame = engine.Clock.FrameCount;
        if (camera.DrawnPixelsPerUnit > 0 && camera.DrawnPixelsPerUnit != context.DevicePixelsPerUnit)
        {
            camera.ZoomedAt = frame;
        }

        context.FrameCount = frame;
        context.CameraSettling = camera.ZoomedAt is { } zoomed && zoomed != frame && frame - zoomed <= SettleFrames;
        camera.DrawnPixelsPerUnit = context.DevicePixelsPerUnit;
        foreach (var entry in entries)
        {
            Asking = entry.Renderer.Node.Scene;
            if (masks.Before(canvas, entry.Renderer, context))
            {
                DrawOne(canvas, entry, worldToDevice);
            }
        }

        masks.Close(canvas, context);
        Asking = null;

        canvas.Restore();
        return entries.Count;
    }

    private void DrawOne(SKCanvas canvas, Entry entry, SKMatrix worldToDevice)
    {
        var renderer = entry.Renderer;
        var alpha = entry.Scope < 0 ? 1f : scopes[entry.Scope].Alpha;
        if (alpha <= 0)
        {
            return;
        }

        var matrix = DeviceMatrix(renderer.Node, worldToDevice);
        context.DevicePixelsPerLocalUnit = MathF.Sqrt(MathF.Abs(matrix.ScaleX * matrix.ScaleY) + MathF.Abs(matrix.SkewX * matrix.SkewY));
        context.Alpha = alpha;
        var saved = canvas.Save();
        ClipToScopes(canvas, entry.Scope, worldToDevice);
        canvas.SetMatrix(matrix);
        if (OutOfView(canvas, renderer))
        {
            canvas.RestoreToCount(saved);
            return;
        }

        engine.Guard(static r => ((Renderer)r).Render(((Renderer)r).Engine.Drawing.context), renderer, "drawing");
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// True when a picture or interface graphic lies wholly outside what the canvas can still show
    /// (the camera's view and the clips above it), so drawing it, and making its raster, is skipped.
    /// The rectangle is taken a quarter larger each way for edges that antialiasing spills.
    /// </summary>
    private static bool OutOfView(SKCanvas canvas, Renderer renderer)
    {
        if (renderer is not (SpriteRenderer or UI.UiGraphic) || renderer is not IBoundsSource source)
        {
            return false;
        }

        var bounds = source.LocalBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return false;
        }

        var pad = MathF.Max(bounds.Width, bounds.Height) * 0.25f;
        return canvas.QuickReject(new SKRect(bounds.X - pad, -(bounds.YMax + pad), bounds.XMax + pad, -(bounds.Y - pad)));
    }

    /// <summary>Clips the canvas by every clip in the chain of scopes that ends at <paramref name="scope"/>.</summary>
    private void ClipToScopes(SKCanvas canvas, int scope, SKMatrix worldToDevice)
    {
        for (var link = scope; link >= 0; link = scopes[link].Parent)
        {
            if (scopes[link] is not { Clip: { } clip, ClipNode: { } clipNode })
            {
                continue;
            }

            canvas.SetMatrix(DeviceMatrix(clipNode, worldToDevice));
            try
            {
                clip.ClipCanvas(canvas);
            }
            catch (Exception exception)
            {
                engine.Caught(exception, clip, "clipping");
            }
        }
    }

    /// <summary>A node's units to device pixels through a camera, y pointing down as renderers draw.</summary>
    internal static SKMatrix DeviceMatrix(Node node, SKMatrix worldToDevice)
    {
        var world = node.WorldMatrix;
        var local = new SKMatrix(world.M11, world.M21, world.M41, world.M12, world.M22, world.M42, 0, 0, 1);
        return worldToDevice.PreConcat(local).PreConcat(SKMatrix.CreateScale(1, -1));
    }

    private void Gather(Node node, Camera camera, int scope, ref int traversal)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var group = node.GetComponent<SortingGroup>();
        if (group is { IsActiveAndEnabled: true })
        {
            groupStack.Add((group.SortingLayerIndex, group.SortingOrder));
        }

        var own = EnterScopes(node, scope, clips: false);
        if (camera.Draws(node.Layer))
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Renderer { IsActiveAndEnabled: true } renderer)
                {
                    entries.Add(new Entry(renderer, Key(renderer), traversal++, own));
                }
                else if (components[i] is SpriteMask { IsActiveAndEnabled: true } mask)
                {
                    masks.Add(mask);
                }
            }
        }

        var below = node.ChildCount > 0 ? EnterScopes(node, own, clips: true) : own;
        for (var i = 0; i < node.ChildCount; i++)
        {
            Gather(node.GetChild(i), camera, below, ref traversal);
        }

        if (group is { IsActiveAndEnabled: true })
        {
            groupStack.RemoveAt(groupStack.Count - 1);
        }
    }

    /// <summary>
    /// Links the node's fades or clips onto the chain: its fades reach its own renderers, its clips
    /// only what lies below. Returns the new end of the chain.
    /// </summary>
    private int EnterScopes(Node node, int scope, bool clips)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            var alpha = scope < 0 ? 1f : scopes[scope].Alpha;
            if (!clips && component is IDrawFade { FadeAlpha: < 1 } fade)
            {
                scopes.Add(new DrawScopeLink(scope, alpha * Math.Clamp(fade.FadeAlpha, 0, 1), null, null));
                scope = scopes.Count - 1;
            }
            else if (clips && component is IDrawClip clip)
            {
                scopes.Add(new DrawScopeLink(scope, alpha, clip, node));
                scope = scopes.Count - 1;
            }
        }

        return scope;
    }

    /// <summary>
    /// The key a renderer of this layer and order at <paramref name="node"/> sorts by, found from the
    /// node's ancestors rather than a drawing pass, so picking can tell which collider is in front.
    /// </summary>
    internal static SortKey KeyAt(Node node, int layer, int order)
    {
        (int Layer, int Order)? outermost = null;
        for (var up = node; up is not null; up = up.Parent)
        {
            if (up.GetComponent<SortingGroup>() is { IsActiveAndEnabled: true } group)
            {
                outermost = (group.SortingLayerIndex, group.SortingOrder);
            }
        }

        return Compose(outermost, layer, order);
    }

    private SortKey Key(Renderer renderer) =>
        Compose(groupStack.Count == 0 ? null : groupStack[0], renderer.SortingLayerIndex, renderer.SortingOrder);

    // Only the outermost group places the set among the others; inside it, each sorts by its own key.
    private static SortKey Compose((int Layer, int Order)? group, int layer, int order) =>
        group is { } outer ? new SortKey(outer.Layer, outer.Order, layer + 1, order) : new SortKey(layer, order, 0, 0);

    /// <summary>Where a renderer falls in the drawing order, before its place in the hierarchy is counted.</summary>
    internal readonly record struct SortKey(int Layer, int Order, int InnerLayer, int InnerOrder) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other)
        {
            var c = Layer.CompareTo(other.Layer);
            if (c == 0)
            {
                c = Order.CompareTo(other.Order);
            }

            if (c == 0)
            {
                c = InnerLayer.CompareTo(other.InnerLayer);
            }

            return c != 0 ? c : InnerOrder.CompareTo(other.InnerOrder);
        }
    }

    /// <summary>A renderer to draw, where it sorts, and the end of the chain of fades and clips above it (-1 for none).</summary>
    private readonly record struct Entry(Renderer Renderer, SortKey Key, int Traversal, int Scope) : IComparable<Entry>
    {
        public int CompareTo(Entry other)
        {
            var c = Key.CompareTo(other.Key);
            return c != 0 ? c : Traversal.CompareTo(other.Traversal);
        }
    }
}
