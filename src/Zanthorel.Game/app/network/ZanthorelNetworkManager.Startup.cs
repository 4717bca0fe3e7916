using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Storage;

/// <summary>The loading step of start-up: send the stored profile on the side, check the version, make a first profile.</summary>
public sealed partial class ZanthorelNetworkManager
{
    /// <summary>The stored last version number; absent unless an earlier installation stored it.</summary>
    public const string AppLastVersionKey = "Zanthorel_AppLastVersionKey";

    /// <summary>The last version number this build knows of, used when the server does not answer in time.</summary>
    public const int localLastVersion = 41;

    /// <summary>The toast when a loading step fails with nowhere to show its panel.</summary>
    public const string NetworkFailedToastTerm = "NetworkFailedToastMessage";

    /// <summary>This build's own version number.</summary>
    public const string AppVersion = "10";

    private static readonly RunLocal<bool> LoadingData = new();

    /// <summary>A loading step is under way; a second start is ignored meanwhile.</summary>
    public static bool isLoadingData
    {
        get => LoadingData.Value;
        internal set => LoadingData.Value = value;
    }

    /// <summary>The version check lets the loading go on whatever it finds; always so in this build.</summary>
    public bool isLocalLoadTest { get; private set; } = AppVersion == "10";

    private static int OwnVersion => int.Parse(AppVersion, CultureInfo.InvariantCulture);

    /// <summary>What the loading scene asks of the client on its first frame: the support button, then the loading step.</summary>
    public void OnLoadingSceneStarted()
    {
        BackupPanel.instance?.ActivatePanel();
        StartLoadingData();
    }

    /// <summary>Runs the loading step unless one is under way.</summary>
    public void StartLoadingData()
    {
        if (isLoadingData)
        {
            return;
        }

        isLoadingData = true;
        FirstAppLoadingManager.instance?.ShowLoading(() =>
        {
            StopAllRoutines();
            LoadDataInLocal();
        });

        SendStoredProfile();
        var lastVersion = LoadLastVersionFromLocal();
        if (lastVersion != -1)
        {
            CheckAppVersion(lastVersion, ContinueLoading);
        }
        else
        {
            ContinueLoading();
        }
    }

    /// <summary>The retry of the error panel.</summary>
    public void Reinitialize() => StartLoadingData();

    /// <summary>
    /// Reports an old version when this build is older than <paramref name="lastversion"/>. In this build
    /// the loading goes on first, whatever the check finds.
    /// </summary>
    public void CheckAppVersion(int lastversion, Action? onResponse)
    {
        if (isLocalLoadTest)
        {
            onResponse?.Invoke();
        }

        if (OwnVersion < lastversion)
        {
            FirstAppLoadingManager.instance?.OnLoadingResult(false, InitPanelErrorType.OLDVERSION, ZanthorelInitialErrorCode.OLD_VERSION);
        }
        else if (!isLocalLoadTest)
        {
            onResponse?.Invoke();
        }
    }

    /// <summary>The way on after a time-out: the version check against the version built in.</summary>
    public void LoadDataInLocal() => CheckAppVersion(localLastVersion, ContinueLoading);

    /// <summary>Stores a first profile when none is stored, then ends the step with success.</summary>
    public void DoNewUserProcess(bool uploadUserProfile)
    {
        if (!HasStoredProfile)
        {
            var phone = UserSignInData.GetUserData().phoneNumber ?? "";
            UserProfile.SaveUserProfileInLocal(new UserProfile(phone, Time.LocalNow, 0));
            Store.Save();
        }

        EndWithSuccess();
    }

    public void DoSavedUserProcess(UserProfile profile) => EndWithSuccess();

    /// <summary>Ends the step with a failure that the front end shows, or a toast when there is none.</summary>
    public void ErrorOnLoadingData(string logText, InitPanelErrorType type, ZanthorelInitialErrorCode errorCode)
    {
        if (!isLoadingData)
        {
            return;
        }

        isLoadingData = false;
        if (FirstAppLoadingManager.instance is { } front)
        {
            front.OnLoadingResult(false, type, errorCode);
        }
        else
        {
            Zanthorel.Engine.Engine.Current.Device.Toasts.Show(Zanthorel.Engine.Engine.Current.Localization.Translate(NetworkFailedToastTerm));
        }
    }

    public void SaveLastVersionInLocal(int version) => Store.SetInt(AppLastVersionKey, version);

    public int LoadLastVersionFromLocal() => Store.GetInt(AppLastVersionKey, -1);

    private static bool HasStoredProfile => Store.GetString(UserProfile.USER_PROFILE, "").Length > 0;

    /// <summary>
    /// Sends the stored profile without waiting. A stored profile that cannot be read is kept as it is
    /// and not sent, so an empty profile never replaces the child's one on the server.
    /// </summary>
    private void SendStoredProfile()
    {
        if (!HasStoredProfile)
        {
            return;
        }

        if (StoredJson.ReadGeneral<UserProfile>(UserProfile.USER_PROFILE) is not { } profile)
        {
            Log.Warning("Start-up: the stored profile cannot be read; it is kept and not sent.");
            return;
        }

        UploadOrUpdateUserProfile(profile, null, saveInLocal: false);
    }

    private void ContinueLoading()
    {
        if (HasStoredProfile)
        {
            EndWithSuccess();
        }
        else
        {
            DoNewUserProcess(false);
        }
    }

    private static void EndWithSuccess()
    {
        isLoadingData = false;
        FirstAppLoadingManager.instance?.OnLoadingResult(true, default, default);
    }
}
