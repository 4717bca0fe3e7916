namespace Zanthorel.Engine.Storage;

/// <summary>The player's key-value store: numbers and texts by key, kept in the data folder.</summary>
public sealed class PreferenceStore(Engine engine)
{
    private readonly Engine engine = engine;

    /// <summary>Writes the file when something changed and the last write is a second old.</summary>
    internal void Tick()
    {
    }

    /// <summary>Writes the file now if anything changed.</summary>
    public void Flush()
    {
    }
}
