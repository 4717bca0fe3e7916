using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using Vector2 = System.Numerics.Vector2;

namespace Zanthorel.Engine.Physics;

public sealed partial class PhysicsSystem
{
    private readonly List<ContactPair> pairs = [];
    private readonly Dictionary<long, ContactPair> pairsByKey = [];
    private readonly Stack<ContactPair> spare = new();
    private readonly List<Collider> stillTriggers = [];
    private readonly QueryReportFixtureDelegate stillTriggerFound;
    private Fixture? queryFixture;
    private DistanceProxy queryOutline;
    private ContactPair? delivering;
    private int contactStep;

    /// <summary>Ten times the rounding step of a float, the gap below which the library counts two shapes as touching.</summary>
    private const float OverlapTolerance = 10 * 1.1920929E-07f;

    private enum Heard
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>Pairs of colliders touching after the last step.</summary>
    public int ContactCount => pairsByKey.Count;

    /// <summary>
    /// Ends every contact of a collider at once: both sides hear the exit inside this call. Used when a
    /// collider is switched off or destroyed, and when its body leaves the world.
    /// </summary>
    internal void EndContactsOf(Collider collider)
    {
        for (var i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (!pair.Ended && (pair.A == collider || pair.B == collider))
            {
                End(pair);
            }
        }
    }

    /// <summary>Finds the pairs touching after this step and tells both sides: enter for new ones, stay for the rest, exit for those gone.</summary>
    private void UpdateContacts()
    {
        contactStep++;
        var head = world.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (contact.IsTouching && contact.FixtureA.Tag is Collider a && contact.FixtureB.Tag is Collider b)
            {
                Touch(a, b, contact);
            }
        }

        FindStillTriggerContacts();
        var count = pairs.Count;
        for (var i = 0; i < count; i++)
        {
            var pair = pairs[i];
            if (pair.Ended)
            {
                continue;
            }

            if (pair.SeenInStep != contactStep)
            {
                End(pair);
                continue;
            }

            var heard = pair.IsNew ? Heard.Enter : Heard.Stay;
            pair.IsNew = false;
            DeliverThenExitIfEnded(pair, heard);
            pair.Manifold = null;
        }

