namespace Zanthorel.Desktop;

/// <summary>What the command line asks for.</summary>
public enum LaunchAction
{
    Play,
    ShowHelp,
    ShowVersion,
    Refuse,
}

/// <summary>The parsed command line: <c>zanthorel [--data-dir DIR] [--scene NAME] [--help] [--version]</c>.</summary>
public sealed record LaunchOptions
{
    public const string Usage = """
        Usage: zanthorel [--data-dir DIR] [--scene NAME] [--help] [--version]

          --data-dir DIR   keep the player's files in DIR instead of the usual per-user folder
          --scene NAME     open the scene NAME instead of the first one
          --help           show this text and exit
          --version        show the version and exit
        """;

    public LaunchAction Action { get; init; } = LaunchAction.Play;

    public string? DataFolder { get; init; }

    public string? SceneName { get; init; }

    /// <summary>Why the command line was refused, in one line.</summary>
    public string? Problem { get; init; }

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            switch (name)
            {
                case "--help" or "-h" when inlineValue is null:
                    return options with { Action = LaunchAction.ShowHelp };
                case "--version" when inlineValue is null:
                    return options with { Action = LaunchAction.ShowVersion };
                case "--data-dir":
                case "--scene":
                    var value = inlineValue ?? (i + 1 < args.Count ? args[++i] : null);
                    if (string.IsNullOrWhiteSpace(value))
                    {
                        return Refuse($"{name} needs a value");
                    }

                    options = name == "--data-dir" ? options with { DataFolder = value } : options with { SceneName = value };
                    break;
                default:
                    return Refuse(args[i].StartsWith('-') ? $"unknown option '{args[i]}'" : $"unexpected argument '{args[i]}'");
            }
        }

        return options;
    }

    private static (string Name, string? Value) Split(string arg)
    {
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 0 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    private static LaunchOptions Refuse(string problem) => new() { Action = LaunchAction.Refuse, Problem = problem };
}
