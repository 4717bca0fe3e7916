using Zanthorel.Engine;
using Zanthorel.Engine.UI;

/// <summary>Stops a pager drifting half a second after each release, so a page does not creep on.</summary>
public sealed class PagerVelocityController : Component
{
    private const float StopAfter = 0.5f;

    public UiScrollSnap scroller = null!;
    public SliderTouchDetector touchDetector = null!;

    protected override void OnStart() => touchDetector.OnUserClickUp += () => Invoker.Do(StopAfter, Stop);

    private void Stop()
    {
        if (scroller.IsAlive())
        {
            scroller.View.Velocity = System.Numerics.Vector2.Zero;
        }
    }
}
