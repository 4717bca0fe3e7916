using System.Collections;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;

namespace game_4_19;

public sealed partial class LevelManager
{
    /// <summary>The most dolls a round has.</summary>
    public const int MostDolls = 9;

    /// <summary>The size of the doll of a rank among <paramref name="count"/>: the largest is 1, each smaller one a step of 1 / (count + 3) less.</summary>
    internal static float SizeOf(int rank, int count) => (rank + 4f) / (count + 3f);

    /// <summary>The slot of each rank, smallest first: every slot of <paramref name="count"/> gets one rank, in random order.</summary>
    internal static List<int> DrawSlots(int count)
    {
        var free = Enumerable.Range(0, count).ToList();
        var slots = new List<int>();
        for (var rank = 0; rank < count; rank++)
        {
            var at = Dice.Range(0, free.Count);
            slots.Add(free[at]);
            free.RemoveAt(at);
        }

        return slots;
    }

    public override IEnumerator StartNewRound(float delay)
    {
        Reset();
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        CreateOptions();
    }

    /// <summary>Only the round's slots are out, all covered and without rank; no taps yet.</summary>
    public void Reset()
    {
        for (var slot = 0; slot < dolls.Length; slot++)
        {
            dolls[slot].Node.SetActive(slot < optionsCount);
            dolls[slot].Reset();
        }

        lastSelectedIndex = -1;
        canPlaying = false;
    }

    /// <summary>Gives every slot of the round a rank and its size, and shows the dolls to be remembered.</summary>
    public void CreateOptions()
    {
        var count = Math.Min(optionsCount, dolls.Length);
        var slots = DrawSlots(count);
        for (var rank = 0; rank < count; rank++)
        {
            var doll = dolls[slots[rank]];
            doll.SetData(rank, SizeOf(rank, count));
            doll.Show();
        }
    }

    /// <summary>The dolls are covered once the count-down has run out, and then taps are taken.</summary>
    public override IEnumerator OnGuideTimerFinished()
    {
        foreach (var doll in dolls.Take(optionsCount))
        {
            doll.Hide();
        }

        yield return Wait.Seconds(0.5);
        canPlaying = true;
    }

    /// <summary>The hand taps the dolls smallest first and moves on with each one found.</summary>
    public override void OnShowTutorial() =>
        Tutorial.instance.SetAnswer([.. RoundDolls], doll => doll.index <= lastSelectedIndex);

    public override IEnumerator OnFinishRoundStart()
    {
        yield return null;
    }

    public override void OnShowHint() =>
        dolls.FirstOrDefault(doll => doll.index == lastSelectedIndex + 1)?.PlayHint();

    /// <summary>Three dolls at the first level, one more at each level, nine from the seventh; the dolls show for three seconds.</summary>
    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.OPTIONS_COUNT => new(type, 3, MostDolls, 1, ParameterLogic.EVERY_LEVEL),
        HardnessParameterType.GUIDE_SHOW_TIME => new(type, 12, 3, 3, ParameterLogic.EVERY_LEVEL),
        _ => new(HardnessParameterType.NONE),
    };
}
