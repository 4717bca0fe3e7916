using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Text;

namespace Minigame.Gallery;

/// <summary>
/// The duck gallery at a fair stand: a row of ducks flips up, each with a letter or a word, and the
/// one to find stands on the sign over the stand. The child taps a duck: the sight slides over it, a
/// ball flies at it, and then the tap is judged. The right duck ends the round and every duck falls;
/// a wrong one falls alone and stays down while the child tries again.
/// </summary>
public abstract partial class DuckGalleryManager : MonoBase
{
    /// <summary>The ducks carry single letters rather than rows of the word list.</summary>
    public bool isCharMode;

    /// <summary>The second is played once at every right answer.</summary>
    public AudioClip?[] audioClips = [];

    /// <summary>The duck slots, at least as many as the most ducks a level puts in play.</summary>
    public Duck[] ducks = [];

    /// <summary>The letter or word to find.</summary>
    public TextLabel mainText = null!;

    public GallerySight duckTargetManager = null!;

    public GalleryBall duckBallManager = null!;

    /// <summary>
    /// Taps on ducks are ignored while set. It starts set: a tap during the first set-up, before the
    /// answer is chosen, would be judged against a round that is not there yet.
    /// </summary>
    public bool didOptionSelected = true;

    public bool isFirstRound = true;

    /// <summary>The texts a letter round draws from.</summary>
    protected abstract IReadOnlyList<string> Letters { get; }

    /// <summary>Speaks the answer as it is tapped; none speaks nothing.</summary>
    protected virtual ZanthorelEnglishSoundHandler? Speaker => null;

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
        }

        StartSetup();

        // Every slot listens, not only those in play now, so a round with more ducks still takes taps.
        for (var i = 0; i < ducks.Length; i++)
        {
            var slot = i;
            ducks[i].button.AddClickListener(() => OnDuckClicked(slot));
            ducks[i].image.SetActive(i < optionsCount);
        }

        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    public override IEnumerator StartNewRound(float time) => BuildRound(time);

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        didOptionSelected = true;
        yield return null;
    }

    public override void OnShowTutorial()
    {
        if (ducks.Take(optionsCount).FirstOrDefault(d => d.isAnswer) is { } answer)
        {
            Tutorial.instance.SetAnswer([answer.handPoint ?? answer.image]);
        }
    }

    /// <summary>Lets the answer duck wobble on its stick.</summary>
    public override void OnShowHint()
    {
        if (ducks.Take(optionsCount).FirstOrDefault(d => d.isAnswer && d.button.Interactable) is { } answer)
        {
            answer.PlayHint();
        }
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) =>
        type == HardnessParameterType.OPTIONS_COUNT
            ? new GameHardnessParameter(type, 3, 5, 1, ParameterLogic.EVERY_LEVEL)
            : new GameHardnessParameter(type);
}
