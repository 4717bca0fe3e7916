namespace Zanthorel.Engine.Platform;

/// <summary>A host that can hold off the screen saver and the display's sleep; hosts without a screen leave it out.</summary>
public interface IScreenKeeper
{
    void KeepScreenOn(bool on);
}
