using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

/// <summary>
/// The spaceship that carries the main character on its seat. In the menu it waits at its spawn place,
/// shows off when newly equipped and flies the character away; in the exercise list it hovers at the
/// top with its lights and engine on and opens the album when tapped.
/// </summary>
public sealed partial class MainCharacterSpaceship : Component
{
    /// <summary>Degrees a second the heading follows the destination, as a share of the turn left.</summary>
    private const float TurnRate = 4f;

    public bool isCTEPanelMode;

    /// <summary>The flame for a spaceship without fire animators.</summary>
    public Template? flyParticle;

    public Node? flyParticleSpot;

    /// <summary>Where the passenger sits.</summary>
    public Node seat = null!;

    public SpriteRenderer? body;

    public List<Animator> fireAnimations = [];

    public List<SpriteRenderer> flashingLights = [];

    public SpaceshipType spaceshipType;

    public AudioClip? speedLight;

    public bool DoIntroWhenSpawned;

    /// <summary>The passenger the ship records, also while it is lent.</summary>
    public Node? passenger;

    public bool isFlying;

    public string spaceshipIdleAnimation = "spaceshipIdleAnimation";

    public string spaceshipIntroAnimationID = "spaceshipIntroAnimation";

    public float currentLocalYPos;

    /// <summary>Where the spaceship rests out of the action: local in the exercise list, the spawn place in the menu.</summary>
    public Vector3 outPosition = new(-6, 0, 0);

    public bool rotateAnimation;

    public Vector3 currentFlyDestination;

    public float rotateOffset;

    public Routine? EndShowOffAnimationCo;

    public bool showOffAnimationStarted;

    public bool isColliderOnCooldown;

    /// <summary>Told on the frame after a menu flight has arrived, so the menu can open the exercise list.</summary>
    public event Action? FlightFinished;

    /// <summary>The passenger; setting one seats it, setting none lets the seated one go.</summary>
    public Node? Passenger
    {
        get => passenger;
        set => GiveBackPassenger(value);
    }

    public bool IsPassengerIn => seat.ChildCount > 0;

    public bool IsFlying => isFlying;

    public bool ShowOffAnimationStarted => showOffAnimationStarted;

    protected override void OnCreate()
    {
        spaceshipIdleAnimation += Node.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        spaceshipIntroAnimationID += Node.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        currentLocalYPos = Node.LocalPosition.Y;
        if (isCTEPanelMode)
        {
            Node.LocalPosition = outPosition;
            TurnOn();
            if (DoIntroWhenSpawned)
            {
                IntroAnimation(null);
            }
        }
        else
        {
            outPosition = Node.Position;
        }
    }

    protected override void OnFrame()
    {
        if (!rotateAnimation)
        {
            return;
        }

        var here = Node.Position;
        var heading = (MathF.Atan2(currentFlyDestination.Y - here.Y, currentFlyDestination.X - here.X) * 180f / MathF.PI) - rotateOffset;
        var now = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Node.Angle * MathF.PI / 180f);
        var aim = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, heading * MathF.PI / 180f);
        var turned = Quaternion.Slerp(now, aim, Math.Clamp(Time.Delta * TurnRate, 0, 1));
        Node.Angle = 2f * MathF.Atan2(turned.Z, turned.W) * 180f / MathF.PI;
    }

    /// <summary>Detaches the passenger and returns it, still recorded as the ship's; none when the ship has none.</summary>
    public Node? BorrowPassenger()
    {
        if (!passenger.IsAlive())
        {
            return null;
        }

        passenger!.SetParent(null);
        return passenger;
    }

    /// <summary>Seats <paramref name="newPassenger"/>, or, for none, detaches the passenger there was; the ship then records it.</summary>
    public void GiveBackPassenger(Node? newPassenger)
    {
        if (newPassenger.IsAlive())
        {
            newPassenger!.SetParent(seat, keepWorldPose: false);
            newPassenger.LocalPosition = Vector3.Zero;
            newPassenger.LocalScale = Vector3.One;
            newPassenger.LocalEuler = Vector3.Zero;
        }
        else if (passenger.IsAlive() && passenger!.Parent == seat)
        {
            passenger.SetParent(null);
        }

        passenger = newPassenger;
    }

    /// <summary>Lights blink together, and the engine burns: its fire animators, or else a new flame at its spot.</summary>
    public void TurnOn()
    {
        if (flashingLights.Count > 0)
        {
            var blink = Tween.Sequence().Loops(-1, LoopKind.Yoyo).For(this);
            foreach (var light in flashingLights)
            {
                blink.Join(light.FadeTo(1, 0.3f).Ease(Ease.Linear));
            }
        }

        if (fireAnimations.Count > 0)
        {
            foreach (var fire in fireAnimations)
            {
                fire.Node.SetActive(true);
                fire.Enabled = true;
            }

            return;
        }

        if (flyParticle is null || flyParticleSpot is null)
        {
            return;
        }

        var flame = flyParticle.Instantiate(flyParticleSpot, flyParticleSpot.Position);
        if (flame.GetComponentInChildren<ParticleSystem>() is { } particles)
        {
            particles.Node.LocalScale = Vector3.One;
            particles.SortingLayer = body?.SortingLayer ?? particles.SortingLayer;
            particles.SortingOrder = (body?.SortingOrder ?? 1) - 1;
        }
    }

    /// <summary>Bobs gently above the place it came to rest at, until killed by its identifier.</summary>
    public void StartIdleAnimation() =>
        Node.LocalMoveYTo(currentLocalYPos + 1, 2).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).Id(spaceshipIdleAnimation);

    /// <summary>Brings the spaceship to its resting place in view, then bobs.</summary>
    public void IntroAnimation(Action? onCompleted)
    {
        var manager = SpaceShipManager.instance;
        if (isCTEPanelMode)
        {
            StartRoutine(FlyInToList(manager, onCompleted));
            return;
        }

        var to = manager?.spaceShipIntroPosition?.Position ?? Node.Position;
        Node.MoveTo(to, 0.7f).Ease(Ease.OutBack).Id(spaceshipIntroAnimationID).OnComplete(() =>
        {
            currentLocalYPos = Node.LocalPosition.Y;
            StartIdleAnimation();
            onCompleted?.Invoke();
        });
    }

    /// <summary>Moves the spaceship out of the action. The bob stops first, or it would carry the spaceship off its resting place.</summary>
    public void ExitAnimation(Action? onCompleted, bool playAnimationFast)
    {
        Tweening.Kill(spaceshipIdleAnimation);
        if (isCTEPanelMode)
        {
            Node.LocalMoveTo(outPosition, 0.3f).Ease(Ease.InBack).OnComplete(() => onCompleted?.Invoke());
            return;
        }

        Node.MoveTo(outPosition, playAnimationFast ? 0 : 0.7f).Ease(Ease.InBack).OnComplete(() => onCompleted?.Invoke());
    }

    public void DisableCollider() => isColliderOnCooldown = true;

    public void EnableCollider() => isColliderOnCooldown = false;

    private IEnumerator FlyInToList(SpaceShipManager? manager, Action? onCompleted)
    {
        Tweening.Kill(spaceshipIdleAnimation);
        yield return Wait.EndOfFrame;
        var to = manager?.SpaceShipIntroPositionVector ?? Node.Position;
        yield return Node.MoveTo(to, 0.5f);
        currentLocalYPos = Node.LocalPosition.Y;
        StartIdleAnimation();
        onCompleted?.Invoke();
    }
}
