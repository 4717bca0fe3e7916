using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Truck;

/// <summary>
/// A photographed animal the child can carry onto the truck. It stays switched off, and so cannot be
/// taken, until the truck stops beside it; let go anywhere but on the truck, it hops back home and
/// calls again.
/// </summary>
public sealed class AnimalPlacable : SelectableObjects
{
    public List<LoopingTween> animations = [];

    public Vector3 homeLocation;

    public bool isInTruck;

    private bool prepared;

    /// <summary>Adds the component to an animal switched off, as every photographed animal waits for the truck.</summary>
    public static AnimalPlacable PutOn(Node animal) => animal.Add<AnimalPlacable>(placable => placable.Enabled = false);

    protected override void OnEnable()
    {
        if (prepared)
        {
            return;
        }

        prepared = true;
        animations = [.. Node.GetComponentsInChildren<LoopingTween>(includeInactive: true)];
        homeLocation = Node.LocalPosition;
        onMouseDownCalled += PauseAnimations;
        onMouseUpCalled += ComeBackHome;
    }

    /// <summary>The animal is on the truck: it takes the pointer no more and stops calling.</summary>
    public void GetInTruck()
    {
        isInTruck = true;
        FreezeMoving();
        PauseAnimations();
        Enabled = false;
    }

    // Pointer events reach a switched-off component too: an animal waiting for the truck, or already on it, is not to be carried.
    protected override void OnPointerPress(PointerInfo pointer)
    {
        if (Enabled)
        {
            base.OnPointerPress(pointer);
        }
    }

    protected override void OnPointerDrag(PointerInfo pointer)
    {
        if (Enabled)
        {
            base.OnPointerDrag(pointer);
        }
    }

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        if (Enabled)
        {
            base.OnPointerRelease(pointer);
        }
    }

    private void PauseAnimations() => animations.ForEach(animation => animation.Pause());

    private void ComeBackHome()
    {
        if (isInTruck)
        {
            return;
        }

        var scale = Node.LocalScale;
        Tween.Sequence()
            .Append(Node.LocalJumpTo(homeLocation, 3, 1, 0.5f))
            .Append(Node.PunchScale(scale * 0.5f, 0.5f, 1, 0.1f))
            .AppendCallback(() => animations.ForEach(animation => animation.Play()));
    }
}
