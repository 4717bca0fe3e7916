using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace Minigame._2_13;

/// <summary>
/// Digit beakers: the large flask shows a digit and a row of beakers show numbers; the child taps
/// every beaker whose number holds the digit. A chosen beaker pours into the flask, which smokes green
/// for a right one and red for a wrong one; the round is won after its right beakers are poured.
/// </summary>
public sealed partial class LevelManager : MonoBase
{
    private static readonly RunLocal<LevelManager?> Current = new();

    /// <summary>Makes one beaker under the holder.</summary>
    public Template besherPref = null!;

    public ParticleSystem smokeParticle = null!;

    /// <summary>The beakers' parent: at x 0 when shown, waiting at <see cref="besherHolderAway"/>, leaving to its negative.</summary>
    public Node besherHolder = null!;

    public float besherHolderAway = 24f;

    /// <summary>Where the beakers stand in the holder, for a number of beakers.</summary>
    public Func<int, IReadOnlyList<Vector3>> besherPlaces = null!;

    public List<Sprite> besherSprites = [];

    public TextLabel mainText = null!;

    public Node mainBesher = null!;

    public Node besherDripPosition = null!;

    public AudioClip? pourSound;

    public Color rtlTextColor = Color.Hex("#26224A");

    public Color ltrTextColor = Color.Hex("#26224A");

    public Color textColor;

    public List<Besher> beshers = [];

    /// <summary>A beaker choice is taken only while set.</summary>
    public bool canPlay;

    public bool isFirstRound = true;

    /// <summary>The exercise playing now, where its beakers report their taps.</summary>
    public static LevelManager? instance => Current.Value.IsAlive() ? Current.Value : null;

    protected override void OnCreate() => Current.Value = this;

    protected override void OnStart()
    {
        textColor = Terms.IsRightToLeft ? rtlTextColor : ltrTextColor;
        mainText.Color = textColor;
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: false, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            rightAnsInOptions = 2;
            optionsCount = 9;
            itemLength = 2;
        }

        StartSetup();
        StartGameIntro();
        Init();
    }

    protected override void OnFrame() => BaseUpdate();

    /// <summary>
    /// A tap on a beaker: one not yet chosen, while choices are open, is judged at once and pours; the
    /// choice that ends the round leaves input closed until the next round is ready.
    /// </summary>
    public void SelectOption(Besher besher, Action<bool, float>? onCompleted)
    {
        if (besher.selected)
        {
            return;
        }

        if (!canPlay)
        {
            onCompleted?.Invoke(false, -1);
            return;
        }

        canPlay = false;
        onCompleted?.Invoke(true, 2);
        besher.selected = true;
        besher.Node.PunchScale(new Vector3(0.08f, -0.08f, 0), 0.3f, vibrato: 4);
        Tween.Sequence().AppendInterval(2).AppendCallback(() =>
        {
            besher.interactable = false;
            if (!besher.isAnswer)
            {
                besher.Grey();
            }
        }).Id(besher.PourId);

        var roundEnded = false;
        if (besher.isAnswer)
        {
            roundEnded = RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
        }
        else
        {
            WrongAnswer(goToNextRound: false, playAudio: true);
        }

        canPlay = !roundEnded;
        Pour(besher);
    }

    public override void OnShowHint()
    {
        var right = beshers.Where(b => b.isAnswer && !b.selected).ToList();
        if (right.Count > 0)
        {
            right[Dice.Range(0, right.Count)].ShowHint();
        }
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => Minigame.DigitSearch.DigitNumbers.Difficulty(type);

    /// <summary>The holder waits aside; the beakers are made once, each taking its picture in turn.</summary>
    private void Init()
    {
        besherHolder.LocalPosition = besherHolder.LocalPosition with { X = besherHolderAway };
        var places = besherPlaces(optionsCount);
        for (var i = 0; i < optionsCount; i++)
        {
            var node = besherPref.Instantiate(besherHolder);
            node.LocalPosition = places[i];
            var besher = node.GetComponent<Besher>()!;
            besher.spriteRenderer.Sprite = besherSprites[i % besherSprites.Count];
            besher.TakeStartPlace();
            beshers.Add(besher);
        }
    }

    /// <summary>To the drip point, tipped over the flask while it smokes in the beaker's colour of truth, and back.</summary>
    private void Pour(Besher besher)
    {
        var node = besher.Node;
        var drip = node.Parent!.WorldToLocal(besherDripPosition.Position);
        SoundManager.instance.PlaySound(pourSound, Vector3.Zero, delay: 0.5f);
        Tween.Sequence()
            .Append(node.LocalMoveTo(drip, 0.5f).Ease(Ease.OutCirc))
            .Append(node.LocalRotateTo(110f, 0.5f).OnComplete(() => Smoke(besher.isAnswer)))
            .Append(node.LocalRotateTo(0f, 0.5f))
            .Append(node.LocalMoveTo(besher.startPosition, 0.5f).Ease(Ease.OutCirc))
            .Id(besher.PourId);
    }

    private void Smoke(bool right)
    {
        smokeParticle.StartColor = right ? new Color(0, 1, 0, 1) : new Color(1, 0, 0, 1);
        smokeParticle.Play();
        var particle = smokeParticle;
        Tween.Sequence().AppendInterval(smokeParticle.StartLifetime.Highest).AppendCallback(() =>
        {
            if (particle.IsAlive())
            {
                particle.Stop();
            }
        });
    }
}
