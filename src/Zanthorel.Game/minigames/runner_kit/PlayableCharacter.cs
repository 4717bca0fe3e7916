using System.Numerics;
using Zanthorel.Engine;

/// <summary>A figure the child plays in a planet minigame: it knows where it began and can die.</summary>
public sealed class PlayableCharacter : Component
{
    public Vector3 InitialPosition { get; private set; }

    public bool IsDead { get; private set; }

    public void SetInitialPosition(Vector3 position) => InitialPosition = position;

    /// <summary>The figure falls out of the game and is removed.</summary>
    public void Die()
    {
        IsDead = true;
        World.Destroy(Node);
    }
}
