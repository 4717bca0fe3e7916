using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Net;
using Zanthorel.Engine.Routines;

/// <summary>
/// Keeps a connected flag up to date by asking a fixed public page every few seconds, and tells of
/// every change. The page comes from the settings; without one no request is made and the flag stays
/// as it starts, connected.
/// </summary>
public sealed class InternetStatus : Component
{
    /// <summary>The setting that holds the page asked.</summary>
    public const string ProbeAddressSetting = "connectivityProbeAddress";

    /// <summary>Seconds, in scaled time, between the end of one probe and the start of the next.</summary>
    public const float poolingRate = 5.0f;

    private static readonly RunLocal<InternetStatus?> Current = new();
    private static readonly RunLocal<Action<bool>?> Listeners = new();

    private bool _connected;

    /// <summary>How long one probe may wait for the page.</summary>
    public float probeTimeoutSeconds = 10f;

    /// <summary>Raised on every change of the flag, with the new value.</summary>
    public static event Action<bool> OnConnectionStatusChange
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    public static InternetStatus? Instance
    {
        get => Current.Value;
        set => Current.Value = value;
    }

    public bool ConnectedToInternet
    {
        get => _connected;
        set
        {
            if (_connected == value)
            {
                return;
            }

            _connected = value;
            Listeners.Value?.Invoke(value);
        }
    }

    /// <summary>Waits, frame by frame, while the flag is false.</summary>
    public IEnumerator LoopUntilConnectionDetected()
    {
        while (!ConnectedToInternet)
        {
            yield return null;
        }
    }

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            Log.Error("Singleton already existed");
            World.Destroy(Instance!);
        }

        Instance = this;

        // A new probe starts with listeners of its own; the earlier probe's go with it.
        Listeners.Value = null;
        ConnectedToInternet = true;
        StartRoutine(Monitor());
    }

    protected override void OnEnd()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private IEnumerator Monitor()
    {
        var address = Engine.Current.Settings.GetString(ProbeAddressSetting);
        if (address.Length == 0)
        {
            yield break;
        }

        while (true)
        {
            yield return Wait.EndOfFrame;
            var request = Web.Send(WebCall.Get(address) with { Timeout = TimeSpan.FromSeconds(Math.Max(0.1f, probeTimeoutSeconds)) });
            yield return request;
            ConnectedToInternet = request.Succeeded;
            yield return Wait.Seconds(poolingRate);
        }
    }
}
