using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;

namespace Minigame._1_35;

/// <summary>
/// Floating bubbles: a row of bubbles with letters (or words) blows up across the view and drifts
/// about, and the letter to find stands on a sign. The child taps the bubble that carries it: the
/// bubble wobbles and drops out of sight; a wrong bubble floats up and away.
/// </summary>
public sealed partial class LevelManager : MonoBase
{
    /// <summary>The bubbles carry single Persian letters rather than rows of the word list.</summary>
    public bool isCharMode;

    /// <summary>Element 3 is played where a wrong bubble was tapped.</summary>
    public AudioClip?[] audioClips = [];

    public Routine? hintCoroutine;

    public Template bubblePrefab = null!;

    public Bubble[] bubbles = [];

    /// <summary>The letter or word to find; its parent is the sign that is shown and hidden.</summary>
    public TextLabel mainText = null!;

    public Camera? mainCamera;

    public float bubbleSize = 1f;

    /// <summary>Taps are judged only while set: from the last bubble's place to the right tap.</summary>
    public bool playable;

    protected override void OnCreate()
    {
        base.OnCreate();
        mainCamera ??= Camera.Main;
    }

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
        }

        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame()
    {
        BaseUpdate();
        CheckTap();
    }

    public override IEnumerator StartNewRound(float delay) => BuildRound(delay);

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        StopHint();
        yield return null;
    }

    public override void OnShowHint()
    {
        StopHint();
        hintCoroutine = StartRoutine(ShowHint());
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) =>
        type == HardnessParameterType.OPTIONS_COUNT
            ? new GameHardnessParameter(type, 3, 12, 1, ParameterLogic.EVERY_LEVEL)
            : new GameHardnessParameter(type);

    public IEnumerator StartTrueAnimating(Bubble bubble)
    {
        bubble.Blob();
        yield return Wait.Seconds(0.3f);
        bubble.Animaion(down: true);
        yield return Wait.Seconds(1f);
    }

    /// <summary>Lets the answer bubble pulse between bright and dim for three seconds.</summary>
    public IEnumerator ShowHint()
    {
        var answer = bubbles.FirstOrDefault(b => b.isAnswer && b.collider.Enabled);
        if (answer is null)
        {
            yield break;
        }

        yield return PressedInView.Pulse(answer.SpriteRenderer);
    }

    private void StopHint()
    {
        if (hintCoroutine is not null)
        {
            StopRoutine(hintCoroutine);
            hintCoroutine = null;
        }
    }

    private void CheckTap()
    {
        if (!playable || PressedInView.Node(mainCamera)?.GetComponent<Bubble>() is not { } bubble)
        {
            return;
        }

        if (bubble.isAnswer)
        {
            RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
            StartRoutine(StartTrueAnimating(bubble));
            playable = false;
            return;
        }

        WrongAnswer(goToNextRound: false, playAudio: true);
        SoundManager.instance.PlaySound(audioClips.ElementAtOrDefault(3), bubble.Node.Position);
        bubble.Animaion(down: false);
        bubble.collider.Enabled = false;
    }
}
