using System.Collections;
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Korvex.Zanthorel;

/// <summary>
/// The rating prompt, a state of the main menu: one to five stars. Four or five open the app's store
/// page; one to three open a box for a written review that goes to the developers.
/// </summary>
public sealed partial class RateAppPanel : Singleton<RateAppPanel>, IState
{
    /// <summary>The setting with the address of the app's store page.</summary>
    public const string StorePageSetting = "rateAppStorePageAddress";

    /// <summary>The menu's control that offers the prompt; hidden once the user went to the store.</summary>
    public ZanthorelButton? openRatePanelButton;

    /// <summary>The full-screen background; a tap closes the prompt.</summary>
    public UiButton? touchBlocker;
    public UiGroup? panel;
    public List<RateAppStarButton> starButtons = [];
    public UiGroup? reviewPanel;
    public UiTextField? reviewText;
    public ZanthorelButton? reviewSendButton;
    public Action<IState>? onCompelete;

    /// <summary>Sends a review (text, on sent, on failed); none where no gateway is configured.</summary>
    public Func<string, Action?, Action<string>?, IEnumerator>? sendReview;

    /// <summary>1 once the user went to the store; reading another value stores -1.</summary>
    public static bool hasRated
    {
        get
        {
            if (Store.GetInt("hasRated", -1) == 1)
            {
                return true;
            }

            Store.SetInt("hasRated", -1);
            return false;
        }

        set => Store.SetInt("hasRated", value ? 1 : -1);
    }

    /// <summary>The last number of stars, 0 to 5.</summary>
    public static int appRating
    {
        get
        {
            if (!Store.HasKey("appRating"))
            {
                Store.SetInt("appRating", 0);
            }

            return Store.GetInt("appRating", 0);
        }

        set => Store.SetInt("appRating", Math.Clamp(value, 0, 5));
    }

    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
        this.onCompelete = onCompelete;
        Node.SetActive(true);
        panel?.Node.SetActive(true);
        touchBlocker?.Node.SetActive(true);
        foreach (var star in starButtons.Where(s => s.button is not null))
        {
            star.button!.Interactable = true;
        }
    }

    public void OnExit(IState? nextState)
    {
        onCompelete = null;
        Close();
    }

    public void Close()
    {
        onCompelete?.Invoke(this);
        Node.SetActive(false);
        panel?.Node.SetActive(false);
        touchBlocker?.Node.SetActive(false);
        reviewPanel?.Node.SetActive(false);
        if (reviewSendButton is not null)
        {
            reviewSendButton.Interactable = true;
        }
    }

    /// <summary>Lights the stars up to the chosen one and acts on the rating.</summary>
    public void StarButtonOnClick(int index)
    {
        for (var i = 0; i < starButtons.Count; i++)
        {
            var star = starButtons[i];
            Tweening.KillTarget(star.Node);
            star.Node.LocalScale = Vector3.One;
            star.SetActive(i <= index);
            if (i <= index)
            {
                star.Node.PunchScale(new Vector3(0.1f), 0.5f, vibrato: 3, elasticity: 1).Delay(i * 0.15f);
            }

            if (star.button is not null)
            {
                star.button.Interactable = false;
            }
        }

        appRating = index + 1;
        if (index + 1 <= 3)
        {
            reviewPanel?.Node.SetActive(true);
            return;
        }

        OpenStorePage();
        Close();
        hasRated = true;
        openRatePanelButton?.Node.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (touchBlocker is not null)
        {
            touchBlocker.Clicked += Close;
        }

        if (starButtons.Count > 0)
        {
            starButtons[0].SetActive(true);
        }

        for (var i = 0; i < starButtons.Count; i++)
        {
            var index = i;
            starButtons[i].button?.AddClickListener(() => StarButtonOnClick(index));
        }

        reviewSendButton?.AddClickListener(SendReview);
    }

    private static void OpenStorePage()
    {
        var address = global::Zanthorel.Engine.Engine.Current.Settings.GetString(StorePageSetting, "") ?? "";
        if (Uri.TryCreate(address.Trim(), UriKind.Absolute, out var page) && (page.Scheme == Uri.UriSchemeHttps || page.Scheme == Uri.UriSchemeHttp))
        {
            global::Zanthorel.Engine.Engine.Current.Platform.OpenAddress(page);
        }
    }
}
