using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.Platform;

namespace Korvex.Zanthorel;

public sealed partial class RateAppPanel
{
    public const string ReviewSent = "پیام شما ثبت شد";

    /// <summary>Sends the typed review with the date, the phone number and the stars; an empty text sends nothing.</summary>
    private void SendReview()
    {
        var text = reviewText?.Text ?? "";
        if (text.Replace(" ", "", StringComparison.Ordinal).Length == 0)
        {
            return;
        }

        if (reviewSendButton is not null)
        {
            reviewSendButton.Interactable = false;
        }

        var message = string.Format(
            CultureInfo.InvariantCulture,
            "{0}\n{1}\n{2} ستاره\n{3}",
            Time.LocalNow.ToString(CultureInfo.InvariantCulture),
            UserSignInData.GetUserData().phoneNumber,
            appRating,
            text);
        Close();
        if (sendReview is not null)
        {
            // On the persistent loader, so the sending outlives the hidden prompt.
            SceneTransition.SceneLoader.Instance.StartRoutine(sendReview(message, () => Toasts.Show(ReviewSent), _ => Close()));
        }
    }
}
