using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Net;

/// <summary>
/// The persistent client of the record server: it sends the child's profile and, when switched on,
/// the exercise results, as JSON to the server's table interface, and downloads files for the video
/// exercises. Without a configured address it makes no request at all. The access key comes from the
/// settings, is sent as a header and is never written to the log.
/// </summary>
public sealed partial class ZanthorelNetworkManager : SingletonDontDestroyOnLoad<ZanthorelNetworkManager>, IResultUploader
{
    /// <summary>Path of the table interface under the base address.</summary>
    public const string DATABASE_URL = "DB_API_Ver2.php/records/";

    /// <summary>Name of the access-key header.</summary>
    public const string SERVER_HEADER = "API-AUTH-Key";

    /// <summary>The setting that holds the access key; it has no built-in value.</summary>
    public const string AccessKeySetting = "recordServerAccessKey";

    public const string MainMenuIconKey = "Zanthorel_MainMenuIconKey";

    public const string ParentPanelABTestKey = "Zanthorel_ParentPanelABTestKey";

    private static readonly RunLocal<string> BaseAddress = new(static () => "");

    private static readonly Pint MainMenuIcon = new(MainMenuIconKey, 0);

    private static readonly Pint ParentPanelABTest = new(ParentPanelABTestKey, 1);

    /// <summary>How long a request to the record server may go without an answer.</summary>
    public float requestTimeoutSeconds = 15f;

    /// <summary>Results go to the server only while this is on; off, they stay in the files and the failed-upload list.</summary>
    public bool uploadResults;

    /// <summary>Base address of the record server, from the settings; empty means no request is ever made.</summary>
    public static string SERVER_BASIC_URL
    {
        get => BaseAddress.Value;
        set => BaseAddress.Value = value?.Trim() ?? "";
    }

    /// <summary>True when an address is configured and requests can go out.</summary>
    public static bool HasServer => SERVER_BASIC_URL.Length > 0;

    /// <summary>The stored choice of the main menu's button layout; 0 when absent.</summary>
    public static int GetMainMenuIconValue() => MainMenuIcon.Value;

    public void SaveMainMenuIconValueInLocal(int value) => MainMenuIcon.Value = value;

    /// <summary>The stored parent-area switch; 1 when absent, 0 sends the parent area to its older scene.</summary>
    public static int GetParentPanelABTestValueFromLocal() => ParentPanelABTest.Value;

    public void SaveParentPanelABTestValueInLocal(int value) => ParentPanelABTest.Value = value;

    /// <summary>A call to the record server with the access-key header, and this service's time-out.</summary>
    public WebCall SetRequestHeader(WebCall call) =>
        call.WithHeader(SERVER_HEADER, Engine.Current.Settings.GetString(AccessKeySetting)) with { Timeout = RequestTimeout };

    protected override void OnCreate()
    {
        base.OnCreate();
        if (PersistentServices.IsAccepted(this))
        {
            PersistentServices.Register(this);
        }
    }

    protected override void OnStart()
    {
        if (instance == this)
        {
            SERVER_BASIC_URL = ZanthorelSettingsProvider.GetZanthorelSettings().ZanthorelServerAddress;
            Log.Info(HasServer ? "Record server: an address is set." : "Record server: no address is set; nothing is sent.");
        }
    }

    private TimeSpan RequestTimeout => TimeSpan.FromSeconds(Math.Max(0.1f, requestTimeoutSeconds));

    private static string TableAddress(string table) => SERVER_BASIC_URL + DATABASE_URL + table;
}
