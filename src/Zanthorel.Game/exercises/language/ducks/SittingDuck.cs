using Minigame.Gallery;

namespace Minigame.SittingDuck;

/// <summary>The duck gallery on Persian letters and words.</summary>
public sealed class LevelManager : DuckGalleryManager
{
    /// <summary>The letters a free draw gives: from JEEM on, as the first five never come up.</summary>
    internal static readonly IReadOnlyList<string> DrawableLetters = [.. Utils.PersianAlphabet[5..].Select(letter => letter.ToString())];

    protected override IReadOnlyList<string> Letters => DrawableLetters;
}

/// <summary>The sight of the Persian duck gallery.</summary>
public sealed class DuckTargetManager : GallerySight;

/// <summary>The ball of the Persian duck gallery.</summary>
public sealed class DuckBallManager : GalleryBall;
