using System.Collections;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;

/// <summary>
/// Sends text messages through the SMS gateway, one GET request a message: a user's review to the
/// developers, and the child's progress report to a parent. The gateway's address, account, sender line
/// and the developers' number are settings, empty unless configured; with no address or account, or an
/// address that is not HTTPS, no request is made and the caller hears the network failure. The request's address carries the
/// account and is never logged or shown.
/// </summary>
public sealed partial class SMSManager : SingletonDontDestroyOnLoad<SMSManager>
{
    public const string SendSmsToggleKey = "ZANTHOREL_PARENT_PANEL_SEND_SMS_TOGGLE";

    public const string ReviewNoConnection = "مشکل در ارسال نظرات. لطفا اینترنت خود را چک کنید.";
    public const string ReviewRefused = "مشکل در ارسال نظرات";
    public const string ReportNoConnection = "مشکل ارتباط با سرور";

    /// <summary>The routine of the last code check, for <see cref="CancelCodeRequest"/>.</summary>
    public Routine? codeRequestInstance;

    /// <summary>The gateway account's name, from the settings.</summary>
    public static string SMSPANEL_USERNAME => Setting(SmsGateway.UsernameSetting);

    /// <summary>The gateway account's password, from the settings.</summary>
    public static string SMSPANEL_PASSWORD => Setting(SmsGateway.PasswordSetting);

    /// <summary>A routine that sends <paramref name="text"/> to the developers' number; the caller runs it.</summary>
    public static IEnumerator SendUserReviewToQuendal(string text, Action? onCompleted, Action<string>? onFailed)
    {
        var reply = new SmsReply();
        yield return SmsGateway.Send(text, Setting(SmsGateway.ReviewNumberSetting), reply);
        if (reply.NoConnection)
        {
            onFailed?.Invoke(ReviewNoConnection);
        }
        else if (reply.Sent)
        {
            onCompleted?.Invoke();
        }
        else
        {
            onFailed?.Invoke(ReviewRefused);
        }
    }

    /// <summary>Sends the child's progress to <paramref name="number"/>, when the parent has a phone number stored and the report switched on.</summary>
    public void SendResultToParent(string number, int CTEDoneCount, Action? onCompleted, Action<string>? onFailed) =>
        StartRoutine(SendResultToParentCo(number, CTEDoneCount, onCompleted, onFailed));

    /// <summary>No code is sent: the routine ends at once, without a request and without a callback.</summary>
    public void SendVerifyCode(string number, Action? onCompleted, Action<string>? onFailed) => StartRoutine(NoRequest());

    /// <summary>No code is checked: the routine ends at once, without a request and without a callback.</summary>
    public void VerifyCode(string code, string number, Action? onCompleted, Action<string>? onFailed) =>
        codeRequestInstance = StartRoutine(NoRequest());

    public void CancelCodeRequest()
    {
        if (codeRequestInstance is not null)
        {
            StopRoutine(codeRequestInstance);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (PersistentServices.IsAccepted(this))
        {
            PersistentServices.Register(this);
        }
    }

    private static IEnumerator NoRequest()
    {
        yield break;
    }

    private static string Setting(string name) => Zanthorel.Engine.Engine.Current.Settings.GetString(name).Trim();
}
