using System.Numerics;
using Zanthorel.Engine.Text;

namespace Zanthorel.Engine.UI;

/// <summary>
/// A control that shows one of its options and, clicked, opens a list of them under itself (over
/// itself when there is no room below); a
/// click on an option chooses it and closes the list, a click anywhere else just closes it. The list
/// is made from <see cref="ListTemplate"/>, with one <see cref="ItemTemplate"/> for each option
/// under its first layout group (or under itself); an item's first text label shows the option, and
/// its toggle, if it has one, shows the chosen option. The list is drawn over the rest of the canvas.
/// </summary>
public sealed class UiDropdown : UiSelectable, IUiClickHandler
{
    private readonly List<string> options = [];
    private int value;
    [NoClone]
    private Node? list;
    [NoClone]
    private Node? blocker;

    /// <summary>Raised with the index of the option chosen, when it changes.</summary>
    public event Action<int>? ValueChanged;

    public IReadOnlyList<string> Options => options;

    /// <summary>The index of the option shown, kept within the options.</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Shows the chosen option.</summary>
    public TextLabel? Caption { get; set; }

    /// <summary>Makes the open list: a panel, best with a column layout and a content fitter, so it fits its items.</summary>
    public Template? ListTemplate { get; set; }

    /// <summary>Makes one option of the open list.</summary>
    public Template? ItemTemplate { get; set; }

    /// <summary>True while the list is open.</summary>
    public bool IsExpanded => list.IsAlive() && list!.ActiveSelf;

    /// <summary>The open list, while it is open.</summary>
    public Node? List => IsExpanded ? list : null;

    public void AddOptions(params string[] texts)
    {
        options.AddRange(texts);
        Set(value, notify: false);
    }

    public void ClearOptions()
    {
        options.Clear();
        Set(0, notify: false);
    }

    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    public void OnUiClick(UiPointerEvent pointer)
    {
        if (!IsInteractable)
        {
            return;
        }

        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <summary>Opens the list under the control.</summary>
    public void Show()
    {
        if (IsExpanded || ListTemplate is null || ItemTemplate is null)
        {
            return;
        }

        var top = TopCanvas();
        blocker = MakeBlocker(top);
        list = ListTemplate.Instantiate(top);
        var content = list.GetComponentInChildren<UiLayout>()?.Node ?? list;
        for (var i = 0; i < options.Count; i++)
        {
            var item = ItemTemplate.Instantiate(content);
            item.Name = $"Item {i}";
            if (item.GetComponentInChildren<TextLabel>() is { } label)
            {
                label.Text = options[i];
            }

            item.GetComponentInChildren<UiToggle>()?.SetIsOnWithoutNotify(i == value);
            var index = i;
            item.Add<DropdownItem>(d => d.Chosen = () => Choose(index));
        }

        PlaceByControl(list, top);
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        foreach (var node in new[] { list, blocker })
        {
            if (node.IsAlive())
            {
                node!.SetActive(false);
                Engine.Destroy(node);
            }
        }

        list = null;
        blocker = null;
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        ShowCaption();
    }

    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    private void Choose(int index)
    {
        Hide();
        Value = index;
    }

    private void Set(int index, bool notify)
    {
        var kept = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
        var changed = kept != value;
        value = kept;
        ShowCaption();
        if (changed && notify)
        {
            ValueChanged?.Invoke(kept);
        }
    }

    private void ShowCaption()
    {
        if (Caption is not null)
        {
            Caption.Text = options.Count > 0 ? options[value] : "";
        }
    }

    /// <summary>The outermost canvas above the control, so the list draws over everything on it.</summary>
    private Node TopCanvas()
    {
        var top = Node.Root;
        for (var up = Node; up is not null; up = up.Parent)
        {
            if (up.GetComponent<UiCanvas>() is not null)
            {
                top = up;
            }
        }

        return top;
    }

    /// <summary>A clear image over the whole canvas, under the list, that closes the list when clicked.</summary>
    private Node MakeBlocker(Node top)
    {
        var node = new Node("Dropdown Blocker", top);
        node.Add<UiRect>(r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.One;
            r.SizeDelta = Vector2.Zero;
        });
        node.Add<UiImage>(i => i.Color = Color.Clear);
        node.Add<DropdownItem>(d => d.Chosen = Hide);
        return node;
    }

    /// <summary>
    /// Hangs the list from the control's lower edge, as wide as the control, in the canvas's units; or
    /// stands it on the control's upper edge when there is no room for it below.
    /// </summary>
    private void PlaceByControl(Node shown, Node top)
    {
        if (shown.GetComponent<UiRect>() is not { } rect || Node.GetComponent<UiRect>() is not { } own)
        {
            return;
        }

        var canvas = top.GetComponent<UiRect>()?.Rect ?? default;
        Vector2 At(float x, float y)
        {
            var local = top.WorldToLocal(own.WorldPointAt(new Vector2(x, y)));
            return new Vector2(local.X, local.Y);
        }

        rect.Anchor = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = At(0.5f, 0) - canvas.Center;
        rect.SizeDelta = rect.SizeDelta with { X = Vector2.Distance(At(0, 0), At(1, 0)) };
        var below = At(0.5f, 0).Y - rect.Size.Y;
        if (below < canvas.Y && At(0.5f, 1).Y + rect.Size.Y <= canvas.YMax)
        {
            rect.Pivot = new Vector2(0.5f, 0);
            rect.AnchoredPosition = At(0.5f, 1) - canvas.Center;
        }
    }
}

/// <summary>An option of an open drop-down list, or the clear blocker around it: a click does its part.</summary>
internal sealed class DropdownItem : Component, IUiClickHandler
{
    public Action? Chosen { get; set; }

    public void OnUiClick(UiPointerEvent pointer) => Chosen?.Invoke();
}
