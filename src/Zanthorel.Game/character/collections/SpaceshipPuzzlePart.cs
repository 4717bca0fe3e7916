using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The prize part the child drags onto its puzzle: near its slot it snaps on, dropped elsewhere on the
/// puzzle it flashes red and wobbles, dropped anywhere else it jumps back to where it started.
/// </summary>
public sealed class SpaceshipPuzzlePart : Component, IUiPressHandler, IUiDragHandler, IUiReleaseHandler
{
    private static readonly Color Wrong = new(1, 0, 0, 1);

    public bool isDraggable;

    public float distanceToPart = 2;

    public float distanceToPuzzle = 3;

    public float spaceshipPartHintFadeValue;

    public SpaceshipPuzzleHandler? puzzleHandler;

    public UiImage? correspondingSpaceshipPart;

    public Camera? mainCamera;

    public bool isPuzzlePartHoveringPuzzle;

    public Vector3 initPos;

    public Vector3 initScale;

    public string pointerClickScaleAnimationID = "pointerClickScaleAnimationID";

    public string backToInitPositionAnimationID = "backToInitPositionAnimationID";

    // Once a drop is accepted the part is on its way to the slot, and a second release must not attach it again.
    private bool attached;

    private Color ownColour = Color.White;

    private UiImage? Image => Node.GetComponent<UiImage>();

    private UiRect Rect => Node.GetComponent<UiRect>() ?? Node.Add<UiRect>();

    private bool TakesInput => isDraggable && !attached;

    /// <summary>Binds the part to the slot that shows its picture and takes that slot's size and scale.</summary>
    public void InitializePuzzlePart(SpaceshipPuzzleHandler handler, Vector3 startPosition, float hintFadeValue)
    {
        puzzleHandler = handler;
        initPos = startPosition;
        spaceshipPartHintFadeValue = hintFadeValue;
        ownColour = Image?.Color ?? Color.White;
        correspondingSpaceshipPart = handler.GetPuzzlePartByIndex(Image?.Sprite);
        if (correspondingSpaceshipPart is null)
        {
            return;
        }

        var slotRect = correspondingSpaceshipPart.Rect;
        Rect.SizeDelta = slotRect.Size;
        Node.LocalScale = correspondingSpaceshipPart.Node.LocalScale;
        initScale = Node.LocalScale;
    }

    public void OnUiPress(UiPointerEvent pointer)
    {
        if (!TakesInput)
        {
            return;
        }

        Tweening.Kill(backToInitPositionAnimationID);
        Node.ScaleTo(Node.LocalScale * 1.2f, 0.1f).Id(pointerClickScaleAnimationID);
    }

    public void OnUiDrag(UiPointerEvent pointer)
    {
        if (!TakesInput || (mainCamera ?? pointer.Camera) is not { } camera)
        {
            return;
        }

        var world = camera.ScreenToWorld(pointer.ScreenPosition);
        Node.Position = world with { Z = 0 };
        isPuzzlePartHoveringPuzzle = correspondingSpaceshipPart is not null && PlanarDistance(correspondingSpaceshipPart.Node) <= distanceToPart;
        if (correspondingSpaceshipPart is not null)
        {
            correspondingSpaceshipPart.Color = correspondingSpaceshipPart.Color.WithAlpha(isPuzzlePartHoveringPuzzle ? spaceshipPartHintFadeValue : 0);
        }
    }

    public void OnUiRelease(UiPointerEvent pointer)
    {
        if (!TakesInput || puzzleHandler is null)
        {
            return;
        }

        if (isPuzzlePartHoveringPuzzle && correspondingSpaceshipPart is not null)
        {
            attached = true;
            puzzleHandler.AttachPuzzlePart(this, initScale, correspondingSpaceshipPart);
        }
        else if (PlanarDistance(puzzleHandler.Node) > distanceToPuzzle)
        {
            ReturnToPlace();
        }
        else
        {
            ShowWrongDrop();
        }
    }

    protected override void OnCreate()
    {
        pointerClickScaleAnimationID += Id;
        backToInitPositionAnimationID += Id;
        mainCamera = Camera.Main;
        initScale = Node.LocalScale;
    }

    // The colour to come back to is the part's own, taken when it was bound, so a second wrong drop
    // during the red flash does not leave it red.
    private void ShowWrongDrop()
    {
        if (Image is { } image)
        {
            image.Color = Wrong;
        }

        Tween.Sequence()
            .Append(Node.LocalRotateTo(10, 0.1f))
            .Append(Node.LocalRotateTo(-10, 0.1f))
            .Append(Node.LocalRotateTo(10, 0.1f))
            .Append(Node.LocalRotateTo(-10, 0.1f))
            .Append(Node.LocalRotateTo(0, 0.2f))
            .For(this)
            .OnComplete(() =>
            {
                if (Image is { } shown)
                {
                    shown.Color = ownColour;
                }

                ReturnToPlace();
            });
    }

    private void ReturnToPlace()
    {
        Tweening.Kill(pointerClickScaleAnimationID);
        // The part is anchored at its parent's centre, so its anchored position is its local one.
        Node.LocalJumpTo(new Vector3(initPos.X, initPos.Y, Node.LocalPosition.Z), 80, 1, 0.5f)
            .Id(backToInitPositionAnimationID)
            .OnComplete(() => Node.LocalScale = initScale);
    }

    private float PlanarDistance(Node other) => Vector2.Distance(new Vector2(Node.Position.X, Node.Position.Y), new Vector2(other.Position.X, other.Position.Y));
}
