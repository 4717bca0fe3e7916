using System.Numerics;

namespace Zanthorel.Engine.UI;

/// <summary>
/// A long list of rows of one size that makes only as many row nodes as the viewport can show at
/// once, plus one, and hands them on as the content scrolls: a row that leaves one edge comes back
/// at the other, and <see cref="BindRow"/> fills it with the data of its new index. So a list of
/// tens of thousands of rows costs what a screenful does. It sits on the node of a
/// <see cref="UiScrollView"/> and runs along its axis (up and down when it scrolls both ways); it
/// sizes the content to the whole list. Rows are made from <see cref="RowTemplate"/>.
/// </summary>
public sealed class UiRecyclingList : Component
{
    // Row nodes and the index each shows (-1 for none); a clone takes its own copies of both.
    private readonly List<UiRect> rows = [];
    private readonly List<int> shown = [];
    [NoClone]
    private Action<Vector2>? onScrolled;
    private UiScrollView? view;
    private int count;
    private float rowSize = 100;
    private float spacing;
    private UiPadding padding;
    private bool stale = true;
    private bool updating;

    /// <summary>The row's recipe; its root gets a rectangle when the recipe gives it none.</summary>
    public Template? RowTemplate { get; set; }

    /// <summary>Fills a row node with the data of a row index; called whenever a row shows a new index.</summary>
    public Action<Node, int>? BindRow { get; set; }

    /// <summary>How many rows the list has.</summary>
    public int Count
    {
        get => count;
        set => Set(ref count, Math.Max(0, value));
    }

    /// <summary>Each row's length along the list, in canvas units.</summary>
    public float RowSize
    {
        get => rowSize;
        set => Set(ref rowSize, MathF.Max(1, value));
    }

    /// <summary>Room between rows.</summary>
    public float Spacing
    {
        get => spacing;
        set => Set(ref spacing, MathF.Max(0, value));
    }

    /// <summary>Room before the first row and after the last (top and bottom, or left and right), and beside the rows.</summary>
    public UiPadding Padding
    {
        get => padding;
        set => Set(ref padding, value);
    }

    /// <summary>The scroll view this list fills; the one on the same node.</summary>
    public UiScrollView View => view ??= Node.GetComponent<UiScrollView>() ?? Node.Add<UiScrollView>();

    /// <summary>How many row nodes the list has made.</summary>
    public int PoolSize => rows.Count;

    private bool Sideways => View.Horizontal && !View.Vertical;

    private float Step => rowSize + spacing;

    private float StartPadding => Sideways ? padding.Left : padding.Top;

    /// <summary>The node showing a row index now, or none when that row is not in view.</summary>
    public Node? RowAt(int index)
    {
        var slot = shown.IndexOf(index);
        return index >= 0 && slot >= 0 ? rows[slot].Node : null;
    }

    /// <summary>Fills every shown row again, as after its data changed.</summary>
    public void Refresh()
    {
        stale = true;
        Update();
    }

    /// <summary>Brings a row to the middle of the viewport, as far as the ends allow, over <paramref name="seconds"/>.</summary>
    public void ScrollToRow(int index, float seconds = 0.3f)
    {
        Update();
        var scroll = View;
        var content = scroll.Content;
        var along = StartPadding + (Math.Clamp(index, 0, Math.Max(0, count - 1)) * Step) + (rowSize / 2);
        var r = content.Rect;
        var local = Sideways ? new Vector3(r.X + along, 0, 0) : new Vector3(0, r.YMax - along, 0);
        UiGeometry.WorldToLocal(scroll.Viewport.Node, content.Node.LocalToWorld(local), out var shown);
        var delta = scroll.ViewBounds.Center - shown;
        scroll.GlideTo(scroll.Clamp(scroll.ContentPosition + (Sideways ? new Vector2(delta.X, 0) : new Vector2(0, delta.Y))), seconds);
    }

    protected internal override void OnCreate() => _ = View;

    protected internal override void OnEnable()
    {
        onScrolled ??= _ => Update();
        View.ValueChanged += onScrolled;
        stale = true;
    }