        RemoveEndedPairs();
    }

    private void Touch(Collider a, Collider b, AetherContact? contact)
    {
        if (!a.IsQueryable || !b.IsQueryable)
        {
            return;
        }

        var key = PairKey(a, b);
        var isTrigger = a.IsTrigger || b.IsTrigger;
        if (pairsByKey.TryGetValue(key, out var pair) && pair.IsTrigger != isTrigger)
        {
            End(pair);
            pair = null;
        }

        if (pair is null)
        {
            pair = spare.Count > 0 ? spare.Pop() : new ContactPair();
            pair.Begin(a.Id < b.Id ? a : b, a.Id < b.Id ? b : a, isTrigger);
            pairsByKey[key] = pair;
            pairs.Add(pair);
        }

        if (pair.SeenInStep != contactStep)
        {
            pair.SeenInStep = contactStep;
            pair.Manifold = contact;
        }
    }

    /// <summary>
    /// The library only tests pairs with a dynamic body. A trigger on a body that stands still or is
    /// moved by hand must still notice what it overlaps, so those are tested here.
    /// </summary>
    private void FindStillTriggerContacts()
    {
        stillTriggers.Clear();
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger && collider.PhysicsBody is { Enabled: true, BodyType: not BodyType.Dynamic })
            {
                stillTriggers.Add(collider);
            }
        }

        foreach (var trigger in stillTriggers)
        {
            var fixtures = trigger.Fixtures;
            for (var i = 0; i < fixtures.Count; i++)
            {
                var fixture = fixtures[i];
                if (fixture.ProxyCount == 0)
                {
                    continue;
                }

                // The box comes from where the body stands now: the library leaves a moved still body's proxy box where it was.
                queryFixture = fixture;
                queryOutline = trigger.OutlineOf(fixture);
                fixture.Body.GetTransform(out var pose);
                fixture.Shape.ComputeAABB(out var box, ref pose, 0);
                world.QueryAABB(stillTriggerFound, ref box);
            }
        }

        queryFixture = null;
        queryOutline = default;
    }

    private bool StillTriggerFound(Fixture found)
    {
        var own = queryFixture!;
        if (found.Body == own.Body || found.Body.BodyType == BodyType.Dynamic
            || own.Tag is not Collider a || found.Tag is not Collider b || !Admits(a, b))
        {
            return true;
        }

        if (Overlap(queryOutline, own.Body, b.OutlineOf(found), found.Body))
        {
            Touch(a, b, null);
        }

        return true;
    }

    /// <summary>The library's overlap test on outlines made beforehand: shapes closer than its tolerance, radii counted, overlap.</summary>
    private static bool Overlap(in DistanceProxy a, Body bodyA, in DistanceProxy b, Body bodyB)
    {
        var input = new DistanceInput { ProxyA = a, ProxyB = b, UseRadii = true };
        bodyA.GetTransform(out input.TransformA);
        bodyB.GetTransform(out input.TransformB);
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance < OverlapTolerance;
    }

    private void End(ContactPair pair)
    {
        pair.Ended = true;
        pairsByKey.Remove(PairKey(pair.A, pair.B));
        if (pair == delivering)
        {
            // A handler ended the contact it is hearing about: the rest of the node hears that first.
            pair.ExitPending = true;
        }
        else if (!pair.IsNew)
        {
            Deliver(pair, Heard.Exit);
        }
    }

    private void DeliverThenExitIfEnded(ContactPair pair, Heard heard)
    {
        var outer = delivering;
        delivering = pair;
        try
        {
            Deliver(pair, heard);
        }
        finally
        {
            delivering = outer;
        }

        if (pair.ExitPending)
        {
            pair.ExitPending = false;
            Deliver(pair, Heard.Exit);
        }
    }

    private void RemoveEndedPairs()
    {
        var kept = 0;
        for (var i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pair.Ended)
            {
                pair.Clear();
                spare.Push(pair);
                continue;
            }

            pairs[kept++] = pair;
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    private void Deliver(ContactPair pair, Heard heard)
    {
        if (pair.IsTrigger)
        {
            TellTrigger(pair.A, pair.B, heard);
            TellTrigger(pair.B, pair.A, heard);
            return;
        }

        var point = Vector2.Zero;
        var normal = Vector2.Zero;
        if (heard != Heard.Exit && pair.Manifold is { } touching)
        {
            (point, normal) = PointAndNormal(touching, pair.A);
        }

        var velocityA = VelocityAt(pair.A, point);
        var velocityB = VelocityAt(pair.B, point);
        TellCollision(new Contact(pair.A, pair.B, point, -normal, heard == Heard.Exit ? Vector2.Zero : velocityA - velocityB), heard);
        TellCollision(new Contact(pair.B, pair.A, point, normal, heard == Heard.Exit ? Vector2.Zero : velocityB - velocityA), heard);
    }

    /// <summary>The middle of the touching points, and the normal from <paramref name="a"/> towards the other collider.</summary>
    private static (Vector2 Point, Vector2 Normal) PointAndNormal(AetherContact contact, Collider a)
    {
        contact.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
        var count = Math.Max(1, contact.Manifold.PointCount);
        var sum = Vector2.Zero;
        for (var i = 0; i < count && i < 2; i++)
        {
            sum += points[i].ToNumerics();
        }

        var fromA = contact.FixtureA.Tag == a ? normal.ToNumerics() : -normal.ToNumerics();
        return (sum / count, fromA);
    }

    private static Vector2 VelocityAt(Collider collider, Vector2 point) =>
        collider.PhysicsBody is { BodyType: not BodyType.Static } body ? body.GetLinearVelocityFromWorldPoint(point.ToAether()).ToNumerics() : Vector2.Zero;

    private void TellTrigger(Collider own, Collider other, Heard heard)
    {
        TellNode(own.Node, own, other, heard, default, trigger: true);
        if (own.AttachedRigidbody is { } body && body.Node != own.Node)
        {
            TellNode(body.Node, own, other, heard, default, trigger: true);
        }
    }

    private void TellCollision(in Contact contact, Heard heard)
    {
        TellNode(contact.Own.Node, contact.Own, contact.Other, heard, contact, trigger: false);
        if (contact.Own.AttachedRigidbody is { } body && body.Node != contact.Own.Node)
        {
            TellNode(body.Node, contact.Own, contact.Other, heard, contact, trigger: false);
        }
    }

    /// <summary>Every component of the node hears it, switched off or not; a failing one does not stop the others.</summary>
    private void TellNode(Node node, Collider own, Collider other, Heard heard, in Contact contact, bool trigger)
    {
        if (node.IsDestroyed)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            try
            {
                Call(component, other, heard, contact, trigger);
            }
            catch (Exception exception)
            {
                engine.Caught(exception, component, StepName(heard, trigger));
            }
        }
    }

    private static void Call(Component component, Collider other, Heard heard, in Contact contact, bool trigger)
    {
        switch (heard, trigger)
        {
            case (Heard.Enter, true):
                component.OnTriggerEnter(other);
                break;
            case (Heard.Stay, true):
                component.OnTriggerStay(other);
                break;
            case (Heard.Exit, true):
                component.OnTriggerExit(other);
                break;
            case (Heard.Enter, false):
                component.OnCollisionEnter(contact);
                break;
            case (Heard.Stay, false):
                component.OnCollisionStay(contact);
                break;
            default:
                component.OnCollisionExit(contact);
                break;
        }
    }

    private static string StepName(Heard heard, bool trigger) => (heard, trigger) switch
    {
        (Heard.Enter, true) => "trigger enter",
        (Heard.Stay, true) => "trigger stay",
        (Heard.Exit, true) => "trigger exit",
        (Heard.Enter, false) => "collision enter",
        (Heard.Stay, false) => "collision stay",
        _ => "collision exit",
    };

    /// <summary>Two colliders known to touch, from the step that found them until they part.</summary>
    private sealed class ContactPair
    {
        public Collider A { get; private set; } = null!;

        public Collider B { get; private set; } = null!;

        public bool IsTrigger { get; private set; }

        /// <summary>Found in this step for the first time; it hears enter once the step's search is done.</summary>
        public bool IsNew { get; set; }

        public bool Ended { get; set; }

        /// <summary>Ended by a handler while it heard this contact; the exit follows once that delivery is done.</summary>
        public bool ExitPending { get; set; }

        public int SeenInStep { get; set; }

        /// <summary>The library's contact this step, for the touching points; none for triggers found by hand.</summary>
        public AetherContact? Manifold { get; set; }

        public void Begin(Collider a, Collider b, bool isTrigger)
        {
            A = a;
            B = b;
            IsTrigger = isTrigger;
            IsNew = true;
            Ended = false;
            ExitPending = false;
            SeenInStep = 0;
        }

        public void Clear()
        {
            A = null!;
            B = null!;
            Manifold = null;
        }
    }
}
