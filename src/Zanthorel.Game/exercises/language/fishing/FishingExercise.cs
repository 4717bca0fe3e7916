using System.Collections;
using System.Numerics;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

/// <summary>
/// What the fishing exercises share: a boat with a fisher sails in, sea animals with texts swim to
/// their places, and the child drags the hook onto every animal that belongs with the text on the
/// boat's sign. A right animal is carried off by the hook; a wrong one turns grey and stays. The
/// words or letters on the animals are each exercise's own.
/// </summary>
public abstract partial class FishingExercise : MonoBase
{
    /// <summary>The tag of an animal's collider, which the hook looks for.</summary>
    public const string FishTag = "Fish";

    /// <summary>Off the view on either side: animals and the boat come and go there.</summary>
    public const float OffStage = 15f;

    private const float SailInSeconds = 0.7f;
    private const float SailOutSeconds = 0.5f;

    public Node[] fishPlaceHolders = [];

    public FishingHookDrag hookDrag = null!;

    public Node boat = null!;

    public AudioClip? boatIntroSound;

    /// <summary>The animals of the round, in the order they were made; the right ones come first.</summary>
    public List<Option> options = [];

    public Template[] animalPrefabs = [];

    /// <summary>Shows what the child fishes for.</summary>
    public TextLabel reftext = null!;

    public bool isFirstRound = true;

    /// <summary>A catch is being played out: set by every catch, cleared when the hook has taken a right animal away.</summary>
    public bool isHookAnimating;

    protected override void OnFrame() => BaseUpdate();

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        if (isFirstRound)
        {
            isFirstRound = false;
        }
        else
        {
            yield return Wait.Until(() => !isHookAnimating);
            yield return Wait.Seconds(BoatAnimation(isIntro: false));
        }

        boat.Position = boat.Position with { X = -OffStage, Z = 0 };
        var sailing = BoatAnimation(isIntro: true);
        createRandomOptions();
        populateOptions();
        yield return Wait.Seconds(sailing);
        hookDrag.DidCatchFish = false;
    }

    /// <summary>Sails the boat in to the middle, with its sound, or out to the right; returns how long it takes.</summary>
    public float BoatAnimation(bool isIntro)
    {
        var seconds = isIntro ? SailInSeconds : SailOutSeconds;
        if (isIntro)
        {
            SoundManager.instance.PlaySound(boatIntroSound, Vector3.Zero);
        }

        boat.MoveXTo(isIntro ? 0 : OffStage, seconds).Ease(Ease.Linear);
        return seconds;
    }

    /// <summary>Gives the animals of the round their texts; the first <c>rightAnsInOptions</c> are the right ones.</summary>
    public abstract void populateOptions();

    /// <summary>Counts a right catch; the English twin speaks its letter first.</summary>
    protected virtual void ReportRight() =>
        RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        yield return null;
    }

    /// <summary>Shows the hand carrying the hook to each right animal in turn, until that one is caught.</summary>
    public override void OnShowTutorial()
    {
        var pairs = options.Where(o => o.isAnswer)
            .Select(o => (option: hookDrag, target: o.fishObject.GetComponent<FishManager>()!))
            .ToList();
        Tutorial.instance.SetAnswer(pairs, pair => pair.target.isGrabbed);
    }

    /// <summary>Makes the first right animal still in the water nod.</summary>
    public override void OnShowHint()
    {
        if (options.FirstOrDefault(o => o.active && o.isAnswer) is { } right && right.fishObject.IsAlive())
        {
            right.fishObject.GetChild(0).PunchScale(new Vector3(0.2f), 0.5f);
        }
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.OPTIONS_COUNT => new GameHardnessParameter(type, 3, 9, 1, ParameterLogic.EVEN_LEVEL),
        HardnessParameterType.RIGHT_ANS_IN_OPTIONS => new GameHardnessParameter(type, 1, 5, 1, ParameterLogic.ODD_LEVEL),
        _ => new GameHardnessParameter(type),
    };

    /// <summary>The text an animal holds up.</summary>
    internal static TextLabel TextOf(Option option) => option.fishObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;
}
