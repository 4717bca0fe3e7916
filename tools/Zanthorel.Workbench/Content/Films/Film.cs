/*
 * Loads a film in two passes. Load reads the script, then CheckStage and CheckCues add what they
 * find to one shared list, and a list that is not empty stops the load with a single
 * ContentException before a speech clip is opened. After that the narration is read in the order
 * of its moments, and CheckLines uses the clips' real lengths to refuse a line that overlaps the
 * next or outlasts the film. The constructor is private, so a Film comes only out of Load and has
 * been through these checks.
 */
using Zanthorel.Workbench.Content.Audio;

namespace Zanthorel.Workbench.Content.Films;

/// <summary>
/// A film ready to render: its script from videos/ID/film.src.json (a source, so not packed into the
/// game), checked against the content it names, with every line of narration read from its Persian
/// speech clip and placed at its moment.
/// </summary>
internal sealed class Film
{
    /// <summary>
    /// FilmJob also looks for this name to decide which folders are films, and hashes the file as
    /// part of a film's input.
    /// </summary>
    public const string ScriptName = "film.src.json";

    /// <summary>The rate the soundtrack is mixed and kept at.</summary>
    public const int SoundRate = 44100;

    /// <summary>
    /// A reserved value of a cue's Who: CheckStage refuses an actor of this name, and the director
    /// sends such cues to the camera instead of looking them up among the actors.
    /// </summary>
    public const string Camera = "camera";

    /// <summary>The mouth cue that hands the puppet's mouth back to the clips it plays.</summary>
    public const string ClipMouth = "auto";

    /// <summary>
    /// The values a mouth cue may have, matched with their case, so "Smile" is refused. All but
    /// ClipMouth reach the skeleton as attachment names; the director turns ClipMouth into null.
    /// </summary>
    private static readonly HashSet<string> Mouths = ["smile", "wide", "o", "closed", ClipMouth];

    private Film(string id, string folder, string content, FilmScript script, List<NarrationLine> lines)
    {
        Id = id;
        Folder = folder;
        Content = content;
        Script = script;
        Lines = lines;
    }

    public string Id { get; }

    /// <summary>The film's own folder, which holds its script and its pictures.</summary>
    public string Folder { get; }

    /// <summary>The content folder the film takes its speech, music and effects from.</summary>
    public string Content { get; }

    public FilmScript Script { get; }

    /// <summary>
    /// Sorted by start, and no line starts before the one ahead of it has ended; CheckLines holds
    /// both the overlap and the film's end to this.
    /// </summary>
    public IReadOnlyList<NarrationLine> Lines { get; }

    /// <summary>
    /// Builds the path without looking whether the file is there. FilmJob hashes the same paths, so
    /// the clips that are checked, read and watched for changes stay the same ones.
    /// </summary>
    public static string SpeechClip(string content, string key) => Path.Combine(content, "audio", "speech", "fa", key + ".ogg");

    public static string EffectClip(string content, string name) => Path.Combine(content, "audio", "effects", name + ".ogg");

    public static string MusicClip(string content, string name) => Path.Combine(content, "audio", "music", name + ".ogg");

    /// <summary>Reads and checks the film in a folder; the narration clips must already be rendered.</summary>
    public static Film Load(string folder, string content)
    {
        // The trailing separator has to go first, because GetFileName gives an empty string for
        // "videos/moon/" but "moon" for "videos/moon".
        var id = Path.GetFileName(Path.TrimEndingDirectorySeparator(folder));
        var script = FilmScript.Read(Path.Combine(folder, ScriptName));
        var problems = new List<string>();
        CheckStage(script, folder, content, problems);
        CheckCues(script, folder, content, problems);
        // Problems are joined into one message, so a script's author sees several at once.
        // Stopping here also keeps ReadLine from being asked for a clip already known to be
        // missing.
        if (problems.Count > 0)
        {
            throw new ContentException($"film {id}: {string.Join("; ", problems)}");
        }

        // The sort gives CheckLines its order, which it relies on when it compares neighbours
        // only. Cues at the same moment keep their order in the script, as OrderBy is stable.
        var lines = script.Cues.Where(cue => cue.Say is not null)
            .OrderBy(cue => cue.At)
            .Select(cue => new NarrationLine(cue.At, cue.Say!, cue.By, ReadLine(content, cue)))
            .ToList();
        CheckLines(id, script, lines);
        return new Film(id, folder, content, script, lines);
    }

