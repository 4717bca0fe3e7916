/*
 * Runs the showcase as a scripted tester: it waits for the sound pads to exist, taps those named
 * "Pad ..." one by one, then taps the stars in number order.
 */
using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>Taps every pad and counts the stars aloud from one to ten.</summary>
[Plays(ContentShowcase.Name)]
public sealed class ContentShowcasePlayer : Player
{
    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.FindAll<SoundPad>().Count > 0, "the pads");
        Moment("start");
        foreach (var pad in World.FindAll<SoundPad>().Where(p => p.Name.StartsWith("Pad ", StringComparison.Ordinal)))
        {
            // The count is read before the tap, so earlier plays don't matter: a pad at 2 must
            // stand at exactly 3 after 0.3 seconds.
            var before = pad.Plays;
            yield return TapWorld(pad.Node);
            yield return Wait(0.3);
            Expect(pad.Plays == before + 1, $"{pad.Name} did not play");
        }

        Moment("effects");
        for (var n = 1; n <= ContentShowcase.Stars; n++)
        {
            yield return TapWorld(World.FindNode($"Star {n}")!);
            yield return Wait(0.5);
        }

        Moment("counted");
    }
}
