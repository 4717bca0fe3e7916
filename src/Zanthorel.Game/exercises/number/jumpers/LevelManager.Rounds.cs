using System.Collections;
using System.Numerics;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace game_4_16;

public sealed partial class LevelManager
{
    /// <summary>The most jumpers a round has.</summary>
    public const int MostJumpers = 9;

    /// <summary>
    /// The jump heights of a round and the highest jumper: the highest jumps 3.5 to 4.5, every other
    /// a whole 2 or 3 (4 only when its draw comes out exactly 4), so the highest is never tied.
    /// </summary>
    internal static (float[] Heights, int Answer) DrawHeights(int count)
    {
        var highest = Dice.Range(3.5f, 4.5f);
        var heights = new float[count];
        for (var i = 0; i < count; i++)
        {
            heights[i] = MathF.Truncate(Dice.Range(2.5f, highest - 0.5f));
        }

        var answer = Dice.Range(0, count);
        heights[answer] = highest;
        return (heights, answer);
    }

    /// <summary><paramref name="count"/> points evenly spaced to the right of the start, dividing the row into count + 1 gaps.</summary>
    internal static List<Vector3> SpawnPoints(Vector3 start, Vector3 end, int count) =>
        [.. Enumerable.Range(1, count).Select(i => new Vector3(start.X + (MathF.Abs(end.X - start.X) * i / (count + 1)), start.Y, 0))];

    public List<Vector3> GetSpawnPointList() => SpawnPoints(startSpawnPoint.Position, endSpawnPoint.Position, optionsCount);

    /// <summary>The jumpers' scale for this round's number of them.</summary>
    public float GetOptionScaleValue() => optionScale.First(entry => (int)entry.X == optionsCount).Y;

    public override IEnumerator StartNewRound(float delay)
    {
        canPlay = false;
        yield return Wait.Seconds(delay);
        if (!isFirstRound)
        {
            CloseCurtains();
            yield return Wait.Seconds(1);
        }

        if (isFirstRound)
        {
            MakeJumpers();
            CreateOptions();
        }
        else
        {
            CreateOptions();
            foreach (var jumper in jumpers.Take(optionsCount))
            {
                jumper.StartAnimation();
            }
        }

        isFirstRound = false;
        yield return Wait.Seconds(OpenCurtains(0.5f));
        canPlay = true;
    }

    /// <summary>New heights for every jumper, and the highest among them.</summary>
    public void CreateOptions()
    {
        var (heights, answer) = DrawHeights(Math.Min(optionsCount, jumpers.Length));
        for (var i = 0; i < heights.Length; i++)
        {
            jumpers[i].jumpHeight = heights[i];
        }

        Jumper.answer = jumpers[answer];
    }

    public override IEnumerator OnFinishRoundStart()
    {
        foreach (var jumper in jumpers)
        {
            jumper.Hide();
        }

        Jumper.answer = null;
        yield return null;
    }

    public override void OnShowTutorial()
    {
        if (Jumper.answer is { } answer)
        {
            Tutorial.instance.SetAnswer([answer.Node]);
        }
    }

    public override void OnShowHint() =>
        Jumper.answer?.Node.PunchScale(new Vector3(-0.3f, 0.2f, 0), 1, vibrato: 3, elasticity: 1);

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    /// <summary>Three jumpers at the first level, one more at each level, nine from the seventh.</summary>
    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.OPTIONS_COUNT => new(type, 3, MostJumpers, 1, ParameterLogic.EVERY_LEVEL),
        _ => new(HardnessParameterType.NONE),
    };

    /// <summary>The jumpers, made once for the whole exercise at the row's places and sized for their number.</summary>
    private void MakeJumpers()
    {
        var scale = GetOptionScaleValue();
        jumpers = [.. GetSpawnPointList().Select(place =>
        {
            var root = jumperPrefab.Instantiate(null, place);
            root.LocalScale = new Vector3(scale, scale, 1);
            return root.GetComponentInChildren<Jumper>()!;
        })];
    }
}
