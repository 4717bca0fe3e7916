using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;

/// <summary>
/// Fits a film strip to the pictures it holds: each slot that holds a picture shows a cream frame
/// behind it and an empty slot shows nothing; the filled ones stand side by side around the strip's
/// centre, and the strip itself, its touch area and its shadow are as long as they need.
/// </summary>
internal sealed class FilmFrames : Component
{
    /// <summary>The strip's slots, in the order they are filled.</summary>
    public SpriteRenderer[] slots = [];

    /// <summary>The frame drawn behind each slot, a child of the slot.</summary>
    public Node[] frames = [];

    /// <summary>The strip's picture, its touch area and its shadow.</summary>
    public SpriteRenderer strip = null!;

    public BoxCollider collider = null!;

    public Node shadow = null!;

    /// <summary>Strip pictures by the number of frames they hold; the longest serves for more.</summary>
    public Sprite[] lengths = [];

    /// <summary>The first entry of <see cref="lengths"/> holds this many frames.</summary>
    public int shortest = 2;

    public float spacing = 1.3f;

    /// <summary>The shadow's width for each unit of the strip's.</summary>
    public float shadowPerUnit = 0.49f;

    private int shownCount = -1;

    protected override void OnLateFrame()
    {
        var count = 0;
        foreach (var slot in slots)
        {
            count += slot.Sprite is null ? 0 : 1;
        }

        if (count == shownCount)
        {
            return;
        }

        shownCount = count;
        var first = -(count - 1) * spacing / 2;
        for (var i = 0; i < slots.Length; i++)
        {
            var filled = slots[i].Sprite is not null;
            frames[i].SetActive(filled);
            var at = slots[i].Node.LocalPosition;
            slots[i].Node.LocalPosition = new Vector3(filled ? first + (i * spacing) : 0, at.Y, at.Z);
        }

        var art = lengths[Math.Clamp(count - shortest, 0, lengths.Length - 1)];
        strip.Sprite = art;
        collider.Size = art.WorldSize;
        var scale = shadow.LocalScale;
        shadow.LocalScale = new Vector3(art.WorldSize.X * shadowPerUnit, scale.Y, scale.Z);
    }
}
