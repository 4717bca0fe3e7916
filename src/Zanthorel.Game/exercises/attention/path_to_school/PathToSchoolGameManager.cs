using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Minigame.PathToSchool;

/// <summary>
/// Path to school: winding roads pop up one after another, each with a different animal at its start,
/// and all the animals walk their roads to school at once. When they arrive the name of one animal is
/// said, and the child taps the road it walked. A wrong road turns grey and takes no more taps.
/// </summary>
public sealed partial class PathToSchoolGameManager : MonoBase
{
    private const float EdgeRadius = 0.4f;
    private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The roads in place order, their points in the world; each road's node also carries its picture.</summary>
    public List<LineRenderer> roads = [];

    /// <summary>Where each road's animal starts, in the order of the roads.</summary>
    public List<Node> animalsTransform = [];

    /// <summary>The animal pictures; each picture's name keys its spoken name.</summary>
    public Sprite[] animalsSprites = [];

    /// <summary>Entry 0 sounds a right tap, entry 1 a wrong one.</summary>
    public AudioClip?[] audioClips = new AudioClip?[2];

    /// <summary>A soft answer to a touch on a road while the roads take no taps.</summary>
    public AudioClip? restingTouchSound;

    /// <summary>The sorting layer the animals walk in, over the roads.</summary>
    public string animalsSortingLayer = "Middle";

    /// <summary>The pictures face left; mirrored, the animals face the school as they walk.</summary>
    public bool mirrorAnimals;

    /// <summary>The animals of the current round, one for each road.</summary>
    public SpriteRenderer[] animals = [];

    /// <summary>The road, and animal, of the round's answer.</summary>
    public int answerIndex = -1;

    /// <summary>Taps are judged only while set.</summary>
    public bool canPlaying;

    public string animalAnimationID = "";

    public Camera? mainCamera;

    /// <summary>The answer's name has been said this round; it is said once, when the walk ends or the count-down does.</summary>
    private bool nameSaid;

    /// <summary>The point the tutorial hand shows.</summary>
    private Node? tutorialPoint;

    protected override void OnCreate()
    {
        mainCamera = Camera.Main;
        animalAnimationID = $"animalAnimationID{Node.Id}";
    }

    protected override void OnStart()
    {
        mainCamera ??= Camera.Main;
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 6, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            optionsCount = 5;
        }

        guideShowTime = 6;
        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame()
    {
        BaseUpdate();
        CheckTap();
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        Tweening.Kill(animalAnimationID);
        canPlaying = true;
        SayAnswerOnce();
        yield return null;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        yield return null;
    }

    /// <summary>
    /// The hand taps the answer's road where it runs clear of the round's other roads: the road's
    /// middle may lie on a crossing, where the tap would reach the road drawn on top.
    /// </summary>
    public override void OnShowTutorial()
    {
        tutorialPoint = new Node("Tutorial point") { Position = ClearPoint(answerIndex) };
        Tutorial.instance.SetAnswer([tutorialPoint]);
    }

    /// <summary>The point of a road farthest from every other road of the round.</summary>
    internal Vector3 ClearPoint(int index)
    {
        var others = Enumerable.Range(0, Math.Min(optionsCount, roads.Count)).Where(i => i != index).SelectMany(i => PointsOf(roads[i])).ToList();
        var own = PointsOf(roads[index]).ToList();
        return others.Count == 0 ? own[own.Count / 2] : own.MaxBy(p => others.Min(o => Vector3.DistanceSquared(o, p)));
    }

    private static IEnumerable<Vector3> PointsOf(LineRenderer road) =>
        Enumerable.Range(0, road.PointCount).Select(p => road.GetPoint(p) with { Z = 0 });

    public override void OnShowHint()
    {
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) =>
        type == HardnessParameterType.OPTIONS_COUNT
            ? new GameHardnessParameter(type, 3, 7, 1, ParameterLogic.EVERY_LEVEL)
            : new GameHardnessParameter(type);

    /// <summary>The previous round's animals gone, every road clear and white again, no taps.</summary>
    public void Reset()
    {
        foreach (var animal in animals)
        {
            if (animal.IsAlive())
            {
                World.Destroy(animal.Node);
            }
        }

        foreach (var road in roads)
        {
            if (road.Node.GetComponent<SpriteRenderer>() is { } picture)
            {
                picture.Color = Color.White;
            }

            if (road.Node.GetComponent<Collider>() is { } collider)
            {
                World.Destroy(collider);
            }
        }

        World.Destroy(tutorialPoint);
        tutorialPoint = null;
        animals = [];
        canPlaying = false;
        nameSaid = false;
    }

    /// <summary>The clip that says the animal of the picture's name; else the first the holder keeps.</summary>
    public AudioClip? GetAnimalAudioByName(string name)
    {
        if (Node.GetComponentInChildren<LocalizationObjectHolder>(includeInactive: true) is not { } holder)
        {
            return null;
        }

        return holder.Clip(name) ?? holder.data.Values.OfType<AudioClip>().FirstOrDefault();
    }

    /// <summary>Says the name, at the camera.</summary>
    public IEnumerator SayAnimalName(string name)
    {
        Sound.PlayAt(GetAnimalAudioByName(name), CameraPosition, group: AudioGroup.Speech);
        yield return null;
    }

    /// <summary>Says the answer's name, unless it has been said this round: the walk and the count-down end together, and whichever ends first says it.</summary>
    private void SayAnswerOnce()
    {
        if (nameSaid || answerIndex < 0 || answerIndex >= animals.Length || !animals[answerIndex].IsAlive())
        {
            return;
        }

        nameSaid = true;
        StartRoutine(SayAnimalName(animals[answerIndex].Sprite!.Name));
    }

    private Vector3 CameraPosition => mainCamera.IsAlive() ? mainCamera!.Node.Position : Vector3.Zero;

    /// <summary>
    /// A press on one of this round's roads: judged while taps are open, and otherwise only answered
    /// with a little wobble. Whatever else a press reaches (the tutorial's blocker, the list behind the
    /// exercise) is left alone.
    /// </summary>
    private void CheckTap()
    {
        if (PressedInView.Node(mainCamera) is not { } hit || RoadAt(hit) is not { } index)
        {
            return;
        }

        var road = roads[index].Node;
        if (!canPlaying)
        {
            Tweening.Complete($"wobble{road.Id}");
            road.PunchScale(new Vector3(0.04f), 0.25f, vibrato: 4).Id($"wobble{road.Id}");
            Sound.PlayAt(restingTouchSound, CameraPosition);
            return;
        }

        road.PunchScale(new Vector3(0.15f), 0.2f, vibrato: 1, elasticity: 1);
        if (index == answerIndex)
        {
            canPlaying = false;
            Sound.PlayAt(audioClips[0], CameraPosition);
            RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
            return;
        }

        var collider = road.GetComponent<Collider>()!;
        collider.Enabled = false;
        if (road.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Color = Greyed;
        }

        World.Destroy(collider);
        Sound.PlayAt(audioClips[1], CameraPosition);
        WrongAnswer(goToNextRound: false, playAudio: true);
    }

    /// <summary>The index of this round's road whose node the press reached; none for anything else.</summary>
    private int? RoadAt(Node hit)
    {
        for (var i = 0; i < Math.Min(optionsCount, roads.Count); i++)
        {
            if (roads[i].Node == hit && hit.GetComponent<Collider>() is { Enabled: true })
            {
                return i;
            }
        }

        return null;
    }
}
