using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Routines;

namespace Minigame._2_10;

/// <summary>
/// Balloons without a rope: a bunch of balloons rises into the tent, most of them trailing a rope and
/// a few with none. The child pops the balloons without a rope, each with a burst of gifts; a balloon
/// with a rope counts wrong, fades and drifts away. The round ends when as many have popped as the
/// level asks for. The balloons move under physics between two side walls and the tent's roof.
/// </summary>
public sealed class BalloonManager : MonoBase
{
    private static readonly RunLocal<BalloonManager?> Current = new(() => null);

    public Template balloonPrefab = null!;

    public AudioClip? balloonPopSound;

    /// <summary>The balloons of the round; popped ones stay as destroyed entries.</summary>
    public List<Balloon> balloons = [];

    /// <summary>The exercise playing now, where its balloons report their taps.</summary>
    public static BalloonManager? instance => Current.Value.IsAlive() ? Current.Value : null;

    protected override void OnCreate() => Current.Value = this;

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: false, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            rightAnsInOptions = 3;
            optionsCount = 4;
        }

        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    /// <summary>Where a balloon of the round starts: below the view, a little to the right of the middle.</summary>
    internal static Vector3 StartPosition() => new(5 * Dice.Value, Dice.Value - 8, 0);

    /// <summary>A tapped balloon: one with a rope is a wrong answer and fades away; one without pops and is a right answer.</summary>
    public void SelectBalloon(Balloon balloon)
    {
        if (balloon.haveRope)
        {
            WrongAnswer(goToNextRound: false, playAudio: true);
            balloon.DisableAndDestroy();
            return;
        }

        SoundManager.instance.PlaySound(balloonPopSound, Vector3.Zero);
        RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
        if (balloon.giftParticle is { } gifts)
        {
            World.Destroy(gifts.Instantiate(null, balloon.Node.Position with { Z = 0 }), 3);
        }

        World.Destroy(balloon.Node);
    }

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        for (var i = 0; i < optionsCount; i++)
        {
            var balloon = balloonPrefab.Instantiate(null, StartPosition()).GetComponent<Balloon>()!;
            balloon.haveRope = i >= rightAnsInOptions;
            balloons.Add(balloon);
        }
    }

    public override IEnumerator OnFinishRoundStart()
    {
        foreach (var balloon in balloons)
        {
            if (balloon.IsAlive())
            {
                balloon.DisableAndDestroy();
            }
        }

        balloons.Clear();
        yield return null;
    }

    /// <summary>The hand shows each balloon without a rope in turn; one is done once it is tapped or gone.</summary>
    public override void OnShowTutorial()
    {
        var ropeless = balloons.Where(b => b.IsAlive() && !b.haveRope).ToArray();
        Tutorial.instance.SetAnswer<Balloon>(ropeless, b => !b.IsAlive() || b.isSelected);
    }

    public override void OnShowHint()
    {
        if (balloons.FirstOrDefault(b => b.IsAlive() && !b.haveRope) is { } balloon)
        {
            balloon.ShowHintAnimation();
        }
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    /// <summary>The declared default: five balloons and one without a rope, more of both as the levels rise.</summary>
    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.OPTIONS_COUNT => new(type, 5, 15, 1, ParameterLogic.EVEN_LEVEL),
        HardnessParameterType.RIGHT_ANS_IN_OPTIONS => new(type, 1, 7, 1, ParameterLogic.ODD_LEVEL),
        _ => new(HardnessParameterType.NONE),
    };
}
