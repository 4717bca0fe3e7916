using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Storage;

/// <summary>
/// The play-time limit of one run: the parents' limit in minutes counts down on scaled frame time in
/// every scene, and at zero the app goes to sleep: listeners hear <see cref="onStartSleepMode"/> and
/// the navigator takes the app to the sleep scene, where only quitting is left. In the last 15 s
/// <see cref="isAboutToTimeOut"/> tells actors to refuse new actions.
/// </summary>
public sealed partial class ZanthorelTimerManager : SingletonDontDestroyOnLoad<ZanthorelTimerManager>
{
    /// <summary>The stored limit in minutes; 0 is no limit.</summary>
    public const string KidTimeLimitKey = "kidTimeLimitDuration";

    private const float AboutToTimeOutSeconds = 15f;

    private static readonly RunLocal<bool> SleepMode = new();

    /// <summary>Navigator whose target is the sleep scene.</summary>
    public LevelSelector? _levelSelector;

    /// <summary>Remaining seconds of the running countdown.</summary>
    public float timerTime;

    /// <summary>Called right after the sleep-mode start when the countdown ends.</summary>
    public Action? timeoutCallback;

    /// <summary>Raised at each sleep-mode start.</summary>
    public event Action? onStartSleepMode;

    /// <summary>Sleep mode has started in this run; it is never left again.</summary>
    public static bool isSleepMode
    {
        get => SleepMode.Value;
        private set => SleepMode.Value = value;
    }

    /// <summary>
    /// The stored limit in minutes; an absent key is stored as 0. Setting a different value stores it
    /// at once, never below 0, and restarts the countdown from its full length.
    /// </summary>
    public static int kidTimeLimitDuration
    {
        get
        {
            var stored = Store.HasKey(KidTimeLimitKey) ? Store.GetInt(KidTimeLimitKey, -1) : -1;
            if (stored != -1)
            {
                return stored;
            }

            Store.SetInt(KidTimeLimitKey, 0);
            return 0;
        }

        set
        {
            var minutes = Math.Max(0, value);
            var stored = Store.HasKey(KidTimeLimitKey) ? Store.GetInt(KidTimeLimitKey, -1) : -1;
            if (minutes == stored)
            {
                return;
            }

            Store.SetInt(KidTimeLimitKey, minutes);
            Store.Save();
            instance?.CheckKidLimitTimer(minutes);
        }
    }

    /// <summary>The countdown has reached zero in this run.</summary>
    public bool timeout { get; set; }

    /// <summary>A countdown is running.</summary>
    public bool isEnable { get; set; }

    public bool isAboutToTimeOut => !timeout && isEnable && timerTime <= AboutToTimeOutSeconds;

    /// <summary>Restarts the countdown with <paramref name="minutes"/>; 0 leaves it idle.</summary>
    public void CheckKidLimitTimer(int minutes) => StartStopwatch(minutes, () => isSleepMode = true);

    public void StartStopwatch(float minutes, Action callback)
    {
        StopStopwatch();
        if (minutes * 60 <= 0)
        {
            return;
        }

        timeoutCallback = callback;
        isEnable = true;
        timerTime = minutes * 60;
    }

    public void StopKidLimitTimer() => StopStopwatch();

    public void StopStopwatch()
    {
        timerTime = 0;
        timeout = false;
        isEnable = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!PersistentServices.IsAccepted(this))
        {
            return;
        }

        PersistentServices.Register(this);
        Device.KeepScreenOn = true;
    }

    protected override void OnStart()
    {
        if (instance == this)
        {
            CheckKidLimitTimer(kidTimeLimitDuration);
        }
    }

    protected override void OnFrame()
    {
        CountDown();
        KeepAskingForTheSleepScene();
    }

    protected override void OnQuit() => Store.Save();

    protected override void OnEnd()
    {
        base.OnEnd();
        onStartSleepMode = null;
    }

    private void CountDown()
    {
        if (!isEnable)
        {
            return;
        }

        timerTime -= Time.Delta;
        if (timerTime > 0)
        {
            return;
        }

        isEnable = false;
        timeout = true;
        StartSleepMode();
        timeoutCallback?.Invoke();
    }
}
