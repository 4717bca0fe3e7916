using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Minigame._1_15;

/// <summary>
/// Posting the sentence in the right order: letters hang from clips on a line, one with its words in
/// the right order and the others with another sentence shuffled, and the child drags the right one
/// into the open envelope, which closes and jumps into the mailbox.
/// </summary>
public sealed partial class EmailManager : MonoBase
{
    private const int ClipsForThreeOrFour = 4;

    // Set when its scene object is made, per run, as runs go side by side.
    private static readonly RunLocal<EmailManager?> Running = new(static () => null);

    /// <summary>The manager of the running exercise; none once it has gone.</summary>
    public static EmailManager? instance => Running.Value.IsAlive() ? Running.Value : null;

    /// <summary>The scene's camera, through which the letters follow the finger.</summary>
    public Camera mainCamera = null!;

    public Node[] spawnPoints = [];

    public Template letterPrefab = null!;

    public Envelope envelope = null!;

    public Letter[] letters = [];

    protected override void OnCreate()
    {
        Running.Value = this;
        mainCamera ??= Camera.Main!;
    }

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.Sentences, currentDatabaseIndex: 1, toturialRepeatCount: 2);
        }

        StartSetup();
        StartGameIntro();
        HangLetters();
    }

    protected override void OnFrame() => BaseUpdate();

    /// <summary>Makes the letters, once, each on a clip of its own among those the count may use.</summary>
    private void HangLetters()
    {
        var usable = UsableClips(optionsCount, spawnPoints.Length);
        var count = Math.Min(optionsCount, usable.Count);
        if (count < optionsCount)
        {
            Log.Error($"The line has {usable.Count} clips for {optionsCount} letters.");
        }

        letters = new Letter[count];
        for (var i = 0; i < count; i++)
        {
            var clip = spawnPoints[usable[Dice.Range(0, usable.Count)]];
            usable.Remove(Array.IndexOf(spawnPoints, clip));
            clip.SetActive(true);
            var letter = letterPrefab.Instantiate(null, System.Numerics.Vector3.Zero).GetComponent<Letter>()!;
            letter.Node.Euler = clip.Euler;
            letter.clipTransform = clip;
            letter.gameManager = this;
            letters[i] = letter;
        }
    }

    /// <summary>The clips a count of letters hangs on: the middle four for three or four letters, else all.</summary>
    internal static List<int> UsableClips(int count, int clips) => count switch
    {
        4 => [.. Enumerable.Range(0, Math.Min(ClipsForThreeOrFour, clips))],
        3 => [.. Enumerable.Range(1, Math.Max(0, Math.Min(ClipsForThreeOrFour, clips - 1)))],
        _ => [.. Enumerable.Range(0, clips)],
    };

    public override IEnumerator StartNewRound(float delay)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        Reset();
        CreateOptions();
        envelope.Show();
    }

    /// <summary>Brings every letter back to its clip, blank, and the envelope upright.</summary>
    public void Reset()
    {
        envelope.Node.Euler = System.Numerics.Vector3.Zero;
        foreach (var letter in letters)
        {
            letter.Node.SetActive(true);
            letter.Reset();
        }
    }

    /// <summary>Counts a posted letter; after a wrong one a fresh envelope comes.</summary>
    public void SelectLetter(Letter letter)
    {
        if (letter.isAnswer)
        {
            RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
            return;
        }

        WrongAnswer(goToNextRound: false, playAudio: true);
        envelope.Show();
    }

    public override void OnShowTutorial()
    {
        var right = letters.Where(l => l.isAnswer).Select(l => (Component?)l).ToArray();
        Tutorial.instance.SetAnswer(right, [.. right.Select(_ => envelope.Node)], "", "", "");
    }

    /// <summary>Makes the right letter blink.</summary>
    public override void OnShowHint()
    {
        if (letters.FirstOrDefault(l => l.isAnswer) is { } right)
        {
            right.paper.FadeTo(0.3f, 0.3f).Loops(4, LoopKind.Yoyo);
        }
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        yield return null;
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.OPTIONS_COUNT => new GameHardnessParameter(type, 2, 6, 1, ParameterLogic.EVERY_LEVEL),
        HardnessParameterType.ITEM_LENGTH => new GameHardnessParameter(type, 3, 6, 1, ParameterLogic.EVERY_LEVEL),
        _ => new GameHardnessParameter(type),
    };
}
