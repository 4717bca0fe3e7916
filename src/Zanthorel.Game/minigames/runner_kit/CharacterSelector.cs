using Zanthorel.Engine;

/// <summary>The figure the child chose to play the planet minigames with, kept from scene to scene; none until one is chosen.</summary>
public static class CharacterSelector
{
    private static readonly RunLocal<Template?> Chosen = new();

    public static Template? Character
    {
        get => Chosen.Value;
        set => Chosen.Value = value;
    }
}
