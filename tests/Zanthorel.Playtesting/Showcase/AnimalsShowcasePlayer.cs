using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>Taps every patient through all its clips and photographs each clip a moment after it starts.</summary>
[Plays(AnimalsShowcase.Name)]
public sealed class AnimalsShowcasePlayer : Player
{
    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.FindAll<ShowcaseAnimal>().Count == 5, "the five figures");
        Moment("ward");
        foreach (var animal in World.FindAll<ShowcaseAnimal>())
        {
            Expect(animal.Puppet.HasSkeleton, $"{animal.Node.Name} has no skeleton");
            // Once round all its clips from wherever random taps left it.
            for (var step = 0; step < animal.Clips.Length; step++)
            {
                var clip = animal.Clips[(animal.Index + 1) % animal.Clips.Length];
                yield return Tap(Camera.Main!.WorldToScreen(animal.Node.LocalToWorld(new Vector3(0, 1, 0))));
                yield return WaitUntil(() => animal.Playing == clip, $"{animal.Node.Name} to play {clip}", 2);
                yield return Wait(0.45);
                Moment($"{animal.Node.Name} {clip}");
            }
        }
    }
}
