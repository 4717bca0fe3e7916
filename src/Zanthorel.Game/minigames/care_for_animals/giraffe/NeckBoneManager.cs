using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Giraffe;

/// <summary>
/// The x-ray of the giraffe's neck with its places, worked one after another: the place shown is the
/// one whose crooked bone waits to be put straight; each fix slides the picture on to the next place,
/// and reaching the last place, which has no bone, ends the bone work.
/// </summary>
public sealed class NeckBoneManager : Singleton<NeckBoneManager>
{
    public Camera? camera;
    public List<GiraffeBoneHint> giraffeBoneHints = [];
    public int currentBone;
    public AudioClip? boneFix;
    public AudioClip? slideToNextBone;

    private bool ended;

    protected override void OnStart()
    {
        camera = Camera.Main;
        giraffeBoneHints = [.. Node.GetComponentsInChildren<GiraffeBoneHint>(includeInactive: true)];
        if (giraffeBoneHints.Count > 0)
        {
            giraffeBoneHints[0].ChangeState(GiraffeBoneHint.BoneHintState.ShowHint);
        }
    }

    /// <summary>The bone of the current place is straight: on to the next place, and after the last the scanner leaves.</summary>
    public void OnBoneFix(GiraffeBone bone)
    {
        SoundManager.instance?.PlaySound(boneFix, Node.Position);
        if (currentBone < giraffeBoneHints.Count)
        {
            giraffeBoneHints[currentBone].ChangeState(GiraffeBoneHint.BoneHintState.Done);
        }

        currentBone++;
        bone.Enabled = false;

        // A fix with no place after it (a last place that has a bone) ends the bone work all the same.
        if (currentBone >= giraffeBoneHints.Count)
        {
            EndBoneWork();
            return;
        }

        var next = giraffeBoneHints[currentBone];
        next.ChangeState(GiraffeBoneHint.BoneHintState.ShowHint);
        MoveSprite(next.cameraLocation);
        if (currentBone == giraffeBoneHints.Count - 1)
        {
            EndBoneWork();
        }
    }

    // The scanner leaves once, however many fixes follow the last place.
    private void EndBoneWork()
    {
        if (ended)
        {
            return;
        }

        ended = true;
        GiraffeScanner.instance?.Hide();
    }

    /// <summary>Slides the picture so that the given place comes into the window.</summary>
    public void MoveSprite(Vector3 location)
    {
        SoundManager.instance?.PlaySound(slideToNextBone, Node.Position);
        Node.LocalMoveTo(location, 0.5f).Ease(Ease.Linear);
    }
}
