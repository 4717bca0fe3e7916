using System.Text.Json.Serialization;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Spaceship.Sticker;

/// <summary>The kinds of sticker; 0 stands for any kind where a kind is asked for.</summary>
public enum StickerType
{
    Cartoon = 1,
    Doll = 2,
    Emoji = 3,
}

/// <summary>One sticker of the catalogue. Its stored id is its place in the catalogue's list.</summary>
public sealed class StickerModel
{
    public string Name = "";

    /// <summary>The picture's name as the sprite library knows it ("icon:rocket").</summary>
    public string picture = "";

    /// <summary>True when the sticker must be earned; a free one is owned from the start.</summary>
    public bool IsLocked;

    public StickerType StickerType;

    [JsonIgnore]
    public Sprite? StickerSprite => string.IsNullOrEmpty(picture) ? null : Sprites.Get(picture);
}
