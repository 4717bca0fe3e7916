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
/// The cases of one test class run one after another, and the table is long, so it is dealt out in
/// turn to several classes (<see cref="Share01"/> and on), which run side by side. Each run is a
/// headless game of its own on its own thread, as the workbench plays them.
/// </remarks>
public sealed class EveryTargetPlaysTests
{
    private const int Shares = 12;

    private static readonly Targets All = Targets.Discover();

    private static readonly string[] EveryTarget = ["plain", "mistakes", "monkey"];

    private static readonly string[] EveryExercise = ["last level", "last level mistakes", "closed midway"];

    /// <summary>Every case, in order of target and way.</summary>
    private static IEnumerable<(string Name, string Way)> Plays()
    {
        // The marathon plays for minutes; the suite has its short form (MarathonTests).
        foreach (var target in All.Entries.Where(t => t.HasPlayer && t.Name != Zanthorel.Playtesting.Journeys.MarathonPlayer.Name))
        {
            foreach (var way in target.Kind == TargetKind.Game ? [.. EveryTarget, .. EveryExercise] : EveryTarget)
            {
                yield return (target.Name, way);
            }
        }
    }

    /// <summary>
    /// Every <see cref="Shares"/>th case from the one numbered <paramref name="share"/>: the ways of
    /// one target go to different shares, so that a slow target does not hold up one share alone.
    /// </summary>
    private static TheoryData<string, string> Share(int share)
    {
        var data = new TheoryData<string, string>();
        foreach (var (name, way) in Plays().Where((_, index) => index % Shares == share))
        {
            data.Add(name, way);
        }

        return data;
    }

    private static void Play(string name, string way)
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

    [Fact]
    public static void The_shares_hold_every_case_once()
    {
        var dealt = Enumerable.Range(0, Shares).SelectMany(share => Share(share).Select(row => ((string)row[0], (string)row[1]))).ToList();
        var shareClasses = typeof(EveryTargetPlaysTests).GetNestedTypes().Count(type => type.BaseType is { IsGenericType: true } shareOf && shareOf.GetGenericTypeDefinition() == typeof(ShareOf<>));

        Assert.Equal(Shares, shareClasses);
        Assert.Equal(Plays().Order(), dealt.Order());
    }

    public interface IShare
    {
        static abstract int Number { get; }
    }

    public abstract class ShareOf<TShare>
        where TShare : IShare
    {
        public static TheoryData<string, string> Cases() => Share(TShare.Number);

        [Theory]
        [MemberData(nameof(Cases))]
        public void The_automatic_player_finishes(string name, string way) => Play(name, way);
    }

    public sealed class Share01 : ShareOf<Share01>, IShare
    {
        public static int Number => 0;
    }

    public sealed class Share02 : ShareOf<Share02>, IShare
    {
        public static int Number => 1;
    }

    public sealed class Share03 : ShareOf<Share03>, IShare
    {
        public static int Number => 2;
    }

    public sealed class Share04 : ShareOf<Share04>, IShare
    {
        public static int Number => 3;
    }

    public sealed class Share05 : ShareOf<Share05>, IShare
    {
        public static int Number => 4;
    }

    public sealed class Share06 : ShareOf<Share06>, IShare
    {
        public static int Number => 5;
    }

    public sealed class Share07 : ShareOf<Share07>, IShare
    {
        public static int Number => 6;
    }

    public sealed class Share08 : ShareOf<Share08>, IShare
    {
        public static int Number => 7;
    }

    public sealed class Share09 : ShareOf<Share09>, IShare
    {
        public static int Number => 8;
    }

    public sealed class Share10 : ShareOf<Share10>, IShare
    {
        public static int Number => 9;
    }

    public sealed class Share11 : ShareOf<Share11>, IShare
    {
        public static int Number => 10;
    }

    public sealed class Share12 : ShareOf<Share12>, IShare
    {
        public static int Number => 11;
    }
}
