/*
 * Checks that Pint, Pfloat, Pstring and Pbool read and write through Store by building a new
 * wrapper for each access, so a value that comes back cannot come from a kept object.
 */
using Korvex.Utility;
using Zanthorel.Engine.Storage;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Foundation;

public sealed class StoredValueTests
{
    [Fact]
    public void AbsentKeysReadAsTheirDefaultWithoutBeingMade()
    {
        using var run = new GameRun();
        Assert.Equal(7, new Pint("count", 7).Value);
        Assert.Equal(0.5f, new Pfloat("volume", 0.5f).Value);
        Assert.Null(new Pstring("language", null).Value);
        Assert.True(new Pbool("music", true).Value);
        // Reading must not write the default, or a later wrapper with another default would get
        // the old one.
        Assert.False(Store.HasKey("count") || Store.HasKey("volume") || Store.HasKey("language") || Store.HasKey("music"));
    }

    [Fact]
    public void AWrittenValueWinsOverAnotherWrappersDefaultUntilTheKeyIsDeleted()
    {
        using var run = new GameRun();
        new Pint("count", 7).Value = 3;
        new Pstring("language", "fa").Value = "en";
        Assert.Equal(3, new Pint("count", 9).Value);
        Assert.Equal("en", new Pstring("language", "de").Value);

        Store.DeleteKey("count");
        Assert.Equal(9, new Pint("count", 9).Value);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ASwitchIsStoredAsOneOrZero(bool value, int stored)
    {
        using var run = new GameRun();
        new Pbool("music", !value).Value = value;
        // The fallback -5 is neither 1 nor 0, so a missing key cannot pass.
        Assert.Equal(stored, Store.GetInt("music", -5));
        Assert.Equal(value, new Pbool("music", !value).Value);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void AnyOtherStoredNumberReadsAsOff(int stored)
    {
        using var run = new GameRun();
        Store.SetInt("music", stored);
        // The default is true, so false shows that the stored number was read and does not count
        // as on.
        Assert.False(new Pbool("music", true).Value);
    }
}
