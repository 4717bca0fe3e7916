/*
 * Runs one routine from start: a wave, the spoken welcome, then a loop of further waves at random
 * intervals, with the puppet's track 0 showing whether the character is free.
 */
using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Routines;

/// <summary>The character on the menu waves hello as the menu opens, says its welcome, and waves again now and then.</summary>
public sealed class MenuGreeting : Component
{
    public AudioClip? welcome;
    public float firstWaveSeconds = 0.8f;

    private Puppet? puppet;

    protected override void OnStart()
    {
        puppet = GetComponent<Puppet>();
        StartRoutine(Greet());
    }

    private IEnumerator Greet()
    {
        yield return Wait.Seconds(firstWaveSeconds);
        Wave();
        if (welcome is not null)
        {
            SoundManager.instance.PlayMainCharacterDialog(welcome, Node.Position);
        }

        // Without a puppet the routine ends here, after the welcome has still been played.
        while (puppet is not null)
        {
            yield return Wait.Seconds(Dice.Range(7f, 12f));
            // Another clip on track 0 is not interrupted; the next try follows 7 to 12 seconds
            // later.
            if (puppet.State.GetCurrent(0)?.Animation.Name == CharacterRig.Idle)
            {
                Wave();
            }
        }
    }

    private void Wave()
    {
        if (puppet?.Skeleton.Data.FindClip(CharacterRig.Wave) is not { } wave)
        {
            return;
        }

        var entry = puppet.State.SetAnimation(0, wave, loop: false);
        // Going back to idle also lets the check in Greet pass again; otherwise no later wave
        // would start.
        entry.Complete += _ => puppet.State.SetAnimation(0, CharacterRig.Idle, loop: true);
    }
}
