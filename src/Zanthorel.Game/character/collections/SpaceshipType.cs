/// <summary>How a spaceship flies: banking like a plane, straight like a rocket, or hovering like a saucer.</summary>
public enum SpaceshipType
{
    Airplane = 0,
    Rocket = 1,
    Round = 2,
}
