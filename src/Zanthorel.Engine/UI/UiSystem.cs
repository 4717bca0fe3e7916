using System.Numerics;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Text;

namespace Zanthorel.Engine.UI;

/// <summary>
/// The run's interface: its canvases, the images that take the pointer, the layout that settles what
/// changed (before the pointers of each frame, before drawing, and whenever a rectangle is read with
/// changes pending), the pointer events and the focused field.
/// </summary>
public sealed class UiSystem
{
    /// <summary>The most rounds one settling runs, should placing things keep changing other things.</summary>
    private const int MaxRounds = 4;

    private readonly Engine engine;
    private readonly List<UiCanvas> canvases = [];
    private readonly List<UiGraphic> graphics = [];
    private readonly List<UiRect> pending = [];
    private readonly List<UiRect> roots = [];
    private readonly List<(TextLabel Label, TextLayoutSettings Settings)> measuredLabels = [];
    private readonly UiLayoutPass pass;
    private bool settling;
    private UiSelectable? focused;

    internal UiSystem(Engine engine)
    {
        this.engine = engine;
        pass = new UiLayoutPass(this);
        Pointers = new UiPointerRouter(engine);
    }

    /// <summary>
    /// How far, in screen units, a held pointer must move before it drags. Below it a press and
    /// release is a click, however the hand shook.
    /// </summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The field or control that takes the keys, if any.</summary>
    public UiSelectable? Focused => focused.IsAlive() && focused!.IsActiveAndEnabled ? focused : null;

    internal UiPointerRouter Pointers { get; }

    /// <summary>Places everything that changed since the layout last settled, now.</summary>
    public void Settle()
    {
        if (settling)
        {
            return;
        }

        settling = true;
        try
        {
            FollowCanvases();
            RemeasureChangedLabels();
            for (var round = 0; round < MaxRounds && pending.Count > 0; round++)
            {
                SettlePending();
            }
        }
        finally
        {
            settling = false;
        }
    }

    /// <summary>
    /// What a pointer at this screen position would take, front first, as paths of node names from
    /// the root ("Canvas/Panel/Play"): interface images and world colliders alike. The first is what a
    /// press there reaches.
    /// </summary>
    public List<string> NamesAt(Vector2 screen)
    {
        Settle();
        var names = new List<string>();
        foreach (var hit in engine.Input.Picker.AllAt(screen))
        {
            names.Add(PathOf(hit.Node));
        }

        return names;
    }

    /// <summary>The interface images under this screen position that take pointers, front first; colliders are not counted.</summary>
    public List<Node> InterfaceAt(Vector2 screen)
    {
        Settle();
        var nodes = new List<Node>();
        foreach (var hit in engine.Input.Picker.AllAt(screen))
        {
            if (hit.Element is not null)
            {
                nodes.Add(hit.Node);
            }
        }

        return nodes;
    }

    /// <summary>The node a press at this screen position would reach, or none.</summary>
    public Node? NodeAt(Vector2 screen)
    {
        Settle();
        return engine.Input.Picker.PickAt(screen)?.Node;
    }

    /// <summary>A node's path of names from its root, as <see cref="NamesAt"/> gives them.</summary>
    public static string PathOf(Node node) => node.Parent is null ? node.Name : $"{PathOf(node.Parent)}/{node.Name}";

    internal void SettleIfPending()
    {
        if (pending.Count > 0)
        {
            Settle();
        }
    }

    internal void Pending(UiRect rect) => pending.Add(rect);

    internal void AddCanvas(UiCanvas canvas) => canvases.Add(canvas);

    internal void RemoveCanvas(UiCanvas canvas) => canvases.Remove(canvas);

    internal void AddGraphic(UiGraphic graphic) => graphics.Add(graphic);

    internal void RemoveGraphic(UiGraphic graphic) => graphics.Remove(graphic);

    /// <summary>Notes a label whose measure a layout used, so a change of its text places things again.</summary>
    internal void Measured(TextLabel label)
    {
        for (var i = 0; i < measuredLabels.Count; i++)
        {
            if (measuredLabels[i].Label == label)
            {
                measuredLabels[i] = (label, label.MeasuredSettings);
                return;
            }
        }

        measuredLabels.Add((label, label.MeasuredSettings));
    }

    /// <summary>A node moved in the hierarchy: its old and new parents, and itself, are placed again.</summary>
    internal void HierarchyChanged(Node node, Node? oldParent)
    {
        oldParent?.GetComponent<UiRect>()?.MarkForLayout();
        node.Parent?.GetComponent<UiRect>()?.MarkForLayout();
        node.GetComponent<UiRect>()?.MarkForLayout();
    }

