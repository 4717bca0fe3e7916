using Korvex.Utility;

/// <summary>The spaceship shown in the scene, which carries the main character.</summary>
public sealed partial class SpaceShipManager : Singleton<SpaceShipManager>
{
    public MainCharacterSpaceship? currentSpaceship;

    public MainCharacterSpaceship? CurrentSpaceship => currentSpaceship;

    /// <summary>True while one spaceship is being swapped for another.</summary>
    public bool IsSpaceshipChanging { get; private set; }
}
