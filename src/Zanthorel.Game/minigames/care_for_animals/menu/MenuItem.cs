using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Resources;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA;

/// <summary>
/// A sick animal of the ward: on the truck the child drags it onto a free place; in its place a tap
/// opens its therapy. It hurts now and then, and its problem icon beats.
/// </summary>
public sealed class MenuItem : SelectableObjects
{
    public List<AudioClip?> hurtSounds = [];
    public AudioClip? hitSound;

    /// <summary>Sounds the moment the child picks the animal up from the truck.</summary>
    public AudioClip? pickSound;

    /// <summary>Sounds as the animal settles in its bed.</summary>
    public AudioClip? placeSound;

    public string idleSadAnimation = "";
    public string hurtAnimation = "";
    public Puppet? skeleton;
    public SpriteRenderer? problem;
    public BundleReference sceneRef = new("", "");
    public Vector3 correctPos;
    public AnimalType type;
    public bool isInPlace;
    public float problemPunch = 0.1f;
    public Vector3 homeLocation;

    private bool opening;

    protected override void OnStart()
    {
        if (problem is not null)
        {
            ProblemPulse.Start(problem.Node, problemPunch);
        }

        homeLocation = Node.LocalPosition;
        onMouseUpCalled += JumpHome;
        onMouseDownCalled += OnPressed;
        StartRoutine(Hurt(firstTime: true));
    }

    /// <summary>In its place for good: it no longer follows the pointer and no longer jumps home.</summary>
    public void Selectable()
    {
        isSelectable = false;
        isInPlace = true;
        onMouseUpCalled -= JumpHome;
    }

    protected override void OnTriggerEnter(Collider other) => TryTake(other);

    protected override void OnTriggerStay(Collider other) => TryTake(other);

    private void TryTake(Collider other)
    {
        if (!isMouseClick || isInPlace || other.GetComponent<MenuItemHint>() is not { } place)
        {
            return;
        }

        Selectable();
        place.Selectable();
        var truckPlace = Node.Parent;
        Node.SetParent(place.Node, keepWorldPose: true);
        if (truckPlace is not null)
        {
            World.Destroy(truckPlace);
        }

        Node.LocalMoveTo(homeLocation, 1).OnComplete(() =>
        {
            SoundManager.instance?.PlaySound(placeSound, Node.Position);
            MainMenuTruck.instance?.TruckExitAnimation(true);
        });
    }

    private void JumpHome()
    {
        if (!isInPlace)
        {
            Node.LocalJumpTo(homeLocation, 3, 1, 1);
        }
    }

    // A press on the animal in its place, once the truck has gone, opens its therapy once.
    private void OnPressed()
    {
        if (!isInPlace)
        {
            SoundManager.instance?.PlaySound(pickSound, Node.Position);
            return;
        }

        if (opening || MainMenuTruck.instance is { isTruckInScene: true })
        {
            return;
        }

        opening = true;
        Store.SetInt(Constants.LastSelectedSickAnimal, (int)type);
        SoundManager.instance?.PlaySound(hitSound, Node.Position);
        StartRoutine(OpenAfter(Dialog.LengthOf(hitSound)));
    }

    private IEnumerator OpenAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        CareForAnimalsWorld.Load(sceneRef);
    }

    private IEnumerator Hurt(bool firstTime)
    {
        while (skeleton is { HasSkeleton: true } figure)
        {
            figure.State.SetAnimation(0, idleSadAnimation, true);
            if (!firstTime)
            {
                yield return Wait.Seconds(Dice.Range(10f, 20f));
            }

            firstTime = false;
            var hurt = figure.State.SetAnimation(0, hurtAnimation, false);
            if (hurtSounds.Count > 0)
            {
                SoundManager.instance?.PlaySound(hurtSounds[Dice.Range(0, hurtSounds.Count)], Node.Position);
            }

            yield return Wait.Seconds(hurt.Duration);
        }
    }
}
