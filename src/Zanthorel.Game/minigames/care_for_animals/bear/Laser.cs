/*
 * Runs the last turn of the wash, hidden until GastricLavage activates its node. OnStart wakes the
 * boils and brings the gun in, and only then are the drag and beam handlers attached. Each beam
 * report on a boil shrinks it through DestroyWithLaser; when the shared Boil.boils list is empty,
 * the handlers come off, Belly.Clean starts the clean water and the gun leaves.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy;

/// <summary>The laser of the stomach wash: held on a boil, its beam shrinks it; after the last boil the belly is washed clean.</summary>
public sealed class Laser : Singleton<Laser>
{
    public Node? laserGun;
    public MouseEventHandler? handler;
    public Trigger2DEventHandler? laserTrigger;
    public AudioClip? laserIntro;
    public AudioClip? laserOutro;
    public Camera? t_mainCamera;
    public AudioSource? laserAudioSource;

    /// <summary>The belly the boils are in.</summary>
    public Belly? belly;

    /// <summary>What the child is told when the laser comes.</summary>
    public string introDialogTerm = "";

    /// <summary>What one physics report of the beam on a boil takes off it.</summary>
    public const float Damage = 0.05f;

    /// <summary>
    /// Set once the last boil is gone, so a late beam report cannot clean the belly a second time.
    /// </summary>
    private bool done;

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.SetActive(false);
        t_mainCamera = Camera.Main;
    }

    protected override void OnStart()
    {
        Dialog.Say(introDialogTerm);
        // Boils switch themselves and their colliders off when created, so the beam has nothing to
        // touch before this call.
        Boil.EnableAll();
        if (laserGun is null)
        {
            return;
        }

        var home = laserGun.Position;
        laserGun.Position = new Vector3(home.X + 5, 0, 0);
        laserGun.JumpTo(home, 2, 1, 2).OnComplete(() =>
        {
            // Listening waits for both the jump and the punch to end, so a drag cannot pull
            // against the entrance.
            laserGun.PunchScale(new Vector3(0.05f, 0.05f, 0), 0.5f, 3, 1).OnComplete(Listen);
        });
    }

    /// <summary>
    /// Removing a handler that is not attached does nothing, so this also holds if Listen never ran
    /// or the work is already done.
    /// </summary>
    protected override void OnEnd() => StopListening();

    private void Listen()
    {
        if (handler is not null)
        {
            handler.onMouseDrag += OnGunDragged;
        }

        if (laserTrigger is not null)
        {
            laserTrigger.onTriggerStay2D += OnBeamStays;
        }
    }

    private void StopListening()
    {
        if (handler is not null)
        {
            handler.onMouseDrag -= OnGunDragged;
        }

        if (laserTrigger is not null)
        {
            laserTrigger.onTriggerStay2D -= OnBeamStays;
        }
    }

    private void OnGunDragged(MouseEventHandler gun)
    {
        if (laserGun is null || (t_mainCamera ??= Camera.Main) is not { } camera)
        {
            return;
        }

        var point = camera.ScreenToWorld(Zanthorel.Engine.Input.Pointer.Position);
        laserGun.Position = new Vector3(point.X, point.Y, 0);
    }

    private void OnBeamStays(Collider other)
    {
        if (done || other.GetComponent<Boil>() is not { } boil)
        {
            return;
        }

        // Reports keep coming while the beam rests on a boil, so the sound starts anew only when
        // the previous source is no longer alive.
        if (!laserAudioSource.IsAlive())
        {
            laserAudioSource = SoundManager.instance?.PlaySound(laserIntro, Node.Position);
        }

        // At 0.05 a report, a boil of scale 1 drops below the 0.1 limit after about 18 reports. It
        // then removes itself from Boil.boils, which makes the count below current.
        boil.DestroyWithLaser(Damage);
        if (Boil.boils.Count > 0)
        {
            return;
        }

        done = true;
        StopListening();
        SoundManager.instance?.StopLoopingSound(laserAudioSource);
        belly?.Clean();
        SoundManager.instance?.PlaySound(laserOutro, Node.Position);
        // Hiding waits for the jump, because the gun is a child of this node and would vanish with
        // it.
        laserGun?.JumpTo(new Vector3(10, 0, 0), 1, 1, 1.5f).OnComplete(() => Node.SetActive(false));
    }
}
