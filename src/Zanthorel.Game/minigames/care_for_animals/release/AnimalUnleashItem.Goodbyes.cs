/*
 * Ends the release: TryPlace calls Goodbyes once the animal has moved into its place, the animal
 * waves at once and the herd after short pauses set through Invoker. The first herd wave to
 * complete leads through LeaveSoon to the load of sceneRef; the animal's own wave has no part in
 * that.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;

namespace Zanthorel.CFA;

public sealed partial class AnimalUnleashItem
{
    private void Goodbyes()
    {
        Dialog.Say(goodbyeDialogTerm);
        if (skeletonAnimation is { HasSkeleton: true } own)
        {
            own.State.SetAnimation(0, goodByeAnimation, false);
            own.State.AddAnimation(0, idleAnimation, true, 0);
        }

        // A copy, because GoodbyeDelays is static and this list is shuffled and used up. Each
        // pause serves one member: a herd of three leaves one of the four over, and a fifth member
        // would get no wave.
        var delays = GoodbyeDelays.ToList();
        delays.Shuffle();
        foreach (var member in crowds)
        {
            if (delays.Count == 0)
            {
                break;
            }

            var index = Dice.Range(0, delays.Count);
            var delay = delays[index];
            delays.RemoveAt(index);
            Invoker.Do(delay, () => WaveGoodbye(member));
        }
    }

    private void WaveGoodbye(Puppet member)
    {
        if (!member.IsAlive() || !member.HasSkeleton)
        {
            return;
        }

        var wave = member.State.SetAnimation(0, goodByeAnimation, false);
        member.State.AddAnimation(0, idleAnimation, true, 0);
        // Hooked to the wave's own entry, so the looping idle queued behind it does not call
        // LeaveSoon.
        wave.Complete += _ => LeaveSoon();
    }

    // The first member to finish its goodbye ends the scene a second later.
    private void LeaveSoon()
    {
        if (isLeaving)
        {
            return;
        }

        isLeaving = true;
        Invoker.Do(1, () => CareForAnimalsWorld.Load(sceneRef));
    }

    /// <summary>What the release needs to show one kind of animal: its figure, its clips and the herd's size.</summary>
    public sealed class AnimalItemData
    {
        public string idleAnimation = "";
        public string goodByeAnimation = "";
        public SkeletonData? dataAsset;
        public AnimalType type;
        public Vector3 scale = Vector3.One;
    }
}
