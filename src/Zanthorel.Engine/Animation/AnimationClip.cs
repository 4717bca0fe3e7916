namespace Zanthorel.Engine.Animation;

/// <summary>
/// A named keyframe animation of a node and its children: curves on their properties, picture swaps
/// and events, over <see cref="Length"/> seconds. Made in code or read from a clip file; shared by
/// every node that plays it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> curves = [];
    private readonly List<SpriteTrack> sprites = [];
    private readonly List<ClipEvent> events = [];
    private float? length;

    public AnimationClip(string name) => Name = name;

    public string Name { get; }

    /// <summary>Seconds; the last key's time unless set.</summary>
    public float Length
    {
        get => length ?? LastKeyTime();
        set => length = Math.Max(0, value);
    }

    public WrapMode WrapMode { get; set; } = WrapMode.Once;

    public IReadOnlyList<ClipCurve> Curves => curves;

    public IReadOnlyList<SpriteTrack> SpriteTracks => sprites;

    /// <summary>The events, in order of time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Adds a curve on a property of the node at <paramref name="path"/> ("" for the playing node).</summary>
    public AnimationClip Animate(string path, ClipProperty property, AnimationCurve curve)
    {
        curves.Add(new ClipCurve(path, property, curve));
        return this;
    }

    /// <summary>Adds a curve on a property of the playing node itself.</summary>
    public AnimationClip Animate(ClipProperty property, AnimationCurve curve) => Animate("", property, curve);

    /// <summary>Swaps the pictures of the sprite renderer at <paramref name="path"/> at the keys' times.</summary>
    public AnimationClip SwapSprites(string path, params IEnumerable<SpriteKey> keys)
    {
        sprites.Add(new SpriteTrack(path, [.. keys.OrderBy(k => k.Time)]));
        return this;
    }

    public AnimationClip AddEvent(ClipEvent clipEvent)
    {
        var index = events.FindLastIndex(e => e.Time <= clipEvent.Time);
        events.Insert(index + 1, clipEvent);
        return this;
    }

    /// <summary>Adds an event that calls the method of that name on the animated node's components.</summary>
    public AnimationClip AddEvent(float time, string function) => AddEvent(new ClipEvent(time, function));

    /// <summary>Adds an event that runs <paramref name="handler"/>.</summary>
    public AnimationClip AddEvent(float time, Action<ClipEvent> handler, string name = "handler") => AddEvent(new ClipEvent(time, name) { Handler = handler });

    private float LastKeyTime()
    {
        var last = 0f;
        foreach (var curve in curves)
        {
            last = MathF.Max(last, curve.Curve.Length);
        }

        foreach (var track in sprites)
        {
            if (track.Keys.Count > 0)
            {
                last = MathF.Max(last, track.Keys[^1].Time);
            }
        }

        foreach (var e in events)
        {
            last = MathF.Max(last, e.Time);
        }

        return last;
    }
}
