using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;

namespace Zanthorel.Game.BallMachines;

/// <summary>
/// A ball machine: balls with letters (or words) and a few plain ones fill a glass machine, the
/// letter to find stands on its screen, the handle turns and the balls whirl. The child taps the ball
/// with the letter: it drops out and the star lights chase; a wrong ball floats up and out of play.
/// Each machine says where its texts come from and what a right ball does besides.
/// </summary>
public abstract partial class BallMachineManager<TBall, TLights> : MonoBase
    where TBall : MachineBall
    where TLights : StarLightRows
{
    /// <summary>The first is played where a wrong ball was tapped.</summary>
    public AudioClip?[] audioClips = [];

    public Routine? hintCoroutine;

    public TLights starLight = null!;

    public Node machineHandle = null!;

    public List<Node> spawnPoints = [];

    /// <summary>Pictures of the plain balls.</summary>
    public List<Sprite> ballSprites = [];

    public Template bubblePrefab = null!;

    public TBall[] bubbles = [];

    /// <summary>The letter to find; its parent is the screen that is shown and hidden.</summary>
    public TextLabel mainText = null!;

    public AudioClip? machineHandleWorkSound;

    public Camera? mainCamera;

    public float bubbleSize = 1f;

    /// <summary>Taps are judged only while set: from the last ball's place to the right tap.</summary>
    public bool playable;

    public List<int> usedSpawnPoints = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        mainCamera ??= Camera.Main;
    }

    /// <summary>The word list the machine's test start plays from.</summary>
    protected virtual DatabasePrefix TestDatabase => DatabasePrefix.Words;

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: true, TestDatabase, currentDatabaseIndex: 1, toturialRepeatCount: 2);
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

    public override void OnShowTutorial()
    {
        if (bubbles.FirstOrDefault(b => b.isAnswer) is { } answer)
        {
            Minigame.Tutorial.instance.SetAnswer([answer.Node]);
        }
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

    /// <summary>A right tap: the ball drops out, the round counts it and the star lights chase.</summary>
    public virtual void rightAnswer(TBall bubble) => RightBall(bubble, audioDelay: 0.5f);

    /// <summary>
    /// Lets the right ball drop out and counts it, with the round's own cheer after
    /// <paramref name="audioDelay"/> seconds, and starts the star lights.
    /// </summary>
    protected void RightBall(TBall bubble, float audioDelay)
    {
        StartRoutine(StartTrueAnimating(bubble));
        RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay);
        starLight.StartRowAnimation();
    }

    public IEnumerator StartTrueAnimating(TBall bubble)
    {
        bubble.Animaion(down: true);
        yield return Wait.Seconds(1f);
    }

    /// <summary>Lets the answer ball pulse between bright and dim for three seconds.</summary>
    public IEnumerator ShowHint()
    {
        var answer = bubbles.Take(optionsCount).FirstOrDefault(b => b.isAnswer && b.collider.Enabled);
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
        if (!playable || PressedInView.Node(mainCamera)?.GetComponent<TBall>() is not { isDecorative: false } bubble)
        {
            return;
        }

        if (bubble.isAnswer)
        {
            playable = false;
            rightAnswer(bubble);
            return;
        }

        WrongAnswer(goToNextRound: false, playAudio: true);
        SoundManager.instance.PlaySound(audioClips.FirstOrDefault(), bubble.Node.Position);
        bubble.Animaion(down: false);
        bubble.collider.Enabled = false;
    }
}
