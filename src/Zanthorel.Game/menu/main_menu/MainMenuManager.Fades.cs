using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

namespace Korvex.Zanthorel.Menu;

public sealed partial class MainMenuManager
{
    private const float FadeSeconds = 0.5f;

    /// <summary>Fades the menu out and switches its controls off, the planets going with it, and the character when asked.</summary>
    public void FadeOutMainMenu(bool includeMainCharacter)
    {
        FadeGroupTo(0);
        DisableAllButtons();
        World.Find<MainMenuPlanetManager>()?.FadeOutPanel();
        userStarCollectedUI?.FadeOutPanel();
        FadeCharacter(includeMainCharacter, show: false);
    }

    /// <summary>Fades the menu back in; its controls answer again once it is in.</summary>
    public void FadeInMainMenu(bool includeMainCharacter)
    {
        FadeGroupTo(1);
        Invoker.Do(FadeSeconds, () => EnableAllButtons(tutorialState: true));
        World.Find<MainMenuPlanetManager>()?.FadeInPanel();
        userStarCollectedUI?.FadeInPanel();
        FadeCharacter(includeMainCharacter, show: true);
    }

    private void FadeGroupTo(float alpha)
    {
        if (mainMenuCanvasGroup is { } group)
        {
            Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, FadeSeconds).For(group);
        }
    }
}
