/*
 * Passes the menu's fades and taps on to the main character, looked up anew at each use; without
 * one in the scene, these calls do nothing.
 */
namespace Korvex.Zanthorel.Menu;

public sealed partial class MainMenuManager
{
    /// <summary>
    /// Equal to FadeSeconds, so the character and the menu finish fading together; change both.
    /// </summary>
    private const float CharacterFadeSeconds = 0.5f;

    private static global::Korvex.Zanthorel.MainCharacterController? Character => global::Korvex.Zanthorel.MainCharacterController.instance;

    /// <summary>The character answers a tap with one of its positive reactions.</summary>
    private static void PlayCharacterReaction() => Character?.PlayPositiveReactAnimation();

    private static void FadeCharacter(bool includeMainCharacter, bool show)
    {
        if (!includeMainCharacter || Character is not { } character)
        {
            return;
        }

        if (show)
        {
            character.FadeInCharacter(CharacterFadeSeconds);
        }
        else
        {
            character.FadeOutCharacter(CharacterFadeSeconds);
        }
    }
}
