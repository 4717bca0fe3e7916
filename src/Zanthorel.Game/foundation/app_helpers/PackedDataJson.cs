using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

/// <summary>
/// How the packed data files the exercise list reads as it opens are taken apart, worked out when the
/// game is compiled. Worked out by reflection at their first reading, on several threads at once, they
/// cost the list's first opening about a tenth of a second. Any other type is still read by reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Game))]
[JsonSerializable(typeof(MinigameIconStructure))]
[JsonSerializable(typeof(TileArt))]
[JsonSerializable(typeof(RewardSystemData))]
[JsonSerializable(typeof(SpaceshipData))]
[JsonSerializable(typeof(MainCharacterCustomData))]
[JsonSerializable(typeof(StickerData))]
[JsonSerializable(typeof(ShipFittings.Catalogue))]
internal sealed partial class PackedDataJson : JsonSerializerContext
{
    private static IJsonTypeInfoResolver? resolver;

    /// <summary>
    /// The compiled readers first, reflection for the rest. Made at its first use, not as the class is
    /// set up: the compiled part's own instance may not be made by then, and a missing one would leave
    /// reflection alone to read every file.
    /// </summary>
    public static IJsonTypeInfoResolver Resolver => resolver ??= JsonTypeInfoResolver.Combine(Default, new DefaultJsonTypeInfoResolver());
}
