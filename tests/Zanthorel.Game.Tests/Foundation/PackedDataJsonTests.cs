namespace Zanthorel.Game.Tests.Foundation;

public sealed class PackedDataJsonTests
{
    // Reflection reads them too, only slower at their first reading: the readers must be the compiled ones.
    [Theory]
    [InlineData(typeof(global::Game))]
    [InlineData(typeof(MinigameIconStructure))]
    [InlineData(typeof(TileArt))]
    [InlineData(typeof(RewardSystemData))]
    [InlineData(typeof(SpaceshipData))]
    [InlineData(typeof(StickerData))]
    public void PackedFilesAreReadByTheCompiledReaders(Type type) =>
        Assert.IsType<PackedDataJson>(ListDataJson.Options.GetTypeInfo(type).OriginatingResolver);
}
