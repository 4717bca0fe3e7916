using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;

namespace Minigame.TurnOffLamp;

/// <summary>
/// Turn off the lamps: numbered lamps hang over a row of light switches, each lamp wired to one switch
/// at random. All lamps light, most flicker and go out, a few stay as they are; then every lamp goes
/// out, the lamps' numbers move onto their switches, and the child presses the switches of the lamps
/// that stayed. A right switch switches its lamp back; a wrong one flickers it and turns red. With
/// <see cref="reverceMode"/> the lit and unlit pictures trade places, so the child remembers the dark
/// lamps and turns them off.
/// </summary>
public sealed partial class LevelManager : MonoBase
{
    /// <summary>The tint of a switch not yet pressed, and of one pressed right.</summary>
    private static readonly Color Waiting = new(0.8f, 0.8f, 0.8f, 1);
    private static readonly Color Pressed = new(0.2877358f, 1, 0.4885497f, 1);
    private static readonly Color Wrong = new(1, 0, 0, 1);

    /// <summary>The lamps in place order; at least as many as the most options.</summary>
    public Lamp[] lamps = [];

    /// <summary>The switches in place order, as many as the lamps.</summary>
    public LightSwitch[] switchs = [];

    /// <summary>Entry 2 is the switch's click.</summary>
    public AudioClip?[] audioClips = new AudioClip?[3];

    /// <summary>The lit and unlit pictures trade places.</summary>
    public bool reverceMode;

    /// <summary>The numbers of the lamps to remember this round.</summary>
    public List<int> trueLampsId = [];

    public Routine? hintCoroutine;

    /// <summary>True while the switches of the round take presses: from the reveal until its last right switch.</summary>
    public bool canPlay;

    public Camera? mainCamera;

    protected override void OnCreate()
    {
        mainCamera = Camera.Main;
        if (!reverceMode)
        {
            return;
        }

        for (var i = 0; i < switchs.Length; i++)
        {
            (lamps[i].lampOnSpriteRenderer, lamps[i].lampOffSpriteRenderer) = (lamps[i].lampOffSpriteRenderer, lamps[i].lampOnSpriteRenderer);
            (switchs[i].switchOnSpriteRenderer, switchs[i].switchOffSpriteRenderer) = (switchs[i].switchOffSpriteRenderer, switchs[i].switchOnSpriteRenderer);
        }
    }

    protected override void OnStart()
    {
        mainCamera ??= Camera.Main;
        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        StopHint();
        yield return null;
    }

    /// <summary>Makes a remembered switch that is not pressed yet dim and brighten; nothing when none is left.</summary>
    public override void OnShowHint()
    {
        StopHint();
        hintCoroutine = StartRoutine(ShowHint());
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.RIGHT_ANS_IN_OPTIONS => new GameHardnessParameter(type, 2, 5, 1, ParameterLogic.ODD_LEVEL),
        HardnessParameterType.GUIDE_SHOW_TIME => new GameHardnessParameter(type, 4, 15, 3, ParameterLogic.EVERY_LEVEL),
        HardnessParameterType.OPTIONS_COUNT => new GameHardnessParameter(type, 4, 9, 1, ParameterLogic.EVEN_LEVEL),
        _ => new GameHardnessParameter(type),
    };

    /// <summary>Every pressed switch and every lamp back as a new round finds them; the places past the round's options hidden.</summary>
    public void Reset()
    {
        for (var i = lamps.Length - 1; i >= 0; i--)
        {
            switchs[i].gameObject = switchs[i].switchOnSpriteRenderer.Node.Parent!;
            lamps[i].lampOffSpriteRenderer.Node.Parent!.SetActive(i < optionsCount);
            switchs[i].gameObject.SetActive(i < optionsCount);
        }

        for (var l = 0; l < optionsCount; l++)
        {
            lamps[l].id = -1;
            switchs[l].conectedLamp = lamps[l];
            switchs[l].enable = false;
            switchs[l].id = -1;
            switchs[l].switchOffSpriteRenderer.Color = Waiting;
            switchs[l].switchOnSpriteRenderer.Color = Pressed;
            if (switchs[l].gameObject.GetComponent<Collider>() is { } collider)
            {
                collider.Enabled = true;
            }
        }

        trueLampsId.Clear();
        canPlay = false;
        StopHint();
    }

    private IEnumerator ShowHint()
    {
        var waiting = Enumerable.Range(0, Math.Min(optionsCount, switchs.Length))
            .Where(i => !switchs[i].enable && trueLampsId.Contains(switchs[i].id))
            .ToList();
        if (waiting.Count == 0)
        {
            yield break;
        }

        yield return PressedInView.Pulse(switchs[waiting[Dice.Range(0, waiting.Count)]].switchOffSpriteRenderer);
    }

    private void StopHint()
    {
        if (hintCoroutine is not null)
        {
            StopRoutine(hintCoroutine);
            hintCoroutine = null;
        }
    }
}
