/*
 * Turns the text of a clip file into a ClipSet. Read builds the clips first, because the states of
 * the machine look their clips up in that list, and then the machine if the file has one. Optional
 * parts that are missing become empty lists or defaults through JsonRead, while unknown words and
 * missing required names throw a FormatException, so a bad file yields no set at all. Values of
 * the wrong shape fail with the exceptions that JsonElement itself throws.
 */
using System.Text.Json;

namespace Zanthorel.Engine.Animation;

/// <summary>
/// Reads clip files:
/// <code>
/// { "clips": [ { "name": "bob", "length": 2, "wrap": "loop", "curve": "smooth",
///     "curves": { "": { "position.y": [[0, 0], [1, 0.3], [2, 0]] }, "glow": { "color.a": [[0, 1], [1, 0, "linear"]] } },
///     "sprites": { "": [[0, "art/a"], [0.5, "art/b"]] },
///     "events": [[0.25, "OnPop"], [0.5, "Say", "hello"]] } ],
///   "machine": { "parameters": { "Pop": "trigger" }, "default": "Float",
///     "states": [ { "name": "Float", "clip": "bob" } ],
///     "transitions": [ { "from": "Float", "to": "Pop", "when": [["Pop"]], "exitTime": 1 } ] } }
/// </code>
/// Paths lead from the playing node to the animated one ("" is itself); keys are [time, value, way?]
/// with the clip's "curve" as the way by default; "active" keys always step. A transition "from" "*"
/// leaves any state; a condition is [name], [name, true|false] or [name, "&gt;"|"&lt;"|"=="|"!=", number].
/// </summary>
internal static class ClipJson
{
    public static ClipSet Read(string text, string where)
    {
        using var document = JsonDocument.Parse(text, JsonRead.Options);
        var root = document.RootElement;
        // ToList runs ReadClip now, while the document is still open, and gives ReadMachine the
        // same clip objects that go into the set.
        var clips = JsonRead.Items(root, "clips").Select(c => ReadClip(c, where)).ToList();
        var machine = root.TryGetProperty("machine", out var m) ? ReadMachine(m, clips, where) : null;
        return new ClipSet(clips, machine);
    }

    private static AnimationClip ReadClip(JsonElement element, string where)
    {
        var name = JsonRead.RequiredText(element, "name", $"A clip of {where}");
        var clip = new AnimationClip(name) { WrapMode = JsonRead.Wrap(JsonRead.Text(element, "wrap")) };
        // The way for keys that name none of their own; without "curve" it is smooth.
        var way = JsonRead.Interpolation(JsonRead.Text(element, "curve"), KeyInterpolation.Smooth);
        foreach (var target in JsonRead.Members(element, "curves"))
        {
            foreach (var property in target.Value.EnumerateObject())
            {
                var kind = ClipProperties.Parse(property.Name);
                // One channel is asked for, so the single curve is at index 0. Active falls back
                // to Step because Write switches at one half: a line from 1 at 0 s to 0 at 1 s
                // would turn the node off at 0.5 s instead of at the second key.
                var curve = JsonRead.Curves(property.Value, 1, kind == ClipProperty.Active ? KeyInterpolation.Step : way)[0];
                clip.Animate(target.Name, kind, curve);
            }
        }

        foreach (var target in JsonRead.Members(element, "sprites"))
        {
            // A null picture name becomes "", which as a SpriteKey shows no picture.
            clip.SwapSprites(target.Name, target.Value.EnumerateArray().Select(k => new SpriteKey(k[0].GetSingle(), k[1].GetString() ?? "")));
        }

        foreach (var e in JsonRead.Items(element, "events"))
        {
            clip.AddEvent(ReadEvent(e));
        }

        // Set once the curves, sprites and events are in, so a written length has the last word;
        // without one the clip keeps the Length it has by then.
        if (element.TryGetProperty("length", out var length))
        {
            clip.Length = length.GetSingle();
        }

        return clip;
    }

