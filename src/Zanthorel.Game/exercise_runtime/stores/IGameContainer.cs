/// <summary>What the stores ask of the exercise catalogue, which is found by its tag.</summary>
public interface IGameContainer
{
    /// <summary>The tag of the catalogue's object.</summary>
    const string Tag = "GameContainer";

    /// <summary>Whether the ability has a playable exercise; one switched off by the parent does not count.</summary>
    bool hasAnyGameIn(CognitiveAbility ability);
}
