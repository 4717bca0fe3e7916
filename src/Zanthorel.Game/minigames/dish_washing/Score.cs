/*
 * Counts washed dishes and keeps the best count between games. A game start zeroes the count, each
 * dish-wash event adds one and redraws the label, and the game's end compares the count with the
 * stored best. The count is static and held per run, so the game-over screen reads it without a
 * reference to this component.
 */
using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Text;

/// <summary>The dishes cleaned in this game, on its label; the best game is kept as a setting.</summary>
public sealed class Score : Component
{
    public const string PREFS_BEST_SCORE = "PREFS_BEST_SCORE";

    private static readonly RunLocal<int> Current = new();

    public TextLabel? scoreLabel;

    /// <summary>
    /// Held in fields so that OnDisable removes the same delegates that OnEnable added.
    /// </summary>
    private readonly Action started;
    private readonly Action ended;
    private readonly Action washed;

    public Score()
    {
        started = () =>
        {
            score = 0;
            updateScoreLabel();
        };
        ended = KeepBest;
        washed = () =>
        {
            score++;
            updateScoreLabel();
        };
    }

    public static int score
    {
        get => Current.Value;
        set => Current.Value = value;
    }

    public static int getSavedBestScore() => Store.GetInt(PREFS_BEST_SCORE, 0);

    public void updateScoreLabel()
    {
        if (scoreLabel is not null)
        {
            scoreLabel.Text = score.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnCreate()
    {
        scoreLabel ??= GetComponent<TextLabel>();
        // Only the count is cleared here; the label keeps its text until a game starts or a dish
        // is washed.
        score = 0;
    }

    protected override void OnEnable()
    {
        DishWashingController.onGameStart.Add(started);
        DishWashingController.onGameEnd.Add(ended);
        Dirt.onDishWashComplete.Add(washed);
    }

    protected override void OnDisable()
    {
        DishWashingController.onGameStart.Remove(started);
        DishWashingController.onGameEnd.Remove(ended);
        Dirt.onDishWashComplete.Remove(washed);
    }

    /// <summary>A game better than the best is the new best; an equal one changes nothing.</summary>
    private static void KeepBest()
    {
        // With nothing stored the best reads as 0, so a game without a clean dish writes no
        // setting.
        if (getSavedBestScore() < score)
        {
            Store.SetInt(PREFS_BEST_SCORE, score);
        }
    }
}
