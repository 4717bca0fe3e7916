using Zanthorel.Playtesting;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Game.Tests.Playing;

/// <summary>
/// Every target that has an automatic player is played to its end by pointer alone: plainly, with
/// mistakes, and after a minute of random taps. An exercise is also played at its last level, with and
/// without mistakes, and once closed midway and opened again; its first play at the first level, in a
/// fresh data folder, is the one with the tutorial rounds and the hand.
/// </summary>
public sealed class EveryTargetPlaysTests
{
    private static readonly Targets All = Targets.Discover();

    private static readonly string[] EveryTarget = ["plain", "mistakes", "monkey"];

    private static readonly string[] EveryExercise = ["last level", "last level mistakes", "closed midway"];

    public static TheoryData<string, string> Plays()
    {
        var data = new TheoryData<string, string>();
        // The marathon plays for minutes; the suite has its short form (MarathonTests).
        foreach (var target in All.Entries.Where(t => t.HasPlayer && t.Name != Zanthorel.Playtesting.Journeys.MarathonPlayer.Name))
        {
            foreach (var way in target.Kind == TargetKind.Game ? [.. EveryTarget, .. EveryExercise] : EveryTarget)
            {
                data.Add(target.Name, way);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_automatic_player_finishes(string name, string way)
    {
        var target = All.Find(name)!;
        var request = new PlayRequest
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

        var report = Playthrough.Play(request);

        Assert.True(report.Passed, report.Summary);
    }
}
