/*
 * Carries swallowed things from the belly to the tray by dragging. A press starts listening to the
 * clamp trigger; touching an ObjectInBelly grips it, and touching the Tray while gripping drops
 * it. Letting go with empty jaws stops the listening, but letting go while gripping changes
 * nothing, so the child can press again and carry on. Finished ends the turn by sending the
 * forceps away and then advancing GastricLavage.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy;

/// <summary>
/// The forceps of the stomach wash: held by the child, their tip closes on a swallowed thing it
/// touches and opens over the tray to drop it there.
/// </summary>
public sealed class Forceps : Singleton<Forceps>
{
    /// <summary>Where the forceps are in their work.</summary>
    public enum ForcapsState
    {
        Free = 0,
        Selected = 1,
        PickingUp = 2,
    }

    public SpriteRenderer? frontSpriteRenderer;
    public SpriteRenderer? backSpriteRenderer;
    public Trigger2DEventHandler? ClampTrigger;
    public AudioClip? introSound;
    public ForcapsState state;
    public Camera? mainCamera;
    public ObjectInBelly? selectedObject;

    /// <summary>
    /// True while OnClampTouched is subscribed. Listen compares against it so that repeated presses
    /// or releases never add the handler twice.
    /// </summary>
    private bool listening;

    protected override void OnStart()
    {
        mainCamera ??= Camera.Main;
        var home = Node.Position;
        // The entrance starts 5 units right of home at height 0, so home has to be read before the
        // node is moved.
        Node.Position = new Vector3(home.X + 5, 0, 0);
        SoundManager.instance?.PlaySound(introSound, home);
        Node.JumpTo(home, 2, 1, 2).OnComplete(() => Node.PunchScale(new Vector3(0.05f, 0.05f, 0), 0.5f, 3, 1));
        ShowState();
    }

    protected override void OnPointerPress(PointerInfo pointer)
    {
        // A press while gripping must not set the state back to Selected, or the clamp could take
        // a second thing and lose track of the first.
        if (selectedObject is not null)
        {
            return;
        }

        state = ForcapsState.Selected;
        Listen(true);
    }

    protected override void OnPointerDrag(PointerInfo pointer)
    {
        if (mainCamera is null)
        {
            return;
        }

        var point = mainCamera.ScreenToWorld(pointer.ScreenPosition);
        // The node's origin goes right under the pointer, with no grab offset, and z is held at 0.
        Node.Position = new Vector3(point.X, point.Y, 0);
    }

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        if (selectedObject is not null)
        {
            return;
        }

        Release();
    }

    /// <summary>The last thing is in the tray: the forceps leave and the wash goes on.</summary>
    public void Finished()
    {
        // Stops the clamp and opens the jaws first, so nothing can be gripped on the way out.
        Release();
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }

        Tweening.KillTarget(Node);
        // The next turn begins only when the jump has ended, and the node is hidden after that.
        Node.JumpTo(new Vector3(-10, 0, 0), 1, 1, 2).Delay(0.2f).OnComplete(() =>
        {
            GastricLavage.instance?.NextState();
            Node.SetActive(false);
        });
    }

    private void Release()
    {
        state = ForcapsState.Free;
        Listen(false);
        ShowState();
    }

    private void Listen(bool on)
    {
        if (ClampTrigger is null || on == listening)
        {
            return;
        }

        listening = on;
        if (on)
        {
            ClampTrigger.onTriggerEnter2D += OnClampTouched;
        }
        else
        {
            ClampTrigger.onTriggerEnter2D -= OnClampTouched;
        }
    }

    private void OnClampTouched(Collider other)
    {
        // Any state but PickingUp may grip. After a drop the state is Free yet the clamp still
        // listens until release, so one drag can fetch several things in a row.
        if (state != ForcapsState.PickingUp && other.GetComponent<ObjectInBelly>() is { } swallowed)
        {
            selectedObject = swallowed;
            state = ForcapsState.PickingUp;
            swallowed.PickUp(ClampTrigger!.Node);
            Tray.instance?.Show();
            Node.PunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.5f, 2, 1);
            ShowState();
        }
        else if (state == ForcapsState.PickingUp && selectedObject is not null && other.GetComponent<Tray>() is not null)
        {
            // The grip is cleared and the jaws opened before DropInTray runs, so whatever that
            // call sets off finds the forceps already empty.
            var dropped = selectedObject;
            selectedObject = null;
            state = ForcapsState.Free;
            ShowState();
            dropped.DropInTray();
        }
    }

    // Open while empty; closed, one half over the other, while holding something.
    private void ShowState()
    {
        var closed = state == ForcapsState.PickingUp;
        if (frontSpriteRenderer is not null)
        {
            // Closing turns the front half by -10 degrees and hides the back half; opening undoes
            // both.
            frontSpriteRenderer.Node.LocalEuler = closed ? new Vector3(0, 0, -10) : Vector3.Zero;
        }

        backSpriteRenderer?.Node.SetActive(!closed);
    }
}
