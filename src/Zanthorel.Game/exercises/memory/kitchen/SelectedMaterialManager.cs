using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;

namespace Minigame.Kitchen;

/// <summary>
/// The ingredient in the child's hand: a press on an ingredient of the table lifts its picture off
/// the table, the picture follows the pointer, and let go over the basket it goes in; anywhere else
/// the ingredient is simply back on the table. Only the table's ingredients can be lifted, so a press
/// on the basket or on anything else of the kitchen carries nothing.
/// </summary>
public sealed class SelectedMaterialManager : Component
{
    /// <summary>Where the hand's picture waits while nothing is carried, out of the view.</summary>
    public static readonly Vector3 OffScreen = new(20, 0, 0);

    public KitchenManager gameManager = null!;

    /// <summary>The table's ingredient being carried; none while nothing is.</summary>
    public Node? selectedObject;

    public SpriteRenderer spriteRenderer = null!;

    public Collider collider = null!;

    public Camera? mainCamera;

    /// <summary>The pointer is held after a press on an ingredient.</summary>
    public bool isSelected;

    protected override void OnCreate()
    {
        spriteRenderer = GetComponent<SpriteRenderer>()!;
        collider = GetComponent<Collider>()!;
    }

    protected override void OnStart() => mainCamera ??= Camera.Main;

    protected override void OnFrame()
    {
        if (!gameManager.CanPlay)
        {
            return;
        }

        if (Pointer.WasPressedThisFrame)
        {
            Pick(PressedInView.Node(mainCamera));
        }

        if (selectedObject is not null && Pointer.IsDown && PointerWorld() is { } at)
        {
            Node.Position = at with { Z = 0 };
        }

        if (Pointer.WasReleasedThisFrame)
        {
            isSelected = false;
            Drop();
        }
    }

    /// <summary>Lifts an ingredient off the table; a press on anything else lifts nothing.</summary>
    public void Pick(Node? pressed)
    {
        if (pressed is null || pressed == Node || !gameManager.IsOnTable(pressed))
        {
            return;
        }

        isSelected = true;
        selectedObject = pressed;
        spriteRenderer.Sprite = pressed.GetComponent<SpriteRenderer>()!.Sprite;
        pressed.SetActive(false);
        if (PointerWorld() is { } at)
        {
            Node.Position = at with { Z = 0 };
        }
    }

    /// <summary>Over the basket the carried picture goes in; then the hand is empty again and the ingredient is back on the table.</summary>
    public void Drop()
    {
        if (selectedObject is not null && gameManager.basket.Node.GetComponent<Collider>() is { } basket && basket.IsQueryable && basket.Bounds.Overlaps(collider.Bounds))
        {
            gameManager.basket.AddToBasket(spriteRenderer.Sprite);
        }

        Release();
    }

    /// <summary>Puts the carried ingredient back on the table and empties the hand.</summary>
    public void Release()
    {
        isSelected = false;
        if (selectedObject.IsAlive())
        {
            selectedObject!.SetActive(true);
        }

        selectedObject = null;
        spriteRenderer.Sprite = null;
        Node.Position = OffScreen;
    }

    private Vector3? PointerWorld() => mainCamera.IsAlive() ? mainCamera!.ScreenToWorld(Pointer.Position) : null;
}
