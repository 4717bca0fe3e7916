/*
 * Checks how a node's local pose, its parent's pose and its world pose fit together, and that
 * cloning keeps a tree whole. The expected values are worked out by hand from simple turns and
 * scales, and positions are compared through AssertNear because turns leave small rounding errors.
 * Each test first makes a CoreRun, even where it is not used again, since nodes need a current
 * engine.
 */
using System.Numerics;

namespace Zanthorel.Engine.Tests.Core;

public sealed class PoseTests
{
    [Fact]
    public void Reparenting_keeps_the_world_pose_when_asked_and_the_local_pose_otherwise()
    {
        _ = new CoreRun();
        var parent = new Node("parent") { LocalPosition = new Vector3(2, 1, 0), LocalScale = new Vector3(2, 2, 1), LocalAngle = 90 };
        var child = new Node("child") { LocalPosition = new Vector3(3, 0, 0) };

        child.SetParent(parent, keepWorldPose: true);
        // The world position stays although the parent is moved, doubled and turned; the local
        // angle becomes -90 to cancel the parent's 90.
        AssertNear(new Vector3(3, 0, 0), child.Position);
        Assert.Equal(-90, child.LocalAngle, 3);

        var other = new Node("other") { LocalPosition = new Vector3(1, 0, 0) };
        other.SetParent(parent, keepWorldPose: false);
        // The local (1, 0) is doubled to (2, 0), turned 90 degrees to (0, 2) and moved by (2, 1),
        // giving (2, 3).
        AssertNear(new Vector3(2, 3, 0), other.Position);
    }

    [Fact]
    public void Zero_and_negative_scales_are_harmless()
    {
        _ = new CoreRun();
        var parent = new Node("flat") { LocalScale = Vector3.Zero };
        var child = new Node("child", parent) { LocalPosition = new Vector3(1, 1, 0) };
        // A zero scale has no inverse, so no local position could bring the child to (5, 5). The
        // last assertion shows that its local (1, 1, 0) was left as it was.
        child.Position = new Vector3(5, 5, 0);
        Assert.Equal(Vector3.Zero, child.WorldToLocal(Vector3.One));
        Assert.False(float.IsNaN(child.Position.X));

        parent.LocalScale = new Vector3(-1, 1, 1);
        AssertNear(new Vector3(-1, 1, 0), child.Position);
    }

    [Fact]
    public void A_turn_about_y_squashes_and_a_half_turn_mirrors()
    {
        _ = new CoreRun();
        var node = new Node("card") { LocalEuler = new Vector3(0, 60, 0) };
        // The x axis shrinks to cos 60° = 0.5 and the rest of its length goes into depth, which is
        // zeroed here to compare the flat picture alone.
        AssertNear(new Vector3(0.5f, 0, 0), node.LocalToWorld(Vector3.UnitX) with { Z = 0 });

        node.LocalEuler = new Vector3(0, 180, 0);
        AssertNear(new Vector3(-1, 0, 0), node.LocalToWorld(Vector3.UnitX) with { Z = 0 });
    }

    [Fact]
    public void A_node_cannot_become_its_own_descendant()
    {
        _ = new CoreRun();
        var top = new Node("top");
        var below = new Node("below", top);
        // Allowing this would close the tree into a loop with no root.
        Assert.Throws<InvalidOperationException>(() => top.SetParent(below));
    }

    [Fact]
    public void A_clone_copies_the_tree_and_points_its_references_into_the_copy()
    {
        var run = new CoreRun();
        var root = new Node("root") { Layer = 5 };
        var child = new Node("child", root) { LocalPosition = new Vector3(1, 2, 0) };
        var link = root.Add<Link>(l => { l.Target = child; l.Others = [child, root]; l.Events = run.Events; });

        var copy = Node.Clone(root);
        var copiedLink = copy.GetComponent<Link>()!;

        Assert.Equal(5, copy.Layer);
        Assert.Same(copy.Find("child"), copiedLink.Target);
        // References to nodes inside the cloned tree lead to their copies, in the same order, and
        // the list is a new one, so changing it leaves the source alone.
        Assert.Equal([copy.Find("child")!, copy], copiedLink.Others);
        Assert.NotSame(link.Others, copiedLink.Others);
        Assert.Equal(new Vector3(1, 2, 0), copy.Find("child")!.LocalPosition);
        Assert.Equal(["created with own child"], run.Events);
        // The copy's list took over the entry already there and then gained its own, while
        // run.Events still holds one: lists of plain values are copied as well, not shared.
        Assert.Equal(["created with own child", "created with own child"], copiedLink.Events);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4, $"expected {expected}, got {actual}");

    /// <summary>
    /// Its OnCreate reports whether Target is already the child of its own node. A target that is
    /// null or still points into the source tree gives "created too early", so the order of cloning
    /// steps shows in the events.
    /// </summary>
    private sealed class Link : Component
    {
        public Node? Target { get; set; }

        public List<Node> Others { get; set; } = [];

        public List<string> Events { get; set; } = [];

        // A creation step of the copy already sees the whole copied tree.
        protected internal override void OnCreate() =>
            Events.Add(Target?.Parent == Node && Node.Find("child") == Target ? "created with own child" : "created too early");
    }
}
