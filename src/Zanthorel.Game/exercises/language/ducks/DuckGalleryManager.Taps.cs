using System.Numerics;
using Zanthorel.Engine;

namespace Minigame.Gallery;

public abstract partial class DuckGalleryManager
{
    /// <summary>
    /// A tap on the duck of slot <paramref name="index"/>: the sight slides over it and the ball flies
    /// at it, and only when the ball gets there is the tap judged. Taps while one is on its way, and
    /// from the round's end until the next ducks stand, are ignored.
    /// </summary>
    public void OnDuckClicked(int index)
    {
        if (didOptionSelected)
        {
            return;
        }

        didOptionSelected = true;
        var duck = ducks[index];
        if (duck.isAnswer)
        {
            Speaker?.PlayAlphabet(duck.character, 0);
        }

        duckTargetManager.HitTarget(duck.image, null);
        duckBallManager.HitTarget(duck.image, () => Judge(duck));
    }

    private void Judge(Duck duck)
    {
        if (duck.isAnswer)
        {
            RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
            foreach (var inPlay in ducks.Take(optionsCount))
            {
                inPlay.PlayDuckDownAnimation();
            }

            SoundManager.instance.PlaySound(audioClips.ElementAtOrDefault(1), Vector3.Zero);
            return;
        }

        WrongAnswer(goToNextRound: false, playAudio: true);
        duck.PlayDuckDownAnimation();
        duck.button.Interactable = false;
        duckTargetManager.StartIdleAnimation();
        didOptionSelected = false;
    }
}
