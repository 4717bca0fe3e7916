using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Korvex.Utility;

/// <summary>
/// A paging carousel: one item of a row or column at a time comes to the viewport's middle, by the
/// buttons, by code or by a drag, with an eased move; it can wrap round endlessly by carrying items
/// from one end to the other, and gives the newly chosen item a punch.
/// </summary>
public sealed partial class ScrollerPlus : Component
{
    /// <summary>The masked window; built at creation when none is set.</summary>
    public UiRect? viewport;

    /// <summary>The moving parent of the items; built at creation when none is set.</summary>
    public UiRect? content;

    /// <summary>At creation, the content's children become the items.</summary>
    public bool autoFillItemsOnAwake = true;

    public List<UiRect> items = [];
    public bool playOnStart = true;
    public int startItemIndex;

    /// <summary>Steps beyond the first and the last item are refused.</summary>
    public bool clamped;

    /// <summary>Wraps round by carrying the far item to the near end.</summary>
    public bool makeLoop;

    /// <summary>Allows steps between items that are not neighbours in the list, as from the last to the first.</summary>
    public bool endlessMode;

    /// <summary>How many items must lie ahead of the target before wrapping carries one round.</summary>
    public int loopRange = 1;

    public UiButton? nextScrollButton;
    public UiButton? previousScrollButton;
    public Ease ease = Ease.OutQuart;
    public float easeDuration = 0.5f;

    /// <summary>The chosen item's punch runs only while an ease is set and its duration is above 0.</summary>
    public Ease? selectedItemEase = Ease.Linear;

    public Vector3 selectedItemAnimationValue = new(0.1f, 0.1f, 0);
    public float selectedItemEaseDuration;

    /// <summary>The drag listener on the viewport.</summary>
    public DragEventTrigger? contentEvent;

    /// <summary>Drag distance, in screen heights, that makes one step.</summary>
    public float dragScrollingRange = 0.1f;

    public bool reverseDragX;
    public bool reverseDragY;

    /// <summary>Where the drag began, or where it last made a step.</summary>
    public Vector3 beginDragMousePosition;

    /// <summary>Raised as a page move starts.</summary>
    public event Action? onChange;

    /// <summary>Raised when a page move has come to rest.</summary>
    public event Action? onChangeAnimationCompelet;

    public int currentItemIndex { get; private set; }

    public int previousItemIndex { get; private set; } = -1;

    public UiRect currentItem => items[currentItemIndex];

    public UiRect _content => content!;

    public List<UiRect> _items => items;

    /// <summary>The item at <paramref name="index"/>, counted round the list.</summary>
    public UiRect this[int index] => items[index % items.Count];

    /// <summary>A new 200 × 200 scroller under <paramref name="parent"/>, with its own viewport and content.</summary>
    public static ScrollerPlus Create(Node parent)
    {
        var node = new Node(nameof(ScrollerPlus), parent);
        node.Add(new UiRect { SizeDelta = new Vector2(200, 200) });
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        return node.Add(new ScrollerPlus());
    }

    /// <summary>Makes <paramref name="item"/> a child of the content where it stands, and the last item.</summary>
    public void AddItem(UiRect item)
    {
        item.Node.SetParent(_content.Node, keepWorldPose: true);
        items.Add(item);
    }

    /// <summary>Forgets the items; they stay where they are.</summary>
    public void ClearItems() => items.Clear();

    protected override void OnCreate()
    {
        viewport ??= Stretched(new Node("Viewport", Node), withMask: true);
        content ??= Stretched(new Node("Content", viewport.Node), withMask: false);
        nextScrollButton?.Clicked += () => ScrollStep(1);
        previousScrollButton?.Clicked += () => ScrollStep(-1);
        if (autoFillItemsOnAwake)
        {
            items = [.. content.Node.Children.Select(child => child.GetComponent<UiRect>()).OfType<UiRect>()];
        }

        onChangeAnimationCompelet += PunchSelectedItem;
        contentEvent = DragEventTrigger.On(viewport.Node);
        contentEvent.onBeginDrag += BeginDrag;
        contentEvent.onDrag += Drag;
    }

    protected override void OnStart() => StartRoutine(PlayOnStart());

    private static UiRect Stretched(Node node, bool withMask)
    {
        var rect = node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        if (withMask)
        {
            // The window takes the drags over empty room; its own picture is not shown.
            node.Add(new UiImage { Color = Color.Clear });
            node.Add(new UiMask { ShowGraphic = false });
        }

        return rect;
    }

    private IEnumerator PlayOnStart()
    {
        yield return null;
        if (playOnStart)
        {
            ScrollTarget(startItemIndex);
        }
    }
}
