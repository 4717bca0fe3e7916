/*
 * Checks how LaunchOptions.Parse turns a command line into an action with an optional data folder
 * and scene, and which one-line problem it reports when it refuses. Parse hands a refusal back as
 * a result and does not throw. A last test checks where DataFolders puts the user's data on Linux.
 */
using Zanthorel.Desktop;

namespace Zanthorel.Desktop.Tests;

public sealed class LaunchOptionsTests
{
    /// <summary>
    /// A value may follow its option as the next argument or after "=", where a space is kept, as
    /// in "/d e". Help wins even when it comes after a valid option.
    /// </summary>
    public static TheoryData<string[], LaunchAction, string?, string?> CommandLines => new()
    {
        { [], LaunchAction.Play, null, null },
        { ["--data-dir", "/d", "--scene", "Menu"], LaunchAction.Play, "/d", "Menu" },
        { ["--data-dir=/d e", "--scene=Menu"], LaunchAction.Play, "/d e", "Menu" },
        { ["--scene", "A", "--help"], LaunchAction.ShowHelp, null, null },
        { ["-h"], LaunchAction.ShowHelp, null, null },
        { ["--version"], LaunchAction.ShowVersion, null, null },
    };

    [Theory]
    [MemberData(nameof(CommandLines))]
    public void ReadsWhatIsAsked(string[] args, LaunchAction action, string? dataFolder, string? scene)
    {
        var options = LaunchOptions.Parse(args);

        Assert.Equal(action, options.Action);
        Assert.Null(options.Problem);
        // For help and version the folder and scene are not compared, so the nulls in those rows
        // claim nothing.
        if (action == LaunchAction.Play)
        {
            Assert.Equal(dataFolder, options.DataFolder);
            Assert.Equal(scene, options.SceneName);
        }
    }

    /// <summary>
    /// An empty value after "=" counts as missing, and a switch that takes no value is refused with
    /// its whole text when given one. A null problem marks the row where help is expected.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fullscreen" }, "unknown option '--fullscreen'")]
    [InlineData(new[] { "game.dat" }, "unexpected argument 'game.dat'")]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs a value")]
    [InlineData(new[] { "--scene=" }, "--scene needs a value")]
    [InlineData(new[] { "--version=2" }, "unknown option '--version=2'")]
    [InlineData(new[] { "--help", "--bogus" }, null)]
    public void RefusesWhatItDoesNotKnowInOneLine(string[] args, string? problem)
    {
        var options = LaunchOptions.Parse(args);

        if (problem is null)
        {
            // Asking for help wins over whatever follows, as people type it to find out what is wrong.
            Assert.Equal(LaunchAction.ShowHelp, options.Action);
            return;
        }

        Assert.Equal(LaunchAction.Refuse, options.Action);
        Assert.Equal(problem, options.Problem);
    }

    [Fact]
    public void DataFolderFollowsTheXdgRuleOnLinux()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // The lookup ignores the name it is asked for and gives one answer to all. Only an
        // absolute path is taken; an unset or relative one falls back to .local/share under the
        // home folder.
        Assert.Equal("/x/Zanthorel", DataFolders.UserData(_ => "/x", "/home/p"));
        Assert.Equal("/home/p/.local/share/Zanthorel", DataFolders.UserData(_ => null, "/home/p"));
        Assert.Equal("/home/p/.local/share/Zanthorel", DataFolders.UserData(_ => "relative/path", "/home/p"));
    }
}
