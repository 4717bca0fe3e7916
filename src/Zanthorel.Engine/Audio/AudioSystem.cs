namespace Zanthorel.Engine.Audio;

/// <summary>Mixes every playing sound into the host's sound output.</summary>
public sealed class AudioSystem(Engine engine)
{
    private readonly Engine engine = engine;

    internal void Update()
    {
    }

    internal void Close()
    {
    }
}
