using Zanthorel.Playtesting;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Game.Tests.Playing;

/// <summary>
/// Every target that has an automatic player is played to its end by pointer alone: plainly, with
/// mistakes, and after a minute of random taps. An exercise is also played at its last level, with and
/// without mistakes, and once closed midway and opened again; its first play at the first level, in a
/// fresh data folder, is the one with the tutorial rounds and the hand.
/// </summary>
/// <remarks>
/// The cases of one test class run one after another, and the table is long: at the first case every
/// play is started on all cores (<see cref="Jobs"/>), in the table's order, and each case waits for its
/// own. Each run is a headless game of its own on its own thread, as the workbench plays them.
/// </remarks>
public sealed class EveryTargetPlaysTests
{
    private static readonly Targets All = Targets.Discover();

    private static readonly string[] EveryTarget = ["plain", "mistakes", "monkey"];

    private static readonly string[] EveryExercise = ["last level", "last level mistakes", "closed midway"];

    private static readonly Lazy<Dictionary<(string Name, string Way), Task<PlayReport>>> Started = new(StartEveryPlay);

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var (name, way) in Plays())
        {
            data.Add(name, way);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task The_automatic_player_finishes(string name, string way)
    {
        var report = await Started.Value[(name, way)];

        Assert.True(report.Passed, report.Summary);
    }

    /// <summary>Every case, in order of target and way.</summary>
    private static List<(string Name, string Way)> Plays()
    {
        // The marathon plays for minutes; the suite has its short form (MarathonTests).
        var plays = new List<(string, string)>();
        foreach (var target in All.Entries.Where(t => t.HasPlayer && t.Name != Zanthorel.Playtesting.Journeys.MarathonPlayer.Name))
        {
            foreach (var way in target.Kind == TargetKind.Game ? [.. EveryTarget, .. EveryExercise] : EveryTarget)
            {
                plays.Add((target.Name, way));
            }
        }

        return plays;
    }

    private static Dictionary<(string Name, string Way), Task<PlayReport>> StartEveryPlay()
    {
        var plays = Plays();
        var reports = Jobs.Start(plays, static play => Playthrough.Play(RequestFor(play.Name, play.Way)));
        return plays.Zip(reports).ToDictionary(static pair => pair.First, static pair => pair.Second);
    }

    private static PlayRequest RequestFor(string name, string way)
    {
        var target = All.Find(name)!;
        return new PlayRequest
        {
            Target = target,
            Seed = 4242,
            Settings = new PlaySettings
            {
                Level = way.StartsWith("last level", StringComparison.Ordinal) ? target.NewPlayer().Levels : 1,
                Mistakes = way.EndsWith("mistakes", StringComparison.Ordinal),
                CloseMidway = way == "closed midway",
            },
            MonkeyMinutes = way == "monkey" ? 1 : null,
        };
    }
}