    internal void Focus(UiSelectable? selectable)
    {
        var previous = Focused;
        if (previous == selectable)
        {
            return;
        }

        focused = selectable;
        previous?.FocusChanged(false);
        selectable?.FocusChanged(true);
    }

    /// <summary>A press anywhere: a focused control loses the keys unless the press is on it.</summary>
    internal void PressedOn(Node? node)
    {
        if (Focused is not { } current)
        {
            return;
        }

        for (var up = node; up is not null; up = up.Parent)
        {
            if (up == current.Node)
            {
                return;
            }
        }

        Focus(null);
    }

    /// <summary>The front interface image that takes the pointer at a world point seen through <paramref name="camera"/>.</summary>
    internal UiGraphic? FrontElementAt(Vector2 world, Camera camera)
    {
        UiGraphic? front = null;
        var frontPlace = default(Physics.FrontPlace);
        for (var i = 0; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            if (!TakesPointer(graphic, world, camera))
            {
                continue;
            }

            var place = Physics.FrontOrder.Of(graphic);
            if (front is null || Physics.FrontOrder.Compare(place, frontPlace) > 0)
            {
                front = graphic;
                frontPlace = place;
            }
        }

        return front;
    }

    /// <summary>Every interface image that takes the pointer at a world point seen through <paramref name="camera"/>.</summary>
    internal List<UiGraphic> ElementsAt(Vector2 world, Camera camera)
    {
        var found = new List<UiGraphic>();
        foreach (var graphic in graphics)
        {
            if (TakesPointer(graphic, world, camera))
            {
                found.Add(graphic);
            }
        }

        return found;
    }

    /// <summary>
    /// True when the image takes a pointer at the point: it is a pointer target seen by this camera
    /// (its canvas bound to it, or a canvas in the world on a layer the camera draws), the point is in
    /// its rectangle and its shape, inside every mask above it and outside every inverse mask, and no group above it
    /// lets the pointer through.
    /// </summary>
    private static bool TakesPointer(UiGraphic graphic, Vector2 world, Camera camera)
    {
        if (!graphic.RaycastTarget || !graphic.IsActiveAndEnabled || !camera.Draws(graphic.Node.Layer))
        {
            return false;
        }

        if (!UiGeometry.WorldToLocal(graphic.Node, world, out var local) || !graphic.Rect.Rect.Contains(local) || !graphic.TakesPointerAt(local))
        {
            return false;
        }

        for (var node = graphic.Node; node is not null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case UiGroup { IsActiveAndEnabled: true, BlocksPointer: false }:
                        return false;
                    case UiMask { IsActiveAndEnabled: true } mask when node != graphic.Node && !mask.Passes(world):
                        return false;
                    case UiCanvas { IsActiveAndEnabled: true, Camera: { } bound } when bound != camera:
                        return false;
                }
            }
        }

        return true;
    }

    private void FollowCanvases()
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].Follow())
            {
                canvases[i].Rect.MarkForLayout();
            }
        }
    }

    private void RemeasureChangedLabels()
    {
        for (var i = measuredLabels.Count - 1; i >= 0; i--)
        {
            var (label, settings) = measuredLabels[i];
            if (!label.IsAlive())
            {
                measuredLabels.RemoveAt(i);
            }
            else if (!TextLabel.MeasuresAlike(settings, label.MeasuredSettings))
            {
                measuredLabels[i] = (label, label.MeasuredSettings);
                label.Node.GetComponent<UiRect>()?.MarkForLayout();
            }
        }
    }

    /// <summary>
    /// Places every pending rectangle, starting from the highest rectangle whose layout depends on it:
    /// a layout group or fitter above a changed child sizes and places its children again.
    /// </summary>
    private void SettlePending()
    {
        pass.Begin();
        roots.Clear();
        for (var i = 0; i < pending.Count; i++)
        {
            var rect = pending[i];
            if (rect.IsAlive() && rect.IsActiveAndEnabled && rect.Dirty)
            {
                roots.Add(UiLayoutPass.LayoutRoot(rect));
            }
        }

        pending.Clear();
        roots.Sort(static (a, b) => Depth(a.Node).CompareTo(Depth(b.Node)));
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].PlacedInPass != pass.Number)
            {
                pass.Place(roots[i]);
            }
        }
    }

    private static int Depth(Node node)
    {
        var depth = 0;
        for (var up = node.Parent; up is not null; up = up.Parent)
        {
            depth++;
        }

        return depth;
    }
}
