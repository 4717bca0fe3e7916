using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;

namespace game_4_22;

/// <summary>
/// Greater or lesser: two beds grow one to six flowers each, their counts on their fronts, and the
/// child puts the sign that compares them into the slot between them, by dragging or tapping it. The
/// sign says how the right bed compares with the left one.
/// </summary>
public sealed partial class GreaterOrLesserGameManager : MonoBase
{
    public Option greaterOption = null!;

    public Option lesserOption = null!;

    public Option equalOption = null!;

    /// <summary>The row of signs; where the scene puts it is where it shows.</summary>
    public Node optionParent = null!;

    /// <summary>The slot between the beds, where the signs are dropped.</summary>
    public SpriteRenderer answerImage = null!;

    public TextLabel rightSoilCountText = null!;

    public TextLabel leftSoilCountText = null!;

    public Sprite greaterSignSprite = null!;

    public Sprite lesserSignSprite = null!;

    public Sprite equalSignSprite = null!;

    public Sprite questionMarkSprite = null!;

    public List<Sprite> flowerImages = [];

    /// <summary>The flower places of each bed, six each, grown by their height.</summary>
    public List<SpriteRenderer> rightSoilFlowers = [];

    public List<SpriteRenderer> leftSoilFlowers = [];

    public AudioClip? flowerIntroSound;

    public AudioClip? flowerOuttroSound;

    public AudioClip? optionSelectedSound;

    public Option[] options = [];

    public Option? answerOption;

    /// <summary>The row's shown position.</summary>
    public System.Numerics.Vector3 optionParentInitPosition;

    /// <summary>Choices count only while set.</summary>
    public bool canPlay;

    /// <summary>The flowers of the round in the left and the right bed.</summary>
    public int leftCount;

    public int rightCount;

    /// <summary>Judges a chosen sign; true when it is the right one.</summary>
    public bool OnOptionSelected(Option option)
    {
        if (!canPlay)
        {
            return false;
        }

        SoundManager.instance.PlaySound(optionSelectedSound, default);
        if (option != answerOption)
        {
            WrongAnswer(goToNextRound: false, playAudio: true);
            return false;
        }

        canPlay = false;
        answerImage.Sprite = option == greaterOption ? greaterSignSprite : option == lesserOption ? lesserSignSprite : equalSignSprite;
        RightAnswer(showMainCharacter: false, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
        return true;
    }

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            optionsCount = 9;
            SetGameInitData(level: 1, hasDatabase: false, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
        }

        optionParentInitPosition = optionParent.Position;
        optionParent.Position = optionParent.Position with { Y = HiddenRowY };
        options = [greaterOption, lesserOption, equalOption];
        foreach (var option in options)
        {
            option.gameManager = this;
            option.target = answerImage;
        }

        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    public override void OnShowHint()
    {
    }

    /// <summary>The game declares no difficulty: every round compares one to six flowers with one to six.</summary>
    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => new(type);
}
