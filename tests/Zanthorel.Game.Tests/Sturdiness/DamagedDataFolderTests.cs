using Zanthorel.Engine.Storage;
using Zanthorel.Playtesting;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Journeys;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Game.Tests.Sturdiness;

/// <summary>
/// A played data folder with one of its files emptied, cut short or filled with noise: the game still
/// starts, reaches the exercise list, plays an exercise with its rewards, and says in its log which
/// file it could not use; a damaged store is also set aside under a new name.
/// </summary>
public sealed class DamagedDataFolderTests : IClassFixture<DamagedDataFolderTests.PlayedFolder>
{
    private readonly PlayedFolder played;

    public DamagedDataFolderTests(PlayedFolder played) => this.played = played;

    private const string SoundFile = "AppData/Audio/sound.settings";

    public enum Damage
    {
        Emptied,
        CutShort,
        Noise,
    }

    /// <summary>The files a played data folder holds, each with every damage.</summary>
    public static TheoryData<string, Damage> Cases()
    {
        var data = new TheoryData<string, Damage>();
        foreach (var file in new[] { PreferenceStore.FileName, "Analyzes/4_25.dat", SoundFile })
        {
            foreach (var damage in Enum.GetValues<Damage>())
            {
                data.Add(file, damage);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_and_plays_and_says_what_it_dropped(string file, Damage damage)
    {
        var folder = played.CopyWith(file, damage);
        // The log is the whole process's: the plays of other tests write to it from their threads too.
        var heard = new System.Collections.Concurrent.ConcurrentQueue<string>();
        try
        {
            // The store is read while the engine is made, before a run's own log listens.
            using (Zanthorel.Engine.Log.Listen((_, message) => heard.Enqueue(message)))
            {
                using (var start = new HeadlessRun(new RunOptions { Seed = 5, DataFolder = folder }))
                {
                    start.Load(null);
                    start.RunUntil(() => start.Engine.Scenes.Active.Name == MainMenuScene.Name || Zanthorel.Engine.World.Find<ZanthorelLocalizationPanel>() is not null, 30, "the main menu or the language choice");
                }

                using var run = new HeadlessRun(new RunOptions { Seed = 5, DataFolder = folder });
                var marathon = new MarathonPlayer { Exercises = 1, OnlyExercise = "4_25" };
                marathon.Attach(run, new PlaySettings());
                run.Load(CTEPanelScene.Name);
                marathon.PlayToEnd(240);
                Assert.Single(marathon.Measured);

                // The results are read when the parents' report asks for them.
                run.Engine.MakeCurrent();
                Assert.NotEmpty(Utils.GetAllGameReports());
            }

            // An emptied result file held no record that could be told of.
            if (!(damage == Damage.Emptied && file.EndsWith(".dat", StringComparison.Ordinal)))
            {
                Assert.True(heard.Any(line => line.Contains(Path.GetFileName(file), StringComparison.Ordinal)), $"nothing was said of {file}: {string.Join(" | ", heard)}");
            }

            if (file == PreferenceStore.FileName)
            {
                Assert.Single(Directory.GetFiles(folder, "preferences.broken-*.json"));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A data folder after a first run and one played exercise.</summary>
    public sealed class PlayedFolder : IDisposable
    {
        private readonly string folder = Directory.CreateTempSubdirectory("zanthorel-played-").FullName;

        public PlayedFolder()
        {
            var targets = Targets.Discover();
            foreach (var journey in new[] { "first-run" })
            {
                var report = Playthrough.Play(new PlayRequest { Target = targets.Find(journey)!, Seed = 2, DataFolder = folder });
                Assert.True(report.Passed, report.Problem);
            }

            using var run = new HeadlessRun(new RunOptions { Seed = 2, DataFolder = folder });
            var marathon = new MarathonPlayer { Exercises = 1, OnlyExercise = "4_25" };
            marathon.Attach(run, new PlaySettings());
            run.Load(CTEPanelScene.Name);
            marathon.PlayToEnd(240);

            // The parents switched the music off.
            run.Engine.MakeCurrent();
            SoundSettingsFile.Save(new SoundSettings { MusicOn = false });
        }

        /// <summary>A copy of the folder with <paramref name="file"/> damaged.</summary>
        public string CopyWith(string file, Damage damage)
        {
            var copy = Directory.CreateTempSubdirectory("zanthorel-damaged-").FullName;
            foreach (var each in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(copy, Path.GetRelativePath(folder, each));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(each, target);
            }

            var path = Path.Combine(copy, file);
            Assert.True(File.Exists(path), $"a played folder has no {file}");
            var bytes = File.ReadAllBytes(path);
            File.WriteAllBytes(path, damage switch
            {
                Damage.Emptied => [],
                // Two thirds: records are alike in length, and the middle may fall between two.
                Damage.CutShort => bytes[..(bytes.Length * 2 / 3)],
                _ => Noise(bytes.Length),
            });
            return copy;
        }

        private static byte[] Noise(int length)
        {
            var noise = new byte[Math.Max(length, 64)];
            new Random(7).NextBytes(noise);
            return noise;
        }

        public void Dispose() => Directory.Delete(folder, recursive: true);
    }
}
