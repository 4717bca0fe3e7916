using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Minigame.Kitchen;

/// <summary>
/// The supermarket basket the child fills: a row of slots that take the dropped pictures in order.
/// Once the list has been found it slides away, comes back empty, and the next list can start.
/// </summary>
public sealed class SupermarketBasket : Component
{
    private const float SlideSeconds = 0.5f;

    private static readonly Color Empty = new(0, 0, 0, 0);

    /// <summary>The slots in the order they fill.</summary>
    public List<SpriteRenderer> itemImages = [];

    /// <summary>The index of the next slot to fill.</summary>
    public int lastFullImage;

    /// <summary>Where the basket stands when it is not sliding.</summary>
    public Vector3 initPosition;

    /// <summary>Raised after every picture added.</summary>
    public event Action? OnItemAddedToBasket;

    /// <summary>The slots that hold a picture.</summary>
    public int FilledItemCount => itemImages.Count(image => image.Sprite is not null);

    /// <summary>The pictures in the basket, in the order they went in.</summary>
    public IEnumerable<Sprite> Items => itemImages.Select(image => image.Sprite).OfType<Sprite>();

    /// <summary>Puts a picture into the next free slot; a full basket takes nothing.</summary>
    public void AddToBasket(Sprite? itemSprite)
    {
        if (lastFullImage >= itemImages.Count)
        {
            return;
        }

        var slot = itemImages[lastFullImage];
        slot.Color = Color.White;
        slot.Sprite = itemSprite;
        slot.Node.PunchScale(new Vector3(0.25f, 0.25f, 0), 0.3f, vibrato: 3);
        lastFullImage++;
        OnItemAddedToBasket?.Invoke();
    }

    /// <summary>Empties the basket: at once, or by sliding it out of the view, emptying it there and sliding it back.</summary>
    public void ClearBasket(bool animation)
    {
        if (!animation)
        {
            Clear();
            return;
        }

        Tween.Sequence()
            .Append(Node.LocalMoveXTo(initPosition.X * 40, SlideSeconds))
            .AppendCallback(Clear)
            .Append(Node.LocalMoveXTo(initPosition.X, SlideSeconds))
            .Id($"basketSlide{Node.Id}");
    }

    protected override void OnCreate() => initPosition = Node.LocalPosition;

    private void Clear()
    {
        lastFullImage = 0;
        foreach (var image in itemImages)
        {
            image.Color = Empty;
            image.Sprite = null;
        }
    }
}
