using System.Collections;
using System.Text;
using System.Text.Json;

namespace Zanthorel.Engine.Storage;

public sealed partial class AppSettings
{
    /// <summary>
    /// The environment variable of a key: words of a camel-case or dotted key in upper case, joined
    /// by '_', after <see cref="EnvironmentPrefix"/> (not repeated when the key starts with the
    /// product's name): <c>accessKey</c> is <c>ZANTHOREL_ACCESS_KEY</c>, <c>ZanthorelServerAddress</c>
    /// is <c>ZANTHOREL_SERVER_ADDRESS</c>, <c>activateCTETestCodes</c> is <c>ZANTHOREL_ACTIVATE_CTE_TEST_CODES</c>.
    /// </summary>
    public static string EnvironmentName(string key)
    {
        var snake = new StringBuilder(key.Length + 8);
        for (var i = 0; i < key.Length; i++)
        {
            var c = key[i];
            if (!char.IsAsciiLetterOrDigit(c))
            {
                AppendSeparator(snake);
                continue;
            }

            if (char.IsAsciiLetterUpper(c) && i > 0 && StartsWord(key, i))
            {
                AppendSeparator(snake);
            }

            snake.Append(char.ToUpperInvariant(c));
        }

        var name = snake.ToString().Trim('_');
        return name.StartsWith(EnvironmentPrefix, StringComparison.Ordinal) ? name : EnvironmentPrefix + name;
    }

    private static bool StartsWord(string key, int i)
    {
        var previous = key[i - 1];
        var nextIsLower = i + 1 < key.Length && char.IsAsciiLetterLower(key[i + 1]);
        return char.IsAsciiLetterLower(previous) || char.IsAsciiDigit(previous) || (char.IsAsciiLetterUpper(previous) && nextIsLower);
    }

    private static void AppendSeparator(StringBuilder snake)
    {
        if (snake.Length > 0 && snake[^1] != '_')
        {
            snake.Append('_');
        }
    }

    private static Dictionary<string, string> ReadEnvironment()
    {
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (DictionaryEntry entry in Environment.GetEnvironmentVariables())
        {
            if (entry.Key is string name && entry.Value is string value && name.StartsWith(EnvironmentPrefix, StringComparison.OrdinalIgnoreCase))
            {
                found.TryAdd(name, value);
            }
        }

        return found;
    }

    /// <summary>
    /// Reads one flat settings file. A fault in the packed file is the build's and an error; a fault
    /// in the player's override is logged and the file is ignored, left where it is for the player
    /// to mend. Messages name keys and lines, never values.
    /// </summary>
    private static Dictionary<string, SettingValue> ReadFile(string path, bool isPacked)
    {
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return values;
        }

        var which = isPacked ? "The packed settings file" : "The data folder's settings.json";
        try
        {
            using var document = JsonDocument.Parse(((ReadOnlySpan<byte>)File.ReadAllBytes(path)).WithoutByteOrderMark().ToArray());
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Report(isPacked, $"Settings: {which} does not hold a JSON object; it is ignored.");
                return values;
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                AddValue(values, property, which, isPacked);
            }
        }
        catch (JsonException exception)
        {
            Report(isPacked, $"Settings: {which} is not valid JSON (line {exception.LineNumber + 1}); it is ignored and left as it is.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Report(isPacked, $"Settings: {which} cannot be read ({exception.GetType().Name}); it is ignored.");
        }

        return values;
    }

    /// <summary>Adds one value of a file; null leaves the key unset.</summary>
    private static void AddValue(Dictionary<string, SettingValue> values, JsonProperty property, string which, bool isPacked)
    {
        if (property.Value.ValueKind == JsonValueKind.Null)
        {
            return;
        }

        if (SettingValue.FromJson(property.Value) is { } value)
        {
            values[property.Name] = value;
        }
        else
        {
            Report(isPacked, $"Settings: \"{property.Name}\" in {which} is not a text, number, switch or list; it is ignored.");
        }
    }

    private static void Report(bool isPacked, string message)
    {
        if (isPacked)
        {
            Log.Error(message);
        }
        else
        {
            Log.Warning(message);
        }
    }

    private void LogSources()
    {
        if (overrides.Count > 0)
        {
            Log.Info($"Settings: the data folder overrides {string.Join(", ", overrides.Keys)}.");
        }

        if (environment.Count > 0)
        {
            Log.Info($"Settings: the environment sets {string.Join(", ", environment.Keys)}.");
        }
    }
}
