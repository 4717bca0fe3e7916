namespace Zanthorel.Engine.UI;

/// <summary>Sizes its rectangle to what its content asks for: its layout group, or its text.</summary>
public sealed class UiContentFit : UiLayoutSetting
{
    private UiFit horizontal;
    private UiFit vertical;

    public UiFit Horizontal
    {
        get => horizontal;
        set
        {
            horizontal = value;
            Changed();
        }
    }

    public UiFit Vertical
    {
        get => vertical;
        set
        {
            vertical = value;
            Changed();
        }
    }
}

/// <summary>Keeps its rectangle at one width-to-height ratio, by one of its sides or within its parent.</summary>
public sealed class UiAspectFit : UiLayoutSetting
{
    private UiAspectMode mode;
    private float aspectRatio = 1;

    public UiAspectMode Mode
    {
        get => mode;
        set
        {
            mode = value;
            Changed();
        }
    }

    /// <summary>Width over height.</summary>
    public float AspectRatio
    {
        get => aspectRatio;
        set
        {
            aspectRatio = value;
            Changed();
        }
    }

    /// <summary>The area of <paramref name="parent"/> the rectangle takes when it fits in or covers it, centred.</summary>
    internal Rect Cover(Rect parent)
    {
        if (aspectRatio <= 0 || parent.Width <= 0 || parent.Height <= 0)
        {
            return parent;
        }

        var wider = parent.Width / parent.Height > aspectRatio;
        var byHeight = mode == UiAspectMode.FitInParent ? wider : !wider;
        var size = byHeight
            ? new System.Numerics.Vector2(parent.Height * aspectRatio, parent.Height)
            : new System.Numerics.Vector2(parent.Width, parent.Width / aspectRatio);
        return Rect.FromCenter(parent.Center, size);
    }
}

/// <summary>What a child asks of the layout group it is in; a size below 0 leaves that to the child's content.</summary>
public sealed class UiLayoutElement : UiLayoutSetting
{
    private float preferredWidth = -1;
    private float preferredHeight = -1;
    private float flexibleWidth;
    private float flexibleHeight;
    private bool ignoreLayout;

    public float PreferredWidth
    {
        get => preferredWidth;
        set => Set(ref preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => preferredHeight;
        set => Set(ref preferredHeight, value);
    }

    /// <summary>This child's share of the room left over in a row, against its siblings' shares.</summary>
    public float FlexibleWidth
    {
        get => flexibleWidth;
        set => Set(ref flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => flexibleHeight;
        set => Set(ref flexibleHeight, value);
    }

    /// <summary>Leaves the child out of its parent's layout; its own anchors place it.</summary>
    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set => Set(ref ignoreLayout, value);
    }

    private void Set(ref float field, float value)
    {
        field = value;
        Changed();
    }

    private void Set(ref bool field, bool value)
    {
        field = value;
        Changed();
    }
}

/// <summary>A component whose values shape its rectangle: any change, and switching it on or off, lays the rectangle out again.</summary>
public abstract class UiLayoutSetting : Component
{
    protected internal override void OnEnable() => Changed();

    protected internal override void OnDisable() => Changed();

    /// <summary>Asks for the rectangle to be laid out again by the end of the frame.</summary>
    protected void Changed()
    {
        if (IsAttached)
        {
            Node.GetComponent<UiRect>()?.MarkForLayout();
        }
    }
}
