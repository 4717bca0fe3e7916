using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

/// <summary>
/// The card of one spaceship in the lists: a cream card, the spaceship in grey with its earned puzzle
/// parts in colour over it and the puzzle's outline, and a green tick on the one in use.
/// </summary>
internal static class SpaceshipEntryTemplate
{
    public static readonly Vector2 CardSize = new(250, 196);

    /// <summary>The picture's share of its own size on the card.</summary>
    private const float PictureScale = 0.52f;

    public static Template For(SpaceShipManager.SpaceShipItemData row) => new(row.name + " Entry", root => Build(root, row));

    private static void Build(Node root, SpaceShipManager.SpaceShipItemData row)
    {
        root.Add(new UiRect { SizeDelta = CardSize });
        root.Add(new UiRoundedBox { Color = Color.Hex("#FFF8EC"), CornerRadius = 34 });
        var item = root.Add(new SpaceShipListItem());
        item.button = UiKitLook.AppButton(root);

        // The card keeps its own colours: the unearned parts stay clear and the picture grey.
        item.button.changeAllChildrenColor = false;

        var size = (row.spaceshipImage?.PixelSize ?? new Vector2(400, 300)) * PictureScale;
        var picture = new Node("Picture", root);
        UiKitLook.Sized(picture, size);
        item.spaceshipImage = picture.Add(new UiImage { Sprite = row.spaceshipImage, Greyscale = true, PreserveAspect = true, RaycastTarget = false });

        foreach (var (piece, sprite) in row.pieces.Zip(row.spaceshipPuzzleParts))
        {
            var part = new Node("Part", picture);
            UiKitLook.Sized(part, sprite.PixelSize * PictureScale, new Vector2(piece.x, piece.y) * PictureScale);
            item.spaceshipPuzzleParts.Add(part.Add(new UiImage { Sprite = sprite, Color = Color.White.WithAlpha(0), RaycastTarget = false }));
        }

        if (Sprites.Get(row.picture + "-lines", optional: true) is { } lines)
        {
            var outline = new Node("Lines", picture);
            UiKitLook.Stretched(outline);
            item.spaceshipPuzzleLine = outline.Add(new UiImage { Sprite = lines, RaycastTarget = false });
        }

        var padlock = new Node("Lock", root);
        UiKitLook.Sized(padlock, new Vector2(56, 56), new Vector2(-34, 34), new Vector2(1, 0));
        item.lockIcon = padlock.Add(new UiImage { Sprite = Sprite.Icon("locked", 56), RaycastTarget = false });

        // Inside the card's corner, as the padlock is: the list clips at its edges.
        var tick = new Node("Equipped", root, startActive: false);
        UiKitLook.Sized(tick, new Vector2(64, 64), new Vector2(-38, -38), new Vector2(1, 1));
        item.spaceshipEquippedIcon = tick.Add(new UiImage { Sprite = Sprite.Icon("check-mark-button", 64), RaycastTarget = false });
    }
}
