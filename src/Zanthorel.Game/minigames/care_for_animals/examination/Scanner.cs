using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy;

/// <summary>
/// The x-ray step that opens the bear's therapy: the child drags the scanner's head over the bear, its
/// window shows the inside, and when it reaches the hidden spot the camera zooms onto it and the next
/// step begins inside the zoomed view; the scanner stays in view over it.
/// </summary>
public sealed class Scanner : XRayScanner<Scanner>
{
    public Node? xRayGlobal;
    public Node? xRayContent;
    public string startStateDialogTerm = "";

    protected override void Placed() => Node.SetActive(false);

    protected override void Entering() => Dialog.Say(startStateDialogTerm);

    protected override void HoldXRay()
    {
        if (xRayGlobal is not null)
        {
            xRayGlobal.Position = System.Numerics.Vector3.Zero;
        }
    }

    protected override void ZoomedIn()
    {
        xRayContent?.ScaleTo(0.5f, 1);
        Invoker.Do(1.5f, () => TherapyManager.instance?.NextState());
    }
}
