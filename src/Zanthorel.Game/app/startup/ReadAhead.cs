namespace Zanthorel.Game.App;

/// <summary>What the game reads on other threads while the program starts, so the screens a child reaches first open at once.</summary>
public static class ReadAhead
{
    /// <summary>Begins the reading for this engine, which becomes the thread's current one, and returns at once.</summary>
    public static void Begin(Zanthorel.Engine.Engine engine)
    {
        engine.MakeCurrent();
        CTEListManager.ReadAhead();
    }
}
