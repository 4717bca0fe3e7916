using Minigame.Gallery;

namespace Minigame.EnglishAlphabetDuck;

/// <summary>
/// The duck gallery on English capitals and words: the right duck's text is spoken the moment it is
/// tapped, while the ball is still on its way.
/// </summary>
public sealed class LevelManager : DuckGalleryManager
{
    internal static readonly IReadOnlyList<string> Capitals = [.. Utils.EnglishAlphabet.Select(letter => char.ToUpperInvariant(letter).ToString())];

    protected override IReadOnlyList<string> Letters => Capitals;

    protected override ZanthorelEnglishSoundHandler? Speaker => ZanthorelEnglishSoundHandler.instance;
}

/// <summary>The sight of the English duck gallery.</summary>
public sealed class DuckTargetManager : GallerySight;

/// <summary>The ball of the English duck gallery.</summary>
public sealed class DuckBallManager : GalleryBall;
