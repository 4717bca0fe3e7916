using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;

/// <summary>Starts a game of dish washing and ends it when the time is up.</summary>
public sealed class DishWashingController : Component
{
    /// <summary>The place in the game's list of scenes that the painting button leads to.</summary>
    public const int PaintingSceneIndex = 2;

    public static readonly RunEvent onGameStart = new();
    public static readonly RunEvent onGameEnd = new();

    public DishWashingItem? dishWashingItem;

    /// <summary>The play button: a game starts and the first dirty dish rises.</summary>
    public void OnClickPlay()
    {
        GameStart();
        if (dishWashingItem is { } dish)
        {
            dish.Init();
            StartRoutine(dish.AnimateInScreen());
        }
    }

    public void GameStart() => onGameStart.Raise();

    public void GameEnd() => onGameEnd.Raise();

    /// <summary>Opens the painting scene in place of this one.</summary>
    public void OnClickPainting() => World.Scenes.Load(PaintingSceneIndex, LoadMode.Single);

    /// <summary>Whether the game's list of scenes holds one at the painting button's place.</summary>
    public static bool HasPaintingScene() => World.Scenes.Catalog.FindByIndex(PaintingSceneIndex) is not null;

    protected override void OnStart() => Minigame.DishWash.Timer.SetOnTimeCompleted(GameEnd);
}
