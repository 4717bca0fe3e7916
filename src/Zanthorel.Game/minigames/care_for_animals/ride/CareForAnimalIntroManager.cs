/*
 * Plays the ride's opening as three routines started from OnStart: Opening keeps the time,
 * Speaking changes the mouth and Blinking switches the eyelids. Opening waits for as long as
 * Dialog.Say reports, then clears canPlaySpeakAnimation, which Speaking reads to finish. It sends
 * the drone off, waits a second, enables the TargetFollower and switches its own node off.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Truck;

/// <summary>
/// The opening of the ride: the main character explains the task while the drone hovers beside it, then
/// the drone flies off and the viewfinder takes over.
/// </summary>
public sealed class CareForAnimalIntroManager : Component
{
    public Node? mainCharacterClosedEyes;
    public Node? drone;
    public TargetFollower? targetFollower;
    public SpriteRenderer? mainCharacterMouth;
    public Sprite? mainCharacterHappyMouth;
    /// <summary>
    /// Seconds each mouth stays on show; Blinking also uses it for how long the eyes stay shut.
    /// </summary>
    public float mouthSpeed = 0.15f;
    public List<Sprite> mainCharacterMouthSprites = [];
    public string introDialogTerm = "";
    public string DroneIdleAnimationID = "";
    public bool canPlaySpeakAnimation = true;

    /// <summary>
    /// Mouths not yet shown in the current round; drawing from it shows each list entry once before
    /// any comes back.
    /// </summary>
    private readonly List<Sprite> mouthsLeft = [];

    protected override void OnStart() => StartRoutine(Opening());

    private IEnumerator Opening()
    {
        DroneIdleAnimationID = "DroneIdleAnimationID_" + Node.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        StartRoutine(Speaking());
        StartRoutine(Blinking());
        // Hovers one unit up and back without end, so it needs the id for FlyDroneAway to stop it.
        drone?.LocalMoveYTo(drone.LocalPosition.Y + 1, 2.5f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).Id(DroneIdleAnimationID);
        var seconds = Dialog.Say(introDialogTerm);
        yield return Wait.Seconds(seconds);
        // Speaking sees this after its current wait, at most mouthSpeed later, so the happy mouth
        // shows during the second before the node goes off.
        canPlaySpeakAnimation = false;
        FlyDroneAway();
        yield return Wait.Seconds(1);
        if (targetFollower is not null)
        {
            targetFollower.Enabled = true;
        }

        // The drone sits under this node, so this must come after its 0.8 second flight; the one
        // second wait leaves room for it.
        Node.SetActive(false);
    }

    // The move is relative to where the drone is and also adds its own position, so it leaves far off to the right.
    private void FlyDroneAway()
    {
        // The hover has to stop first, or it would go on writing the drone's height against the
        // flight.
        Tweening.Kill(DroneIdleAnimationID);
        if (drone is null)
        {
            return;
        }

        var p = drone.LocalPosition;
        drone.LocalRotateTo(new Vector3(0, 0, -15), 0.2f).Ease(Ease.Linear);
        // Started from x = -4.3, the offset is 25.7 and the flight ends at x = 21.4.
        drone.LocalMoveTo(new Vector3(p.X + 30, p.Y + 5, p.Z), 0.8f).Relative().Ease(Ease.Linear);
    }

    private IEnumerator Speaking()
    {
        while (true)
        {
            if (mouthsLeft.Count == 0)
            {
                mouthsLeft.AddRange(mainCharacterMouthSprites);
                mouthsLeft.Shuffle();
            }

            // With an empty mouth list the refill adds nothing, and the mouth just keeps its
            // sprite.
            if (mouthsLeft.Count > 0 && mainCharacterMouth is not null)
            {
                var pick = Dice.Range(0, mouthsLeft.Count);
                mainCharacterMouth.Sprite = mouthsLeft[pick];
                mouthsLeft.RemoveAt(pick);
            }

            yield return Wait.Seconds(mouthSpeed);
            if (!canPlaySpeakAnimation)
            {
                break;
            }
        }

        if (mainCharacterMouth is not null)
        {
            mainCharacterMouth.Sprite = mainCharacterHappyMouth;
        }
    }

    private IEnumerator Blinking()
    {
        while (true)
        {
            mainCharacterClosedEyes?.SetActive(true);
            yield return Wait.Seconds(mouthSpeed);
            mainCharacterClosedEyes?.SetActive(false);
            yield return Wait.Seconds(1);
        }
    }
}
