using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

/// <summary>
/// Keeps a film strip's pictures together in its middle: each slot that holds a picture shows a cream
/// frame behind it, an empty slot shows nothing, and the filled ones are laid out side by side around
/// the strip's centre, so a short sequence reads as a few framed pictures and not a row of blanks.
/// </summary>
internal sealed class FilmFrames : Component
{
    /// <summary>The strip's slots, in the order they are filled.</summary>
    public SpriteRenderer[] slots = [];

    /// <summary>The frame drawn behind each slot, a child of the slot.</summary>
    public Node[] frames = [];

    public float spacing = 1.3f;

    protected override void OnLateFrame()
    {
        var count = 0;
        foreach (var slot in slots)
        {
            count += slot.Sprite is null ? 0 : 1;
        }

        var first = -(count - 1) * spacing / 2;
        for (var i = 0; i < slots.Length; i++)
        {
            var filled = slots[i].Sprite is not null;
            if (frames[i].ActiveSelf != filled)
            {
                frames[i].SetActive(filled);
            }

            var x = filled ? first + (i * spacing) : 0;
            var at = slots[i].Node.LocalPosition;
            if (at.X != x)
            {
                slots[i].Node.LocalPosition = new Vector3(x, at.Y, at.Z);
            }
        }
    }
}
