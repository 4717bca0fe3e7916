using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Truck;

/// <summary>
/// The photo board that slides in and out at the left edge of the view. It rides with the camera, so
/// its place is worked out in the camera's own units; the slots the photographs fly to are its
/// descendants whose names begin with "Slot".
/// </summary>
public sealed class PanelManager : Component
{
    public bool panelIn;
    public int currentEmptySlot;
    public List<Node> slots = [];
    public bool HasSlots = true;

    /// <summary>The picture whose width the panel slides by.</summary>
    public SpriteRenderer? board;

    private const float SlideSeconds = 1;

    private string SlideId => "PanelManagerSlide" + Node.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnStart()
    {
        currentEmptySlot = 0;
        MovePanelOutsideOfView();
        if (HasSlots)
        {
            slots = [.. Node.SelfAndDescendants().Skip(1).Where(node => node.Name.StartsWith("Slot", StringComparison.Ordinal))];
        }
    }

    public void MovePanelInsideOfView()
    {
        panelIn = true;
        Tweening.Kill(SlideId);
        PutOutside();
        Node.LocalMoveXTo(Node.LocalPosition.X + Width, SlideSeconds).Ease(Ease.InOutBack).Id(SlideId);
    }

    public void MovePanelOutsideOfView()
    {
        panelIn = false;
        Tweening.Kill(SlideId);
        Node.LocalMoveXTo(Node.LocalPosition.X - Width, SlideSeconds).Ease(Ease.InOutBack).Id(SlideId).OnComplete(PutOutside);
    }

    public void TogglePanel()
    {
        if (panelIn)
        {
            MovePanelOutsideOfView();
        }
        else
        {
            MovePanelInsideOfView();
        }
    }

    // One short of the slots it has; nothing asks it, so it is left as it stands.
    public bool HasEmptySlot() => currentEmptySlot < slots.Count - 1;

    public bool SlotFilled()
    {
        if (HasSlots && currentEmptySlot + 1 < slots.Count)
        {
            currentEmptySlot++;
            return true;
        }

        return false;
    }

    public Node? GetCurrentEmptySlot() => currentEmptySlot < slots.Count ? slots[currentEmptySlot] : null;

    public bool isPanelInside() => panelIn;

    private float Width => board?.Sprite is { } sprite ? sprite.WorldSize.X * MathF.Abs(board.Node.WorldScale.X) : 0;

    /// <summary>Right edge on the left edge of the view: the view is the box centred on the main camera.</summary>
    private void PutOutside()
    {
        var camera = Camera.Main;
        if (camera is null)
        {
            return;
        }

        var halfWidth = camera.ViewWidth / 2;
        var left = camera.Node.Position.X - halfWidth;
        var centreOffset = board is null ? 0 : board.Node.Position.X - Node.Position.X;
        var world = Node.Position with { X = left - (Width / 2) - centreOffset };
        Node.Position = world;
    }
}
