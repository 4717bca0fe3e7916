using System.Globalization;
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The head-up display of a planet minigame: points, a row of hearts, the count-down, the pause and
/// game-over screens, the record screen and a fader over everything.
/// </summary>
public sealed class GUIManager : Singleton<GUIManager>
{
    public const string EmptyHeart = "art/minigames/gui/heart-empty";
    public const string FullHeart = "art/minigames/gui/heart-full";

    /// <summary>A heart's interface size; it is shown this many times larger, and spaced by 75 of its widths.</summary>
    private const float HeartScale = 64;

    public Node? PauseScreen;
    public Node? GameOverScreen;
    public Node? HeartsContainer;
    public TextLabel? PointsText;
    public TextLabel? LevelText;
    public TextLabel? CountdownText;
    public UiImage? Fader;
    public Node? skillGamesGameOverScreen;
    public TextLabel? skillGamesGameOverScreen_mostScoreText;
    public TextLabel? skillGamesGameOverScreen_currentScoreText;

    private readonly Action pauseOn;
    private readonly Action pauseOff;

    public GUIManager()
    {
        pauseOn = () => SetPause(true);
        pauseOff = () => SetPause(false);
    }

    public void Initialize()
    {
        RefreshPoints();
        InitializeLives();
        if (CountdownText is { } countdown && string.IsNullOrEmpty(countdown.Text))
        {
            countdown.Enabled = false;
        }
    }

    /// <summary>Rebuilds the hearts: the lost ones empty on the left, the ones left full.</summary>
    public void InitializeLives()
    {
        if (HeartsContainer is not { } container || GameManager.instance is not { } game)
        {
            return;
        }

        foreach (var child in container.Children.ToList())
        {
            World.DestroyNow(child);
        }

        var width = container.GetComponent<UiRect>()?.Rect.Width ?? 0;
        for (var i = 0; i < game.TotalLives; i++)
        {
            var empty = i < game.TotalLives - game.CurrentLives;
            var heart = new Node(empty ? "GUIHeartEmpty" : "GUIHeartFull", container);
            heart.Add(new UiRect { SizeDelta = Vector2.One });
            heart.Add(new UiImage { Sprite = Sprites.Get(empty ? EmptyHeart : FullHeart), PreserveAspect = true, RaycastTarget = false });
            heart.LocalScale = new Vector3(HeartScale, HeartScale, 1);
            heart.LocalPosition = new Vector3((width * 0.5f) - (75 * 1 * i), 0, 0);
        }
    }

    public void SetPause(bool paused) => PauseScreen?.SetActive(paused);

    public void SetCountdownActive(bool active)
    {
        if (CountdownText is not null)
        {
            CountdownText.Enabled = active;
        }
    }

    public void SetCountdownText(string text)
    {
        if (CountdownText is not null)
        {
            CountdownText.Text = text;
        }
    }

    public void SetGameOverScreen(bool shown) => GameOverScreen!.SetActive(shown);

    /// <summary>The record screen, with this game's score and the record it had to beat.</summary>
    public void SetRecordGamesGameOverScreen(bool shown, float currentScore, float highScore)
    {
        skillGamesGameOverScreen?.SetActive(shown);
        if (!shown)
        {
            return;
        }

        if (skillGamesGameOverScreen_mostScoreText is not null)
        {
            skillGamesGameOverScreen_mostScoreText.Text = string.Format(CultureInfo.InvariantCulture, "رکورد: {0}", Math.Round(highScore));
        }

        if (skillGamesGameOverScreen_currentScoreText is not null)
        {
            skillGamesGameOverScreen_currentScoreText.Text = string.Format(CultureInfo.InvariantCulture, "امتیاز: {0}", Math.Round(currentScore));
        }
    }

    /// <summary>The points as nine digits in three groups: 1234.6 reads "000 001 235".</summary>
    public void RefreshPoints()
    {
        if (PointsText is not null && GameManager.instance is { } game)
        {
            PointsText.Text = PointsShown(game.Points);
        }
    }

    public static string PointsShown(float points) => Math.Round(points).ToString("000 000 000", CultureInfo.InvariantCulture);

    public void SetLevelName(string name)
    {
        if (LevelText is not null)
        {
            LevelText.Text = name;
        }
    }

    /// <summary>Darkens the screen (on) or lightens it (off); once on, the hearts are let go.</summary>
    public void FaderOn(bool on, float duration)
    {
        if (on)
        {
            HeartsContainer = null;
        }

        if (Fader is { } fader)
        {
            fader.Node.SetActive(true);
            fader.ColorTo(new Color(0, 0, 0, on ? 1 : 0), duration).For(fader);
        }
    }

    public void FaderTo(Color color, float duration)
    {
        if (Fader is { } fader)
        {
            fader.Node.SetActive(true);
            fader.ColorTo(color, duration).For(fader);
        }
    }

    protected override void OnEnable()
    {
        EventManager.StartListening("PauseOn", pauseOn);
        EventManager.StartListening("PauseOff", pauseOff);
    }

    protected override void OnDisable()
    {
        EventManager.StopListening("PauseOn", pauseOn);
        EventManager.StopListening("PauseOff", pauseOff);
    }
}
