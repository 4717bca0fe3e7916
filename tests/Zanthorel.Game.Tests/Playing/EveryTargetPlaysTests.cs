using Zanthorel.Playtesting;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Game.Tests.Playing;

/// <summary>
/// Every target that has an automatic player is played to its end by pointer alone: plainly, with
/// mistakes, and after a minute of random taps.
/// </summary>
public sealed class EveryTargetPlaysTests
{
    private static readonly Targets All = Targets.Discover();

    public static TheoryData<string, string> Plays()
    {
        var data = new TheoryData<string, string>();
        foreach (var target in All.Entries.Where(t => t.HasPlayer))
        {
            data.Add(target.Name, "plain");
            data.Add(target.Name, "mistakes");
            data.Add(target.Name, "monkey");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_automatic_player_finishes(string name, string way)
    {
        var request = new PlayRequest
        {
            Target = All.Find(name)!,
            Seed = 4242,
            Settings = new PlaySettings { Mistakes = way == "mistakes" },
            MonkeyMinutes = way == "monkey" ? 1 : null,
        };

        var report = Playthrough.Play(request);

        Assert.True(report.Passed, report.Summary);
    }
}
