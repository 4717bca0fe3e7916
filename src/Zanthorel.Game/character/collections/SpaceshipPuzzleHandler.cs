using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// A spaceship's puzzle: the whole picture dimmed, an outline of the cuts, and one slot for each part in
/// award order. A slot counts as placed once it is opaque white; until then it carries the template's colour.
/// </summary>
public sealed class SpaceshipPuzzleHandler : Component
{
    /// <summary>The engine's colour equality: the squared differences of the four channels sum below this.</summary>
    private const float SameColourLimit = 9.99999944e-11f;

    /// <summary>Raised once a dropped part has been fixed on its slot.</summary>
    public Action? OnPartAttached;

    public UiImage? puzzleLines;

    public List<UiImage> puzzleParts = [];

    public bool IsPuzzleCompleted => puzzleParts.Count(IsPlaced) == puzzleParts.Count;

    public static bool IsPlaced(UiImage slot)
    {
        var colour = slot.Color;
        var (r, g, b, a) = (colour.R - 1, colour.G - 1, colour.B - 1, colour.A - 1);
        return (r * r) + (g * g) + (b * b) + (a * a) < SameColourLimit;
    }

    /// <summary>Shows the parts unlocked before the new one; a count outside the slots changes nothing.</summary>
    public void InitializePuzzle(int loadedParts)
    {
        if (loadedParts < 0 || loadedParts > puzzleParts.Count)
        {
            return;
        }

        for (var i = 0; i < loadedParts; i++)
        {
            puzzleParts[i].Color = Color.White;
        }
    }

    /// <summary>The first slot that shows the sprite, or none.</summary>
    public UiImage? GetPuzzlePartByIndex(Sprite? puzzlePartSprite) =>
        puzzlePartSprite is null ? null : puzzleParts.Find(slot => Equals(slot.Sprite, puzzlePartSprite));

    /// <summary>Moves the part onto its slot, then fixes the slot and lets the part go.</summary>
    public void AttachPuzzlePart(SpaceshipPuzzlePart spaceshipPuzzlePart, Vector3 puzzlePartInitScale, UiImage correspondingSpaceshipPart)
    {
        var part = spaceshipPuzzlePart.Node;
        Tween.Sequence()
            .Append(part.MoveTo(correspondingSpaceshipPart.Node.Position, 0.3f))
            .Append(part.ScaleTo(puzzlePartInitScale, 0.2f).Ease(Ease.OutQuint))
            .For(this)
            .OnComplete(() =>
            {
                part.SetActive(false);
                correspondingSpaceshipPart.Color = Color.White;
                World.Destroy(part);
                OnPartAttached?.Invoke();
            });
    }

    /// <summary>A pop, then the slots and the outline give way to the whole spaceship in full colour.</summary>
    public void PlayPuzzleCompletedAnimation(Action? onComplete)
    {
        Node.PunchScale(new Vector3(0.3f), 0.3f, vibrato: 1, elasticity: 1).For(this);
        Invoker.Do(0.15f, () =>
        {
            foreach (var slot in puzzleParts)
            {
                slot.Node.SetActive(false);
            }

            puzzleLines?.Node.SetActive(false);
            // The puzzle's own image is the whole spaceship, dimmed until now.
            if (Node.GetComponent<UiImage>() is { } whole)
            {
                whole.Greyscale = false;
                whole.Color = Color.White;
            }

            onComplete?.Invoke();
        });
    }
}
