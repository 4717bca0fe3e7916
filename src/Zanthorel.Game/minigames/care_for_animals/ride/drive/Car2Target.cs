using System.Collections;
using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Physics.Navigation;
using Zanthorel.Engine.Resources;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Truck;

/// <summary>
/// The ride's stops, one after the other: the truck is sent to each photographed animal, stops beside
/// it until the child has carried it onto the truck, and last goes to the hospital, where the ride ends
/// and the animal menu follows.
/// </summary>
public sealed partial class Car2Target : Component
{
    /// <summary>How near the runner must come to a stop, on the map, to have arrived.</summary>
    public const float ArrivalDistance = 2;

    public Node[] targets = [];

    public BundleReference sceneRef = new("", "");

    public SpriteRenderer? hintHand;

    public TruckManager? truckManager;

    public AudioClip? animalOnTruckSound;

    public string hospitalDialogTerm = "";

    public int currentTargetIndex = -1;

    public bool hasReached;

    public bool isTimerSet;

    public int hintTimer;

    public string hintAnimation = "";

    private Routine? hintRoutine;

    private bool started;

    private PathAgent? agent;

    private PathAgent_IconViewer? icons;

    /// <summary>The stop the truck is on its way to, or stands at; none before the first.</summary>
    public Node? CurrentTarget => currentTargetIndex >= 0 && currentTargetIndex < targets.Length ? targets[currentTargetIndex] : null;

    /// <summary>True for the hospital, the last stop.</summary>
    public bool IsLastTarget => currentTargetIndex == targets.Length - 1;

    public void SetTargets(Node[] destinations) => targets = destinations;

    protected override void OnCreate()
    {
        agent = GetComponent<PathAgent>();
        icons = GetComponent<PathAgent_IconViewer>();
    }

    protected override void OnEnable()
    {
        if (started)
        {
            return;
        }

        started = true;
        hintAnimation = "Car2TargetHint " + Id.ToString(CultureInfo.InvariantCulture);
        currentTargetIndex = -1;
        StartRoutine(NextDestination());
    }

    protected override void OnEnd()
    {
        if (hintAnimation.Length > 0)
        {
            Tweening.Kill(hintAnimation);
        }
    }

    private IEnumerator NextDestination()
    {
        currentTargetIndex++;
        if (CurrentTarget is not { } target)
        {
            yield break;
        }

        if (agent is not null)
        {
            agent.Target = target;
        }

        yield return Wait.Seconds(0.5f);
        icons?.TargetChanged();
        hasReached = false;
        if (IsLastTarget)
        {
            Dialog.Say(hospitalDialogTerm);
        }
    }

    protected override void OnFrame()
    {
        if (hasReached || !started || CurrentTarget is not { } target || !target.IsAlive())
        {
            return;
        }

        if (PathAgent_IconViewer.Apart(Node.Position, target.Position) <= ArrivalDistance)
        {
            Arrive(target);
        }
    }

    private void Arrive(Node target)
    {
        truckManager?.DirectionDetectorState(false);
        hasReached = true;
        icons?.ClearPrevPath();
        if (PlacableAt(target) is { } animal)
        {
            animal.Enabled = true;
            StartHintTimer(animal.Node);
        }

        if (target.Parent is null || target.Parent.GetComponent<AnimalPlacable>() is null)
        {
            StartRoutine(End());
        }

        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = true;
        }
    }

    private static AnimalPlacable? PlacableAt(Node target) =>
        target.GetComponent<AnimalPlacable>() ?? target.Parent?.GetComponent<AnimalPlacable>();

    private IEnumerator End()
    {
        Store.SetInt(Constants.TruckIntro, 1);
        AnimalList.Write(Constants.DirtyMainMenuItems, []);
        yield return Wait.Seconds(2);
        CareForAnimalsWorld.Load(sceneRef);
        Enabled = false;
    }
}
