using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Minigame.Shore;

/// <summary>
/// One outlined shape drawn in the sand, holding the small things scattered inside it. Its own
/// collider is the inside of the outline and is on only while things are placed, so taps reach the things.
/// </summary>
public sealed class Shape : Component
{
    private const float FadeSeconds = 0.3f;

    /// <summary>How far from the middle a thing is first tried, in the shape's units.</summary>
    private const float ScatterRadius = 1.5f;

    private const int MostTries = 100;

    /// <summary>How many spots inside the outline are weighed for each thing.</summary>
    private const int Candidates = 40;

    /// <summary>What a spot that holds the whole picture is worth over one that does not, in the shape's units of room.</summary>
    private const float WholeBonus = 0.3f;

    /// <summary>How far a thing's picture reaches from its middle, in the thing's units.</summary>
    private const float PictureReach = 2.8f;

    /// <summary>The size of a thing against its shape.</summary>
    public const float ThingScale = 0.2f;

    /// <summary>The reach of a thing's touch, in the thing's units (a little beyond its picture).</summary>
    public float thingTouchRadius = 3.8f;

    /// <summary>The shape's position in the manager's shapes of this round; -1 until it has one.</summary>
    public int index = -1;

    /// <summary>The things still inside the shape.</summary>
    public List<Node> thinges = [];

    public Collider collider = null!;

    public SpriteRenderer outline = null!;

    /// <summary>Scatters <paramref name="count"/> things of the given pictures inside the outline, faded out.</summary>
    public void CreateThinges(int count, IReadOnlyList<Sprite> pictures)
    {
        collider.Enabled = true;
        for (var j = 0; j < count; j++)
        {
            var thing = new Node("thing", Node) { LocalScale = new Vector3(ThingScale, ThingScale, ThingScale) };
            thing.Add(new SpriteRenderer
            {
                Sprite = pictures[Dice.Range(0, pictures.Count)],
                Color = new Color(1, 1, 1, 0),
                SortingLayer = outline.SortingLayer,
                SortingOrder = outline.SortingOrder + 1 + j,
            });
            thing.Add(new CircleCollider { Radius = thingTouchRadius });
            PlaceInside(thing);
            thinges.Add(thing);
        }

        collider.Enabled = false;
    }

    /// <summary>Takes a right thing away; true when it was the shape's last one.</summary>
    public bool SelectedThing(Node thing)
    {
        if (!thinges.Remove(thing))
        {
            return false;
        }

        if (thing.GetComponent<Collider>() is { } touch)
        {
            touch.Enabled = false;
        }

        thing.ScaleTo(0f, 0.15f).Ease(Ease.InBack).OnComplete(() => World.Destroy(thing));
        return thinges.Count == 0;
    }

    public void IntroAnimation()
    {
        outline.FadeTo(1f, FadeSeconds);
        foreach (var thing in thinges)
        {
            thing.GetComponent<SpriteRenderer>()!.FadeTo(1f, FadeSeconds);
        }
    }

    public void ExitAnimation(Action? onCompleted)
    {
        outline.FadeTo(0f, FadeSeconds).Delay(0.1f).OnComplete(() => onCompleted?.Invoke());
        foreach (var thing in thinges)
        {
            thing.GetComponent<SpriteRenderer>()!.FadeTo(0f, FadeSeconds);
        }
    }

    /// <summary>Fades out and clears the shape's things, then reports.</summary>
    public void Reset(Action? onCompleted)
    {
        if (!Node.ActiveInHierarchy)
        {
            // A shape out of play has nothing to fade; it is cleared at once.
            ClearThingsNow();
            onCompleted?.Invoke();
            return;
        }

        // The things go a tenth of a second after the fade; a tween times it, since the callback may hide
        // the shape, which would cut a routine of its own short.
        ExitAnimation(() => outline.FadeTo(0f, 0.1f).OnComplete(() =>
        {
            ClearThingsNow();
            onCompleted?.Invoke();
        }));
    }

    /// <summary>A random point of the circle of radius one, even over its area.</summary>
    internal static Vector2 InsideUnitCircle()
    {
        var angle = Dice.Range(0f, MathF.Tau);
        var radius = MathF.Sqrt(Dice.Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    private void ClearThingsNow()
    {
        foreach (var thing in thinges)
        {
            World.Destroy(thing);
        }

        thinges.Clear();
    }

    /// <summary>
    /// Puts a thing at a random spot inside the outline, the best of several tries: one whose picture
    /// lies whole inside, as far as can be from the things already there, so none hides another and
    /// a child can count them.
    /// </summary>
    private void PlaceInside(Node thing)
    {
        Vector3? best = null;
        var bestScore = float.MinValue;
        var found = 0;
        for (var tries = 0; tries < MostTries && found < Candidates; tries++)
        {
            var spot = new Vector3(InsideUnitCircle() * ScatterRadius, 0);
            if (!Inside(thing, spot))
            {
                continue;
            }

            found++;
            var score = Gap(spot) + (WhollyInside(thing, spot) ? WholeBonus : 0);
            if (score > bestScore)
            {
                bestScore = score;
                best = spot;
            }
        }

        if (best is { } chosen)
        {
            thing.LocalPosition = chosen;
            return;
        }

        Log.Error($"No place inside the outline was found for a thing in {MostTries} tries.");
        thing.LocalPosition = new Vector3(InsideUnitCircle(), 0);
    }

    /// <summary>The distance from <paramref name="spot"/> to the nearest thing already placed, in the shape's units.</summary>
    private float Gap(Vector3 spot)
    {
        var nearest = ScatterRadius * 4;
        foreach (var other in thinges)
        {
            nearest = MathF.Min(nearest, Vector3.Distance(other.LocalPosition, spot));
        }

        return nearest;
    }

    private bool Inside(Node thing, Vector3 spot)
    {
        thing.LocalPosition = spot;
        return collider.OverlapsPoint(new Vector2(thing.Position.X, thing.Position.Y));
    }

    /// <summary>True when the middle of the thing and four points at the edge of its picture are all inside the outline.</summary>
    private bool WhollyInside(Node thing, Vector3 spot)
    {
        var reach = PictureReach * ThingScale;
        return Inside(thing, spot + new Vector3(reach, 0, 0)) && Inside(thing, spot - new Vector3(reach, 0, 0))
            && Inside(thing, spot + new Vector3(0, reach, 0)) && Inside(thing, spot - new Vector3(0, reach, 0));
    }
}
