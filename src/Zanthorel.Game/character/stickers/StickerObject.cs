using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Spaceship.Sticker;

/// <summary>
/// One sticker on a spaceship. A press picks it up; once the pointer has moved a little it follows one
/// unit above the finger, unclipped; let go over a spaceship it sticks there, elsewhere it is gone.
/// </summary>
public sealed partial class StickerObject : Component
{
    /// <summary>Depth of a sticker that follows the finger, in front of the spaceship.</summary>
    public const float DragDepth = 90;

    /// <summary>Told when the pointer lets go of the sticker.</summary>
    public Action? OnDragEnded;

    public SpriteRenderer? stickerSprite;

    public Camera? camera;

    public Vector3? attachedPos;

    public bool userSelected;

    public bool forceSelected;

    public bool isDragging;

    public bool didHandleEndDrag;

    public int indexID;

    public float dragThreshold = 0.3f;

    public Vector3 prevPos;

    /// <summary>Heard when the sticker is dropped off the spaceship and goes.</summary>
    public Zanthorel.Engine.Audio.AudioClip? dropSound;

    public Sprite? Sprite => stickerSprite?.Sprite;

    public bool UserSelected => userSelected;

    public bool ForceSelected
    {
        get => forceSelected;
        set => forceSelected = value;
    }

    public bool IsAttached => attachedPos.HasValue;

    public StickerData Data => new()
    {
        xPos = Node.LocalPosition.X,
        yPos = Node.LocalPosition.Y,
        zPos = -1,
        xScale = Node.LocalScale.X,
        yScale = Node.LocalScale.Y,
        zScale = Node.LocalScale.Z,
        indexID = indexID,
    };

    private bool Selected => userSelected || forceSelected;

    protected override void OnCreate() => stickerSprite ??= Node.GetComponent<SpriteRenderer>();

    protected override void OnStart() => camera ??= Camera.Main;

    /// <summary>Shows <paramref name="sticker"/>'s picture and sizes the collider to it.</summary>
    public void SetData(StickerModel sticker, int indexID)
    {
        stickerSprite ??= Node.GetComponent<SpriteRenderer>();
        if (stickerSprite is not null)
        {
            stickerSprite.Sprite = sticker.StickerSprite;
        }

        this.indexID = indexID;
        if (Node.GetComponent<BoxCollider>() is { } box && sticker.StickerSprite is { } picture)
        {
            box.Size = picture.PixelSize / Sprite.PixelsPerUnit;
        }
    }

    /// <summary>Puts the sticker on <paramref name="stickSurface"/> at <paramref name="position"/> (depth -1); a zero <paramref name="scale"/> keeps its own.</summary>
    public void Attach(Node stickSurface, Vector3 position, Vector3 scale, bool hasAnimation)
    {
        var hasScale = scale.LengthSquared() >= 1e-10f;
        if (hasScale)
        {
            Node.LocalScale = scale;
        }

        Node.SetParent(stickSurface, keepWorldPose: true);
        attachedPos = new Vector3(position.X, position.Y, -1);
        Node.Position = attachedPos.Value;
        if (hasAnimation)
        {
            Node.PunchScale(hasScale ? scale : new Vector3(0.2f), 0.2f, 10, 1);
        }
    }

    /// <summary>Places a stored sticker in its surface's own coordinates.</summary>
    public void LoadData(Vector3 position, Vector3 scale, StickerModel model, int indexID)
    {
        attachedPos = position;
        Node.LocalScale = scale;
        Node.LocalPosition = position;
        SetData(model, indexID);
    }

    public void StartMaskMode() => SetMask(MaskInteraction.VisibleInsideMask);

    public void StopMaskMode() => SetMask(MaskInteraction.None);

    protected override void OnPointerPress(PointerInfo pointer) => userSelected = true;

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        OnDragEnded?.Invoke();
        userSelected = false;
    }

    protected override void OnFrame()
    {
        if (Pointer.WasReleasedThisFrame && forceSelected)
        {
            userSelected = false;
            forceSelected = false;
            OnDragEnded?.Invoke();
            SpaceshipCustomizationManager.instance?.EnableItem(indexID);
        }

        var pointer = PointerWorldPosition();
        if (Pointer.WasPressedThisFrame)
        {
            prevPos = pointer;
        }

        if (Pointer.WasReleasedThisFrame)
        {
            isDragging = false;
        }
        else if (Selected && Pointer.IsDown && (isDragging || Vector3.Distance(pointer, prevPos) >= dragThreshold))
        {
            isDragging = true;
        }

        if (Selected && isDragging)
        {
            attachedPos = null;
            StopMaskMode();
            Node.Position = new Vector3(pointer.X, pointer.Y + 1, DragDepth);
            didHandleEndDrag = true;
        }
        else if (didHandleEndDrag)
        {
            didHandleEndDrag = false;
            if (attachedPos is { } place)
            {
                Node.Position = place;
            }
            else
            {
                SoundManager.instance?.PlaySound(dropSound, Node.Position);
                World.Destroy(Node);
            }
        }
    }

    private Vector3 PointerWorldPosition()
    {
        var screen = Pointer.TouchCount > 0 ? Pointer.Touches[0].Position : Pointer.Position;
        var world = (camera ?? Camera.Main)?.ScreenToWorld(screen) ?? Vector3.Zero;
        return world with { Z = DragDepth };
    }

    private void SetMask(MaskInteraction interaction)
    {
        if (stickerSprite is not null)
        {
            stickerSprite.MaskInteraction = interaction;
        }
    }
}
