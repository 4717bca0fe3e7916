using System.Numerics;
using Zanthorel.Engine;

namespace Zanthorel.CFA.Truck;

/// <summary>
/// A sick animal out on the ride's map: which animal it is, what is said when it is found, and where it
/// sits on the truck for each way the truck faces.
/// </summary>
public sealed class SickAnimal : Component
{
    public string foundDialog = "";

    public AnimalType animalType;

    public Vector3 west;

    public Vector3 east;

    public Vector3 north;

    public Vector3 south;

}
