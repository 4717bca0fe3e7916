using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

/// <summary>
/// The templates of a catalogue row made from its data: the flying spaceship named by the row, its
/// preview, its card in the lists, and the puzzle cut from the same picture.
/// </summary>
internal static class SpaceshipTemplates
{
    /// <summary>Slots wait invisible in white until their part is placed.</summary>
    private static readonly Color WaitingSlot = Color.White.WithAlpha(0);

    /// <summary>The dimmed whole picture under the slots, so the child sees what is being built.</summary>
    private static readonly Color Silhouette = new(1, 1, 1, 0.35f);

    public static void Attach(SpaceShipManager.SpaceShipItemData row)
    {
        if (row.name.Length == 0)
        {
            return;
        }

        row.spaceshipPrefab = ShipTemplates.Flying(row);
        row.spaceshipPreviewPrefab = ShipTemplates.Preview(row);
        row.customizationPrefab = SpaceshipEntryTemplate.For(row);
        if (row.pieces.Count > 0)
        {
            row.puzzlePrefab = new Template(row.name + " Puzzle", root => BuildPuzzle(root, row));
        }
    }

    private static void BuildPuzzle(Node root, SpaceShipManager.SpaceShipItemData row)
    {
        var picture = row.spaceshipImage;
        var size = picture?.PixelSize ?? new Vector2(400, 300);
        root.Add<UiRect>().SizeDelta = size;
        root.Add(new UiImage { Sprite = picture, Color = Silhouette, Greyscale = true, RaycastTarget = false });
        var handler = root.Add<SpaceshipPuzzleHandler>();

        foreach (var (piece, sprite) in row.pieces.Zip(row.spaceshipPuzzleParts))
        {
            var slot = new Node("slot " + (handler.puzzleParts.Count + 1), root);
            var rect = slot.Add<UiRect>();
            rect.SizeDelta = sprite.PixelSize;
            rect.AnchoredPosition = new Vector2(piece.x, piece.y);
            handler.puzzleParts.Add(slot.Add(new UiImage { Sprite = sprite, Color = WaitingSlot, RaycastTarget = false }));
        }

        if (Sprites.Get(row.picture + "-lines", optional: true) is { } lines)
        {
            var outline = new Node("lines", root);
            outline.Add<UiRect>().SizeDelta = size;
            handler.puzzleLines = outline.Add(new UiImage { Sprite = lines, RaycastTarget = false });
        }
    }
}
