using System.Collections;
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>The tapes over a wound's pad: each place blinks in turn and a tape jumps in beside it; after the last, the next wound.</summary>
public sealed class BandageHolderManager : Component
{
    /// <summary>How far to the right of its place a tape waits.</summary>
    public static readonly Vector3 TapeOffset = new(5, 0, 0);

    public List<BandageHolderHint> holderHints = [];
    public Template? bandageTapePrefab;
    public int holderHintsIndex = -1;

    protected override void OnStart() => StartRoutine(EnableNextHolder());

    public IEnumerator EnableNextHolder()
    {
        var next = holderHintsIndex + 1;
        if (next >= holderHints.Count)
        {
            // Every tape is on: nothing here asks for the child any more.
            if (GetComponent<IdleHint>() is { } hint)
            {
                hint.Enabled = false;
            }

            yield return Wait.Seconds(1);
            WoundManager.instance?.EnableNextWound();
            yield break;
        }

        holderHintsIndex = next;
        var place = holderHints[next].Node;
        place.SetActive(true);
        if (bandageTapePrefab?.Instantiate(null, place.Position + TapeOffset) is { } tape)
        {
            tape.Euler = place.Euler;
        }
    }
}
