using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

public abstract partial class FishingExercise
{
    /// <summary>One sea animal of a round: its object, its place (its name within the round), whether it is right, whether it still counts.</summary>
    public sealed class Option(Node fishObject, int index)
    {
        public Node fishObject = fishObject;

        public int index = index;

        public bool isAnswer;

        public bool active = true;

        /// <summary>Fades the animal a little, greys its text, and counts it no more.</summary>
        public void deActive()
        {
            if (fishObject.IsAlive())
            {
                if (fishObject.GetComponentInChildren<SpriteRenderer>() is { } picture)
                {
                    picture.Color = picture.Color with { A = 0.8f };
                }

                TextOf(this).Color = new Color(0.5f, 0.5f, 0.5f, 1);
            }

            active = false;
        }
    }

    /// <summary>
    /// Judges the animal the hook was let go over and tells the hook, once, whether to carry it off
    /// and whether no right animal is left. An animal already judged counts nothing.
    /// </summary>
    public void FishGrabbed(Node grabbedFish, Action<bool, bool> onCompleted)
    {
        isHookAnimating = true;
        var fish = grabbedFish.GetComponent<FishManager>()!;
        fish.isGrabbed = true;
        var option = options.FirstOrDefault(o => o.active && o.index == fish.GetIndex());
        if (option is not null)
        {
            if (option.isAnswer)
            {
                ReportRight();
            }
            else
            {
                WrongAnswer(goToNextRound: false, playAudio: true);
            }

            option.deActive();
        }

        onCompleted(option?.isAnswer ?? false, !options.Any(o => o.active && o.isAnswer));
    }

    /// <summary>Takes the animal the hook has brought up out of the round.</summary>
    public void destroyFish(int index)
    {
        foreach (var option in options.Where(o => o.index == index))
        {
            option.active = false;
            World.Destroy(option.fishObject);
        }

        isHookAnimating = false;
    }
}
