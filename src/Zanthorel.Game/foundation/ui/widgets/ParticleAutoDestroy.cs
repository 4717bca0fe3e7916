using Zanthorel.Engine;
using Zanthorel.Engine.Effects;

/// <summary>Removes its object once the particle effect on it has played its duration.</summary>
public sealed class ParticleAutoDestroy : Component
{
    protected override void OnStart()
    {
        var particles = GetComponent<ParticleSystem>() ?? throw new InvalidOperationException($"{Node.Name} has no particle effect to wait for.");
        World.Destroy(Node, particles.Duration);
    }
}
