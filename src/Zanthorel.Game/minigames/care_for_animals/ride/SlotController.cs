using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.UI;

namespace Zanthorel.CFA.Truck;

/// <summary>
/// The trucks' carousel: one cell a picture on a snapping row. A cell's button stays off until the row
/// comes to rest on it, so a truck is chosen only once the child can see which.
/// </summary>
public sealed class SlotController : Component
{
    /// <summary>The pictures of the cells, in order.</summary>
    public List<Sprite?> cellData = [];

    public UiCarousel? scroller;

    /// <summary>A cell: a picture with a button on it or below it.</summary>
    public Template? cellTemplate;

    /// <summary>Width of the cell template in canvas units; a cell takes half of it on the row.</summary>
    public float cellTemplateWidth = 520;

    /// <summary>Raised with the cell the row has come to rest on.</summary>
    public Action<int>? snapped;

    /// <summary>Raised with the cell whose button was pressed.</summary>
    public Action<Node>? cellSelected;

    [NoClone]
    private readonly List<Node> cells = [];
    private bool wasMoving;

    public IReadOnlyList<Node> Cells => cells;

    public void Reload(IEnumerable<Sprite?> sprites)
    {
        cellData = [.. sprites];
        if (scroller is null || cellTemplate is null)
        {
            return;
        }

        scroller.Spacing = cellTemplateWidth / 2;
        var content = scroller.View.Content.Node;
        foreach (var old in cells)
        {
            World.Destroy(old);
        }

        cells.Clear();
        foreach (var sprite in cellData)
        {
            cells.Add(Cell(content, sprite));
        }

        scroller.GoTo(0, animate: false);
        wasMoving = false;
    }

    /// <summary>Sets the row moving; a positive amount runs it towards the later cells.</summary>
    public void AddVelocity(float amount)
    {
        if (scroller is not null)
        {
            scroller.View.Velocity = new Vector2(-amount, 0);
            wasMoving = true;
        }
    }

    public void CellViewSelected(Node cell) => cellSelected?.Invoke(cell);

    /// <summary>The picture of a cell, which names the truck it shows.</summary>
    public static UiImage? ImageOf(Node cell) => cell.GetComponent<UiImage>();

    protected override void OnLateFrame()
    {
        if (scroller is null)
        {
            return;
        }

        var moving = scroller.View.IsMoving || scroller.View.IsDragging;
        if (wasMoving && !moving && cells.Count > 0)
        {
            snapped?.Invoke(Math.Clamp(scroller.Index, 0, cells.Count - 1));
        }

        wasMoving = moving;
    }

    private Node Cell(Node content, Sprite? sprite)
    {
        var cell = cellTemplate!.Instantiate(content);
        if (ImageOf(cell) is { } image)
        {
            image.Sprite = sprite;
            image.Color = sprite is null ? image.Color with { A = 0 } : image.Color;
        }

        if (cell.GetComponentInChildren<UiButton>(includeInactive: true) is { } button)
        {
            button.Interactable = false;
            button.Clicked += () => CellViewSelected(cell);
        }

        return cell;
    }
}
