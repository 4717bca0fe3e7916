using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace Minigame._1_6;

/// <summary>
/// Word pipes: a word is shown, its letters lie on pipe pieces, and the child hangs them on the row of
/// hangers in reading order. When the word is whole the water runs through the pipe to the faucet,
/// and the giraffe fills its glass and rinses its mouth. The Persian and English games differ only
/// in their words, their reading direction and what is said.
/// </summary>
public abstract partial class WordPipes : MonoBase
{
    /// <summary>What every hanger's name starts with; the rest of the name is its index.</summary>
    public const string HangerPrefix = "Hanger`";

    private static readonly RunLocal<WordPipes?> Running = new(static () => null);
    private static readonly RunLocal<Camera?> SceneCamera = new(static () => null);

    public TextLabel mainText = null!;
    public Template pipePrefab = null!;
    public Template hangerPrefab = null!;
    public MinigameMainCharacter giraffe = null!;
    public Node faucet = null!;
    public SpriteMask pipeWaterMask = null!;
    public SpriteMask FaucetWaterMask = null!;
    public SpriteRenderer falake = null!;
    public List<Node> optionSpawnPoints = [];

    /// <summary>The spots of the hanger row, listed from right to left; an even number.</summary>
    public List<Node> placeHolderSpawnPoints = [];

    public AudioClip? waterSound;
    public List<Vector3> currentRoundPlaceHolderSpawnPoints = [];
    public Cloth[] pipes = [];
    public Node[] hangers = [];
    public bool characterIntroAnimationPlayed;
    public Action? startCupFillUpAnimation;
    public Action? startSadAnimation;
    public Vector3 pipeWaterDefaultScale;
    public Vector3 faucetWaterDefaultScale;

    /// <summary>The running manager, which its pieces report to; none once it has gone.</summary>
    public static WordPipes? instance => Running.Value.IsAlive() ? Running.Value : null;

    /// <summary>The camera through which a held piece follows the pointer.</summary>
    public static Camera? mainCamera => SceneCamera.Value.IsAlive() ? SceneCamera.Value : Camera.Main;

    /// <summary>Pieces take input only while set: from the end of a round's build.</summary>
    public bool canPlaying { get; private set; }

    /// <summary>The round's word, as drawn.</summary>
    public string Word { get; private set; } = "";

    protected override void OnCreate()
    {
        // One manager per run; the slot empties itself when its manager goes, so a later play starts afresh.
        if (instance is not null && instance != this)
        {
            World.Destroy(this);
            return;
        }

        base.OnCreate();
        Running.Value = this;
        SceneCamera.Value = Camera.Main;
        faucetWaterDefaultScale = FaucetWaterMask.Node.LocalScale;
        FaucetWaterMask.Node.LocalScale = faucetWaterDefaultScale with { X = 0 };
        pipeWaterDefaultScale = pipeWaterMask.Node.LocalScale;
    }

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            UseTestData();
        }

        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    protected override void OnEnd()
    {
        if (Running.Value == this)
        {
            Running.Value = null;
        }

        base.OnEnd();
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) =>
        type == HardnessParameterType.ITEM_LENGTH
            ? new GameHardnessParameter(type, 2, 7, 1, 1, ParameterLogic.EVEN_LEVEL, Interval_Type.NOT_FIXED_START)
            : new GameHardnessParameter(type);

    /// <summary>
    /// Judges a piece hung on a hanger: its letter against that letter of the word. A wrong piece goes
    /// back to its place. Nothing is judged outside a round's play.
    /// </summary>
    public bool SelecteObject(Cloth cloth, int hangerIndex)
    {
        if (!canPlaying)
        {
            return false;
        }

        if (hangerIndex >= 0 && hangerIndex < Word.Length && cloth.Letter == Word[hangerIndex].ToString())
        {
            var audioDelay = RightAudioDelay();
            cloth.collider.Enabled = false;
            if (RightAnswer(showMainCharacter: false, callTutorialEnd: true, playAudio: true, audioDelay: audioDelay))
            {
                canPlaying = false;
            }

            return true;
        }

        cloth.WrongAnswer();
        WrongAnswer(goToNextRound: false, playAudio: true);
        return false;
    }

    /// <summary>Blinks the first open piece that carries a letter of the word, in the word's order.</summary>
    public override void OnShowHint()
    {
        foreach (var letter in Word)
        {
            if (pipes.FirstOrDefault(p => p.IsAlive() && p.collider.Enabled && p.Letter == letter.ToString()) is { } piece)
            {
                piece.spriteRenderer.FadeTo(0.3f, 0.3f).Loops(4, LoopKind.Yoyo);
                return;
            }
        }
    }

    /// <summary>The hand carries, for each letter of the word in order, its own piece to its hanger.</summary>
    public override void OnShowTutorial()
    {
        var options = TutorialPieces(Word, pipes.Select(p => p.Letter).ToList()).Select(i => pipes[i]).ToArray<Component?>();
        var targets = Enumerable.Range(0, hangers.Length).Select(k => hangers.FirstOrDefault(h => h.IsAlive() && h.Name == HangerPrefix + k.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToArray();
        Tutorial.instance.SetAnswer(options, targets, "OnPointerPress", "OnPointerDrag", "OnPointerRelease");
    }

    /// <summary>The start data of a test run, when the settings ask for one.</summary>
    protected abstract void UseTestData();

    /// <summary>The word as the pieces and the beam show it.</summary>
    protected virtual string Shown(string word) => word;

    /// <summary>The letter of the word that the hanger on spot <paramref name="spot"/> takes; spot 0 is the rightmost.</summary>
    protected virtual int HangerNumber(int spot) => spot;

    /// <summary>How long the frame waits before its right-answer sound.</summary>
    protected virtual float RightAudioDelay() => 0.5f;

    /// <summary>For each letter of the word in order, the first piece with that letter not taken yet.</summary>
    internal static List<int> TutorialPieces(string word, IReadOnlyList<string> letters)
    {
        var taken = new List<int>();
        foreach (var letter in word)
        {
            var index = Enumerable.Range(0, letters.Count).FirstOrDefault(i => !taken.Contains(i) && letters[i] == letter.ToString(), -1);
            if (index >= 0)
            {
                taken.Add(index);
            }
        }

        return taken;
    }
}
