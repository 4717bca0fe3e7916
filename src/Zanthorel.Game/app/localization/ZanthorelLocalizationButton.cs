using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

/// <summary>The flag button: it shows the current language's flag and opens the language panel, which reloads the scene in the new language.</summary>
public sealed class ZanthorelLocalizationButton : Component
{
    /// <summary>The language panel.</summary>
    public Template? localizationPanelInstance;

    public ZanthorelButton? zanthorelButon;

    protected override void OnStart()
    {
        if (!ZanthorelSettingsProvider.GetZanthorelSettings().activateLocalizationPanels)
        {
            Node.SetActive(false);
            return;
        }

        zanthorelButon ??= GetComponent<ZanthorelButton>();
        if (GetComponent<UiImage>() is { } image)
        {
            image.Sprite = Utils.GetFlagSprite(Zanthorel.Engine.Engine.Current.Localization.Current.Name);
        }

        zanthorelButon?.AddClickListener(OpenPanel);
    }

    private void OpenPanel()
    {
        if (localizationPanelInstance?.Instantiate().GetComponent<ZanthorelLocalizationPanel>() is { } panel)
        {
            panel.Open(Screen.Orientation, showExitButton: true, restartScene: true);
        }
    }
}
