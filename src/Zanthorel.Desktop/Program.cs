/*
 * Takes the program from its command line to an exit code. Main answers help, version and refused
 * command lines before any folder is created, then locks the data folder, starts the log and calls
 * Play. Play checks the scene name and opens the platform; RunGame builds the engine, boots a
 * scene, runs the loop or the bench and shuts the engine down. Using blocks release the platform,
 * the log and the lock as the calls return, in that order.
 */
using System.Runtime.InteropServices;
using Zanthorel.Engine;
using Zanthorel.Engine.Bench;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Storage;
using Zanthorel.Game.App;
using GameEngine = Zanthorel.Engine.Engine;

namespace Zanthorel.Desktop;

/// <summary>The program: reads the command line, opens the window and plays until it closes.</summary>
internal static class Program
{
    /// <summary>
    /// These are the process's exit codes, so scripts that test them rely on the numbers.
    /// </summary>
    private const int Ok = 0;
    private const int Failed = 1;
    private const int WrongUsage = 2;
    private const int NoDisplay = 3;
    private const int AlreadyRunning = 4;

    public static int Main(string[] args)
    {
        var launch = LaunchOptions.Parse(args);
        switch (launch.Action)
        {
            case LaunchAction.ShowHelp:
                Console.WriteLine(LaunchOptions.Usage);
                return Ok;
            case LaunchAction.ShowVersion:
                Console.WriteLine($"zanthorel {ProgramInfo.Version}");
                return Ok;
            case LaunchAction.Refuse:
                Console.Error.WriteLine($"zanthorel: {launch.Problem} (see --help)");
                return WrongUsage;
        }

        // Made absolute once, so the lock, the log and the platform are all given the same path.
        var dataFolder = Path.GetFullPath(launch.DataFolder ?? DataFolders.DefaultUserData());
        Directory.CreateDirectory(dataFolder);
        if (!DataFolderLock.TryAcquire(dataFolder, out var folderLock))
        {
            Console.Error.WriteLine($"Zanthorel is already running with this data folder; close the other copy first.");
            return AlreadyRunning;
        }

        // Disposal runs in reverse, the echo first and the lock last, so the folder stays locked
        // until the log has been disposed.
        using (folderLock)
        using (var log = LogFile.Start(dataFolder))
        using (ConsoleEcho.Start())
        {
            return Play(launch, dataFolder, log);
        }
    }

    private static int Play(LaunchOptions launch, string dataFolder, LogFile log)
    {
        // The level travels to the engine as text: --level 3 becomes the launch value "level" =
        // "3". Without it the dictionary is empty.
        var engineOptions = new EngineOptions
        {
            SceneAssemblies = [typeof(BootstrapScene).Assembly, typeof(GameEngine).Assembly],
            LaunchValues = launch.Level is { } level
                ? new Dictionary<string, string> { ["level"] = level.ToString(System.Globalization.CultureInfo.InvariantCulture) }
                : new Dictionary<string, string>(),
        };
        // Checked before the platform opens, so a mistyped name ends as a usage error without a
        // window appearing.
        if (launch.SceneName is { } scene && SceneCatalog.Discover(engineOptions.SceneAssemblies).Find(scene) is null)
        {
            Console.Error.WriteLine($"zanthorel: there is no scene named '{scene}' (see --help)");
            return WrongUsage;
        }

        var desktopOptions = new DesktopOptions
        {
            DataFolder = dataFolder,
            RasterOnly = Environment.GetEnvironmentVariable("ZANTHOREL_RASTER") == "1",
        };

        // Declared outside the try so that the catch covers the opening alone; an exception from
        // the running game can't be mistaken for a missing display.
        DesktopPlatform platform;
        try
        {
            platform = DesktopPlatform.Open(desktopOptions);
        }
        catch (DisplayUnavailableException exception)
        {
            Console.Error.WriteLine($"Zanthorel needs a display: {exception.Message}");
            return NoDisplay;
        }

        using (platform)
        {
            return RunGame(platform, engineOptions, launch, log);
        }
    }

    private static bool Bench(GameEngine engine, DesktopPlatform platform, string target, double seconds)
    {
        // The result and the figures are separate: figures may be null, and then no line is
        // printed, while the result still decides the exit code.
        var measured = new BenchRun(engine, platform, target, seconds).Run(out var figures);
        if (figures is not null)
        {
            Console.WriteLine(figures.ToLine());
        }

        return measured;
    }

    private static int RunGame(DesktopPlatform platform, EngineOptions engineOptions, LaunchOptions launch, LogFile log)
    {
        var sceneName = launch.SceneName;
        GameEngine engine;
        try
        {
            engine = new GameEngine(platform, engineOptions);
            // Done before a scene is booted, so the log has the secret values before the game
            // runs.
            log.HideValues(engine.Settings.SecretValues());
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "setting up the game");
            return Failed;
        }

        var stats = Environment.GetEnvironmentVariable("ZANTHOREL_FRAME_STATS") == "1" ? new FrameStats() : null;
        var loop = new GameLoop(engine, platform) { Stats = stats, LimitFrameRate = !launch.NoFrameLimit };

        // Stopping from the terminal or at log-out ends the game as closing the window does, with the store written.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseOnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseOnSignal);
        // Turns true only when the loop or the bench returns true. An exception leaves it false,
        // which gives the exit code Failed.
        var ended = false;
        try
        {
            if (launch.BenchSeconds is { } seconds)
            {
                // A bench starts on FloorScene and passes its target by name: the scene asked for,
                // else the catalog's bootstrap scene, else an empty string.
                engine.Boot(FloorScene.Name);
                ReadAhead.Begin(engine);
                ended = Bench(engine, platform, sceneName ?? engine.Scenes.Catalog.BootstrapName ?? "", seconds);
            }
            else
            {
                engine.Boot(sceneName);
                ReadAhead.Begin(engine);
                ended = loop.Run();
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "starting the game");
        }

        try
        {
            // Reached after a failed boot or loop too. It has its own try so that an error here is
            // logged and turns a good run into Failed.
            engine.Shutdown();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "ending the game");
            ended = false;
        }

        if (stats is not null)
        {
            Console.WriteLine(stats.Summary(platform.DrawingPath));
        }

        return ended ? Ok : Failed;

        void CloseOnSignal(PosixSignalContext context)
        {
            // Without Cancel the signal's default action would end the process before Shutdown
            // could run. Quit asks the platform to close instead, leaving RunGame to finish in its
            // usual order.
            context.Cancel = true;
            platform.Quit();
        }
    }
}
