using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy;

/// <summary>The inside of the bear's belly: what it swallowed, its dirty and its clean water.</summary>
public sealed class Belly : Component
{
    public ObjectInBelly[] objects = [];
    public string animalEatTrashDialogTerm = "";
    public Node? dirtyWater;
    public Node? cleanWater;
    public AudioClip? cleanSound;

    /// <summary>Clean water fills the belly; after the animal's line the scanner zooms out and leaves.</summary>
    public void Clean()
    {
        if (cleanWater is null)
        {
            StartRoutine(AfterCleaning());
            return;
        }

        var level = cleanWater.LocalScale.Y;
        cleanWater.LocalScale = cleanWater.LocalScale with { Y = 0 };
        cleanWater.SetActive(true);
        SoundManager.instance?.PlaySound(cleanSound, Node.Position);
        cleanWater.ScaleYTo(level, 2.5f).OnComplete(() => StartRoutine(AfterCleaning()));
    }

    private IEnumerator AfterCleaning()
    {
        yield return Wait.Seconds(Dialog.Say(animalEatTrashDialogTerm));
        Scanner.instance?.Hide();
    }
}
