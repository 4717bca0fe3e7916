using System.Text.Json.Serialization;
using Zanthorel.Engine.Drawing;

/// <summary>One clothing item of the main character. Its stored id is its place in the catalogue's list.</summary>
public sealed class MainCharacterCustomDataModel
{
    /// <summary>Its place in the drawer and in the order of rewards, smallest first.</summary>
    public int orderInList;

    /// <summary>The drawer picture's name as the sprite library knows it; the picture's name also keys the item's new mark.</summary>
    public string picture = "";

    /// <summary>The skeleton skin that shows the item.</summary>
    public string skinName = "";

    /// <summary>True when the item must be earned; a free one is owned from the start.</summary>
    public bool isLock;

    [JsonIgnore]
    public Sprite? clothImage => string.IsNullOrEmpty(picture) ? null : Sprites.Get(picture);
}
