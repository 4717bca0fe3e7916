using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace Minigame.BirthdayCake;

/// <summary>
/// Birthday gifts: the cake shows a digit and gifts show numbers; the child taps every gift whose
/// number does not hold the digit. Each right gift is unwrapped away and lights a candle on the cake;
/// a wrong one turns grey. The round is won after its right gifts are found.
/// </summary>
public sealed partial class LevelManager : MonoBase
{
    private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The right gift's sounds: [2] as it goes, then [0] as its candle lights.</summary>
    public List<AudioClip?> audioClips = [];

    public List<Gift> gifts = [];

    public TextLabel cakeText = null!;

    public SpriteRenderer cakeSprite = null!;

    /// <summary>The large cake, for rounds of three right gifts or more.</summary>
    public List<Sprite> cakeSprites = [];

    /// <summary>The small cake, shown otherwise.</summary>
    public Sprite? smallCake;

    /// <summary>The five candles on the cake, hidden until lit.</summary>
    public List<SpriteRenderer> candles = [];

    public Camera mainCamera = null!;

    /// <summary>The gift the tutorial hand points at.</summary>
    public Gift? correctAnswer;

    public Routine? hintCoroutine;

    /// <summary>The right gifts found this round, which is also the next candle to light.</summary>
    public int foundThisRound;

    private Routine? inputRoutine;

    /// <summary>One gift: its picture (with its collider) under the node that shows or hides it, its number and colour.</summary>
    public sealed class Gift
    {
        public int id = -1;

        public bool enable = true;

        public bool isTrue = true;

        public Node transform = null!;

        public SpriteRenderer sprite = null!;

        public string value = "";

        public TextLabel text = null!;

        public Color color = Color.White;

        /// <summary>The node shown while the gift is in play.</summary>
        public Node Holder => sprite.Node.Parent!;

        public bool Shown => Holder.ActiveSelf;
    }

    protected override void OnStart()
    {
        mainCamera = Camera.Main!;
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            optionsCount = 4;
            itemLength = 3;
            rightAnsInOptions = 1;
        }

        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    /// <summary>A gift chosen: a right one goes and lights the next candle, a wrong one greys; either is then used up.</summary>
    public void Choose(Gift gift)
    {
        if (!gift.enable)
        {
            return;
        }

        gift.enable = false;
        if (gift.isTrue)
        {
            RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
            SoundManager.instance.PlaySound(audioClips[2], Vector3.Zero);
            gift.sprite.Node.SetActive(false);
            SoundManager.instance.PlaySound(audioClips[0], Vector3.Zero);
            LightCandle(CandleOrder(rightAnsInOptions)[foundThisRound]);
            foundThisRound++;
            return;
        }

        WrongAnswer(goToNextRound: false, playAudio: true);
        gift.sprite.Color = Greyed;
    }

    public override void OnShowHint()
    {
        StopHint();
        foreach (var gift in gifts.Where(g => !Near(g.sprite.Color, Greyed)))
        {
            gift.sprite.Color = gift.color;
        }

        hintCoroutine = StartRoutine(Hint());
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => Minigame.DigitSearch.DigitNumbers.Difficulty(type);

    /// <summary>
    /// Which candle each right gift lights, in turn: with fewer than three right gifts the fourth and
    /// fifth, otherwise the candles from the first.
    /// </summary>
    internal static int[] CandleOrder(int right) => right < 3 ? [3, 4, 2, 0, 1] : [0, 1, 2, 3, 4];

    private static bool Near(Color a, Color b) =>
        ((a.R - b.R) * (a.R - b.R)) + ((a.G - b.G) * (a.G - b.G)) + ((a.B - b.B) * (a.B - b.B)) + ((a.A - b.A) * (a.A - b.A)) < 1e-10f;

    private void LightCandle(int index)
    {
        var candle = candles[index];
        candle.Node.SetActive(true);
        candle.Node.LocalScale = new Vector3(0.2f, 0.2f, 1);
        candle.Node.ScaleTo(1f, 0.35f).Ease(Ease.OutBack);
    }

    private void StopHint()
    {
        StopRoutine(hintCoroutine);
        hintCoroutine = null;
    }
}