    protected internal override void OnDisable()
    {
        if (view.IsAlive() && onScrolled is not null)
        {
            view!.ValueChanged -= onScrolled;
        }
    }

    protected internal override void OnLateFrame() => Update();

    /// <summary>Sizes the content, makes rows the viewport needs, and gives each row in view its index.</summary>
    private void Update()
    {
        var scroll = View;
        if (updating || !IsActiveAndEnabled || !scroll.IsActiveAndEnabled)
        {
            return;
        }

        updating = true;
        try
        {
            Fill(scroll);
        }
        finally
        {
            updating = false;
        }
    }

    private void Fill(UiScrollView scroll)
    {
        var length = StartPadding + (count * rowSize) + (Math.Max(0, count - 1) * spacing) + (Sideways ? padding.Right : padding.Bottom);
        if (UiScrollPins.Content(scroll, length))
        {
            stale = true;
        }

        var viewLength = Sideways ? scroll.ViewBounds.Width : scroll.ViewBounds.Height;
        Grow((int)MathF.Floor(viewLength / Step) + 2);
        if (rows.Count == 0)
        {
            return;
        }

        var (first, last) = Shown();
        for (var slot = 0; slot < rows.Count; slot++)
        {
            var index = first + (((slot - (first % rows.Count)) + rows.Count) % rows.Count);
            Show(slot, index <= last ? index : -1);
        }

        stale = false;
    }

    /// <summary>The first and last row indices the viewport shows.</summary>
    private (int First, int Last) Shown()
    {
        var scroll = View;
        var content = scroll.Content;
        var r = content.Rect;
        var view = scroll.ViewBounds;
        var near = float.MaxValue;
        var far = float.MinValue;
        for (var corner = 0; corner < 4; corner++)
        {
            var point = new Vector3(corner % 2 == 0 ? view.X : view.XMax, corner < 2 ? view.Y : view.YMax, 0);
            UiGeometry.WorldToLocal(content.Node, scroll.Viewport.Node.LocalToWorld(point), out var local);
            var along = (Sideways ? local.X - r.X : r.YMax - local.Y) - StartPadding;
            near = MathF.Min(near, along);
            far = MathF.Max(far, along);
        }

        var first = Math.Max(0, (int)MathF.Floor(near / Step));
        var last = Math.Min(count - 1, (int)MathF.Floor(far / Step));
        return (first, last);
    }

    private void Show(int slot, int index)
    {
        var rect = rows[slot];
        var node = rect.Node;
        if (index < 0)
        {
            shown[slot] = -1;
            if (node.ActiveSelf)
            {
                node.SetActive(false);
            }

            return;
        }

        if (shown[slot] == index && !stale)
        {
            return;
        }

        shown[slot] = index;
        // Rows turn about their middle, so a row mirrored to read the right way stays in its place.
        var middle = new Vector2(0.5f, 0.5f);
        var at = StartPadding + (index * Step) + (rowSize / 2);
        if (Sideways)
        {
            UiScrollPins.Pin(rect, Vector2.Zero, new Vector2(0, 1), middle, new Vector2(rowSize, -padding.Vertical), new Vector2(at, (padding.Bottom - padding.Top) / 2));
        }
        else
        {
            UiScrollPins.Pin(rect, new Vector2(0, 1), Vector2.One, middle, new Vector2(-padding.Horizontal, rowSize), new Vector2((padding.Left - padding.Right) / 2, -at));
        }

        if (!node.ActiveSelf)
        {
            node.SetActive(true);
        }

        Bind(node, index);
    }

    private void Bind(Node node, int index)
    {
        if (BindRow is not { } bind)
        {
            return;
        }

        try
        {
            bind(node, index);
        }
        catch (Exception e)
        {
            Engine.Caught(e, this, "a list's row filler");
        }
    }

    private void Grow(int wanted)
    {
        if (RowTemplate is not { } template)
        {
            return;
        }

        while (rows.Count < wanted)
        {
            var node = template.Instantiate(View.Content.Node);
            node.Name = $"Row {rows.Count}";
            rows.Add(node.GetComponent<UiRect>() ?? node.Add<UiRect>());
            shown.Add(-1);
            stale = true;
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        stale = true;
    }
}
