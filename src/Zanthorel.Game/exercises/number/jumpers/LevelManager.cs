using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Tweens;

namespace game_4_16;

/// <summary>
/// Highest jumper: a row of spring jumpers stands on a stage between two curtains; the curtains open,
/// every jumper bounces to its own height, and the child taps the one that jumps highest. A wrong
/// jumper turns grey and counts a wrong answer. Between rounds the curtains close and new heights are drawn.
/// </summary>
public sealed partial class LevelManager : MonoBase
{
    private const float OpenFactor = 45f;

    private static readonly RunLocal<LevelManager?> Current = new();

    /// <summary>The template of one jumper, its <see cref="Jumper"/> on a child.</summary>
    public Template jumperPrefab = null!;

    /// <summary>The two ends of the row; the jumpers stand between them.</summary>
    public Node startSpawnPoint = null!;

    public Node endSpawnPoint = null!;

    /// <summary>The curtains, whose x is a 45th of their open x when they are closed.</summary>
    public Node rightCurtain = null!;

    public Node leftCurtain = null!;

    /// <summary>The size of the jumpers for each number of them: x is the number, y the scale.</summary>
    public List<Vector2> optionScale = [];

    /// <summary>The sweep of the curtains.</summary>
    public AudioClip? curtainClip;

    public Jumper[] jumpers = [];

    public bool isFirstRound = true;

    /// <summary>Taps are taken: set once a round is ready behind open curtains, cleared by its right answer.</summary>
    public bool canPlay;

    /// <summary>The exercise playing now, where its jumpers report their taps.</summary>
    public static LevelManager? instance => Current.Value;

    /// <summary>Opens the curtains after <paramref name="delay"/> seconds; returns the seconds until they are open.</summary>
    public float OpenCurtains(float delay)
    {
        SoundManager.instance.PlaySound(curtainClip, default, delay);
        Tween.Sequence()
            .AppendInterval(delay)
            .Append(leftCurtain.LocalMoveXTo(leftCurtain.LocalPosition.X * OpenFactor, 1).Ease(Ease.InOutSine))
            .Join(rightCurtain.LocalMoveXTo(rightCurtain.LocalPosition.X * OpenFactor, 1).Ease(Ease.InOutSine));
        return delay + 1;
    }

    /// <summary>Closes the curtains; returns the seconds until they are closed.</summary>
    public float CloseCurtains()
    {
        SoundManager.instance.PlaySound(curtainClip, default);
        leftCurtain.LocalMoveXTo(leftCurtain.LocalPosition.X / OpenFactor, 1).Ease(Ease.InOutSine);
        rightCurtain.LocalMoveXTo(rightCurtain.LocalPosition.X / OpenFactor, 1).Ease(Ease.InOutSine);
        return 1;
    }

    /// <summary>Reports a jumper's answer as a tap on it would; the round does not use it.</summary>
    public void SelectJumper(bool isAnswer)
    {
        if (isAnswer)
        {
            RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
        }
        else
        {
            WrongAnswer(goToNextRound: false, playAudio: true);
        }
    }

    protected override void OnCreate() => Current.Value = this;

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: false, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            optionsCount = MostJumpers;
        }

        StartSetup();
        StartGameIntro();
    }

    protected override void OnEnd()
    {
        if (ReferenceEquals(Current.Value, this))
        {
            Current.Value = null;
        }

        base.OnEnd();
    }

    protected override void OnFrame() => BaseUpdate();
}
