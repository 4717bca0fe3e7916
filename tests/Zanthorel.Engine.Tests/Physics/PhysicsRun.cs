using System.Numerics;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tests.Input;

namespace Zanthorel.Engine.Tests.Physics;

/// <summary>A run stepped one fixed step a frame, with helpers to make the bodies and colliders the tests drop and hang.</summary>
internal sealed class PhysicsRun : IDisposable
{
    public PhysicsRun(int seed = 7)
    {
        Engine = new Engine(Platform, new EngineOptions { Seed = seed, StrictErrors = true });
        Engine.MakeCurrent();
    }

    public TestPlatform Platform { get; } = new(64, 36);

    public Engine Engine { get; }

    public PhysicsSystem Physics => Engine.Physics;

    /// <summary>Everything the contact logs heard, in order, as "Kind Node Other" lines.</summary>
    public List<string> Heard { get; } = [];

    public float StepSeconds => Engine.Clock.FixedDelta;

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public void Steps(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Platform.Advance(StepSeconds);
            Engine.RunFrame(draw: false);
        }
    }

    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / StepSeconds));

    /// <summary>A box that stands still: a collider with no body.</summary>
    public BoxCollider Ground(Vector2 at, Vector2 size, string name = "Ground")
    {
        var node = new Node(name);
        node.Position = new Vector3(at, 0);
        return node.Add<BoxCollider>(b => b.Size = size);
    }

    public Rigidbody Ball(Vector2 at, float radius = 0.5f, string name = "Ball", Action<Rigidbody>? setUp = null)
    {
        var node = new Node(name);
        node.Position = new Vector3(at, 0);
        node.Add<CircleCollider>(c => c.Radius = radius);
        return node.Add<Rigidbody>(b => setUp?.Invoke(b));
    }

    /// <summary>A log of contacts on the node, switched off so that it also shows contacts reach switched-off components.</summary>
    public ContactLog Listen(Node node)
    {
        var log = node.Add<ContactLog>(l => l.Heard = Heard);
        log.Enabled = false;
        return log;
    }

    public int Count(string line) => Heard.Count(h => h == line);

    public void Dispose() => Platform.Dispose();
}

/// <summary>Writes every contact its node hears into the run's list.</summary>
internal sealed class ContactLog : Component
{
    public List<string> Heard { get; set; } = [];

    public Contact LastContact { get; private set; }

    protected internal override void OnTriggerEnter(Collider other) => Heard.Add($"TriggerEnter {Name} {other.Name}");

    protected internal override void OnTriggerStay(Collider other) => Heard.Add($"TriggerStay {Name} {other.Name}");

    protected internal override void OnTriggerExit(Collider other) => Heard.Add($"TriggerExit {Name} {other.Name}");

    protected internal override void OnCollisionEnter(Contact contact) => Write("CollisionEnter", contact);

    protected internal override void OnCollisionStay(Contact contact) => Write("CollisionStay", contact);

    protected internal override void OnCollisionExit(Contact contact) => Write("CollisionExit", contact);

    private void Write(string kind, Contact contact)
    {
        LastContact = contact;
        Heard.Add($"{kind} {Name} {contact.Other.Name}");
    }
}

/// <summary>Compares points within a given distance.</summary>
internal sealed class Within(float tolerance) : IEqualityComparer<Vector2>, IEqualityComparer<Vector3>
{
    public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

    public int GetHashCode(Vector2 obj) => 0;

    public int GetHashCode(Vector3 obj) => 0;
}
