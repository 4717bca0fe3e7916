/// <summary>
/// A full-screen panel that a screen shows on its own initiative, through the overlay queue
/// (<see cref="ScreenOverlayManager"/>), one at a time, the highest priority first.
/// </summary>
public interface IScreenOverlay
{
    /// <summary>Types of panel that this one removes from the queue when it is added, and closes when one shows; empty when none.</summary>
    List<Type> KillPanel { get; }

    /// <summary>Queue order: higher shows first.</summary>
    int Priority { get; }

    /// <summary>Shows the panel; returns its opening time, which the queue does not use.</summary>
    float StartPanel();

    /// <summary>Hides the panel; the queue waits the seconds returned before it shows the next.</summary>
    float DestroyPanel();
}
