using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Net;
using Zanthorel.Engine.Storage;

public sealed partial class ZanthorelNetworkManager
{
    private const string UserTable = "User";

    /// <summary>
    /// Sends the profile when the parent has signed in with a phone number: stored locally first when
    /// asked, then posted, and updated when the server already holds it. Without a phone number, or
    /// without a server address, nothing is sent and <paramref name="onCompleted"/> hears false at once.
    /// </summary>
    public void UploadOrUpdateUserProfile(UserProfile newProfile, Action<bool>? onCompleted, bool saveInLocal)
    {
        if (string.IsNullOrEmpty(UserSignInData.GetUserData().phoneNumber))
        {
            onCompleted?.Invoke(false);
            return;
        }

        if (saveInLocal)
        {
            UserProfile.SaveUserProfileInLocal(newProfile);
        }

        StartRoutine(UploadOrUpdateUserProfileCoroutine(newProfile, onCompleted));
    }

    /// <summary>Posts the profile; a duplicate answer ("409" or "duplicate") hands over to the update, which then reports.</summary>
    public IEnumerator UploadOrUpdateUserProfileCoroutine(UserProfile profile, Action<bool>? onResult)
    {
        FillPhoneNumber(profile);
        if (!HasServer)
        {
            onResult?.Invoke(false);
            yield break;
        }

        var request = Web.Send(SetRequestHeader(WebCall.Post(TableAddress(UserTable), JsonFields.ToJson(profile))));
        yield return request;
        if (request.Succeeded)
        {
            onResult?.Invoke(true);
        }
        else if (IsDuplicate(request.Error))
        {
            StartRoutine(UpdateProfileCoroutine(profile, onResult));
        }
        else
        {
            Log.Warning($"Record server: the profile upload failed ({request.Error}).");
            onResult?.Invoke(false);
        }
    }

    /// <summary>
    /// Puts the profile under its phone number. The number is one path segment, percent-encoded, and a
    /// number that would name the table itself or its parent ("", ".", "..") sends nothing and fails.
    /// </summary>
    public IEnumerator UpdateProfileCoroutine(UserProfile profile, Action<bool>? onResult)
    {
        FillPhoneNumber(profile);
        if (!HasServer || ProfileSegment(profile.phoneNumber) is not { } segment)
        {
            onResult?.Invoke(false);
            yield break;
        }

        var request = Web.Send(SetRequestHeader(WebCall.Put(TableAddress(UserTable) + "/" + segment, JsonFields.ToJson(profile))));
        yield return request;
        if (!request.Succeeded)
        {
            Log.Warning($"Record server: the profile update failed ({request.Error}).");
        }

        onResult?.Invoke(request.Succeeded);
    }

    internal static bool IsDuplicate(string error) =>
        error.Contains("409", StringComparison.Ordinal) || error.Contains("duplicate", StringComparison.OrdinalIgnoreCase);

    /// <summary>The phone number as one escaped path segment; none for a number that cannot name a record.</summary>
    internal static string? ProfileSegment(string? phoneNumber) =>
        phoneNumber is null or "" or "." or ".." ? null : Uri.EscapeDataString(phoneNumber);

    private static void FillPhoneNumber(UserProfile profile)
    {
        if (string.IsNullOrEmpty(profile.phoneNumber))
        {
            profile.phoneNumber = UserSignInData.GetUserData().phoneNumber;
        }
    }
}
