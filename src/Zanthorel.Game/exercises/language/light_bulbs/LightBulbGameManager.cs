using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace Minigame._1_12;

/// <summary>
/// Sentence order with light bulbs: a row of holders swings on ropes, one for each word of a
/// sentence, and the words float below on bulbs. The child hangs every bulb on the holder of its
/// word's place in the sentence; there it lights up and swings with the rope. A bulb dropped on
/// another holder counts wrong, one dropped anywhere else glides back.
/// </summary>
public sealed partial class LightBulbGameManager : MonoBase
{
    private const float HolderMoveSeconds = 0.5f;
    private const float RiseSeconds = 0.5f;
    private const float RiseDepth = 5f;
    private const float ReachDistance = 0.7f;

    private static readonly RunLocal<LightBulbGameManager?> Running = new(static () => null);

    /// <summary>Where the bulbs wait to be taken.</summary>
    public Node[] lightPlaceHolders = [];

    /// <summary>The bulbs of the round, in the order they were made.</summary>
    public List<Option> options = [];

    public Template lightPrefab = null!;

    /// <summary>The holders in sentence order, all under one parent that brings them in and takes them away.</summary>
    public BulbHolderManager[] Bulb_holders = [];

    public AudioClip? bulbHolderExitAnimationSound;

    /// <summary>The height of the holders' parent: X when they hang in view, Y when they have left.</summary>
    public Vector2 bulbHolderMovementRange;

    /// <summary>The round's sentence, as drawn from the word list.</summary>
    public string sentence = "";

    /// <summary>Drops are judged only while set: from the holders' arrival to the round's end.</summary>
    public bool playing;

    /// <summary>The running exercise, which its bulbs report to; none once it has gone.</summary>
    public static LightBulbGameManager? instance => Running.Value.IsAlive() ? Running.Value : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        Running.Value = this;
    }

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: Dice.Range(1, 6), hasDatabase: true, DatabasePrefix.Sentences, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            rightAnsInOptions = 3;
        }

        StartSetup();
        options = [];
        StartGameIntro();
        for (var i = rightAnsInOptions; i < Bulb_holders.Length; i++)
        {
            Bulb_holders[i].Shown = false;
        }
    }

    protected override void OnFrame() => BaseUpdate();

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        chooseWordCount();
        getPlacesReady();
        createRandomOptions();
        populateOptions();
        BulbHolderAnimation(isIntro: true, () => playing = true);
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        playing = false;
        yield return Wait.Seconds(1f);
        BulbHolderAnimation(isIntro: false, null);
        yield return Wait.Seconds(0.1f);
    }

    /// <summary>The hand carries each bulb, in turn, to the holder of its word.</summary>
    public override void OnShowTutorial()
    {
        var pairs = options
            .Where(o => o.lightObject.IsAlive())
            .Select(o => (option: o.lightObject.GetComponent<LightManager>()!, target: Bulb_holders[o.wordNumber]))
            .ToList();
        Tutorial.instance.SetAnswer(pairs, pair => !pair.option.CanDrag);
    }

    /// <summary>The first bulb still unlit wobbles.</summary>
    public override void OnShowHint()
    {
        if (options.FirstOrDefault(o => o.active) is { } waiting && waiting.lightObject.IsAlive())
        {
            waiting.lightObject.GetChild(0).PunchScale(new Vector3(0.2f, -0.15f, 0), 0.6f);
        }
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) =>
        type == HardnessParameterType.RIGHT_ANS_IN_OPTIONS
            ? new GameHardnessParameter(type, 2, 5, 1, 1, ParameterLogic.EVERY_LEVEL, Interval_Type.NOT_FIXED_START)
            : new GameHardnessParameter(type);

    /// <summary>Brings the holders in, or takes them away with a whoosh, in half a second.</summary>
    public void BulbHolderAnimation(bool isIntro, Action? onCompleted)
    {
        if (Bulb_holders.Length == 0)
        {
            onCompleted?.Invoke();
            return;
        }

        var parent = Bulb_holders[0].Node.Parent!;
        var y = isIntro ? bulbHolderMovementRange.X : bulbHolderMovementRange.Y;
        if (!isIntro)
        {
            SoundManager.instance.PlaySound(bulbHolderExitAnimationSound, parent.Position);
        }

        parent.MoveTo(parent.Position with { Y = y }, HolderMoveSeconds).OnComplete(() => onCompleted?.Invoke());
    }

    /// <summary>
    /// Judges the bulb of that waiting place when it is let go. At its own holder it lights and hangs
    /// there; near any other holder in view it counts wrong, once for each. Returns whether it stays.
    /// </summary>
    public bool checkAnswer(int lightIndex)
    {
        if (!playing || options.FirstOrDefault(o => o.index == lightIndex && o.active) is not { } option)
        {
            return false;
        }

        var bulb = option.lightObject;
        var own = Bulb_holders[option.wordNumber];
        if (Near(bulb, own.BulbPoint))
        {
            bulb.SetParent(own.Node, keepWorldPose: true);
            bulb.GetComponent<LightManager>()!.turnOn(own.BulbPoint);
            option.active = false;
            if (RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f))
            {
                playing = false;
            }

            return true;
        }

        // A hidden holder is out of the sentence: a bulb let go where it hangs unseen is not judged.
        foreach (var holder in Bulb_holders.Where(h => h.Shown && Near(bulb, h.BulbPoint)))
        {
            WrongAnswer(goToNextRound: false, playAudio: true);
        }

        return false;
    }

    private static bool Near(Node bulb, Node point)
    {
        var gap = new Vector2(bulb.Position.X - point.Position.X, bulb.Position.Y - point.Position.Y);
        return gap.Length() < ReachDistance;
    }

    /// <summary>The word a bulb shows.</summary>
    internal static TextLabel WordOf(Option option) => option.lightObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;

    /// <summary>One bulb of a round: its object, its waiting place, whether it is still to be hung, and its word's place in the sentence.</summary>
    public sealed class Option(Node lightObject, int index)
    {
        public Node lightObject = lightObject;

        public int index = index;

        public bool active = true;

        public int wordNumber;
    }
}
