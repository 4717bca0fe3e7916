using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;

namespace Zanthorel.CFA.Therapy.Giraffe;

/// <summary>
/// The x-ray step of the giraffe, over its neck. It rolls in and shows the way once while the treated
/// giraffe takes the place of the one that walked in, the child slides its head to the sore spot, the
/// view zooms in there, and the neck bones are put straight inside the zoomed window; the last fix
/// sends the scanner away.
/// </summary>
public sealed class GiraffeScanner : XRayScanner<GiraffeScanner>
{
    public Node? giraffeNeckBones;
    public Node? giraffePrefab;
    public AudioClip? firstTouch;
    public string fixBoneDialogTerm = "";
    public bool isFirstAnimationDone;
    public bool isFirstTouchSoundPlayed;
    public Vector3 xrayContentFirstPos;

    /// <summary>Shown while the bones wait to be put straight in the zoomed view: the spoken hint for that work.</summary>
    public Node? boneWorkHint;

    protected override void Placed()
    {
        xrayContentFirstPos = giraffeNeckBones?.Position ?? Vector3.Zero;
        Node.Position = new Vector3(15, 0, 0);
    }

    protected override void HoldXRay()
    {
        if (!isFirstAnimationDone && giraffeNeckBones is not null)
        {
            giraffeNeckBones.Position = xrayContentFirstPos;
        }
    }

    protected override void RolledIn()
    {
        Giraffe.instance?.Node.SetActive(false);
        giraffePrefab?.SetActive(true);
    }

    protected override void Demonstrated()
    {
        isFirstAnimationDone = true;
        Dialog.Say(fixBoneDialogTerm);
    }

    protected override void Pressed()
    {
        if (!isFirstTouchSoundPlayed)
        {
            isFirstTouchSoundPlayed = true;
            SoundManager.instance?.PlaySound(firstTouch, Node.Position);
        }
    }

    // The x-ray shows from now on.
    protected override void Leashing() => giraffeNeckBones?.SetActive(true);

    protected override void Leaving()
    {
        isFirstAnimationDone = false;
        boneWorkHint?.SetActive(false);
    }

    // The bones are put straight in the zoomed view; the machine goes on only once they are.
    protected override void ZoomedIn() => boneWorkHint?.SetActive(true);
}
