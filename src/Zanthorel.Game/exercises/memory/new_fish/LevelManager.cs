using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Minigame._3_7;

/// <summary>
/// The new fish: fishes of different kinds swim into the tank from the right and wriggle there while
/// the child looks at them; then they swim out to the left and come back from the left with one or
/// more new fishes among them, and the child taps the new ones. An old fish tapped fades to half;
/// the round ends when every new fish has been found.
/// </summary>
public sealed class LevelManager : MonoBase
{
    /// <summary>The most fishes a round shows.</summary>
    public const int MostFishes = 8;

    /// <summary>The width of the tank the fishes spread across.</summary>
    public const float TankWidth = 14;

    private static readonly RunLocal<LevelManager?> Current = new();

    public Template fishPrefab = null!;

    public AudioClip? fishMoveSound;

    /// <summary>The fish kinds; at least as many as the fishes of a round.</summary>
    public List<Sprite> fishSprites = [];

    /// <summary>The fishes of the exercise, made at its start.</summary>
    public Fish[] fishes = [];

    /// <summary>Taps count only while set.</summary>
    public bool canPlay;

    /// <summary>The height of every second fish in a row.</summary>
    public float fishYOffset = 1;

    /// <summary>How much larger than the template the fishes may grow when few of them share the tank.</summary>
    public float largestScale = 1.8f;

    /// <summary>The exercise playing now, where its fishes report their taps.</summary>
    public static LevelManager? instance => Current.Value.IsAlive() ? Current.Value : null;

    /// <summary>The new fishes of a round: one at least, and at least one fish stays old.</summary>
    public int NewFishes => Math.Clamp(rightAnsInOptions, 1, Math.Max(1, fishes.Length - 1));

    /// <summary>
    /// Where fish <paramref name="index"/> of a row of <paramref name="count"/> swims: spread evenly
    /// across the tank round its middle, the first at the right, every second one a little higher.
    /// </summary>
    internal static Vector3 PlaceInRow(int index, int count, float yOffset) =>
        new(TankWidth / count * (((count - 1) / 2f) - index), index % 2 == 0 ? 0 : yOffset, 0);

    /// <summary>A tap on a fish: false while taps do not count.</summary>
    public bool SelectOption(Fish fish)
    {
        if (!canPlay)
        {
            return false;
        }

        if (fish.isAnswer)
        {
            RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
        }
        else
        {
            WrongAnswer(goToNextRound: false, playAudio: true);
        }

        return true;
    }

    protected override void OnCreate() => Current.Value = this;

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            optionsCount = 8;
            guideShowTime = 3;
        }

        StartSetup();
        StartGameIntro();
        Init();
    }

    protected override void OnFrame() => BaseUpdate();

    /// <summary>Makes the exercise's fishes, off the tank to the right; the fewer they are, the larger, as they have the room.</summary>
    public void Init()
    {
        var count = Math.Clamp(optionsCount, 2, MostFishes);
        var grow = Math.Min(largestScale, MostFishes / (float)count);
        fishes = [.. Enumerable.Range(0, count).Select(_ => fishPrefab.Instantiate(null, Fish.Waiting).GetComponent<Fish>()!)];
        foreach (var fish in fishes)
        {
            fish.Node.LocalScale *= new Vector3(grow, grow, 1);
        }
    }

    /// <summary>Gives every fish its own kind and makes some of them new.</summary>
    public void CreateOptions()
    {
        var pool = fishSprites.ToList();
        var indexes = Enumerable.Range(0, Math.Min(fishes.Length, MostFishes)).ToList();
        var answers = new List<int>();
        for (var i = 0; i < NewFishes; i++)
        {
            var at = Dice.Range(0, indexes.Count);
            answers.Add(indexes[at]);
            indexes.RemoveAt(at);
        }

        foreach (var index in answers)
        {
            fishes[index].SetData(Take(pool), isAnswer: true);
        }

        foreach (var index in indexes)
        {
            fishes[index].SetData(Take(pool), isAnswer: false);
        }
    }

    public void OnReset()
    {
        foreach (var fish in fishes)
        {
            fish.OnReset();
        }
    }

    public override IEnumerator StartNewRound(float delay)
    {
        OnReset();
        yield return Wait.Seconds(delay);

        // The last round's fishes may still be swimming away; they land before the new round's swim.
        foreach (var fish in fishes)
        {
            Tweening.Kill(fish.SwimId, complete: true);
        }

        rightAnsInOptions = NewFishes;
        CreateOptions();
        var old = fishes.Where(fish => !fish.isAnswer).ToList();
        for (var k = 0; k < old.Count; k++)
        {
            old[k].SwimTo(PlaceInRow(k, old.Count, fishYOffset));
        }

        PlaySwim();
        yield return Wait.Seconds(1);
        foreach (var fish in fishes)
        {
            fish.Node.ShakePosition(new Vector3(0.1f), guideShowTime, vibrato: 1, randomness: 90, fadeOut: false).Id(fish.SwimId);
        }
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        var away = new Vector3(-20, 0, 0);
        foreach (var fish in fishes)
        {
            Tweening.Kill(fish.SwimId, complete: true);
            if (fish.isAnswer)
            {
                fish.Node.Position = away;
            }
            else
            {
                fish.SwimTo(away);
            }
        }

        PlaySwim();
        yield return Wait.Seconds(1);
        for (var j = 0; j < fishes.Length; j++)
        {
            fishes[j].TurnRound();
            fishes[j].SwimTo(PlaceInRow(j, fishes.Length, fishYOffset));
        }

        PlaySwim();
        canPlay = true;
    }

    /// <summary>The hand shows the new fishes not yet found, one after the other.</summary>
    public override void OnShowTutorial() =>
        Tutorial.instance.SetAnswer<Fish>([.. fishes.Where(fish => fish.isAnswer && !fish.selected)], fish => fish.selected);

    /// <summary>One new fish not yet found blinks.</summary>
    public override void OnShowHint()
    {
        var left = fishes.Where(fish => fish.isAnswer && !fish.selected).ToList();
        if (left.Count > 0)
        {
            left[Dice.Range(0, left.Count)].PlayHint();
        }
    }

    public override IEnumerator OnFinishRoundStart()
    {
        canPlay = false;
        foreach (var fish in fishes)
        {
            fish.Node.JumpTo(Fish.Waiting, 1, 3, 1f).Delay(0.3f).Id(fish.SwimId);
        }

        PlaySwim();
        yield return null;
    }

    /// <summary>More fishes as the level rises, and less time to look at them.</summary>
    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.OPTIONS_COUNT => new(type, 2, 8, 1, ParameterLogic.EVERY_LEVEL),
        HardnessParameterType.GUIDE_SHOW_TIME => new(type, 15, 4, -1, ParameterLogic.EVERY_LEVEL),
        _ => new(HardnessParameterType.NONE),
    };

    private static Sprite Take(List<Sprite> pool)
    {
        var at = Dice.Range(0, pool.Count);
        var sprite = pool[at];
        pool.RemoveAt(at);
        return sprite;
    }

    private void PlaySwim() => SoundManager.instance.PlaySound(fishMoveSound, default);
}
