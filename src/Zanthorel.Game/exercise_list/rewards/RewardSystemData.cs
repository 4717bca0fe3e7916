using System.Text.Json;
using Zanthorel.Engine;

/// <summary>
/// The chance rules of the rewards after a finished exercise: for each kind, rows that apply over a
/// range of finished-exercise counts, and how long a balloon rain lasts. Read from the packed rows.
/// </summary>
public sealed class RewardSystemData
{
    public const string ContentPath = "rewards/reward-rules.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        TypeInfoResolver = PackedDataJson.Resolver,
    };

    public List<Possibility> StickerRewardPossibility = [];

    public List<Possibility> SpaceshipRewardPossibility = [];

    public List<Possibility> MainCharacterCustomRewardPossibility = [];

    public List<Possibility> BalloonRewardPossibility = [];

    /// <summary>Seconds during which balloons keep coming when a balloon rain is given.</summary>
    public float BalloonRewardDuration = 6;

    /// <summary>The packed rules; none, logged, when the file is missing or unreadable, which gives no rewards.</summary>
    public static RewardSystemData? Load()
    {
        if (Engine.Current.Resources.LoadText(ContentPath) is not { } text)
        {
            return null;
        }

        try
        {
            return Parse(text);
        }
        catch (JsonException exception)
        {
            Log.Error($"Rewards: {ContentPath} is not readable: {exception.Message}");
            return null;
        }
    }

    public static RewardSystemData? Parse(string text) => JsonSerializer.Deserialize<RewardSystemData>(text, Options);

    /// <summary>One chance row: while its count range holds and enough exercises have passed since the kind was last given, a roll of its percentage.</summary>
    public sealed class Possibility
    {
        /// <summary>The finished-exercise counts the row applies to, both ends included; y of -1 has no upper end.</summary>
        public Count CTECountRange = new();

        /// <summary>Exercises that must have been finished since the kind was last given.</summary>
        public int CTECountStep;

        /// <summary>Chance of the reward in percent, 0 to 100.</summary>
        public float ReceivingPrizePossibility;

        public bool AppliesAt(int finished, int lastGiven) =>
            finished >= CTECountRange.x
            && (CTECountRange.y == -1 || finished <= CTECountRange.y)
            && finished - lastGiven >= CTECountStep;
    }

    /// <summary>Two counts, stored as x and y.</summary>
    public sealed class Count
    {
        public int x;

        public int y;
    }
}
