using System.Collections;
using System.Globalization;
using System.Text;
using Zanthorel.Engine;
using Zanthorel.Engine.Net;

/// <summary>How one message went: not reached at all, or answered, and then sent or not.</summary>
internal sealed class SmsReply
{
    public bool NoConnection { get; set; }

    public bool Sent { get; set; }
}

/// <summary>
/// The gateway's wire form: GET "SendMessageWithUrl.ashx" under the base address with six query values in a
/// fixed order, each percent-encoded; a reply body holding a number above 2000 means the message was taken.
/// An error status is not a failed connection: its body is read the same way.
/// </summary>
internal static class SmsGateway
{
    public const string AddressSetting = "smsGatewayAddress";
    public const string UsernameSetting = "smsGatewayUsername";
    public const string PasswordSetting = "smsGatewayPassword";
    public const string SenderLineSetting = "smsGatewaySenderLine";
    public const string ReviewNumberSetting = "smsReviewNumber";

    public const string SendPath = "SendMessageWithUrl.ashx";

    /// <summary>
    /// The request's address; none when no gateway is configured, or when the configured one would carry
    /// the account's password unencrypted (anything but HTTPS, except a stand-in on this machine).
    /// </summary>
    public static string? Address(string messageBody, string recipient)
    {
        var settings = Zanthorel.Engine.Engine.Current.Settings;
        var gateway = settings.GetString(AddressSetting).Trim();
        if (gateway.Length == 0 || settings.GetString(UsernameSetting).Trim().Length == 0 || !IsPrivate(gateway))
        {
            return null;
        }

        var query = new StringBuilder()
            .Append("Username=").Append(Uri.EscapeDataString(settings.GetString(UsernameSetting).Trim()))
            .Append("&Password=").Append(Uri.EscapeDataString(settings.GetString(PasswordSetting).Trim()))
            .Append("&PhoneNumber=").Append(Uri.EscapeDataString(settings.GetString(SenderLineSetting).Trim()))
            .Append("&MessageBody=").Append(Uri.EscapeDataString(messageBody))
            .Append("&RecNumber=").Append(Uri.EscapeDataString(recipient))
            .Append("&Smsclass=1");
        return (gateway.EndsWith('/') ? gateway : gateway + "/") + SendPath + "?" + query;
    }

    /// <summary>Sends one message and fills <paramref name="reply"/>; no time limit, as the gateway may be slow.</summary>
    public static IEnumerator Send(string messageBody, string recipient, SmsReply reply)
    {
        if (Address(messageBody, recipient) is not { } address)
        {
            Log.Warning("SMS: no gateway is configured, or its address is not HTTPS; nothing is sent.");
            reply.NoConnection = true;
            yield break;
        }

        var request = Web.Send(WebCall.Get(address) with { Timeout = Timeout.InfiniteTimeSpan });
        try
        {
            yield return request;
            reply.NoConnection = request.Outcome is not (WebOutcome.Succeeded or WebOutcome.HttpError);
            reply.Sent = !reply.NoConnection && IsAccepted(request.Text);
            if (!reply.Sent)
            {
                Log.Warning($"SMS: the gateway did not take the message ({request.Outcome}).");
            }
        }
        finally
        {
            if (!request.IsDone)
            {
                request.Abort();
            }
        }
    }

    /// <summary>True for an HTTPS address, or a plain one that never leaves this machine.</summary>
    public static bool IsPrivate(string gateway) =>
        Uri.TryCreate(gateway, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    /// <summary>True for a reply that is a whole number above 2000.</summary>
    public static bool IsAccepted(string body) =>
        long.TryParse(body.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var code) && code > 2000;
}
