using System.Numerics;

namespace Zanthorel.CFA.Therapy.Deer;

public sealed partial class DeerTherapyScene
{
    /// <summary>The feeding step: a table with two apples beside the deer.</summary>
    private static DiningTable Table() => TherapyProps.AppleTable(
        new Vector3(2.8f, -3.4f, 0),
        [-1.3f, 1.3f],
        new AppleTableLook("Default", 14, 50),
        dialogTerm: "CareForAnimals.Deer.Eat",
        hintTerm: "CareForAnimals.Deer.Eat");
}
