using System.Text.Json;

namespace Zanthorel.Game.Video;

/// <summary>
/// The stops of a film as they are packed beside it: when it stops and what it asks. They live with the
/// film, so a re-cut film moves its stops with it. Texts and spoken lines are term keys; pictures are
/// paths under the film's folder.
/// </summary>
public sealed record FilmStops
{
    public float OpenQuestionPanelSeconds { get; init; }

    public float RepeatQuestionDialogAfterSeconds { get; init; }

    public List<FilmQuestion> Questions { get; init; } = [];

    public float OpenDrawingPanelSeconds { get; init; }

    public List<float> ItemNeedToClickSeconds { get; init; } = [];

    public float DelayToFadeInConfirmButton { get; init; }

    private static readonly JsonSerializerOptions Reading = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static FilmStops Parse(string json) =>
        JsonSerializer.Deserialize<FilmStops>(json, Reading) ?? throw new InvalidDataException("The film's stops are empty.");
}

/// <summary>One question of a film's stop.</summary>
public sealed record FilmQuestion
{
    public string QuestionImage { get; init; } = "";

    public string? QuestionFirstDialog { get; init; }

    public string QuestionDialog { get; init; } = "";

    public string QuestionTopText { get; init; } = "";

    public string QuestionText { get; init; } = "";

    public string Answer { get; init; } = "";

    public List<string> Options { get; init; } = [];
}
