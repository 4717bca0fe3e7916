/*
 * Parses the command line into an immutable record whose Action tells the caller whether to play,
 * print something or refuse. Parse walks the arguments from left to right, Split separates an
 * inline value from its name, and With returns a copy of the options carrying the checked value.
 * The first help, version or refused argument ends the walk, so later ones are not looked at. Bad
 * input comes back as a Problem text, not as an exception.
 */
namespace Zanthorel.Desktop;

/// <summary>What the command line asks for.</summary>
public enum LaunchAction
{
    Play,
    ShowHelp,
    ShowVersion,
    Refuse,
}

/// <summary>The parsed command line: <c>zanthorel [--data-dir DIR] [--scene NAME] [--level N] [--no-frame-limit] [--bench SECONDS] [--help] [--version]</c>.</summary>
public sealed record LaunchOptions
{
    public const string Usage = """
        Usage: zanthorel [--data-dir DIR] [--scene NAME] [--level N] [--no-frame-limit] [--bench SECONDS] [--help] [--version]

          --data-dir DIR      keep the player's files in DIR instead of the usual per-user folder
          --scene NAME        open the scene NAME instead of the first one
          --level N           play the opened exercise at level N (for developers)
          --no-frame-limit    draw frames as fast as they come (for measuring)
          --bench SECONDS     measure frames for SECONDS, print one line of figures and exit
          --help              show this text and exit
          --version           show the version and exit
        """;

    public LaunchAction Action { get; init; } = LaunchAction.Play;

    public string? DataFolder { get; init; }

    public string? SceneName { get; init; }

    /// <summary>
    /// At least 1 when parsed from the command line; null when not given.
    /// </summary>
    public int? Level { get; init; }

    public bool NoFrameLimit { get; init; }

    /// <summary>Seconds to measure frames for, then exit; none to play.</summary>
    public double? BenchSeconds { get; init; }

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
                // A flag with an inline value, such as --help=x, fails its guard and ends up in
                // the default case as an unknown option.
                case "--help" or "-h" when inlineValue is null:
                    return options with { Action = LaunchAction.ShowHelp };
                case "--version" when inlineValue is null:
                    return options with { Action = LaunchAction.ShowVersion };
                case "--no-frame-limit" when inlineValue is null:
                    options = options with { NoFrameLimit = true };
                    break;
                case "--data-dir" or "--scene" or "--level" or "--bench":
                    // An inline value wins, even an empty one. Otherwise the next argument is used
                    // up whatever it looks like, so "--scene --help" asks for a scene named
                    // "--help".
                    var value = inlineValue ?? (i + 1 < args.Count ? args[++i] : null);
                    // Catches both "--scene=" (empty) and a last "--scene" with nothing after it
                    // (null).
                    if (string.IsNullOrWhiteSpace(value))
                    {
                        return Refuse($"{name} needs a value");
                    }

                    var next = With(options, name, value);
                    if (next is null)
                    {
                        return Refuse($"{name} needs a positive number, not '{value}'");
                    }

                    // Giving an option twice keeps the later value.
                    options = next;
                    break;
                default:
                    return Refuse(args[i].StartsWith('-') ? $"unknown option '{args[i]}'" : $"unexpected argument '{args[i]}'");
            }
        }

        return options;
    }

    private static LaunchOptions? With(LaunchOptions options, string name, string value)
    {
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        // Null means the number was not accepted. NumberStyles.None takes digits only, so "+3" and
        // "-3" fail, and "0" fails the test after it. The last arm serves --bench, which also
        // takes "2.5", with a point in every locale.
        return name switch
        {
            "--data-dir" => options with { DataFolder = value },
            "--scene" => options with { SceneName = value },
            "--level" => int.TryParse(value, System.Globalization.NumberStyles.None, invariant, out var level) && level > 0 ? options with { Level = level } : null,
            _ => double.TryParse(value, System.Globalization.NumberStyles.Float, invariant, out var seconds) && seconds > 0 ? options with { BenchSeconds = seconds } : null,
        };
    }

    private static (string Name, string? Value) Split(string arg)
    {
        // The first equals sign is the cut: "--data-dir=/a=b" gives "--data-dir" and "/a=b".
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 0 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    /// <summary>
    /// Starts from a new record, so options read before the problem are dropped.
    /// </summary>
    private static LaunchOptions Refuse(string problem) => new() { Action = LaunchAction.Refuse, Problem = problem };
}
