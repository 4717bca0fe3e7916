using System.Collections;
using Korvex.Utility;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;
using Zanthorel.Game.Kit;

namespace Curtains;

/// <summary>
/// Behind the curtains: an object is shown between two curtains under two lamps while the child looks
/// at it; then the lamps go out, the curtains close and open again on a new object, and the child says
/// with one of two buttons whether it is the same as the one before. The object just judged stays on
/// stage and is the one the next round compares with. What "the same" means is the game's own.
/// </summary>
public abstract class CurtainsGameManager : MonoBase
{
    /// <summary>The pause between closed curtains and the new object.</summary>
    public const float SwitchPause = 0.5f;

    public CurtainManager curtainManager = null!;

    public LampManager lampManager = null!;

    /// <summary>The one picture on stage that shows the object.</summary>
    public SpriteRenderer objectImage = null!;

    /// <summary>The answer buttons: the same-answer button first, the different-answer one second.</summary>
    public AnswerPanel gameButtons = null!;

    public Camera mainCamera = null!;

    /// <summary>Answer taps count only while set: from the new object's showing to the first tap.</summary>
    public bool playable;

    public bool firstRound = true;

    /// <summary>The buttons under <see cref="gameButtons"/>, in order.</summary>
    public IReadOnlyList<Button> Buttons =>
        [.. gameButtons.Node.Children.Select(child => child.GetComponent<Button>()).OfType<Button>()];

    /// <summary>The button a right answer taps now: the first when the two objects are the same.</summary>
    public Button RightButton => Buttons[GetAnswer() ? 0 : 1];

    protected override void OnCreate() => mainCamera = Camera.Main!;

    protected override void OnStart()
    {
        PrepareObjects();
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            guideShowTime = 3;
            AddTestSoundManager();
        }

        StartSetup();
        gameButtons.HideAtOnce();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    /// <summary>
    /// A sound service for trying the game on its own. One already living is kept: a second one would
    /// destroy the node it stands on, this game with it.
    /// </summary>
    internal void AddTestSoundManager()
    {
        if (Registration<SoundManager>.Live is null)
        {
            Node.Add(new SoundManager { currentSetting = new SceneSoundSetting() });
        }
    }

    public override IEnumerator StartNewRound(float delay)
    {
        if (firstRound)
        {
            yield return StartGame(0);
            firstRound = false;
        }
        else
        {
            KeepAsReference();
        }

        yield return null;
    }

    public IEnumerator StartGame(float delay)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        ShowFirstObject();
        yield return Wait.Seconds(curtainManager.OpenCurtains());
        lampManager.ToggleLights(true);
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        lampManager.ToggleLights(false);
        var closing = curtainManager.CloseCurtains();
        yield return Wait.Seconds(closing + SwitchPause);
        yield return StartGameIenumerator();
    }

    public IEnumerator StartGameIenumerator()
    {
        ShowNextObject();
        yield return Wait.Seconds(curtainManager.OpenCurtains());
        lampManager.ToggleLights(true);
        gameButtons.Show();
        playable = true;
        if (isTutorial)
        {
            Tutorial.instance.SetAnswer([RightButton.Node]);
        }
    }

    public override IEnumerator OnFinishRoundStart()
    {
        playable = false;
        gameButtons.Hide();
        yield return null;
    }

    public override void OnShowTutorial()
    {
    }

    /// <summary>Makes the right button blink.</summary>
    public override void OnShowHint() =>
        RightButton.Node.GetComponent<Zanthorel.Engine.UI.UiImage>()!.FadeTo(0.3f, 0.3f).Loops(4, LoopKind.Yoyo);

    /// <summary>Only the time to look grows with the level.</summary>
    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.GUIDE_SHOW_TIME => new(type, 4, 12, 2, ParameterLogic.EVERY_LEVEL),
        _ => new(HardnessParameterType.NONE),
    };

    /// <summary>Judges a tap on an answer button; the first tap of a round decides it.</summary>
    public void OnClickButton(bool isCorrectButton)
    {
        if (!playable)
        {
            return;
        }

        // One right answer ends the round either way: the first tap decides it.
        playable = false;
        if (isCorrectButton == GetAnswer())
        {
            RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
            PlayOwn(RightClip);
        }
        else
        {
            WrongAnswer(goToNextRound: true, playAudio: false);
            PlayOwn(WrongClip);
        }
    }

    /// <summary>True when the object on stage counts as the same as the one before.</summary>
    public abstract bool GetAnswer();

    /// <summary>Readies the game's pictures before the first round.</summary>
    protected virtual void PrepareObjects()
    {
    }

    /// <summary>Shows the first object, which the first round compares with.</summary>
    protected abstract void ShowFirstObject();

    /// <summary>Draws and shows the object to judge: the same or different, by chance.</summary>
    protected abstract void ShowNextObject();

    /// <summary>The object on stage becomes the one the next round compares with.</summary>
    protected abstract void KeepAsReference();

    protected virtual AudioClip? RightClip => null;

    protected virtual AudioClip? WrongClip => null;

    private void PlayOwn(AudioClip? clip)
    {
        if (clip is not null)
        {
            Sound.PlayAt(clip, mainCamera.Node.Position);
        }
    }
}
