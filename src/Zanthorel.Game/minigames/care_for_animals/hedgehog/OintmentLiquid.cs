/*
 * Turns a press on the bowl's cream into a blob under the pointer and wires that blob up. Its foam
 * gets the patch, the back's animations and the hedgehog, which it needs for the finish; its brush
 * gets the card to listen to; and the hedgehog gets the blob through SetCustomInput.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;

/// <summary>The cream in the bowl: a press takes a blob of it, which follows the pointer and spreads over the card.</summary>
public sealed class OintmentLiquid : Component
{
    public Template? liquidInstance;
    public SpriteRenderer? hedgehogBack;
    public Node? liquid;
    public HedgehogAnimationManager? hedgehogAnimationManager;
    public Animal_Hedgehog? animal_Hedgehog;
    public int liquidGenerateLimit = 1;

    protected override void OnPointerPress(PointerInfo pointer)
    {
        // With the limit at 1, the first press brings it to 0 and makes a blob; the second brings
        // it to -1, makes none and switches the collider off.
        liquidGenerateLimit--;
        if (liquidGenerateLimit < 0)
        {
            if (GetComponent<Collider>() is { } collider)
            {
                collider.Enabled = false;
            }

            return;
        }

        if (liquidInstance is null || Camera.Main is not { } camera)
        {
            return;
        }

        var point = camera.ScreenToWorld(pointer.ScreenPosition);
        var blob = liquidInstance.Instantiate();
        blob.Position = new Vector3(point.X, point.Y, 0);
        liquid = blob;
        if (blob.GetComponent<OintmentFoam>() is { } foam)
        {
            foam.hedgehogBack = hedgehogBack;
            foam.hedgehogAnimationManager = hedgehogAnimationManager;
            foam.animalFront = animal_Hedgehog;
        }

        if (blob.GetComponent<OintmentFoamBrush>() is { } brush && animal_Hedgehog?.scratchCardManager is { } card)
        {
            brush.SetEraseProgress(card);
        }

        animal_Hedgehog?.SetCustomInput(blob);
    }
}
