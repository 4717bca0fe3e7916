using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Animation;

/// <summary>
/// A look: pictures by category and label ("Balloon" / "1" → "art/balloons/red"). Several looks with
/// the same categories and labels let one object change its whole look at once.
/// </summary>
public sealed class SpriteLabelSet(string name)
{
    private readonly Dictionary<(string Category, string Label), string> pictures = [];

    public string Name { get; } = name;

    /// <summary>Files the picture of that name under a category and label.</summary>
    public SpriteLabelSet Add(string category, string label, string sprite)
    {
        pictures[(category, label)] = sprite;
        return this;
    }

    /// <summary>The picture's name for a category and label, or none.</summary>
    public string? Find(string category, string label) => pictures.GetValueOrDefault((category, label));

    public IEnumerable<string> Labels(string category) => pictures.Keys.Where(k => k.Category == category).Select(k => k.Label);
}

/// <summary>Holds the look of an object; the resolvers on it and below it take their pictures from it.</summary>
public sealed class SpriteLabelLibrary : Component
{
    private SpriteLabelSet? set;

    public SpriteLabelSet? Set
    {
        get => set;
        set
        {
            set = value;
            if (!IsAttached)
            {
                return;
            }

            foreach (var resolver in Node.GetComponentsInChildren<SpriteResolver>(includeInactive: true))
            {
                resolver.Refresh();
            }
        }
    }
}

/// <summary>
/// Shows on its sprite renderer the picture that the nearest <see cref="SpriteLabelLibrary"/> above it
/// files under its category and label.
/// </summary>
public sealed class SpriteResolver : Component
{
    public string Category { get; private set; } = "";

    public string Label { get; private set; } = "";

    /// <summary>Picks the picture; an unknown pair leaves the picture as it is and is logged.</summary>
    public void SetCategoryAndLabel(string category, string label)
    {
        Category = category;
        Label = label;
        Refresh();
    }

    /// <summary>Shows the picture again, after the library's look has changed.</summary>
    public void Refresh()
    {
        if (!IsAttached || Category.Length == 0 || Node.GetComponentInParent<SpriteLabelLibrary>()?.Set is not { } look)
        {
            return;
        }

        if (look.Find(Category, Label) is not { } name)
        {
            Log.Warning($"The look \"{look.Name}\" has no picture for \"{Category}\" / \"{Label}\".");
            return;
        }

        if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = Engine.Drawing.Sprites.Get(name);
        }
    }

    protected internal override void OnCreate() => Refresh();
}
