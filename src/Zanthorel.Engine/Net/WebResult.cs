namespace Zanthorel.Engine.Net;

/// <summary>What a finished transfer hands to the frame thread.</summary>
internal sealed record WebResult(WebOutcome Outcome, string Error, int StatusCode = 0, string StatusLine = "", byte[]? Answer = null)
{
    public byte[] Body => Answer ?? [];

    public static WebResult Refused(string reason) => new(WebOutcome.Refused, reason);
}
