using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Routines;

/// <summary>Blinks the main character now and then, on a track of its own over whatever it plays.</summary>
public sealed class MainCharacterBlink : Component
{
    public const int Track = 1;

    /// <summary>Seconds between blinks, drawn anew each time.</summary>
    public float shortestGap = 1.8f;

    public float longestGap = 4.5f;

    protected override void OnStart() => StartRoutine(Blinking());

    private IEnumerator Blinking()
    {
        while (true)
        {
            yield return Wait.Seconds(Dice.Range(shortestGap, longestGap));
            if (GetComponent<Puppet>() is { HasSkeleton: true } puppet && puppet.Skeleton.Data.FindClip(CharacterRig.Blink) is { } blink)
            {
                puppet.State.SetAnimation(Track, blink, loop: false);

                // A double blink now and then looks alive rather than timed.
                if (Dice.Value < 0.2f)
                {
                    puppet.State.AddAnimation(Track, blink, loop: false, delay: 0.12f);
                }
            }
        }
    }
}
