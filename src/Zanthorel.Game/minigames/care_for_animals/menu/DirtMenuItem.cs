/*
 * Starts the icon's beat, then accepts a single press: it plays the sound, waits for the sound's
 * length, stores the animal's number and only then loads the scene in sceneRef.
 */
using System.Collections;
using Zanthorel.CFA;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Resources;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Storage;

/// <summary>The dormitory of a cured animal, still dirty: a press opens it for cleaning.</summary>
public sealed class DirtMenuItem : Component
{
    /// <summary>
    /// MenuItemManager sets this on the copy it places in the ward, over the template's own value.
    /// </summary>
    public AnimalType animalType;
    public BundleReference sceneRef = new("", "");
    public SpriteRenderer? problem;
    public AudioClip? hitSound;
    public float problemPunch = 0.1f;

    private bool opening;

    protected override void OnStart()
    {
        if (problem is not null)
        {
            ProblemPulse.Start(problem.Node, problemPunch);
        }
    }

    protected override void OnPointerPress(PointerInfo pointer)
    {
        // Open may still be waiting out the sound when another press comes; without this flag each
        // press would start its own routine and its own load.
        if (opening)
        {
            return;
        }

        opening = true;
        SoundManager.instance?.PlaySound(hitSound, Node.Position);
        StartRoutine(Open(Dialog.LengthOf(hitSound)));
    }

    private IEnumerator Open(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Store.SetInt(Zanthorel.CFA.Constants.LastSelectedDirtyAnimal, (int)animalType);
        CareForAnimalsWorld.Load(sceneRef);
    }
}
