using System.Collections;
using System.Numerics;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

/// <summary>
/// Word clouds: a word stands on the sign, clouds with words float in the sky, and the child taps the
/// cloud with the same word. A wrong cloud greys out and counts no more.
/// </summary>
public sealed partial class BlueSkyGameManager : MonoBase
{
    /// <summary>The tag of the clouds' colliders, which a tap must hit.</summary>
    public const string CloudTag = "Cloud";

    /// <summary>The places where clouds may float; at least as many as the most options.</summary>
    public Node[] cloudPlaceHolders = [];

    public Template cloudPrefab = null!;

    /// <summary>Shows the word to find.</summary>
    public TextLabel reftext = null!;

    /// <summary>The camera the clouds are seen through, for taps; the main camera when none.</summary>
    public Camera? sceneCamera;

    public List<Option> options = [];

    /// <summary>Taps are judged only while set.</summary>
    public bool playable;

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
        }

        StartSetup();
        options = [];
        StartGameIntro();
    }

    protected override void OnFrame()
    {
        BaseUpdate();
        CheckTap();
    }

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        BuildClouds();
        FillClouds(new DatabaseBuilder(GetDatabasePrefix(), GetCurrentDatabseIndex()));
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        playable = false;
        yield return null;
    }

    public override void OnShowTutorial()
    {
        var right = options.FirstOrDefault(o => o.isAnswer);
        if (right is not null)
        {
            Tutorial.instance.SetAnswer([right.cloudObject]);
        }
    }

    /// <summary>Makes the first active right cloud's word nod.</summary>
    public override void OnShowHint()
    {
        if (options.FirstOrDefault(o => o.isAnswer && o.active) is { } right && WordOf(right) is { } word)
        {
            word.Node.PunchScale(new Vector3(0.2f), 0.5f);
        }
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) =>
        type == HardnessParameterType.OPTIONS_COUNT
            ? new GameHardnessParameter(type, 3, 7, 1, ParameterLogic.EVERY_LEVEL)
            : new GameHardnessParameter(type);

    internal static TextLabel? WordOf(Option option) =>
        option.cloudObject.SelfAndDescendants().Select(n => n.GetComponent<TextLabel>()).FirstOrDefault(l => l is not null);

    private void CheckTap()
    {
        if (!playable || PressedInView.Node(sceneCamera) is not { } hit || hit.Tag != CloudTag)
        {
            return;
        }

        var index = hit.GetComponent<CloudManager>()?.getIndex() ?? -1;
        if (options.FirstOrDefault(o => o.active && o.index == index) is { } option)
        {
            Judge(option);
        }
    }

    private void Judge(Option option)
    {
        if (option.isAnswer)
        {
            RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
            return;
        }

        WrongAnswer(goToNextRound: false, playAudio: true);
        GreyOut(option);
    }

    private static void GreyOut(Option option)
    {
        option.active = false;
        if (option.cloudObject.GetComponent<SpriteRenderer>() is { } cloud)
        {
            cloud.Color = cloud.Color with { A = 0.8f };
        }

        if (WordOf(option) is { } word)
        {
            word.Color = new Color(0.5f, 0.5f, 0.5f, 1);
        }
    }
}
