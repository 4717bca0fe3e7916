/*
 * Carries the ride from a hit in Steer to the next animal or to the truck choice. TakePhotograph
 * stops steering and counts the shot, then the AfterPhotograph routine waits, sends the picture to
 * the board and either aims at the next animal or fixes the truck's stops. The count and
 * currentTargetNum are shared with the steering half of the class.
 */
using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;

namespace Zanthorel.CFA.Truck;

public sealed partial class TargetFollower
{
    private const float PictureAfter = 2;
    private const float NextAnimalAfter = 3;
    private const float TruckChoiceAfter = 3;

    /// <summary>The picture the photograph shows of an animal; set by the scene for animals drawn as figures.</summary>
    public Func<Node, Sprite?> photoOf = animal => animal.GetComponent<SpriteRenderer>()?.Sprite;

    private void TakePhotograph()
    {
        var animal = targetTransform!;
        ShowFrame(false);
        Glow(animal)?.SetActive(false);
        ringShutter?.GetComponent<Animator>()?.SetTrigger("Shot");
        SoundManager.instance?.PlaySound(shutterFlashSound, Node.Position);
        if (animal.GetComponent<SickAnimal>() is { } sick)
        {
            SoundManager.instance?.PlayDialog(LocalizationSoundLoader.LoadAudioClip(sick.foundDialog), default, 1);
        }

        // Steer runs only while this is true, so a finger still held on the animal cannot take a
        // second photograph during the waits.
        AllowCameraMovement = false;
        spinTweenRef?.Kill();
        StopHintTimer();
        HideHint();
        Photographed++;
        StartRoutine(AfterPhotograph(animal));
    }

    private IEnumerator AfterPhotograph(Node animal)
    {
        yield return Wait.Seconds(PictureAfter);
        FlyPicture(animal);
        yield return Wait.Seconds(NextAnimalAfter);
        // The count already includes this shot: with three to capture, shots 1 and 2 go on, and
        // shot 3 falls through to the truck choice 2 + 3 + 3 = 8 seconds after it was taken.
        if (Photographed < TargetsToCaptureCount)
        {
            currentTargetNum++;
            // Two lookups: currentTargetNum picks a place in the random order, whose value is the
            // index into potentialTargets.
            SetTarget(potentialTargets[randomNumbers[currentTargetNum]]);
            AllowCameraMovement = true;
            ShowFrame(true);
            Glow(targetTransform!)?.SetActive(true);
            DoMove();
            yield break;
        }

        cameraFrame?.SetActive(false);
        SetDestinations();
        yield return Wait.Seconds(TruckChoiceAfter);
        GameManager.GetInstance()?.AnimalsCaptured();
    }

    private void FlyPicture(Node animal)
    {
        if (pictureFrame is null || pictureFramePlaceHolder is null)
        {
            return;
        }

        var holder = pictureFramePlaceHolder;
        var copy = pictureFrame.Instantiate(holder.Parent);
        copy.Position = holder.Position;
        copy.LocalEuler = default;
        if (copy.GetComponent<PictureFrame>() is { } frame)
        {
            // The slot is asked for before SlotFilled is called for this picture.
            frame.SetTargetAndSprite(slidingPanel?.GetCurrentEmptySlot(), photoOf(animal));
            frame.DoAnimate();
        }

        slidingPanel?.SlotFilled();
    }

    /// <summary>The photographed animals wait at their stops for the truck; the rest go.</summary>
    private void SetDestinations()
    {
        foreach (var animal in potentialTargets)
        {
            animal.SetActive(false);
        }

        var stops = new List<Node>();
        var menu = new List<int>();
        // The first entries of the random order are the animals photographed, since
        // currentTargetNum climbs through it from the start.
        foreach (var index in randomNumbers.Take(TargetsToCaptureCount))
        {
            var animal = potentialTargets[index];
            animal.SetActive(true);
            AnimalPlacable.PutOn(animal);
            var stop = animal.Children.FirstOrDefault(child => child.Tag == "Target") ?? animal;
            stops.Add(stop);
            if (stop.Parent?.GetComponent<SickAnimal>() is { } sick)
            {
                menu.Add((int)sick.animalType);
            }
        }

        if (hospitalTransform is not null)
        {
            // The hospital goes last: three animals give stops 0 to 2 and the hospital at 3, and
            // Loaded drives on only while a later stop remains.
            stops.Add(hospitalTransform);
        }

        car2target?.SetTargets([.. stops]);
        // RideWayBack reads this list, so the way back can lead to the ward only once it is
        // written.
        AnimalList.Write(Constants.MainMenuItems, menu);
    }

    private void ShowFrame(bool shown)
    {
        if (cameraFrame is null)
        {
            return;
        }

        // Switches at most the first five children and leaves the frame node and any later
        // children as they are.
        for (var i = 0; i < Math.Min(5, cameraFrame.ChildCount); i++)
        {
            cameraFrame.GetChild(i).SetActive(shown);
        }
    }

    /// <summary>
    /// Goes by position, so the glow must stay the animal's first child.
    /// </summary>
    private static Node? Glow(Node animal) => animal.ChildCount > 0 ? animal.GetChild(0) : null;
}
