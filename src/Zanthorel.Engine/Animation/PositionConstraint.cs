using System.Numerics;

namespace Zanthorel.Engine.Animation;

/// <summary>A node that a constraint follows, and how much it counts.</summary>
public sealed record ConstraintSource(Node Node, float Weight = 1);

/// <summary>
/// Keeps its node at the weighted position of its sources in the world, plus an offset, after every
/// frame step and animation. When the sources weigh less than 1 in all, the rest goes to the rest
/// position; more than 1 is shared out in proportion. <see cref="Weight"/> blends the whole result
/// over the rest position, and frozen axes keep the node's own value.
/// </summary>
public sealed class PositionConstraint : Component
{
    private readonly List<ConstraintSource> sources = [];
    private Vector3? rest;

    public IReadOnlyList<ConstraintSource> Sources => sources;

    /// <summary>How much the constraint counts, 0 (the node rests) to 1.</summary>
    public float Weight { get; set; } = 1;

    /// <summary>Added to the weighted position of the sources, in world units.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Where the node stands where the sources do not pull it; its position when the constraint began, unless set.</summary>
    public Vector3 RestPosition
    {
        get => rest ?? Node.Position;
        set => rest = value;
    }

    public bool FreezeX { get; set; }

    public bool FreezeY { get; set; }

    public bool FreezeZ { get; set; }

    public PositionConstraint AddSource(Node node, float weight = 1)
    {
        sources.Add(new ConstraintSource(node, weight));
        return this;
    }

    public void RemoveSource(Node node) => sources.RemoveAll(s => s.Node == node);

    /// <summary>Sets the source's weight; nothing when the node is not a source.</summary>
    public void SetWeight(Node node, float weight)
    {
        var index = sources.FindIndex(s => s.Node == node);
        if (index >= 0)
        {
            sources[index] = sources[index] with { Weight = weight };
        }
    }

    /// <summary>The position the constraint puts the node at now, frozen axes aside.</summary>
    public Vector3 Target()
    {
        var restPosition = RestPosition;
        var total = 0f;
        var sum = Vector3.Zero;
        foreach (var source in sources)
        {
            if (source.Node.IsAlive() && source.Weight > 0)
            {
                total += source.Weight;
                sum += source.Node.Position * source.Weight;
            }
        }

        if (total <= 0)
        {
            return restPosition;
        }

        var pulled = total >= 1 ? sum / total : sum + (restPosition * (1 - total));
        var constrained = pulled + Offset;
        return Vector3.Lerp(restPosition, constrained, Math.Clamp(Weight, 0, 1));
    }

    /// <summary>Puts the node where the constraint says, now.</summary>
    public void Apply()
    {
        var target = Target();
        var own = Node.Position;
        Node.Position = new Vector3(FreezeX ? own.X : target.X, FreezeY ? own.Y : target.Y, FreezeZ ? own.Z : target.Z);
    }

    protected internal override void OnCreate() => rest ??= Node.Position;

    protected internal override void OnLateFrame() => Apply();
}
