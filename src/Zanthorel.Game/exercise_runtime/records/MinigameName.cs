/// <summary>
/// The planet minigames. A member's name names the minigame's result file and begins its parental
/// switch key, so names and numbers never change.
/// </summary>
public enum MinigameName
{
    None = 0,
    ForestRun = 1,
    CloudFlight = 2,
    LedgeJump = 3,
    DishWash = 4,
    Racing2D = 5,
    DressUp = 6,
    Painting = 7,
    CubRescue = 8,
    DentalCare = 9,
    CareForAnimals = 10,
    EnglishTracingBook = 11,
    FirstAid = 12,
}
