using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The support panel: a small button slides a panel in from the edge whose main button opens the
/// support chat page in the browser. The slide mirrors the panel's vertical place, so the closed panel
/// stands at the mirror image of its open place; requests during a slide are ignored.
/// </summary>
public sealed class BackupPanel : Singleton<BackupPanel>
{
    /// <summary>The setting that holds the address of the support chat page.</summary>
    public const string SupportAddressSetting = "supportChatAddress";

    private const float SlideSeconds = 0.5f;

    public UiButton? popUpButton;
    public UiButton? backUpButton;

    /// <summary>A screen-wide catcher behind the open panel; a tap on it closes the panel.</summary>
    public UiButton? touchOutside;

    public bool isPanelOpen;

    private UiRect? rect;

    private UiRect Rect => rect ??= Node.GetComponent<UiRect>()!;

    public void ActivatePanel() => ActivatePopUpButton();

    public void ActivatePopUpButton() => popUpButton?.Node.SetActive(true);

    public void DeactivatePopUpButton() => popUpButton?.Node.SetActive(false);

    public void DeactivatePanel()
    {
        OutroAnimation();
        DeactivatePopUpButton();
    }

    public void IntroAnimation()
    {
        if (isPanelOpen || Tweening.IsTweening(Rect))
        {
            return;
        }

        Rect.AnchoredMoveTo(Mirrored, SlideSeconds).Ease(Ease.OutBack).For(Rect).OnComplete(() =>
        {
            isPanelOpen = true;
            EnablePanel();
        });
    }

    public void OutroAnimation()
    {
        if (!isPanelOpen || Tweening.IsTweening(Rect))
        {
            return;
        }

        DisablePanel();
        Rect.AnchoredMoveTo(Mirrored, SlideSeconds).For(Rect).OnComplete(() => isPanelOpen = false);
        ActivatePopUpButton();
    }

    public void popUpButtonClick()
    {
        if (isPanelOpen)
        {
            OutroAnimation();
        }
        else
        {
            IntroAnimation();
        }
    }

    public void DisablePanel()
    {
        if (backUpButton is not null)
        {
            backUpButton.Interactable = false;
        }

        touchOutside?.Node.SetActive(false);
    }

    public void EnablePanel()
    {
        if (backUpButton is not null)
        {
            backUpButton.Interactable = true;
        }

        touchOutside?.Node.SetActive(true);
    }

    protected override void OnStart()
    {
        Listen(backUpButton, OpenSupportPage);
        Listen(popUpButton, popUpButtonClick);
        Listen(touchOutside, OutroAnimation);
    }

    private Vector2 Mirrored => new(Rect.AnchoredPosition.X, -Rect.AnchoredPosition.Y);

    private static void OpenSupportPage() => Device.OpenAddress(Zanthorel.Engine.Engine.Current.Settings.GetString(SupportAddressSetting));

    private static void Listen(UiButton? button, Action action)
    {
        if (button is not null)
        {
            button.Clicked += () =>
            {
                ShellSounds.Click();
                action();
            };
        }
    }
}
