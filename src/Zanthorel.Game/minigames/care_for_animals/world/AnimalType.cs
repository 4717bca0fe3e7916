/// <summary>The animals of the care-for-animals world, stored by value; lists of them are indexed by it.</summary>
public enum AnimalType
{
    HedgeHog = 0,
    Bear = 1,
    Deer = 2,
    Giraffe = 3,
}
