using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace game_4_17;

/// <summary>
/// Biggest virus: viruses grow all over the bathroom, one clearly bigger than the rest, and the child
/// gets rid of the biggest, by tapping it (the soap flies over and scrubs it) or by holding the soap
/// on it. A wrong virus turns grey and counts a wrong answer; the round goes on.
/// </summary>
public sealed partial class VirusGameManager : MonoBase
{
    private static readonly RunLocal<VirusGameManager?> Current = new();

    /// <summary>The template of one virus.</summary>
    public Template virusPrefab = null!;

    public Soap soap = null!;

    /// <summary>Where viruses grow; at least as many as a round has viruses, clear of each other and of the soap's dish.</summary>
    public List<Node> spawnPoints = [];

    /// <summary>The viruses of the round, in the order they were made.</summary>
    public List<Virus> viruses = [];

    /// <summary>Taps and scrubs are judged only while set.</summary>
    public bool canPlaying;

    public Virus? selectedVirus;

    public Camera? mainCamera;

    /// <summary>The exercise playing now, where its viruses report.</summary>
    public static VirusGameManager? Instance => Current.Value.IsAlive() ? Current.Value : null;

    /// <summary>Judges a virus: the biggest ends the round, scrubbed at once or by the flying soap; any other turns grey.</summary>
    public void CheckAnswer(Virus virus, bool playAnimation)
    {
        selectedVirus = virus;
        if (!virus.isAnswer)
        {
            virus.Disable();
            WrongAnswer(goToNextRound: false, playAudio: true);
            selectedVirus = null;
            return;
        }

        canPlaying = false;
        if (playAnimation)
        {
            soap.PlayKillBacteriaAnimation(virus.Node, RightAnswerSteps);
        }
        else
        {
            RightAnswerSteps();
        }
    }

    protected override void OnCreate()
    {
        if (!Current.Value.IsAlive())
        {
            Current.Value = this;
        }
    }

    protected override void OnStart()
    {
        mainCamera ??= Camera.Main;
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: false, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            optionsCount = MostViruses;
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

    /// <summary>A tap is judged where the pointer is let go, unless it was the soap being carried.</summary>
    protected override void OnFrame()
    {
        BaseUpdate();
        if (!canPlaying || !Pointer.WasReleasedThisFrame || soap.IsDraggingByUser || mainCamera is null)
        {
            return;
        }

        var point = mainCamera.ScreenToWorld(Pointer.Position);
        var virus = Colliders.OverlapPointAll(new System.Numerics.Vector2(point.X, point.Y))
            .Select(collider => collider.GetComponent<Virus>())
            .FirstOrDefault(found => found is not null && found.collider.Enabled);
        if (virus is not null)
        {
            CheckAnswer(virus, playAnimation: true);
        }
    }

    public override void OnShowHint()
    {
        var answer = viruses.FirstOrDefault(virus => virus.IsAlive() && virus.isAnswer);
        answer?.spriteRenderer.FadeTo(0.3f, 0.3f).Loops(4, LoopKind.Yoyo);
    }

    /// <summary>Three viruses at the first level, one more at each level, nine from the seventh.</summary>
    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.OPTIONS_COUNT => new(type, 3, MostViruses, 1, ParameterLogic.EVERY_LEVEL),
        _ => new(HardnessParameterType.NONE),
    };

    /// <summary>The right answer's end: it counts, the chosen virus bursts first and the rest within 0.7 s.</summary>
    private void RightAnswerSteps()
    {
        RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
        selectedVirus?.Select();
        foreach (var virus in viruses.Where(virus => virus.IsAlive() && virus != selectedVirus))
        {
            virus.BurstAfter(0.4f + (0.3f * Dice.Value));
        }
    }
}
