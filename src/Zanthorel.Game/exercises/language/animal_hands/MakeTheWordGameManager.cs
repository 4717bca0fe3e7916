using System.Collections;
using System.Globalization;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Routines;

/// <summary>
/// Animal hands: animals with a card in each hand dance to music, turning now and then; when the music
/// stops some face the child and some show their backs, and a voice names one animal and one of its
/// hands. The child taps the card in that hand, minding which way the animal stands.
/// </summary>
public sealed partial class MakeTheWordGameManager : MonoBase
{
    /// <summary>The hand names the cards and the instructions use.</summary>
    public const string RightHand = "right";

    public const string LeftHand = "left";

    /// <summary>One animal that can dance, with the keys of the clips that ask for its hands.</summary>
    public sealed class AnimalData
    {
        public Sprite? skirtSprite;

        public AnimalManager.AnimalType type;

        public Template prefabInstance = null!;

        public string rightHandAudio = "";

        public string leftHandAudio = "";
    }

    /// <summary>One card of a round: which animal holds it, in which of its own hands, and whether the instruction names it.</summary>
    public sealed class Option
    {
        public TextManager optionManager = null!;

        public AnimalManager.AnimalType animalType;

        public string handSide = "";

        public bool isAnswer;
    }

    public List<AnimalData> animalDatas = [];

    public List<Sprite> skirts = [];

    public List<Node> placeHolders = [];

    public AudioClip? backgroundMusic;

    public Node? leftSpeaker;

    public Node? rightSpeaker;

    public ParticleSystem? leftSpeakerParticle;

    public ParticleSystem? rightSpeakerParticle;

    public SpriteRenderer? rightLight;

    public SpriteRenderer? leftLight;

    public List<AnimalManager> animals = [];

    public List<Option> answers = [];

    public List<Component> answerMono = [];

    public AudioSource? backgroundMusicAudioSource;

    public List<Option> options = [];

    /// <summary>The round takes an answer: set once the instruction has been said.</summary>
    public bool canPlay;

    public Option? targetOption;

    public string speakerAnimationID = "speakerAnimationID";

    public string lightAnimationID = "lightAnimationID";

    /// <summary>The instruction clips by key; found among the manager's children when not set.</summary>
    public LocalizationObjectHolder? audioClipHolder;

    /// <summary>
    /// Set from the right answer until the next round's question: nothing is judged then, not even
    /// under the tutorial hand, so a late tap cannot count against the next round.
    /// </summary>
    private bool roundOver = true;

    protected override void OnStart()
    {
        var id = Node.Id.ToString(CultureInfo.InvariantCulture);
        speakerAnimationID += id;
        lightAnimationID += id;
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 12, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            optionsCount = 10;
            guideLength = 6;
        }

        foreach (var data in animalDatas)
        {
            var root = data.prefabInstance.Instantiate(null, new System.Numerics.Vector3(30, 0, 0));
            animals.Add(root.GetComponentInChildren<AnimalManager>(includeInactive: true)!);
        }

        StartSetup();
        options = [];
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    protected override void OnEnd()
    {
        base.OnEnd();

        // The music plays on a host of its own; an exercise closed mid-dance takes it away.
        if (backgroundMusicAudioSource.IsAlive())
        {
            SoundManager.instance.StopLoopingSound(backgroundMusicAudioSource);
        }
    }

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);

        // Every round has one right card, whatever the level's values ask.
        SetRightAnsInOptions(1);
        BuildRound();
        yield return Dance();
        ChooseTarget();
        yield return Ask();
    }

    public override void OnShowTutorial()
    {
        base.OnShowTutorial();
        answers = [.. options.Where(o => o.isAnswer)];
        answerMono = [.. answers.Select(o => (Component)o.optionManager)];
        Tutorial.instance.SetAnswer([.. answerMono], "checkAnswer");
    }

    public override IEnumerator OnFinishRoundStart()
    {
        yield return null;
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override void OnShowHint()
    {
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.OPTIONS_COUNT => new GameHardnessParameter(type, 6, 12, 2, ParameterLogic.ODD_LEVEL),
        HardnessParameterType.GUIDE_LENGTH => new GameHardnessParameter(type, 3, 7, 1, ParameterLogic.EVEN_LEVEL),
        HardnessParameterType.RIGHT_ANS_IN_OPTIONS => new GameHardnessParameter(type, 3, 7, 1, ParameterLogic.EVEN_LEVEL),
        _ => new GameHardnessParameter(type),
    };

    /// <summary>Judges a tap on the card of that animal in that hand; true for the card the instruction named.</summary>
    public bool checkAnswer(AnimalManager.AnimalType type, string handSide)
    {
        if (roundOver || targetOption is null || (!canPlay && !TutorialShowing()))
        {
            return false;
        }

        if (type == targetOption.animalType && handSide == targetOption.handSide)
        {
            targetOption.optionManager.isActive = false;
            roundOver = true;
            canPlay = false;
            RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
            return true;
        }

        if (options.FirstOrDefault(o => o.animalType == type && o.handSide == handSide) is { } tapped)
        {
            tapped.optionManager.isActive = false;
            Grey(tapped.optionManager, true);
        }

        WrongAnswer(goToNextRound: false, playAudio: true);
        return false;
    }

    /// <summary>The clip kept under that key, or none.</summary>
    public AudioClip? GetAudioClip(string audioName)
    {
        audioClipHolder ??= Node.GetComponentInChildren<LocalizationObjectHolder>(includeInactive: true);
        return audioClipHolder?.Clip(audioName);
    }

    private static bool TutorialShowing() => World.Find<Tutorial>() is { } hand && hand.Node.ActiveInHierarchy;

    private static void Grey(TextManager card, bool grey)
    {
        if (card.Node.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Color = grey ? new Color(0.5f, 0.5f, 0.5f, 1) : Color.White;
        }
    }
}
