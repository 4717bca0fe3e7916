namespace Zanthorel.Engine.UI;

/// <summary>
/// A layout group: it sizes and places the active children of its node that have a rectangle
/// (a layout element can leave one out), overriding their anchors, and tells fitters and outer
/// layouts how much room it wants. Nested groups settle together, inner sizes first.
/// </summary>
public abstract class UiLayout : Component
{
    [NoClone]
    private readonly List<UiRect> children = [];
    private UiPadding padding;
    private UiAlign childAlignment = UiAlign.UpperLeft;
    private bool reverse;

    /// <summary>Room kept free inside the edges.</summary>
    public UiPadding Padding
    {
        get => padding;
        set => Set(ref padding, value);
    }

    /// <summary>Where the children sit in room they do not fill.</summary>
    public UiAlign ChildAlignment
    {
        get => childAlignment;
        set => Set(ref childAlignment, value);
    }

    /// <summary>Lays the children out from the last to the first, as a right-to-left row wants.</summary>
    public bool Reverse
    {
        get => reverse;
        set => Set(ref reverse, value);
    }

    /// <summary>The children this layout places, in the order it places them.</summary>
    internal List<UiRect> Gather()
    {
        children.Clear();
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (UiLayoutPass.Active<UiRect>(child) is { } rect && UiLayoutPass.Active<UiLayoutElement>(child) is not { IgnoreLayout: true })
            {
                children.Add(rect);
            }
        }

        if (reverse)
        {
            children.Reverse();
        }

        return children;
    }

    internal abstract float PreferredWidth(UiLayoutPass pass, List<UiRect> children);

    internal abstract float PreferredHeight(UiLayoutPass pass, List<UiRect> children, float width);

    /// <summary>Places every child within <paramref name="own"/>, the group's own rectangle, through <see cref="UiLayoutPass.PlaceChild"/>.</summary>
    internal abstract void Arrange(UiLayoutPass pass, Rect own, List<UiRect> children);

    protected internal override void OnCreate()
    {
        if (Node.GetComponent<UiRect>() is null)
        {
            Node.Add<UiRect>();
        }
    }

    protected internal override void OnEnable() => Changed();

    protected internal override void OnDisable() => Changed();

    /// <summary>Asks the layout to settle again after a setting changed.</summary>
    protected void Changed()
    {
        if (IsAttached)
        {
            Node.GetComponent<UiRect>()?.MarkForLayout();
        }
    }

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        Changed();
    }
}
