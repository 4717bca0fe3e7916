using System.Numerics;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;

public abstract partial class MonoBase
{
    /// <summary>The "Yes" clip's usual delay, which leaves the sparks without one.</summary>
    private const float UsualAudioDelay = 0.5f;

    private const float SparksSeconds = 3f;

    /// <summary>
    /// Counts a right answer: the list character nods, a "Yes" clip follows after <paramref name="audioDelay"/>,
    /// the tutorial hand moves on. True when the answer ended the round, which then ends with sparks
    /// (when <paramref name="playAudio"/>) and, by chance, a cheer of the character.
    /// </summary>
    public bool RightAnswer(bool showMainCharacter = true, bool callTutorialEnd = true, bool playAudio = true, float audioDelay = UsualAudioDelay)
    {
        if (mainCharacterController.IsAlive())
        {
            mainCharacterController!.PlayCorrectAnswerAnimation(1f);
        }

        if (playAudio)
        {
            Later(audioDelay, () => PlayAtCamera(Pick(rightAnsAudioClips)));
        }

        CurrentRound.rightAnswersCount++;
        if (callTutorialEnd && World.Find<Tutorial>() is { } hand)
        {
            hand.OnUserClickedRightAnswerInTutotial?.Invoke();
        }

        if (audioDelay == UsualAudioDelay)
        {
            audioDelay = 0;
        }

        if (CurrentRound.rightAnswersCount < rightAnsInOptions)
        {
            PlayParticle(audioDelay);
            return false;
        }

        // A second answer that would end the round again is counted, and the round ends once.
        if (!roundEnding)
        {
            finishRoundCorutine = StartRoutine(FinishRound(playAudio, audioDelay, showMainCharacter));
        }

        return true;
    }

    /// <summary>Counts a wrong answer: a "No" clip when <paramref name="playAudio"/>, a head-shake of the list character, and the end of the round when <paramref name="goToNextRound"/>.</summary>
    public void WrongAnswer(bool goToNextRound = false, bool playAudio = true)
    {
        CurrentRound.wrongAnswersCount++;
        if (playAudio)
        {
            PlayAtCamera(Pick(wrongAnsAudioClips));
        }

        if (mainCharacterController.IsAlive())
        {
            mainCharacterController!.PlayWrongAnswerAnimation(1f);
        }

        if (goToNextRound && !roundEnding)
        {
            finishRoundCorutine = StartRoutine(FinishRound(false, 0, false));
        }
    }

    /// <summary>Sparks from both lower corners of the screen, with their sound after <paramref name="delay"/> seconds.</summary>
    public void PlayParticle(float delay)
    {
        if (particle is null || Camera.Main is not { } camera)
        {
            return;
        }

        Spark(camera.ScreenToWorld(Vector2.Zero), -45);
        Spark(camera.ScreenToWorld(new Vector2(Screen.Width, 0)), 45);
        SoundManager.instance.PlaySound(particleAudioClip, Vector3.Zero, delay, loop: false, SoundType.SFX);
    }

    private void Spark(Vector3 corner, float turn)
    {
        var spark = particle!.Instantiate(position: Dyrk.Utility.Vector3ZRemover(corner));
        spark.LocalEuler = new Vector3(0, 0, turn);
        World.Destroy(spark, SparksSeconds);
    }

    private static AudioClip? Pick(AudioClip?[] clips) => clips[Dice.Range(0, clips.Length)];

    private static void PlayAtCamera(AudioClip? clip)
    {
        if (clip is not null)
        {
            Sound.PlayAt(clip, MainCameraPosition, group: AudioGroup.Speech);
        }
    }
}
