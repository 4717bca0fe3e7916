using Zanthorel.Engine;
using Zanthorel.Game.Kit;

namespace game_4_23;

/// <summary>The chick inside an egg: it blinks once its shell has opened, and loses its feet in the nest.</summary>
public sealed class Chicken : Component
{
    public Blinking blinking = null!;

    public Node feet = null!;

    public void PlayIdleAnimation() => blinking.Begin();

    public void Blink() => blinking.Begin();

    public void StopIdleAnimation() => blinking.Stop();

    public void StopBlink() => blinking.Stop();
}
