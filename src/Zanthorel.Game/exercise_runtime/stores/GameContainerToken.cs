using Zanthorel.Engine;

/// <summary>
/// Proof that a call comes from the exercise catalogue: the catalogue claims the run's one token when
/// it is created and passes it along; the exercise base refuses start data without a valid token.
/// </summary>
public sealed class GameContainerToken
{
    private static readonly RunLocal<GameContainerToken?> Issued = new();
    private readonly Component owner;

    private GameContainerToken(Component owner) => this.owner = owner;

    /// <summary>True while this is the run's token and its owner lives.</summary>
    public bool IsValid => ReferenceEquals(Issued.Value, this) && owner.IsAlive();

    /// <summary>
    /// The run's token, for the catalogue <paramref name="owner"/>. Only one live owner holds it; it
    /// passes to another once that owner has ended.
    /// </summary>
    public static GameContainerToken Claim(IGameContainer owner)
    {
        var component = owner as Component ?? throw new ArgumentException("The catalogue is a component.", nameof(owner));
        if (Issued.Value is { } held && held.owner.IsAlive())
        {
            return ReferenceEquals(held.owner, component)
                ? held
                : throw new InvalidOperationException("Another exercise catalogue already holds the token.");
        }

        Issued.Value = new GameContainerToken(component);
        return Issued.Value;
    }
}
