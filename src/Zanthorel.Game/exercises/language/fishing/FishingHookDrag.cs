using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

/// <summary>
/// The hook on the boat's line: the child drags it onto a sea animal and lets go. It asks the game
/// whether the animal is right, closes its claws on a right one, carries it up to the boat and hands
/// it over; after a wrong animal or nothing it just swings back. It is locked while a catch plays out.
/// </summary>
public sealed class FishingHookDrag : Component
{
    private const float CatchRadius = 0.4f;
    private const float ClawSeconds = 0.2f;

    public Node initialPos = null!;

    public Node centerPosition = null!;

    public Node startPoint = null!;

    public Node endPoint = null!;

    public float hookMoveDuration = 1f;

    public Node leftTentacle = null!;

    public Node rightTentacle = null!;

    public Node grabbingPosition = null!;

    public float tentacleRotateValue = 30f;

    public FishingExercise gameManager = null!;

    public FishingBoatPassenger boatPassenger = null!;

    public AudioClip? catchAnimalSound;

    public AudioClip? boatHandBackWithAnimalSound;

    /// <summary>Set while the hook is locked: presses, drags and releases do nothing.</summary>
    public bool didCatchFish;

    public string HookAnimationID = "HookAnimationID ";

    public LineRenderer line = null!;

    public Camera mainCamera = null!;

    public bool DidCatchFish
    {
        get => didCatchFish;
        set => didCatchFish = value;
    }

    protected override void OnStart()
    {
        mainCamera ??= Camera.Main!;
        line.StartWidth = 0.05f;
        line.EndWidth = 0.05f;
        line.PointCount = 2;
        line.SortingLayer = "Foreground";
        line.SortingOrder = 10;
        HookAnimationID = "HookAnimationID " + Node.Id.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnFrame()
    {
        if (startPoint.IsAlive() && endPoint.IsAlive())
        {
            line.SetPoint(0, startPoint.Position);
            line.SetPoint(1, endPoint.Position);
        }
    }

    protected override void OnPointerPress(PointerInfo pointer)
    {
        if (didCatchFish)
        {
            return;
        }

        Tweening.Complete(HookAnimationID);
        boatPassenger.ToggleGear(isClockWise: true);
    }

    protected override void OnPointerDrag(PointerInfo pointer)
    {
        if (didCatchFish)
        {
            return;
        }

        Tweening.Complete(HookAnimationID);
        var world = mainCamera.ScreenToWorld(pointer.ScreenPosition);
        Node.Position = world with { Z = 0 };
        Node.Euler = new Vector3(0, 0, DraggedPiece.Tilted(Node.Euler.Z, TiltTarget(), Time.Delta));
    }

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        if (didCatchFish)
        {
            return;
        }

        boatPassenger.ToggleGear(isClockWise: false);
        var grab = grabbingPosition.Position;
        var found = Zanthorel.Engine.Engine.Current.Physics.OverlapCircle(new Vector2(grab.X, grab.Y), CatchRadius, mainCamera);
        var catching = new Catch(this, found?.Node);
        didCatchFish = found is not null && found.Node.Tag == FishingExercise.FishTag;
        if (didCatchFish)
        {
            gameManager.FishGrabbed(found!.Node, catching.OnCompleted);
        }

        catching.Return();
    }

    /// <summary>The angle the hook leans to as it hangs from the line's start: upright straight below it.</summary>
    internal float TiltTarget()
    {
        var d = centerPosition.Position - startPoint.Position;
        return new Vector2(d.X, d.Y).Length() > 0.00001f ? (MathF.Atan2(d.Y, d.X) * 180f / MathF.PI) + 90f : 90f;
    }

    /// <summary>One release of the hook: its claws and its way back, played as one sequence.</summary>
    private sealed class Catch(FishingHookDrag hook, Node? caught)
    {
        private readonly Sequence sequence = Tween.Sequence().Id(hook.HookAnimationID);
        private float extraDelay;

        /// <summary>The game's answer: with a right animal the claws close on it and the hook stays locked until it is handed over.</summary>
        public void OnCompleted(bool animateGrab, bool isRoundFinished)
        {
            if (!animateGrab)
            {
                hook.didCatchFish = isRoundFinished;
                return;
            }

            sequence.Append(hook.leftTentacle.LocalRotateTo(hook.tentacleRotateValue, ClawSeconds));
            sequence.Join(hook.rightTentacle.LocalRotateTo(-hook.tentacleRotateValue, ClawSeconds));
            sequence.AppendCallback(Hold);
            sequence.OnComplete(() => HandOver(isRoundFinished));
            extraDelay += ClawSeconds;
        }

        /// <summary>Moves the hook back to its rest and upright, with the sound of the line coming in.</summary>
        public void Return()
        {
            var node = hook.Node;
            sequence.Append(node.MoveTo(hook.initialPos.Position with { Z = 0 }, hook.hookMoveDuration).Delay(extraDelay)
                .OnStart(() => SoundManager.instance.PlaySound(hook.boatHandBackWithAnimalSound, Vector3.Zero)));
            sequence.Join(node.RotateTo(Vector3.Zero, hook.hookMoveDuration).Delay(extraDelay * 2));
        }

        private void Hold()
        {
            SoundManager.instance.PlaySound(hook.catchAnimalSound, Vector3.Zero);
            if (caught.IsAlive())
            {
                Tweening.KillTarget(caught!);
                caught!.SetParent(hook.grabbingPosition);
                caught.LocalPosition = Vector3.Zero;
                caught.LocalEuler = Vector3.Zero;
            }
        }

        private void HandOver(bool isRoundFinished)
        {
            hook.leftTentacle.LocalRotateTo(0, ClawSeconds);
            hook.rightTentacle.LocalRotateTo(0, ClawSeconds);
            if (caught.IsAlive())
            {
                hook.gameManager.destroyFish(caught!.GetComponent<FishManager>()!.GetIndex());
            }

            if (!isRoundFinished)
            {
                hook.didCatchFish = false;
            }
        }
    }
}
