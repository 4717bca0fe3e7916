using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

/// <summary>The table that slides in beside the character and lays out three foods on its places.</summary>
public sealed class MainCharacterFoodTable : Component
{
    /// <summary>Raised by a finished food when the table's list of foods is empty.</summary>
    public Action? OnAllFoodEaten;

    /// <summary>One food: a <see cref="MainCharacterFood"/> with its picture and collider.</summary>
    public Template foodTemplate = null!;

    /// <summary>The table's three places; food i goes on place i.</summary>
    public List<Node> foodPlaceHolder = [];

    public List<Sprite> foodSprites1 = [];

    public List<Sprite> foodSprites2 = [];

    public List<Sprite> foodSprites3 = [];

    public List<AudioClip> foodSounds = [];

    public SpriteRenderer? tableSprite;

    public Vector3 introPosition;

    public Vector3 exitPosition;

    /// <summary>Draws the foods on the table's layer, just over it.</summary>
    public bool setFoodLayerBaseOnTable = true;

    /// <summary>Every food this table has laid out.</summary>
    public List<Node> foodList = [];

    /// <summary>Slides in and then lays out the foods.</summary>
    public void IntroAnimation() => Node.MoveTo(introPosition, 1).Ease(Ease.OutBack).OnComplete(LayOutFood);

    public void ExitAnimation() => Node.MoveTo(exitPosition, 0.5f);

    public void OnFoodEaten(MainCharacterFood food)
    {
        if (foodList.Count == 0)
        {
            OnAllFoodEaten?.Invoke();
        }
    }

    private void LayOutFood()
    {
        List<Sprite>[] stages = [foodSprites1, foodSprites2, foodSprites3];
        for (var index = 0; index < stages.Length; index++)
        {
            var place = foodPlaceHolder[index];
            var made = foodTemplate.Instantiate();
            made.Position = place.Position;
            made.LocalEuler = Vector3.Zero;
            made.GetComponent<MainCharacterFood>()!.SetData(stages[index], foodSounds, place, this);
            foodList.Add(made);
            if (setFoodLayerBaseOnTable && tableSprite is not null && made.GetComponent<SpriteRenderer>() is { } picture)
            {
                picture.SortingLayer = tableSprite.SortingLayer;
                picture.SortingOrder = tableSprite.SortingOrder + 1;
            }
        }
    }
}
