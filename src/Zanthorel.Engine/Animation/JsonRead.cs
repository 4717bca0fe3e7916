/*
 * Holds the rules for reading loosely written JSON. Number, Text, Members and Items treat a
 * missing property and one of the wrong kind alike, giving a fallback, null or nothing to loop
 * over, whereas RequiredText and the word readers throw a FormatException. Curves turns a list of
 * keys into one curve per channel, using Interpolation for the word that may end a key.
 */
using System.Text.Json;

namespace Zanthorel.Engine.Animation;

/// <summary>Small readers shared by the clip and skeleton files.</summary>
internal static class JsonRead
{
    public static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// A number in quotes, such as "2", is not a JSON number and gives the fallback. The element
    /// itself must be an object, or TryGetProperty throws.
    /// </summary>
    public static float Number(JsonElement element, string name, float fallback) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetSingle() : fallback;

    public static string? Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// Also throws when the property is there but is not a string; an empty string passes. The
    /// caller's text opens the message, as in: A clip of bob.json needs "name".
    /// </summary>
    public static string RequiredText(JsonElement element, string name, string where) =>
        Text(element, name) ?? throw new FormatException($"{where} needs \"{name}\".");

    /// <summary>Two numbers written as [x, y], or one number for both.</summary>
    public static (float X, float Y) Pair(JsonElement element, string name, float fallback)
    {
        if (!element.TryGetProperty(name, out var value))
        {
            return (fallback, fallback);
        }

        if (value.ValueKind == JsonValueKind.Number)
        {
            return (value.GetSingle(), value.GetSingle());
        }

        // [2, 3] gives (2, 3); further elements are ignored, and a shorter array throws.
        return (value[0].GetSingle(), value[1].GetSingle());
    }

    /// <summary>
    /// The result reads from the document as it is looped over, so use it before the document is
    /// disposed. A name written twice comes up twice.
    /// </summary>
    public static IEnumerable<JsonProperty> Members(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Object ? value.EnumerateObject() : [];

    public static IEnumerable<JsonElement> Items(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Array ? value.EnumerateArray() : [];

    /// <summary>
    /// Only a missing name takes the fallback; a misspelt one throws.
    /// </summary>
    public static KeyInterpolation Interpolation(string? name, KeyInterpolation fallback) => name switch
    {
        null => fallback,
        "smooth" => KeyInterpolation.Smooth,
        "linear" => KeyInterpolation.Linear,
        "step" => KeyInterpolation.Step,
        _ => throw new FormatException($"\"{name}\" is not a way between keys (smooth, linear, step)."),
    };

    public static WrapMode Wrap(string? name) => name switch
    {
        null or "once" => WrapMode.Once,
        "loop" => WrapMode.Loop,
        "pingpong" => WrapMode.PingPong,
        "clamp" => WrapMode.ClampForever,
        _ => throw new FormatException($"\"{name}\" is not a wrap mode (once, loop, pingpong, clamp)."),
    };

    /// <summary>
    /// The curves of one key list: each key is [time, value…, "smooth"|"linear"|"step"?] with
    /// <paramref name="values"/> values (as many as <paramref name="channels"/> unless
    /// <paramref name="value"/> reads several channels out of one), making a curve a channel.
    /// </summary>
    public static AnimationCurve[] Curves(JsonElement keys, int channels, KeyInterpolation fallback, Func<JsonElement, int, float>? value = null, int? values = null)
    {
        // How many elements after the time belong to the value, which is not the channel count
        // when one element feeds several channels.
        var written = values ?? channels;
        var lists = new List<Keyframe>[channels];
        for (var c = 0; c < channels; c++)
        {
            lists[c] = [];
        }

        foreach (var key in keys.EnumerateArray())
        {
            var time = key[0].GetSingle();
            var last = key[key.GetArrayLength() - 1];
            // The last element is a way only if it lies beyond the values. With one value, [1, 0,
            // "linear"] has 3 elements, more than 2, so it is linear; a key of two elements whose
            // value is itself text keeps the fallback.
            var interpolation = last.ValueKind == JsonValueKind.String && key.GetArrayLength() > written + 1
                ? Interpolation(last.GetString(), fallback)
                : fallback;
            for (var c = 0; c < channels; c++)
            {
                // Without a reader, channel c is the element c places after the first value.
                var v = value is null ? key[1 + c].GetSingle() : value(key, c);
                lists[c].Add(new Keyframe(time, v, interpolation));
            }
        }

        // Curves come in channel order with keys as written; an empty list still gives a curve for
        // each channel, without keys.
        return [.. lists.Select(list => new AnimationCurve(list))];
    }
}
