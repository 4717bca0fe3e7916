using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Routines;

namespace Game_1_36;

/// <summary>
/// Letter tracing: each round a letter pops up with a dotted outline; the child paints each of its
/// strokes with a finger and taps each of its dots. Done, the letter comes to life, the little owl
/// beside it claps, and the letter shrinks away. There are no wrong answers.
/// </summary>
public sealed class GameManager : MonoBase
{
    public List<Template> alphabetPrefabs = [];

    /// <summary>Where the letters are made, one for each round, all at the start.</summary>
    public Node alphabetSpawnPoint = null!;

    public MainCharacterController mainCharacter = null!;

    public AudioClip? alphabetFillSound;

    public AudioClip? dotFilledSound;

    public AudioClip? alphabetCompletedSound;

    public List<Alphabet> roundAlphabets = [];

    public Alphabet? currentAlphabet;

    public int currentRoundNumber;

    public AudioSource? alphabetFillAudioSource;

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: false, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
        }

        StartSetup();
        StartGameIntro();
        MakeLetters();
    }

    protected override void OnFrame()
    {
        BaseUpdate();
        if (alphabetFillAudioSource.IsAlive() && alphabetFillAudioSource!.IsPlaying && Pointer.WasReleasedThisFrame)
        {
            alphabetFillAudioSource.Pause();
        }
    }

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        mainCharacter.PlayIdleAnimation();
        currentAlphabet = roundAlphabets[currentRoundNumber];
        currentRoundNumber++;
        yield return Wait.Seconds(0.1f);
        currentAlphabet.StartIntroAnimation(dotFilledSound);
        currentAlphabet.OnAlphabetFilling += PlayFillSound;
        currentAlphabet.OnAlphabetFillCompleted += OnLetterCompleted;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        yield return Wait.Seconds(0.2f);
        currentAlphabet?.Node.SetActive(false);
        yield return Wait.EndOfFrame;
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield break;
    }

    public override void OnShowHint()
    {
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => new(type);

    /// <summary>
    /// One letter a round, any template, repeats allowed. Only the rounds themselves are counted: a
    /// forced tutorial gives the largest tutorial count there is, and adding it would overflow.
    /// </summary>
    internal void MakeLetters()
    {
        roundAlphabets = [];
        for (var i = 0; i < RoundCount; i++)
        {
            var template = alphabetPrefabs[Dice.Range(0, alphabetPrefabs.Count)];
            var letter = template.Instantiate(alphabetSpawnPoint, alphabetSpawnPoint.Position);
            roundAlphabets.Add(letter.GetComponent<Alphabet>()!);
        }
    }

    private void PlayFillSound()
    {
        if (!alphabetFillAudioSource.IsAlive())
        {
            alphabetFillAudioSource = SoundManager.instance.PlaySound(alphabetFillSound, Vector3.Zero, 0, loop: true, SoundType.SFX);
        }
        else if (!alphabetFillAudioSource!.IsPlaying)
        {
            alphabetFillAudioSource.UnPause();
            if (!alphabetFillAudioSource.IsPlaying)
            {
                alphabetFillAudioSource.Play();
            }
        }
    }

    private void OnLetterCompleted() => StartRoutine(Celebrate());

    private IEnumerator Celebrate()
    {
        var letter = currentAlphabet!;
        SoundManager.instance.PlaySound(alphabetCompletedSound, Vector3.Zero);
        letter.OnAlphabetFillCompleted = null;
        letter.OnAlphabetFilling -= PlayFillSound;
        alphabetFillAudioSource?.Pause();
        yield return Wait.Seconds(2f);
        mainCharacter.PlayClapAnimation();
        letter.StartExitAnimation(() => RightAnswer(showMainCharacter: false, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f));
    }
}
