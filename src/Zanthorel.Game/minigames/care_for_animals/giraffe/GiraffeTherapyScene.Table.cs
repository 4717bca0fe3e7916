using System.Numerics;

namespace Zanthorel.CFA.Therapy.Giraffe;

public sealed partial class GiraffeTherapyScene
{
    /// <summary>The feeding step: a table with three apples beside the giraffe, whose mouth is high above it.</summary>
    private static DiningTable Table() => TherapyProps.AppleTable(
        new Vector3(2.6f, -3.4f, 0),
        [-1.5f, 0f, 1.5f],
        new AppleTableLook("Default", 14, 50),
        dialogTerm: "CareForAnimals.Giraffe.Feed",
        hintTerm: "CareForAnimals.Giraffe.FeedHint");
}
