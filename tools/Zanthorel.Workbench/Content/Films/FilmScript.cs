using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zanthorel.Workbench.Content.Films;

/// <summary>
/// A film as data: how long it runs, the music under it, the things on stage (pictures and puppets) and
/// the cues that move them and speak the narration, each at a moment of the film.
/// </summary>
internal sealed record FilmScript
{
    public double Seconds { get; init; }

    /// <summary>A tune of audio/music, looped softly under the narration.</summary>
    public string? Music { get; init; }

    /// <summary>Where the stage's camera starts, and how many units it shows from bottom to top.</summary>
    public float[] Camera { get; init; } = [0, 0];

    public float View { get; init; } = 10;

    public string Background { get; init; } = "#1B1650";

    public List<ActorSpec> Actors { get; init; } = [];

    public List<Cue> Cues { get; init; } = [];

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static FilmScript Read(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<FilmScript>(File.ReadAllText(file), Json)
                ?? throw new ContentException($"{file} holds no film.");
        }
        catch (JsonException failure)
        {
            throw new ContentException($"{Path.GetFileName(file)}: {failure.Message}");
        }
    }
}

/// <summary>One thing on stage: an SVG picture of the film's folder, or the character's puppet.</summary>
internal sealed record ActorSpec
{
    public string Name { get; init; } = "";

    /// <summary>An SVG file of the film's folder.</summary>
    public string? Picture { get; init; }

    /// <summary>"character": the main character's rig.</summary>
    public string? Puppet { get; init; }

    /// <summary>The outfit a puppet wears.</summary>
    public string? Skin { get; init; }

    /// <summary>The clip a puppet loops when it has nothing else to do.</summary>
    public string Idle { get; init; } = "idle 1";

    /// <summary>Another actor this one rides on: its place is then relative to that one.</summary>
    public string? Parent { get; init; }

    public float[] At { get; init; } = [0, 0];

    public float Scale { get; init; } = 1;

    public float Angle { get; init; }

    public float Alpha { get; init; } = 1;

    public bool Flip { get; init; }

    public string Layer { get; init; } = "Default";

    public int Order { get; init; }

    /// <summary>Eyelids: the picture shows only for a blink now and then.</summary>
    public bool Blinks { get; init; }

    /// <summary>Where the picture sits on its place, from (0, 0) at its lower left; its middle when none.</summary>
    public float[]? Pivot { get; init; }
}

/// <summary>
/// Something that happens at a moment: a line of narration, a sound, or one change to an actor, over
/// <see cref="For"/> seconds with an ease. Exactly one of the actions is given.
/// </summary>
internal sealed record Cue
{
    public double At { get; init; }

    /// <summary>The actor changed, or "camera".</summary>
    public string? Who { get; init; }

    public double For { get; init; } = 0.5;

    public string? Ease { get; init; }

    /// <summary>A term whose Persian clip is the narration here.</summary>
    public string? Say { get; init; }

    /// <summary>The puppet whose mouth moves with the line.</summary>
    public string? By { get; init; }

    /// <summary>Semitones the line is raised by, so a small friend speaking in the same voice sounds like someone else.</summary>
    public float Pitch { get; init; }

    /// <summary>An effect of audio/effects.</summary>
    public string? Sound { get; init; }

    /// <summary>A clip the puppet plays once before it goes back to its idle.</summary>
    public string? Play { get; init; }

    public float[]? Move { get; init; }

    /// <summary>A hop to a place: the height of the hop is <see cref="Power"/>.</summary>
    public float[]? Jump { get; init; }

    public float Power { get; init; } = 1;

    /// <summary>How many hops a jump takes on its way: a few small ones make a walk.</summary>
    public int Hops { get; init; } = 1;

    public float? Scale { get; init; }

    public float? Fade { get; init; }

    public float? Turn { get; init; }

    public bool? Flip { get; init; }

    /// <summary>The puppet's mouth from now on: smile, wide, o or closed, or auto to leave it to its clips again.</summary>
    public string? Mouth { get; init; }

    /// <summary>Another SVG of the film's folder that the picture shows from now on.</summary>
    public string? Swap { get; init; }

    /// <summary>Floats up and down by this many units, a cycle every <see cref="For"/> seconds, to the end.</summary>
    public float? Bob { get; init; }

    /// <summary>Rocks by this many degrees either way, a cycle every <see cref="For"/> seconds, to the end.</summary>
    public float? Rock { get; init; }

    /// <summary>A springy bump in size by this fraction.</summary>
    public float? Punch { get; init; }

    /// <summary>The camera's view height from now on, for a closer or wider shot.</summary>
    public float? View { get; init; }

    public IEnumerable<string> Actions()
    {
        (string Name, bool Given)[] all =
        [
            ("say", Say is not null), ("sound", Sound is not null), ("play", Play is not null), ("move", Move is not null),
            ("jump", Jump is not null), ("scale", Scale is not null), ("fade", Fade is not null), ("turn", Turn is not null),
            ("flip", Flip is not null), ("mouth", Mouth is not null), ("swap", Swap is not null), ("bob", Bob is not null),
            ("rock", Rock is not null), ("punch", Punch is not null), ("view", View is not null),
        ];
        return all.Where(action => action.Given).Select(action => action.Name);
    }
}
