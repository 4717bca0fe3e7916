using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Platform;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Journeys;

/// <summary>Memory of the process after one exercise of a marathon, once what was freed has gone back to the system.</summary>
/// <param name="Managed">Bytes the managed heap holds.</param>
/// <param name="Resident">Bytes of the process in memory, native libraries and pictures included.</param>
public sealed record MemoryAfter(int Exercise, string GameId, long Managed, long Resident);

/// <summary>
/// A long afternoon in the exercise list: every exercise that has an automatic player, in turn, over
/// and over, in one process, each opened from the list and played by pointer to its end, the rewards
/// included. Memory is measured after each, once what the engine gives back as the next exercise
/// loads has gone back; after the last it must be within a tenth of what it was after the twentieth,
/// or something is kept that should have gone with its exercise. The resident memory, which grows too
/// by the code and type data of the exercises not met by the twentieth, is held to the same tenth.
/// </summary>
[Plays(Name, Kind = TargetKind.Journey, Start = CTEPanelScene.Name, TimeLimitSeconds = FullLength * 240)]
public sealed class MarathonPlayer : Player
{
    public const string Name = "marathon";

    public const int FullLength = 200;

    /// <summary>The exercise after which memory is taken as the base.</summary>
    public const int BaseAfter = 20;

    /// <summary>How much memory may grow from the base to the last exercise.</summary>
    public const double MostGrowth = 0.10;

    /// <summary>One frame in this many is drawn, so the pictures of each exercise are made and let go as in the window.</summary>
    public const int DrawEvery = 120;

    private readonly List<MemoryAfter> measured = [];

    /// <summary>How many exercises to play; a short marathon for the test suite plays fewer.</summary>
    public int Exercises { get; init; } = FullLength;

    /// <summary>When set, only this exercise is played, over and over: a leak of one exercise stands out.</summary>
    public string? OnlyExercise { get; init; }

    /// <summary>The exercise after which memory is taken as the base, the twentieth unless the marathon is shorter.</summary>
    public int MeasuredFrom { get; init; } = BaseAfter;

    /// <summary>Memory after each exercise played.</summary>
    public IReadOnlyList<MemoryAfter> Measured => measured;

    /// <summary>One line with the figures that matter, for the report.</summary>
    public string Summary
    {
        get
        {
            if (measured.Count == 0)
            {
                return "no exercise was played";
            }

            var first = measured[0];
            var based = measured[Math.Min(MeasuredFrom, measured.Count) - 1];
            var last = measured[^1];
            return string.Create(CultureInfo.InvariantCulture, $"managed heap after exercise 1: {Mb(first.Managed)}, after {based.Exercise}: {Mb(based.Managed)}, after {last.Exercise}: {Mb(last.Managed)} ({Growth(based.Managed, last.Managed):+0.0;-0.0} %); resident: {Mb(first.Resident)}, {Mb(based.Resident)}, {Mb(last.Resident)} ({Growth(based.Resident, last.Resident):+0.0;-0.0} %)");
        }
    }

    public override void Prepare(HeadlessRun target)
    {
        target.Engine.MakeCurrent();
        target.DrawEvery = DrawEvery;
        EarlierRuns.ChildTutorialPlayed();

        // Every exercise open, as after a long while of play.
        var profile = UserProfile.GetUserProfileFromLocal();
        profile.userProgress = 1000;
        UserProfile.SaveUserProfileInLocal(profile);

        // The rating prompt, once answered, never opens again.
        target.Engine.Store.SetInt(ZanthorelRateApp.RatePanelOpenedKey, 1);
    }

    public override IEnumerator Play()
    {
        yield return WaitUntil(() => CTEListManager.instance is { OnListItemInit: true, items.Count: > 0 } && CTE_LoadManager.instance is not null, "the list to be built");
        var list = CTEListManager.instance!;
        var players = ExercisePlayers(list).Where(p => OnlyExercise is null || p.Id == OnlyExercise).ToList();
        Expect(players.Count > 0, "no exercise in the list has an automatic player");
        for (var n = 1; n <= Exercises; n++)
        {
            var (id, type) = players[(n - 1) % players.Count];
            Doing = $"exercise {n} of {Exercises}: {id}";
            var player = (Player)Activator.CreateInstance(type)!;
            player.Attach(Run, Settings);
            yield return player.Play();
            yield return TakeTheRewards(list);
            measured.Add(Measure(n, id));
            if (n % players.Count == 0)
            {
                var round = measured[^1];
                Note(string.Create(CultureInfo.InvariantCulture, $"after round {n / players.Count} ({n} exercises): managed heap {Mb(round.Managed)}, resident {Mb(round.Resident)}"));
            }

            Moment($"after {n}");
        }

        Note(Summary);
        if (measured.Count >= MeasuredFrom * 2)
        {
            var based = measured[MeasuredFrom - 1];
            var last = measured[^1];
            Expect(Growth(based.Managed, last.Managed) <= MostGrowth * 100, $"the managed heap grew from {Mb(based.Managed)} after exercise {MeasuredFrom} to {Mb(last.Managed)} after {last.Exercise}");

            // The whole process only in the full run: a short one, in a test process, shares it with the tests.
            if (Exercises == FullLength)
            {
                Expect(Growth(based.Resident, last.Resident) <= MostGrowth * 100, $"the resident memory grew from {Mb(based.Resident)} after exercise {MeasuredFrom} to {Mb(last.Resident)} after {last.Exercise}");
            }
        }
    }

    /// <summary>The exercises of the list that have an automatic player, in the catalogue's order.</summary>
    private static List<(string Id, Type Player)> ExercisePlayers(CTEListManager list)
    {
        var shown = list.items.Where(static i => i.data is { isCTE: true, isComing: false }).Select(static i => i.data!.Name).ToHashSet(StringComparer.Ordinal);
        return [.. Targets.Discover().Entries
            .Where(t => t.Kind == TargetKind.Game && t.PlayerType is { } type && IsExercisePlayer(type) && shown.Contains(t.Name))
            .Select(static t => (t.Name, t.PlayerType!))];
    }

    private static bool IsExercisePlayer(Type type)
    {
        for (var up = type; up is not null; up = up.BaseType)
        {
            if ((up.IsGenericType && up.GetGenericTypeDefinition() == typeof(ExercisePlayer<>)) || up == typeof(InteractiveVideoPlayer))
            {
                return true;
            }
        }

        return false;
    }

    private MemoryAfter Measure(int n, string id)
    {
        // What the engine gives back as the next exercise loads, given back now: one frame in many is
        // drawn, so the exercise's rasters may not have gone yet.
        Run.Engine.Drawing.GiveBackNow();
        using var process = Process.GetCurrentProcess();
        return new MemoryAfter(n, id, GC.GetTotalMemory(forceFullCollection: true), process.WorkingSet64);
    }

    private static double Growth(long from, long to) => from == 0 ? 0 : (to - from) * 100.0 / from;

    private static string Mb(long bytes) => string.Create(CultureInfo.InvariantCulture, $"{bytes / 1048576.0:0.0} MB");
}
