namespace Korvex.Zanthorel.Menu;

public sealed partial class MainMenuManager
{
    /// <summary>The character answers a tap with one of its positive reactions.</summary>
    private static void PlayCharacterReaction()
    {
        if (global::Korvex.Zanthorel.MainCharacterController.instance is { } character)
        {
            var seconds = 0f;
            character.PrepareCTEReactAnimation(ref seconds)();
        }
    }
}