    private static Samples ReadLine(string content, Cue cue)
    {
        var clip = SpeechClip(content, cue.Say!);
        // The pitch effect gets hundredths of a semitone, rounded to a whole number: a Pitch of
        // 2.5 is passed as "250". The invariant culture keeps the number readable whatever the
        // machine's locale, and a Pitch of 0 reads the clip with no effect.
        return cue.Pitch == 0
            ? Samples.Read(clip, SoundRate)
            : Samples.Read(clip, SoundRate, "pitch", (cue.Pitch * 100).ToString("0", System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void CheckStage(FilmScript script, string folder, string content, List<string> problems)
    {
        if (script.Seconds <= 0)
        {
            problems.Add("its length must be above 0 s");
        }

        if (script.Music is { } music && !File.Exists(MusicClip(content, music)))
        {
            problems.Add($"there is no tune \"{music}\"");
        }

        // Starting the set with the camera's name makes an actor called "camera" fail just as a
        // repeated name does. The set grows in script order, which is what lets the parent check
        // below tell earlier actors from later ones.
        var named = new HashSet<string>(StringComparer.Ordinal) { Camera };
        foreach (var actor in script.Actors)
        {
            if (actor.Name.Length == 0 || !named.Add(actor.Name))
            {
                problems.Add($"the actor \"{actor.Name}\" needs a name of its own");
            }

            // The two tests are equal when both are given or neither is, so exactly one of picture
            // and puppet gets past this.
            if ((actor.Picture is null) == (actor.Puppet is null))
            {
                problems.Add($"{actor.Name} is either a picture or a puppet");
            }
            else if (actor.Picture is { } picture && !File.Exists(Path.Combine(folder, picture)))
            {
                problems.Add($"{actor.Name} shows {picture}, which is not in the film's folder");
            }
            else if (actor.Puppet is { } puppet && puppet != FilmStage.CharacterPuppet)
            {
                problems.Add($"{actor.Name} is the puppet \"{puppet}\", which is not one of ours");
            }

            // The actor's own name is in the set by now, and so is the camera's, so both need a
            // test of their own. Allowing only earlier actors as parents rules out cycles and
            // means a parent can be built before what rides on it.
            if (actor.Parent is { } parent && (parent == actor.Name || !named.Contains(parent) || parent == Camera))
            {
                problems.Add($"{actor.Name} rides on \"{parent}\", which is not an actor named before it");
            }
        }
    }

    private static void CheckCues(FilmScript script, string folder, string content, List<string> problems)
    {
        var actors = script.Actors.ToDictionary(actor => actor.Name, StringComparer.Ordinal);
        foreach (var cue in script.Cues)
        {
            var where = FormattableString.Invariant($"the cue at {cue.At:0.##} s");
            var actions = cue.Actions().ToList();
            // The code below takes actions[0] as the whole meaning of the cue, so a cue with none
            // or several is reported and gets no further checks.
            if (actions.Count != 1)
            {
                problems.Add($"{where} does {(actions.Count == 0 ? "nothing" : string.Join(" and ", actions))}; a cue does one thing");
                continue;
            }

            // Both ends are allowed: in a film of 20 s, cues at 0 and at 20 pass, and one at 20.5
            // does not.
            if (cue.At < 0 || cue.At > script.Seconds)
            {
                problems.Add($"{where} falls outside the film");
            }

            var action = actions[0];
            if (action == "say")
            {
                if (!File.Exists(SpeechClip(content, cue.Say!)))
                {
                    problems.Add($"{where} says {cue.Say}, which has no Persian clip");
                }

                // An unknown speaker and a speaker that is a picture both come out as null here,
                // so one test covers the two. A line without By is narration that moves no mouth.
                if (cue.By is { } by && actors.GetValueOrDefault(by)?.Puppet is null)
                {
                    problems.Add($"{where} is spoken by \"{by}\", which is no puppet");
                }

                continue;
            }

            if (action == "sound")
            {
                if (!File.Exists(EffectClip(content, cue.Sound!)))
                {
                    problems.Add($"{where} plays the sound \"{cue.Sound}\", which is not there");
                }

                continue;
            }

            CheckActorCue(cue, action, where, actors, folder, problems);
        }
    }

    private static void CheckActorCue(Cue cue, string action, string where, Dictionary<string, ActorSpec> actors, string folder, List<string> problems)
    {
        if (cue.Who == Camera)
        {
            // These are the two actions RunCamera handles.
            if (action is not ("move" or "view"))
            {
                problems.Add($"{where}: the camera only moves and changes its view");
            }

            return;
        }

        if (cue.Who is null || !actors.TryGetValue(cue.Who, out var actor))
        {
            problems.Add($"{where} moves \"{cue.Who}\", which is not on stage");
            return;
        }

        var isPuppet = actor.Puppet is not null;
        // The pattern "play" or "mouth" is matched first and then joined with the puppet test. The
        // branches are exclusive, so a cue gets at most one problem here, and the mouth's name is
        // checked only once the actor is known to be a puppet.
        if (action is "play" or "mouth" && !isPuppet)
        {
            problems.Add($"{where}: only a puppet can {action}");
        }
        else if (action == "swap" && (isPuppet || !File.Exists(Path.Combine(folder, cue.Swap!))))
        {
            problems.Add($"{where}: {cue.Who} cannot change to {cue.Swap}");
        }
        else if (action == "mouth" && !Mouths.Contains(cue.Mouth!))
        {
            problems.Add($"{where}: the mouth \"{cue.Mouth}\" is none of {string.Join(", ", Mouths)}");
        }
        else if (action is "bob" or "rock" && cue.For <= 0)
        {
            problems.Add($"{where}: a {action} needs a cycle longer than 0 s");
        }
    }

    /// <summary>Two lines spoken at once cannot be understood, and a line cut by the end is lost.</summary>
    private static void CheckLines(string id, FilmScript script, List<NarrationLine> lines)
    {
        // Comparing neighbours is enough because the lines are sorted. A line at 2 s that lasts
        // 1.5 s ends at 3.5 s: a next line at 3.5 s passes, one at 3.4 s throws. Unlike the checks
        // before it, this stops at the first problem.
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.End > script.Seconds)
            {
                throw new ContentException(FormattableString.Invariant($"film {id}: {line.Key} runs to {line.End:0.00} s, past the film's end at {script.Seconds:0.##} s"));
            }

            if (i + 1 < lines.Count && lines[i + 1].At < line.End)
            {
                throw new ContentException(FormattableString.Invariant($"film {id}: {lines[i + 1].Key} starts at {lines[i + 1].At:0.##} s, while {line.Key} is still spoken (to {line.End:0.00} s)"));
            }
        }
    }
}

/// <summary>One line of narration: when it starts, its term, who speaks it, and its sound.</summary>
internal sealed record NarrationLine(double At, string Key, string? By, Samples Sound)
{
    /// <summary>
    /// Taken from the sound as it was read, after any pitch change.
    /// </summary>
    public double End => At + Sound.Seconds;
}
