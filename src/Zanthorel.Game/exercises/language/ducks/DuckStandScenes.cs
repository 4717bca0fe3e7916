using System.Numerics;
using Minigame.Gallery;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;
using English = Minigame.EnglishAlphabetDuck;
using Persian = Minigame.SittingDuck;

/// <summary>A park fair on a sunny day: a red and white stand with yellow ducks, a big wheel and a carousel behind.</summary>
[Scene("1_8")]
internal sealed class DuckLettersScene : PersianDuckStandScene
{
    protected override bool IsCharMode => true;

    protected override void Details(Stage stage) => stage.Drifting("cloud", new Vector2(-4f, 3.0f), speed: 0.2f);
}

/// <summary>The fair at night: a purple and gold stand under strings of lights, white ducks, a lit big wheel under the moon.</summary>
[Scene("1_9")]
internal sealed class DuckWordsScene : PersianDuckStandScene
{
    protected override bool IsCharMode => false;

    protected override void Details(Stage stage) => stage.Turning("wheel", new Vector2(3.8f, 2.4f), degreesPerSecond: -8, layer: "Background");
}

/// <summary>A blue and white stand on a pier by the sea, with blue ducks, a lighthouse and a sailing boat.</summary>
[Scene("5_3")]
internal sealed class CapitalDucksScene : EnglishDuckStandScene
{
    protected override bool IsCharMode => true;

    protected override void Details(Stage stage)
    {
        stage.Drifting("boat", new Vector2(-3f, 2.3f), speed: 0.25f);
        EnglishVoice.Handler(alphabet: EnglishVoice.Letters(), words: []);
    }
}

/// <summary>A winter fair in the snow: a green and white stand with snow on its awning, red ducks, pines and a cabin.</summary>
[Scene("5_4")]
internal sealed class EnglishWordDucksScene : EnglishDuckStandScene
{
    protected override bool IsCharMode => false;

    protected override void Details(Stage stage)
    {
        stage.Drifting("cloud", new Vector2(2f, 3.1f), speed: 0.15f);
        // The gallery asks for a right word as it would for a letter, so the words stand with the letters too.
        var words = EnglishVoice.Words();
        EnglishVoice.Handler(alphabet: [.. EnglishVoice.Letters(), .. words], words: words);
    }
}

/// <summary>A stand of the Persian gallery: its manager, sight and ball.</summary>
internal abstract class PersianDuckStandScene : DuckStandScene
{
    protected override DuckGalleryManager NewManager() => new Persian.LevelManager();

    protected override GallerySight NewSight() => new Persian.DuckTargetManager();

    protected override GalleryBall NewBall() => new Persian.DuckBallManager();
}

/// <summary>A stand of the English gallery: its manager, sight and ball.</summary>
internal abstract class EnglishDuckStandScene : DuckStandScene
{
    protected override DuckGalleryManager NewManager() => new English.LevelManager();

    protected override GallerySight NewSight() => new English.DuckTargetManager();

    protected override GalleryBall NewBall() => new English.DuckBallManager();
}
