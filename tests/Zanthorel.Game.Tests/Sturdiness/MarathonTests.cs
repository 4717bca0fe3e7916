using Zanthorel.Playtesting;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Journeys;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Game.Tests.Sturdiness;

/// <summary>
/// The short form of the marathon: one exercise played again and again from the list, with its
/// rewards, in one run. Whatever one play leaves behind adds up, so the managed heap after the last
/// play must be within a tenth of what it was after the fourth. The workbench's <c>play marathon</c>
/// plays every exercise, 200 in all. The heap is the whole process's, so the test runs alone.
/// </summary>
[Collection(MeasuresTheWholeProcess.Name)]
public sealed class MarathonTests
{
    [Fact]
    public void Playing_one_exercise_again_and_again_keeps_nothing_of_earlier_plays()
    {
        var folder = Directory.CreateTempSubdirectory("zanthorel-marathon-").FullName;
        try
        {
            using var run = new HeadlessRun(new RunOptions { Seed = 3, DataFolder = folder });
            var marathon = new MarathonPlayer { Exercises = 10, OnlyExercise = "4_25", MeasuredFrom = 4 };
            marathon.Attach(run, new PlaySettings());
            marathon.Prepare(run);
            run.Load(CTEPanelScene.Name);
            marathon.PlayToEnd(10 * 240);

            Assert.Equal(10, marathon.Measured.Count);
            Assert.All(marathon.Measured, m => Assert.Equal("4_25", m.GameId));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

/// <summary>
/// Tests that measure the process as a whole, its heap or how long its frames take by the clock, run
/// after the others, one at a time: the plays beside them would change what they measure.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuresTheWholeProcess
{
    public const string Name = "Measures the whole process";
}
