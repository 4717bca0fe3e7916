/*
 * Moves its node to the pointer on each frame while DoShowScrub is set, and turns the image on as
 * it does so. Clearing the flag alone only stops the movement; Hide also turns the image off.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.UI;

/// <summary>The sponge that follows the finger while it rubs.</summary>
public sealed class Scrub : Component
{
    public UiCanvas? myCanvas;
    public UiImage? scrubSprite;
    public bool DoShowScrub;

    protected override void OnStart()
    {
        myCanvas = World.Find<UiCanvas>();
        scrubSprite ??= GetComponent<UiImage>();
    }

    protected override void OnFrame()
    {
        if (!DoShowScrub || scrubSprite is null || myCanvas?.Camera is not { } camera)
        {
            return;
        }

        scrubSprite.Enabled = true;
        // Z is forced to 0, so only the pointer's X and Y place the sponge.
        Node.Position = camera.ScreenToWorld(Pointer.Position) with { Z = 0 };
    }

    /// <summary>Hides the sponge.</summary>
    public void Hide()
    {
        DoShowScrub = false;
        if (scrubSprite is not null)
        {
            scrubSprite.Enabled = false;
        }
    }
}
