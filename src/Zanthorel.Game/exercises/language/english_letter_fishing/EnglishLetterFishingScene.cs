using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Kit;

namespace Minigame.EnglishAlphabetShip;

/// <summary>
/// A harbour bay at sunset, with a lighthouse on the rocks, a jetty and a buoy: the same boat and
/// fisher sail in, and the sea animals hold up English letters.
/// </summary>
[Scene("5_5")]
internal sealed class EnglishLetterFishingScene : ExerciseScene
{
    protected override void Build(Stage stage)
    {
        EnglishVoice.Handler(alphabet: EnglishVoice.Letters(), words: []);
        FishingPlace.Build(stage, "harbour", new WordsFishingGameManager { optionsCount = 3, rightAnsInOptions = 1 }, signFontSize: 1.0f, animalFontSize: 0.66f);
    }
}