    private static ClipEvent ReadEvent(JsonElement e)
    {
        var clipEvent = new ClipEvent(e[0].GetSingle(), e[1].GetString() ?? "");
        // The kind of the third element picks the field: [0.5, "Say", "hello"] sets Text and
        // leaves Number 0, while [0.5, "Say", 3] sets Number and leaves Text null.
        if (e.GetArrayLength() > 2)
        {
            var argument = e[2];
            clipEvent = argument.ValueKind == JsonValueKind.Number
                ? clipEvent with { Number = argument.GetSingle() }
                : clipEvent with { Text = argument.GetString() };
        }

        return clipEvent;
    }

    private static AnimatorController ReadMachine(JsonElement element, List<AnimationClip> clips, string where)
    {
        var machine = new AnimatorController();
        foreach (var parameter in JsonRead.Members(element, "parameters"))
        {
            machine.AddParameter(parameter.Name, ParameterKindOf(parameter.Value.GetString()));
        }

        foreach (var state in JsonRead.Items(element, "states"))
        {
            var name = JsonRead.RequiredText(state, "name", $"A state of {where}");
            var clipName = JsonRead.Text(state, "clip");
            // A state may leave out its clip and then gets null. A name that is given must match a
            // clip of this file exactly, so a typing error fails at load and not when the state is
            // entered.
            var clip = clipName is null ? null : clips.Find(c => c.Name == clipName) ?? throw new FormatException($"State \"{name}\" of {where} plays the unknown clip \"{clipName}\".");
            machine.AddState(name, clip).Speed = JsonRead.Number(state, "speed", 1);
        }

        // Without "default" the controller keeps the DefaultState it holds after the states were
        // added.
        machine.DefaultState = JsonRead.Text(element, "default") ?? machine.DefaultState;
        foreach (var t in JsonRead.Items(element, "transitions"))
        {
            var from = JsonRead.RequiredText(t, "from", $"A transition of {where}");
            // A null source is how the controller is told that the transition leaves any state.
            var transition = machine.AddTransition(from == "*" ? null : from, JsonRead.RequiredText(t, "to", $"A transition of {where}"));
            if (t.TryGetProperty("exitTime", out var exit) && exit.ValueKind == JsonValueKind.Number)
            {
                transition.ExitTime = exit.GetSingle();
            }

            foreach (var condition in JsonRead.Items(t, "when"))
            {
                var (test, threshold) = ReadTest(condition);
                transition.When(condition[0].GetString() ?? "", test, threshold);
            }
        }

        return machine;
    }

    /// <summary>
    /// The number of elements decides the form: ["Pop"] gives If, ["Pop", false] gives IfNot, both
    /// with an unused threshold of 0, and ["Speed", "&gt;", 2] gives Greater with 2. A two-element
    /// condition must hold a real boolean, since GetBoolean throws on anything else.
    /// </summary>
    private static (ConditionTest Test, float Threshold) ReadTest(JsonElement condition)
    {
        if (condition.GetArrayLength() == 1)
        {
            return (ConditionTest.If, 0);
        }

        if (condition.GetArrayLength() == 2)
        {
            return (condition[1].GetBoolean() ? ConditionTest.If : ConditionTest.IfNot, 0);
        }

        var test = condition[1].GetString() switch
        {
            ">" => ConditionTest.Greater,
            "<" => ConditionTest.Less,
            "==" => ConditionTest.Equal,
            "!=" => ConditionTest.NotEqual,
            var other => throw new FormatException($"\"{other}\" is not a comparison (>, <, ==, !=)."),
        };
        return (test, condition[2].GetSingle());
    }

    /// <summary>
    /// Matches exact lower-case words; a JSON null arrives here as null and is refused like an
    /// unknown word.
    /// </summary>
    private static ParameterKind ParameterKindOf(string? name) => name switch
    {
        "trigger" => ParameterKind.Trigger,
        "bool" => ParameterKind.Bool,
        "int" => ParameterKind.Int,
        "float" => ParameterKind.Float,
        _ => throw new FormatException($"\"{name}\" is not a parameter kind (trigger, bool, int, float)."),
    };
}
