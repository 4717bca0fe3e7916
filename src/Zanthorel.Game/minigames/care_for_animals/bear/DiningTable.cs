using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy;

/// <summary>
/// The feeding step: a table rises with food that falls onto its places; the child holds each food to
/// the animal's mouth until it is eaten up, and the table leaves after the last.
/// </summary>
public sealed class DiningTable : Singleton<DiningTable>, IState
{
    public Template[] foodsPrefab = [];
    public Node[] places = [];
    public string stateStartDialogTerm = "";
    public AudioClip? foodSpawnSound;
    public AudioClip? foodHitTable;
    public List<Food> foods = [];
    public Food? selectedFood;
    public Camera? mainCamera;
    public Action<IState>? onCompelete;

    private Vector3 place;

    protected override void OnCreate()
    {
        base.OnCreate();
        mainCamera = Camera.Main;
        place = Node.LocalPosition;
        Node.SetActive(false);
    }

    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
        Node.SetActive(true);
        this.onCompelete = onCompelete;
        Node.LocalPosition = place with { Y = -7 };
        Node.LocalMoveTo(place, 1.5f).Ease(Ease.InOutBack).OnComplete(() =>
        {
            Dialog.Say(stateStartDialogTerm);
            CreateFoods();
        });
    }

    public void OnExit(IState? nextState) => Node.SetActive(false);

    /// <summary>A food was eaten up; after the last one the table leaves and the therapy goes on.</summary>
    public void OnEatFood(Food food)
    {
        if (!foods.Remove(food) || foods.Count > 0)
        {
            return;
        }

        Node.MoveYTo(-10, 2).Ease(Ease.InOutBack).OnComplete(() =>
        {
            onCompelete?.Invoke(this);
            TherapyManager.instance?.NextState();
            onCompelete = null;
        });
    }

    private void CreateFoods()
    {
        SoundManager.instance?.PlaySound(foodSpawnSound, Node.Position);
        for (var i = 0; i < places.Length && i < foodsPrefab.Length; i++)
        {
            var node = foodsPrefab[i].Instantiate(places[i]);
            node.LocalPosition = new Vector3(0, 15, 0);
            if (node.GetComponent<Food>() is not { } food)
            {
                continue;
            }

            // Every food is counted from the start, so one eaten before the others land cannot end the step.
            foods.Add(food);
            food.onMouseDown += OnFoodPressed;
            food.onMouseDrag += OnFoodDragged;
            food.onMouseUp += OnFoodReleased;
            node.LocalMoveYTo(0, 1).Delay(i * 0.5f).Ease(Ease.InCirc).OnComplete(() => Landed(food));
        }
    }

    private void Landed(Food food)
    {
        SoundManager.instance?.PlaySound(foodHitTable, food.Node.Position);
        food.Node.PunchScale(new Vector3(0.2f, -0.2f, 0), 1, 3, 1);
        if (food.collider is not null)
        {
            food.collider.Enabled = true;
        }
    }

    private void OnFoodPressed(Food food)
    {
        selectedFood = food;
        Tweening.KillTarget(food.Node);
    }

    private void OnFoodDragged(Food food)
    {
        if (selectedFood != food || (mainCamera ??= Camera.Main) is not { } camera)
        {
            return;
        }

        var point = camera.ScreenToWorld(Zanthorel.Engine.Input.Pointer.Position);
        food.Node.Position = new Vector3(point.X, point.Y, 0);
    }

    private void OnFoodReleased(Food food)
    {
        if (selectedFood is { eaten: false } held && held.IsAlive())
        {
            held.Node.LocalMoveTo(Vector3.Zero, 1);
        }

        selectedFood = null;
    }
}
