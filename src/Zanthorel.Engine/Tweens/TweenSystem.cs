namespace Zanthorel.Engine.Tweens;

/// <summary>Runs every tween of the run once a frame.</summary>
public sealed class TweenSystem(Engine engine)
{
    private readonly Engine engine = engine;

    internal void Update()
    {
    }

    /// <summary>Ends every tween without its callbacks.</summary>
    public void KillAll()
    {
    }
}
