using System.Numerics;
using Zanthorel.Engine.Drawing;

/// <summary>The dish-washing game's fixed values and its measure of the screen.</summary>
public static class Constants
{
    public enum DishWashingItemType
    {
        PLATE = 0,
        CUP = 1,
    }

    public const int TOTAL_DISH_WASHING_ITEM_TYPES = 2;

    /// <summary>The length of one game, in count-down units.</summary>
    public const float DISHWASHING_GAME_TIME = 40;

    /// <summary>Height over width over 5/3: 1 on a portrait screen of 3 by 5, more on narrower ones.</summary>
    public static float getAdjustedScreenRatio() => Screen.Height / Screen.Width / 1.6666666f;

    public static Vector2 getAdjustedScreenRect(Vector2 size) => size * getAdjustedScreenRatio();
}
