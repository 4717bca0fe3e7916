using System.Numerics;

namespace Zanthorel.CFA.Therapy;

public sealed partial class HedgehogTherapyScene
{
    /// <summary>Where the dining table stands once it has risen.</summary>
    public static readonly Vector3 DiningPlace = new(1.6f, -3.4f, 0);

    /// <summary>The feeding step: a table that rises with two apples, eaten bite by bite.</summary>
    private static DiningTable DiningTable() => TherapyProps.AppleTable(
        DiningPlace,
        [-1.3f, 1.3f],
        new AppleTableLook("Middle", 4, 0),
        dialogTerm: "CareForAnimals.Hedgehog.Eat",
        hintTerm: "CareForAnimals.Hedgehog.Eat");
}
