using Zanthorel.Engine;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;

namespace LetterBox;

/// <summary>
/// A letter box of the yard: judged when let go while touching the truck, then sliding back to where
/// it belongs: its place, or the truck once it was right. Boxes pass through one another.
/// </summary>
public sealed class BoxManager : DraggedBox
{
    public LetterBoxGameManager? gameManager;

    /// <summary>True while the box touches the truck.</summary>
    public bool collided;

    protected override void OnStart()
    {
        gameManager = LetterBoxGameManager.instance;
        var own = Node.GetComponent<Collider>();
        foreach (var other in World.FindAll<BoxManager>().Where(b => b != this))
        {
            if (own is not null && other.Node.GetComponent<Collider>() is { } theirs)
            {
                Physics.IgnoreCollision(own, theirs);
            }
        }
    }

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        if (collided)
        {
            gameManager?.checkAnswer(index);
        }

        isAnimatingBack = true;
    }

    protected override void OnTriggerEnter(Collider other) => collided |= IsTruck(other);

    protected override void OnTriggerExit(Collider other) => collided &= !IsTruck(other);

    /// <summary>
    /// Scenes loaded beneath the exercise share its physics (the list's spaceship has a trigger of its
    /// own that passes under the yard), so only the truck may say whether a box was let go on it.
    /// </summary>
    private bool IsTruck(Collider other) => gameManager is { } game && other.Node == game.TruckPlace;
}
