using System.Collections;
using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>The end of a game: the score and the best score come in one after another, and the play-again button blinks.</summary>
public sealed class GameOverScreen : Component
{
    public List<UiPositionTween> tweenAnimations = [];
    public TextLabel? scoreLabel;
    public TextLabel? bestScoreLabel;
    public Node? playAgainButton;
    public Node? paintingButton;

    private readonly Action ended;
    private Routine? blink;

    public GameOverScreen()
    {
        ended = () =>
        {
            GUIManager.instance?.SetGameOverScreen(true);
            Minigame.DishWash.SoundController.PlayApplauseFX(1);
        };
    }

    /// <summary>Fills the labels, brings the parts in one by one, and starts the play-again blink.</summary>
    public void ShowMyself()
    {
        if (scoreLabel is not null)
        {
            scoreLabel.Text = "Score : " + Score.score.ToString(CultureInfo.InvariantCulture);
        }

        if (bestScoreLabel is not null)
        {
            bestScoreLabel.Text = "Best Score : " + Score.getSavedBestScore().ToString(CultureInfo.InvariantCulture);
        }

        for (var i = 0; i < tweenAnimations.Count; i++)
        {
            var part = tweenAnimations[i];
            part.duration = 0.5f;
            part.delay = 0.5f + (0.25f * i);
            part.ResetToBeginning();
            part.PlayForward();
        }

        StopRoutine(blink);
        blink = StartRoutine(BlinkAfter(0.5f + (0.25f * tweenAnimations.Count) + 1));
        paintingButton?.SetActive(DishWashingController.HasPaintingScene());
    }

    public void HideMyself() => Node.SetActive(false);

    /// <summary>The play-again button fades in and out for as long as the screen shows.</summary>
    public void BlinkPlayAgain()
    {
        if (playAgainButton?.GetComponent<UiGroup>() is { } button)
        {
            button.Alpha = 0.1f;
            Tween.To(() => button.Alpha, value => button.Alpha = value, 1, 1.2f).Ease(Ease.OutQuad).Loops(-1, LoopKind.Yoyo).For(button);
        }
    }

    protected override void OnEnable() => DishWashingController.onGameEnd.Add(ended);

    protected override void OnDisable() => DishWashingController.onGameEnd.Remove(ended);

    private IEnumerator BlinkAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        BlinkPlayAgain();
    }
}
