namespace Zanthorel.CFA;

/// <summary>
/// The keys of the seven stored settings that are the whole state of the care-for-animals world: no
/// object lives from one of its scenes into the next, so every scene builds itself from these.
/// </summary>
public static class Constants
{
    /// <summary>Integer, a <see cref="TruckColor"/>: the truck chosen on the last ride.</summary>
    public static readonly string LastSelectedTruck = "CareForAnimals_LastSelectedTruck";

    /// <summary>Integer, an <see cref="AnimalType"/>: the animal cured last, which the release scene lets go.</summary>
    public static readonly string LastCureAnimal = "CareForAnimals_LastCureAnimal";

    /// <summary>Animal list: the animals the last ride brought, sick or with a dormitory to clean.</summary>
    public static readonly string MainMenuItems = "CareForAnimals_MainMenuItems";

    /// <summary>Animal list: the cured animals whose dormitory waits to be cleaned.</summary>
    public static readonly string DirtyMainMenuItems = "CareForAnimals_DirtyMainMenuItems";

    /// <summary>Integer: anything but 0 has the menu truck bring the animals.</summary>
    public static readonly string TruckIntro = "CareForAnimals_TruckIntro";

    /// <summary>Integer, an <see cref="AnimalType"/>: whose dormitory the child opened.</summary>
    public static readonly string LastSelectedDirtyAnimal = "CareForAnimals_LastSelectedDirtyAnimal";

    /// <summary>Integer, an <see cref="AnimalType"/>: the sick animal the child chose last.</summary>
    public static readonly string LastSelectedSickAnimal = "CareForAnimals_LastSelectedSickAnimal";
}
