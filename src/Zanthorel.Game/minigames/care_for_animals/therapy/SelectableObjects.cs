using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

/// <summary>
/// Something the child drags about in the care-for-animals world: a therapy tool, an animal of the menu
/// or the release, a dormitory tool or decoration. It follows the pointer while held, can be frozen,
/// and can pulse now and then to ask for a touch.
/// </summary>
public partial class SelectableObjects : Component
{
    public bool isMouseClick;
    public bool isDelayMovement;
    public bool isSelectable = true;
    public bool calculateTouchOffset = true;
    public float idleAnimationPunchValue = 0.1f;
    public float idleTimerValue = 5;
    public Vector3 screenPoint;
    public Vector3 offset;
    public Action? onMouseDragCalled;
    public Action? onMouseDownCalled;
    public Action? onMouseUpCalled;
    public float delayedDragSpeed;
    public Vector3 m_lastMousePos;
    public Vector3 initScale;
    public bool idleAnimationAutomate;
    public string idleAnimationID = "";
    public float timer;
    public float lastMouseUpTime;

    /// <summary>The object has been pressed at least once.</summary>
    public bool isFirstTimeTouchDone { get; private set; }

    /// <summary>Called with true when the object is taken up and false when it is let go.</summary>
    protected virtual void OnMouseClickChange(bool isMouseClick)
    {
    }

    /// <summary>Called at the first press ever.</summary>
    protected virtual void OnFirstTouchDone()
    {
    }

    protected override void OnCreate()
    {
        initScale = Node.LocalScale;
        idleAnimationID = "SelectableObjects_IdleAnimationID_" + Node.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnFrame()
    {
        timer += Time.Delta;
        if (idleAnimationAutomate && !isMouseClick && timer >= lastMouseUpTime + idleTimerValue)
        {
            PlayIdleAnimation();
        }
    }

    protected override void OnPointerPress(PointerInfo pointer)
    {
        onMouseDownCalled?.Invoke();
        if (!isSelectable)
        {
            return;
        }

        if (!isFirstTimeTouchDone)
        {
            isFirstTimeTouchDone = true;
            OnFirstTouchDone();
        }

        isMouseClick = true;
        OnMouseClickChange(true);
        var camera = MainCamera();
        screenPoint = camera is null ? Vector3.Zero : new Vector3(camera.WorldToScreen(Node.Position), 0);
        if (calculateTouchOffset && camera is not null)
        {
            offset = Node.Position - camera.ScreenToWorld(pointer.ScreenPosition);
        }
    }

    protected override void OnPointerDrag(PointerInfo pointer)
    {
        if (!isSelectable)
        {
            return;
        }

        onMouseDragCalled?.Invoke();
        if (isMouseClick)
        {
            Follow(pointer.ScreenPosition);
        }
    }

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        if (!isSelectable)
        {
            return;
        }

        onMouseUpCalled?.Invoke();
        isMouseClick = false;
        OnMouseClickChange(false);
        CheckToolInsideScreen();
    }

    /// <summary>An object let go where none of its picture shows comes back to (5, 0, 0) rather than being lost.</summary>
    public void CheckToolInsideScreen()
    {
        if (GetComponent<SpriteRenderer>() is { } renderer && !IsSeen(renderer))
        {
            Node.Position = new Vector3(5, 0, 0);
        }
    }

    /// <summary>Drops a held object where it is and stops it taking the pointer.</summary>
    public void FreezeMoving()
    {
        SetCollider(false);
        isMouseClick = false;
    }

    public void UnFreezeMoving() => SetCollider(true);

    private void Follow(Vector2 screen)
    {
        var camera = MainCamera();
        if (camera is null)
        {
            return;
        }

        var point = camera.ScreenToWorld(screen);
        if (calculateTouchOffset)
        {
            point += offset;
        }

        if (isDelayMovement)
        {
            RiseTowards(point);
        }
        else if (calculateTouchOffset)
        {
            Node.Position = new Vector3(point.X, point.Y, 0);
        }
        else
        {
            Node.MoveTo(new Vector3(point.X, point.Y, 0), 0.1f);
        }
    }

    // The delayed mode only ever lifts the object; the speed counts twice, as the scenes are tuned to it.
    private void RiseTowards(Vector3 point)
    {
        var step = MathF.Max(0, (point.Y - m_lastMousePos.Y) * delayedDragSpeed * 0.002f);
        var position = Node.Position;
        Node.Position = position with { Y = position.Y + (step * delayedDragSpeed) };
        m_lastMousePos = point;
    }

    private void SetCollider(bool enabled)
    {
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = enabled;
        }
    }

    private static Camera? MainCamera() => Camera.Main;

    /// <summary>Whether any camera shows some of the renderer's picture; a renderer that is off or has none shows nothing.</summary>
    internal static bool IsSeen(SpriteRenderer? renderer)
    {
        if (renderer?.Sprite is null || !renderer.IsActiveAndEnabled)
        {
            return false;
        }

        var local = renderer.LocalBounds;
        var a = renderer.Node.LocalToWorld(new Vector3(local.X, local.Y, 0));
        var b = renderer.Node.LocalToWorld(new Vector3(local.XMax, local.YMax, 0));
        var bounds = new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        return Camera.AllEnabled.Any(camera => camera.Draws(renderer.Node.Layer) && camera.WorldRect.Overlaps(bounds));
    }
}
